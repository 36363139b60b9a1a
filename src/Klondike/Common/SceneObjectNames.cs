/*
 * Gives scene objects names that code can share when it builds or looks up an object. CardHint
 * takes its own object name from here, but its Start finds the game, stock, waste, tableau and
 * foundation by literals of the same text, so both must change together.
 */
namespace Klondike.Common;

/// <summary>The names by which the game scene's components find each other.</summary>
public static class SceneObjectNames
{
    public const string GAME = "Game";
    public const string STOCK = "ModStock";
    public const string WASTE = "ModWaste";
    public const string TABLEAU = "ModTableau";
    public const string FOUNDATION = "ModFoundation";
    public const string UI_GLOBALS = "UIGlobals";
    public const string VIRTUAL_RESOLUTION = "VirtualResolution";
    public const string CANVAS = "Canvas";
    public const string CARDS = "Cards";
    public const string BACKGROUND = "Background";
    public const string MOVE_HANDLER = "MoveHandler";
    public const string HANDLE_TOUCH = "HandleTouch";
    public const string CARD_HINT = "cardHint";
    public const string SCENE_GAME = "SceneGame";
    public const string DIALOG_FACTORY = "DialogFactory";
}
