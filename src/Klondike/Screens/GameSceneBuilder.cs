using Klondike.Board;
using Klondike.Common;
using Klondike.Notifications;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;

namespace Klondike.Screens;

/// <summary>
/// Builds the game screen: the app-wide players and factories, the layout records, the chrome with its menus
/// and counters, the four piles, the dealer, the move handler, touch input and hints, keyboard play and the
/// drop glow, and last the scene controller, which resumes or deals once everything else has started.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build()
    {
        var table = BuildTable();
        var sceneGame = new GameObject(SceneObjectNames.SCENE_GAME).AddComponent<SceneGame>();
        GameSceneWiring.Bind(table, sceneGame);
    }

    /// <summary>Everything but the scene controller: a table that deals nothing until asked.</summary>
    public static GameTable BuildTable()
    {
        AddAppWideObjects();

        // The layout records come first: they start first and every later component reads them.
        var metrics = new GameObject(SceneObjectNames.UI_GLOBALS).AddComponent<UIGlobals>();
        var resolution = new GameObject(SceneObjectNames.VIRTUAL_RESOLUTION).AddComponent<VirtualResolution>();
        var ui = new GameObject(SceneObjectNames.CANVAS).AddComponent<UIGame>();
        SaveFailureNotice.Build(ui);

        // Before the table's keys and the pause: an open menu answers the arrows, Enter and Escape first.
        new GameObject(MenuKeys.OBJECT_NAME).AddComponent<MenuKeys>().ui = ui;
        DialogFactory.Instance?.PlaceVictoryDialog();
        new GameObject(SceneObjectNames.CARDS);

        var stock = new GameObject(SceneObjectNames.STOCK).AddComponent<ModStock>();
        var waste = new GameObject(SceneObjectNames.WASTE).AddComponent<ModWaste>();
        var tableau = new GameObject(SceneObjectNames.TABLEAU).AddComponent<ModTableau>();
        var foundation = new GameObject(SceneObjectNames.FOUNDATION).AddComponent<ModFoundation>();
        foundation.modCard = foundation.GameObject.AddComponent<ModCard>();
        foundation.modCard.waste = waste;

        var game = new GameObject(SceneObjectNames.GAME).AddComponent<Game>();
        game.shuffleNotice = new DialogShuffleNotice();
        tableau.gameUi = ui;

        var moveHandler = new GameObject(SceneObjectNames.MOVE_HANDLER).AddComponent<MoveHandler>();
        game.Connect(stock, waste, tableau, foundation, moveHandler);

        var relayout = new GameObject(nameof(TableRelayout)).AddComponent<TableRelayout>();
        relayout.OnOrientationChange = moveHandler.OnOrientationChange;
        return new GameTable
        {
            Metrics = metrics,
            Resolution = resolution,
            Ui = ui,
            Stock = stock,
            Waste = waste,
            Tableau = tableau,
            Foundation = foundation,
            Game = game,
            MoveHandler = moveHandler,
            Score = AddCounter<GameScore>(GameScore.OBJECT_NAME),
            Moves = AddCounter<GameMoves>(GameMoves.OBJECT_NAME),
            Time = AddCounter<GameTime>(GameTime.OBJECT_NAME),
            Hint = new GameObject(SceneObjectNames.CARD_HINT).AddComponent<CardHint>(),
            Touch = new GameObject(SceneObjectNames.HANDLE_TOUCH).AddComponent<HandleTouch>(),
            Relayout = relayout,

            // Before the scene controller: a held card takes the back key before it can pause the game.
            Keyboard = new GameObject(KeyboardPlay.OBJECT_NAME).AddComponent<KeyboardPlay>(),
            Glow = new GameObject(DropGlow.OBJECT_NAME).AddComponent<DropGlow>(),
        };
    }

    private static void AddAppWideObjects()
    {
        OneTimeSingletons.Create();
        if (CardFactory.Instance == null)
        {
            new GameObject(CardFactory.OBJECT_NAME).AddComponent<CardFactory>();
        }

        if (NotificationManager.Instance == null)
        {
            new GameObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
        }
    }

    /// <summary>The counter sits on the label object the chrome placed for it.</summary>
    private static T AddCounter<T>(string objectName)
        where T : GameCounter, new() => (GameObject.Find(objectName) ?? new GameObject(objectName)).AddComponent<T>();
}
