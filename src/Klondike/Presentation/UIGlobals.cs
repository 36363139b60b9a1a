using Klondike.Platform.Scenes;

namespace Klondike.Presentation;

/// <summary>
/// The layout metrics of the table: every position and size, in world units (pixels, origin at the
/// screen centre, y up). Filled by <see cref="SetGlobals"/> from the screen size and aspect bucket.
/// </summary>
public sealed class UIGlobals : Component
{
    public int topTextRowHeight;
    public int topTextMargin;
    public int cardWidth;
    public int cardHeight;
    public int gapBetweenCard;
    public int stackFaceUpHeight;
    public int stackFaceUpWidth;
    public int stackFaceDownHeight;
    public int tableauLeft_x;
    public int tableauTop_y;
    public int tableauWidth;
    public int tableauHeight;
    public int foundationHeight;
    public int foundationWidth;
    public int wasteWidth;
    public int cardMargin;
    public int cardShakeXAmount;
    public float cardShakeXTime;
    public int stockLeft_x;
    public int stockTop_y;
    public int wasteLeft_x;
    public int wasteTop_y;
    public int foundationLeft_x;
    public int foundationTop_y;
    public bool isFoundationHorizontal;
    public int reserveMenuSpace;
    public int gameMenuLeft_x;
    public int gameMenuTop_y;
    public int scoreLeft_x;
    public int scoreTop_y;
    public int timeLeft_x;
    public int timeTop_y;
    public int movesLeft_x;
    public int movesTop_y;
    public int xOffset;
    public int yOffset;
    public int topMargin;
    public int bottomMarginPortrait;
    public int bottomMarginLandscape;
    public int leftRightMargin;
    public int topMarginCanvas;
    public int leftRightMarginCanvas;
    public float canvasWidth;
    public float canvasHeight;
}
