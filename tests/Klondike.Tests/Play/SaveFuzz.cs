using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Desktop;
using Klondike.Platform;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation.Dialogs;

namespace Klondike.Tests.Play;

/// <summary>
/// Plays random taps, drags, draws and undos on the headless game screen, cut into at random by a minimise,
/// a focus loss, a resize, a window close or a kill, each of the last two followed by a restart from the saved
/// table. After every save the saved table must hold each of the 52 cards exactly once; after every step it
/// must be the table on screen, and a restart must bring that table back.
/// </summary>
public sealed class SaveFuzz : IDisposable
{
    private static readonly (int Width, int Height)[] screenSizes =
    {
        (800, 1280), (1280, 800), (1000, 1000), (2400, 1000), (640, 1500), (1920, 1080),
    };

    private readonly Random random;
    private SavedTableStore store;
    private SceneGameScreen screen;
    private (int Width, int Height) size = screenSizes[0];
    private bool dealt;
    private string step = "start";

    public SaveFuzz(int seed)
    {
        random = new Random(seed);
        store = new SavedTableStore();
        screen = Open(store);
    }

    private enum Interruption
    {
        Minimise,
        FocusLoss,
        Resize,
        Close,
        Kill,
    }

    public SaveFuzzFigures Figures { get; } = new();

    /// <summary>Plays the games, each until it is won or has taken its steps, then deals the next.</summary>
    public SaveFuzzFigures Run(int games, int stepsPerGame)
    {
        for (int game = 1; game <= games; game++)
        {
            for (int taken = 1; taken <= stepsPerGame && !IsWon(); taken++)
            {
                step = $"game {game} step {taken}";
                TakeRandomStep();
                ReturnToTheTable();
                AnswerDialogs();
                Figures.Steps++;
                CheckTableOnScreenIsSaved();
            }

            Figures.Games++;
            Figures.Moves += screen.Moves.Moves;
            step = $"game {game} new deal";
            screen.Scene.PlayRandomGame();
            screen.Host.Step(1f);
        }

        return Figures;
    }

    public void Dispose() => screen.Dispose();

    private void TakeRandomStep()
    {
        int roll = random.Next(100);
        if (roll < 20)
        {
            Tap(StockPoint());
        }
        else if (roll < 40)
        {
            Tap(RandomPoint());
        }
        else if (roll < 62)
        {
            Drag(CardPoint(), RandomPoint(), interrupted: false);
        }
        else if (roll < 72)
        {
            screen.Handler.UndoMove();
        }
        else if (roll < 84)
        {
            Drag(CardPoint(), RandomPoint(), interrupted: true);
        }
        else if (roll < 92)
        {
            DrawThenInterrupt();
        }
        else
        {
            Interrupt(RandomInterruption());
        }

        screen.Host.Step(random.Next(4) * 0.25f);
    }

    private void Tap(Vector2 point)
    {
        screen.Host.Tap(point);
        screen.Host.StepFrames(random.Next(1, 4));
    }

    private void Drag(Vector2 from, Vector2 to, bool interrupted)
    {
        var host = screen.Host;
        host.Press(from);
        host.DragTo(Vector2.Lerp(from, to, 0.5f), random.Next(2, 6));
        if (interrupted && Interrupt(RandomInterruption()))
        {
            // The window closed or the process died with the button held; the new game sees no button.
            return;
        }

        host.DragTo(to, random.Next(1, 6));
        host.Release();
    }

    private void DrawThenInterrupt()
    {
        screen.Host.Tap(StockPoint());
        screen.Host.StepFrames(random.Next(0, 8));
        Interrupt(RandomInterruption());
    }

    private Interruption RandomInterruption() => (Interruption)random.Next(Enum.GetValues<Interruption>().Length);

    /// <summary>True when the game was restarted, so any pointer held before is gone.</summary>
    private bool Interrupt(Interruption interruption)
    {
        var host = screen.Host;
        switch (interruption)
        {
            case Interruption.Minimise:
                Engine.Pause(true);
                host.StepFrames(2);
                Engine.Pause(false);
                host.StepFrames(2);
                return false;
            case Interruption.FocusLoss:
                Engine.Focus(false);
                host.StepFrames(2);
                Engine.Focus(true);
                host.StepFrames(2);
                return false;
            case Interruption.Resize:
                size = screenSizes[random.Next(screenSizes.Length)];
                host.SetScreenSize(size.Width, size.Height);
                host.StepFrames(2);
                return false;
            case Interruption.Close:
                new WindowLifecycle().Close();
                Restart();
                return true;
            default:
                Restart();
                return true;
        }
    }

    /// <summary>Starts the game again on what was last saved, as the next launch reads the file.</summary>
    private void Restart()
    {
        var restarted = store.Restarted();
        store.AfterSave = null;
        screen.Dispose();
        Figures.Restarts++;
        store = restarted;
        screen = Open(store);
        if (dealt && LiveTable() != SavedTableStore.TableOf(store.Saved))
        {
            Break("the restarted game does not show the saved table");
        }
    }

    private SceneGameScreen Open(SavedTableStore opened)
    {
        opened.AfterSave = CheckSavedTable;
        var opening = new SceneGameScreen(opened, width: size.Width, height: size.Height);
        opening.Settle();
        return opening;
    }

    /// <summary>A tap on the chrome may have quit the game or opened a side screen; the player comes back.</summary>
    private void ReturnToTheTable()
    {
        if (Application.IsQuitRequested)
        {
            new WindowLifecycle().Close();
            Restart();
        }
        else if (SceneManager.ActiveSceneName != SceneNames.GAME)
        {
            SceneManager.LoadSceneNow(SceneNames.GAME);
            screen.Host.Step(1f);
        }
    }

    private void AnswerDialogs()
    {
        var dialogs = screen.Dialogs;
        for (int tries = 0; tries < 6 && dialogs.DialogIsOpen(); tries++)
        {
            if (dialogs.pauseDialog != null || dialogs.quitDialog != null)
            {
                screen.Host.Back();
            }
            else if (dialogs.dialog != null)
            {
                Press(dialogs.dialog, random.Next(2) == 0 ? MessageDialogLayout.CONFIRM : MessageDialogLayout.CANCEL);
            }
            else if (dialogs.victoryDialogActive && dialogs.victoryDialog != null)
            {
                Press(dialogs.victoryDialog, VictoryDialogLayout.DONE);
            }

            screen.Host.Step(0.5f);
        }
    }

    private static void Press(GameObject dialog, string button) =>
        ChildPath.Find(dialog, DialogElements.WINDOW + "/" + button)?.GetComponent<Button>()?.Click();

    private void CheckSavedTable()
    {
        Figures.Saves++;
        var cards = SavedTableStore.CardsIn(store.Saved);
        if (cards.Count == 0 && !dealt)
        {
            return;
        }

        dealt = true;
        int distinct = cards.Distinct(StringComparer.Ordinal).Count();
        if (cards.Count != TableCensus.DECK_SIZE || distinct != TableCensus.DECK_SIZE || !cards.All(CardCode.IsCard))
        {
            Break($"a save holds {cards.Count} cards, {distinct} of them different");
        }
    }

    private void CheckTableOnScreenIsSaved()
    {
        if (!screen.Handler.MoveInProgress && LiveTable() != SavedTableStore.TableOf(store.Saved))
        {
            Break("the table on screen is not the saved table");
        }
    }

    /// <summary>The piles on screen written as they would be saved, into a store of their own.</summary>
    private string LiveTable()
    {
        var saving = Preferences.Store;
        var scratch = new SavedTableStore();
        Preferences.Store = scratch;
        try
        {
            screen.Stock.SaveData();
            screen.Waste.SaveData();
            screen.Tableau.SaveData();
            screen.Foundation.SaveData();
        }
        finally
        {
            Preferences.Store = saving;
        }

        return SavedTableStore.TableOf(scratch.Saved);
    }

    private bool IsWon() => Enumerable.Range(1, ModFoundation.PILE_COUNT).All(screen.Foundation.IsPileComplete);

    private void Break(string what) => Figures.AddBreak($"{step}: {what}");

    private Vector2 StockPoint()
    {
        var metrics = screen.Metrics;
        return HeadlessHost.ToScreen(screen.Stock.GetLeftX() + (metrics.cardWidth / 2f), screen.Stock.GetBottomY() + (metrics.cardHeight / 2f));
    }

    /// <summary>A point on something that may be picked up: the waste, a face-up tableau card or a foundation.</summary>
    private Vector2 CardPoint()
    {
        var metrics = screen.Metrics;
        switch (random.Next(4))
        {
            case 0:
                int fan = random.Next(3) * metrics.stackFaceUpWidth;
                return HeadlessHost.ToScreen(screen.Waste.GetLeftX() + fan + (metrics.cardWidth / 2f), screen.Waste.GetBottomY() + (metrics.cardHeight / 2f));
            case 1:
                int pile = random.Next(1, ModFoundation.PILE_COUNT + 1);
                return HeadlessHost.ToScreen(
                    screen.Foundation.GetPileLeftX(pile) + (metrics.cardWidth / 2f), screen.Foundation.GetPileBottomY(pile) + (metrics.cardHeight / 2f));
            default:
                return TableauPoint(random.Next(1, 8));
        }
    }

    private Vector2 TableauPoint(int column)
    {
        var tableau = screen.Tableau;
        var metrics = screen.Metrics;
        float x = tableau.GetCardLeftX(column) + (metrics.cardWidth / 2f);
        int height = tableau.GetStackHeight(column);
        if (height == 0)
        {
            return HeadlessHost.ToScreen(x, metrics.tableauTop_y - (metrics.cardHeight / 2f));
        }

        int faceUp = Math.Max(1, tableau.GetFaceUpCardCount(column));
        int position = height - random.Next(faceUp);
        return HeadlessHost.ToScreen(x, (tableau.GetCardBottomY(column, position) + tableau.GetCardTopY(column, position)) / 2f);
    }

    /// <summary>A card, a column, a foundation or anywhere on the screen.</summary>
    private Vector2 RandomPoint() => random.Next(5) switch
    {
        0 => new Vector2(random.Next(size.Width), random.Next(size.Height)),
        1 => StockPoint(),
        _ => CardPoint(),
    };
}
