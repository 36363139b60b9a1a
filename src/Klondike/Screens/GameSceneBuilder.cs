using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>
/// Builds the game table: the app-wide players and factory, the layout records, the four piles, the dealer,
/// the cloth and the canvas, then deals a random game. The table lays itself out again on every resize.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build() => BuildTable().GameObject.AddComponent<FirstDeal>();

    /// <summary>Everything but the first deal; returns the dealer.</summary>
    public static Game BuildTable()
    {
        AddAppWideObjects();

        // The layout records come first: they start first and every later component reads them.
        new GameObject(SceneObjectNames.UI_GLOBALS).AddComponent<UIGlobals>();
        new GameObject(SceneObjectNames.VIRTUAL_RESOLUTION).AddComponent<VirtualResolution>();
        new GameObject(SceneObjectNames.CANVAS).AddComponent<Canvas>();
        new GameObject(SceneObjectNames.CARDS);

        var stock = new GameObject(SceneObjectNames.STOCK).AddComponent<ModStock>();
        var waste = new GameObject(SceneObjectNames.WASTE).AddComponent<ModWaste>();
        var tableau = new GameObject(SceneObjectNames.TABLEAU).AddComponent<ModTableau>();
        var foundation = new GameObject(SceneObjectNames.FOUNDATION).AddComponent<ModFoundation>();
        foundation.modCard = foundation.GameObject.AddComponent<ModCard>();
        foundation.modCard.waste = waste;

        var game = new GameObject(SceneObjectNames.GAME).AddComponent<Game>();
        game.stock = stock;
        game.waste = waste;
        game.tableau = tableau;
        game.foundation = foundation;
        game.shuffleNotice = new ShuffleNotice();
        tableau.game = game;

        var background = new GameObject(SceneObjectNames.BACKGROUND).AddComponent<TableBackground>();
        background.GameObject.AddComponent<TableRelayout>();
        return game;
    }

    private static void AddAppWideObjects()
    {
        new GameObject(nameof(Audio)).AddComponent<Audio>();
        new GameObject(nameof(GameMusic)).AddComponent<GameMusic>();
        new GameObject(CardFactory.OBJECT_NAME).AddComponent<CardFactory>();
        new GameObject(nameof(Util)).AddComponent<Util>();
    }
}
