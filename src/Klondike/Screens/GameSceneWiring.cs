using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Play;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;
using Klondike.WinningDeals;

namespace Klondike.Screens;

/// <summary>
/// Binds the game screen's parts to each other: the menu buttons to their actions, the win to the victory
/// sequence and its dialog, and the winning-deal finder to whoever asks for seeds.
/// </summary>
public static class GameSceneWiring
{
    public static void Bind(GameTable table, SceneGame sceneGame)
    {
        // The scene controller finds the piles, counters and chrome by their object names as it starts.
        if (DailyChallengeSeeder.instance is { } seeder)
        {
            seeder.WinningDealFinderFactory = () => new WinningDeal();
        }

        sceneGame.LoadScene = SceneLoader(table);
        BindMenus(table, sceneGame);
        new GameObject(GameShortcuts.OBJECT_NAME).AddComponent<GameShortcuts>();
        BindVictory(table);
    }

    private static void BindMenus(GameTable table, SceneGame sceneGame)
    {
        var ui = table.Ui;
        ui.TableauRedraw = table.Tableau.Draw;
        ui.UndoAction = table.MoveHandler.UndoMove;
        ui.HintAction = () => table.Hint.GetCardHint(false);
        ui.StatisticsAction = sceneGame.Stats;
        ui.SettingsAction = () => sceneGame.LoadScene(SceneNames.SETTINGS);
        ui.CalendarAction = () => sceneGame.LoadScene(SceneNames.CALENDAR);
        ui.QuitAction = sceneGame.QuitFromMenu;
        ui.RandomDealAction = sceneGame.PlayRandomGame;
        table.Hint.LostNotice.NewGame = sceneGame.PlayRandomGame;
        ui.WinningDealAction = sceneGame.PlayWinningGame;
        ui.ChallengingDealAction = sceneGame.PlayChallengingGame;
        ui.ReplayDealAction = sceneGame.PlayReplayGame;
    }

    /// <summary>The fourth king on the foundations books the win and shows it; Done leads to the new-game choices.</summary>
    private static void BindVictory(GameTable table)
    {
        var foundation = table.Foundation;
        foundation.VictoryReached += () =>
        {
            var sequence = new VictorySequence(
                () => new VictoryCounters(table.Moves.Moves, table.Score.Score, table.Time.Time),
                (crowns, trophy) => DialogFactory.Instance?.CreateVictory(0, trophy));
            Scheduler.StartRoutine(foundation, sequence.Run());
        };

        if (DialogFactory.Instance is { } dialogs)
        {
            dialogs.VictoryDone = () => OpenNewGameChoices(table.Ui);
        }
    }

    private static void OpenNewGameChoices(UIGame ui)
    {
        if (ui.GameObject.IsDestroyed || ui.PlayMenuShowing)
        {
            return;
        }

        if (!ui.MenuShowing)
        {
            ui.ToggleMenu();
        }

        ui.TogglePlayMenu();
    }

    /// <summary>
    /// Leaving the game screen drops the move in flight and shows the hourglass; the buttons that lead away
    /// have played their sound already.
    /// </summary>
    private static Action<string> SceneLoader(GameTable table)
    {
        var hourglass = SideScreenFrame.BuildHourglass(table.Ui.GameObject);
        return sceneName =>
        {
            table.MoveHandler.InterfereCurrentMove();
            hourglass.SetActive(true);
            SceneManager.LoadScene(sceneName);
        };
    }
}
