using System.Numerics;
using Klondike.Platform.Logging;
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

    public const string OBJECT_NAME = "UIGlobals";

    private const int RESERVE_MENU_SPACE = 100;
    private const int CARD_SHAKE_X_AMOUNT = 5;
    private const float CARD_SHAKE_X_TIME = AnimationTimes.WOBBLE_STEP;

    // Width of the near-square block (eight card widths, two fan steps, seven gaps) per unit of card-sizing side, rounded up.
    private const float NEAR_SQUARE_BLOCK_PER_SIDE = 1.23f;

    /// <summary>
    /// Raised at the end of <see cref="SetGlobals()"/>; the score, moves and time labels refresh here
    /// (time, then score, then moves) so they follow the new layout.
    /// </summary>
    public event Action? GlobalsSet;

    /// <summary>
    /// Size of the UI canvas layer. While no canvas answers, the canvas covers the screen one to one.
    /// </summary>
    public Func<Vector2>? CanvasSize { get; set; }

    /// <summary>Refills every metric from the screen size and bucket held by the "VirtualResolution" object.</summary>
    public void SetGlobals()
    {
        var resolution = GameObject.FindComponent<VirtualResolution>(VirtualResolution.OBJECT_NAME);
        if (resolution == null)
        {
            Log.Warning($"UIGlobals: no \"{VirtualResolution.OBJECT_NAME}\" object; layout metrics kept");
            return;
        }

        var canvas = CanvasSize?.Invoke() ?? new Vector2(resolution.appWidth, resolution.appHeight);
        SetGlobals(resolution.appWidth, resolution.appHeight, resolution.appRatio, canvas.X, canvas.Y);
        GlobalsSet?.Invoke();
    }

    /// <summary>Pure layout arithmetic for a screen whose canvas covers it one to one.</summary>
    public void SetGlobals(int width, int height, float ratio) => SetGlobals(width, height, ratio, width, height);

    /// <summary>Pure layout arithmetic: every field from the screen size, the aspect bucket and the canvas size.</summary>
    public void SetGlobals(int width, int height, float ratio, float canvasWidth, float canvasHeight)
    {
        SetCommonMetrics(width, height, ratio == 0.7f ? NearSquareSide(width, height) : Math.Min(width, height));
        SetCanvasMetrics(canvasWidth, canvasHeight);
        if (ratio == 0.4f)
        {
            LayoutSideColumns(width, height, leftRightMargin);
            wasteTop_y = foundationTop_y;
            stockTop_y = foundationTop_y - cardHeight - stackFaceUpHeight;
        }
        else if (ratio == 0.5f || ratio == 0.6f)
        {
            LayoutSideColumns(width, height, 0);
            wasteTop_y = height + yOffset - stackFaceUpHeight;
            stockTop_y = height + yOffset - cardHeight - 2 * stackFaceUpHeight;
        }
        else if (ratio == 0.7f)
        {
            LayoutNearSquare(width, height);
        }
        else
        {
            LayoutPortrait(width, height, ratio);
        }
    }

    private static int Truncate(float value) => (int)value;

    /// <summary>
    /// The side the cards are sized from on near-square landscape screens. Squarer windows than 4:3 would push the
    /// tableau, stock and waste block past the screen edges, so the cards shrink until the block fits the width.
    /// </summary>
    private static int NearSquareSide(int width, int height) =>
        Math.Min(Math.Min(width, height), Truncate(width / NEAR_SQUARE_BLOCK_PER_SIDE));

    private void SetCommonMetrics(int width, int height, int shorterSide)
    {
        cardShakeXAmount = CARD_SHAKE_X_AMOUNT;
        cardShakeXTime = CARD_SHAKE_X_TIME;
        reserveMenuSpace = RESERVE_MENU_SPACE;
        xOffset = gameMenuLeft_x = -(width / 2);
        yOffset = -(height / 2);

        cardWidth = Truncate(shorterSide * 0.136f);
        cardHeight = Truncate(cardWidth * 1.5f);
        wasteWidth = cardWidth + (cardWidth * 35 / 100 * 2);
        cardMargin = cardWidth / 10;
        gameMenuTop_y = Truncate(0.02f * height);

        float textScale = height / 960f;
        topTextRowHeight = Truncate(20 * textScale);
        topTextMargin = Truncate(10 * textScale);

        gapBetweenCard = (shorterSide - (7 * cardWidth)) / 8;
        stackFaceUpHeight = cardHeight / 3;
        stackFaceUpWidth = cardWidth * 35 / 100;
        stackFaceDownHeight = cardHeight / 9;

        // Room for a column of six face-down and twelve face-up cards.
        tableauWidth = (7 * cardWidth) + (6 * gapBetweenCard);
        tableauHeight = cardHeight + (cardHeight / 3 * 11) + (cardHeight / 9 * 6);

        topMargin = Truncate(height * 0.052f);
        bottomMarginPortrait = Truncate(height * 0.043f);
        bottomMarginLandscape = Truncate(height * 0.058f);
        leftRightMargin = Truncate(width * 0.052f);
    }

    private void SetCanvasMetrics(float width, float height)
    {
        canvasWidth = width;
        canvasHeight = height;
        topMarginCanvas = Truncate(height * 0.052f);
        leftRightMarginCanvas = Truncate(width * 0.052f);
    }

    /// <summary>Landscape: foundations in a column at the left, stock and waste at the right, tableau centred.</summary>
    private void LayoutSideColumns(int width, int height, int sideMargin)
    {
        isFoundationHorizontal = false;
        foundationWidth = cardWidth;
        foundationHeight = (3 * gapBetweenCard) + (4 * cardHeight);
        foundationLeft_x = xOffset + sideMargin + gapBetweenCard;
        foundationTop_y = (height / 2) + yOffset + Truncate(gapBetweenCard * 1.5f) + (2 * cardHeight);
        stockLeft_x = wasteLeft_x = width + xOffset - gapBetweenCard - sideMargin - cardWidth - stackFaceUpWidth;
        tableauLeft_x = CentredTableauLeft(width);
        tableauTop_y = height + yOffset - gapBetweenCard;
    }

    /// <summary>4:3 landscape: foundations in a row over columns 2 to 5, stock above waste at the right.</summary>
    private void LayoutNearSquare(int width, int height)
    {
        isFoundationHorizontal = true;
        SetHorizontalFoundationSize();
        int blockWidth = (8 * cardWidth) + (2 * stackFaceUpWidth) + (7 * gapBetweenCard);
        tableauLeft_x = xOffset + ((width - blockWidth) / 2);
        tableauTop_y = height + yOffset - (2 * gapBetweenCard) - cardHeight;
        foundationLeft_x = tableauLeft_x + cardWidth + gapBetweenCard;
        foundationTop_y = height + yOffset - gapBetweenCard;
        stockLeft_x = wasteLeft_x = width + xOffset - cardWidth - gapBetweenCard - stackFaceUpWidth;
        stockTop_y = height + yOffset - stackFaceUpHeight;
        wasteTop_y = height + yOffset - cardHeight - (2 * stackFaceUpHeight);
    }

    /// <summary>Portrait: a top row of foundations, waste and stock under the text row, the tableau below.</summary>
    private void LayoutPortrait(int width, int height, float ratio)
    {
        // The tallest screens get extra room above the top row.
        int extraTop = ratio <= 1.7f ? 0 : topMargin;
        int topRow = height + yOffset - (2 * topTextMargin) - topTextRowHeight - extraTop;

        isFoundationHorizontal = true;
        SetHorizontalFoundationSize();
        tableauLeft_x = foundationLeft_x = xOffset + gapBetweenCard;
        foundationTop_y = wasteTop_y = stockTop_y = topRow;
        tableauTop_y = height + yOffset - (3 * topTextMargin) - topTextRowHeight - cardHeight - extraTop;
        stockLeft_x = width + xOffset - gapBetweenCard - cardWidth;
        wasteLeft_x = width + xOffset - (2 * (gapBetweenCard + cardWidth)) - stackFaceUpWidth;
    }

    private void SetHorizontalFoundationSize()
    {
        foundationWidth = (3 * gapBetweenCard) + (4 * cardWidth);
        foundationHeight = cardHeight;
    }

    private int CentredTableauLeft(int width) =>
        (width / 2) + xOffset - (3 * gapBetweenCard) - Truncate(cardWidth * 3.5f);
}
