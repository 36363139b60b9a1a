/*
 * Gathers the object names that parts of the game scene are looked up by, as ShuffleNotice does
 * when it passes CANVAS to GameObject.Find.
 */
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Menus;

namespace Klondike.Screens;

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
    /// <summary>
    /// Names taken from another class's constant follow that class when it changes. The plain
    /// literals have no such link, so whatever creates an object under one must be changed along
    /// with it.
    /// </summary>
    public const string CANVAS = UIGame.OBJECT_NAME;
    public const string CARDS = CardFactory.CARDS_OBJECT_NAME;
    public const string BACKGROUND = TableBackground.OBJECT_NAME;
    public const string MOVE_HANDLER = MoveHandler.OBJECT_NAME;
    public const string HANDLE_TOUCH = HandleTouch.OBJECT_NAME;
    public const string CARD_HINT = CardHint.OBJECT_NAME;
    public const string SCENE_GAME = SceneGame.OBJECT_NAME;
    public const string DIALOG_FACTORY = "DialogFactory";
}
