namespace Klondike.Presentation.Menus;

/// <summary>
/// Sizes of the menu bar in screen pixels, taken from the card metrics. The tableau gives up six ninths of a
/// card height for each open menu (four for the game menu on near-square landscape screens), so the panels
/// are exactly that tall and never reach a card the tableau has squeezed to make room for them.
/// </summary>
public readonly record struct MenuBarLayout(
    float Left,
    float Width,
    float GameMenuHeight,
    float PlayRowHeight,
    float CrownWidth,
    float CrownHeight)
{
    private const float NINTHS_PER_MENU = 6f;
    private const float NINTHS_PER_MENU_NEAR_SQUARE = 4f;
    private const float CROWN_NINTHS = 3f;
    private const float CROWN_ASPECT = 2.2f;

    /// <summary>The whole height of the play menu object: the game menu's row plus its own row above it.</summary>
    public float PlayMenuHeight => GameMenuHeight + PlayRowHeight;

    /// <summary>
    /// The bar is as wide as the tableau and its outer gaps, so it stays clear of piles beside the tableau, and
    /// centred in the window under the crown. Near-square screens keep the tableau to the left and their piles
    /// high up on the right: there the bar spans the window.
    /// </summary>
    public static MenuBarLayout For(UIGlobals metrics, float appRatio, int screenWidth)
    {
        var ninth = metrics.cardHeight / 9f;
        var nearSquare = appRatio == 0.7f;
        var gameNinths = nearSquare ? NINTHS_PER_MENU_NEAR_SQUARE : NINTHS_PER_MENU;
        var crownHeight = CROWN_NINTHS * ninth;
        var gap = metrics.gapBetweenCard;
        var width = nearSquare ? screenWidth - 2f * gap : metrics.tableauWidth + 2f * gap;
        return new MenuBarLayout(
            (screenWidth - width) / 2f,
            width,
            gameNinths * ninth,
            NINTHS_PER_MENU * ninth,
            crownHeight * CROWN_ASPECT,
            crownHeight);
    }
}
