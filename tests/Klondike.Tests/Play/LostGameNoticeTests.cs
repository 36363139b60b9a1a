/*
 * Checks the notice that CardHint shows when the background search proves the current position
 * lost. A test opens a saved game with Open, and Lose then waits for the winnable verdict, makes
 * the losing move and waits for the notice. The search runs alongside the frames, so tests wait
 * with StepUntil for a verdict instead of counting frames. To show that no notice comes, they step
 * a few extra frames after the verdict. The buttons are found by name inside the shown dialog, and
 * Dispose stops the search before the screen goes.
 */
using Klondike.Board;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation.Dialogs;
using Klondike.Solver;
using Xunit;

namespace Klondike.Tests.Play;

/// <summary>With hints on, a position the background search proves lost brings a notice with the way back.</summary>
public sealed class LostGameNoticeTests : IDisposable
{
    // Frames to step at most while a search of these small tables finishes; each one also lets the search run.
    private const int MAX_FRAMES = 3000;

    // Putting the waste's king into the one empty column leaves nothing to free the buried tens.
    private const string LOSING_MOVE = "W:0:0 to T:7:0";

    private const string TURN_WASTE_OVER = "S:0:0 to W:0:0 dealt 1";

    /// <summary>
    /// Null until Open runs; the helpers below rely on a test calling Open first.
    /// </summary>
    private SceneGameScreen? screen;

    public void Dispose()
    {
        // The search is stopped while CardHint can still be found in the scene. Both steps allow
        // for a test that failed before Open.
        Hint?.WinningLine.Stop();
        screen?.Dispose();
    }

    private CardHint? Hint => GameObject.FindComponent<CardHint>(CardHint.OBJECT_NAME);

    [Theory]
    [InlineData("button")]
    [InlineData("Enter")]
    public void TheMoveThatLosesShowsTheNotice_AndGoingBackBringsTheLastWinnablePositionBack(string how)
    {
        Open(LastWinnablePosition());
        var winnable = screen!.Layout();
        Lose();

        Assert.True(Hint!.WinningLine.WatchedIsLost);
        if (how == "Enter")
        {
            screen.Host.Key(Key.Enter);
        }
        else
        {
            Press(MessageDialogLayout.CONFIRM);
        }

        // Going back undoes the losing move itself, so the layout matches and no undo step is
        // left.
        Assert.Equal(winnable, screen.Layout());
        Assert.Empty(screen.Handler.UndoHistory);
    }

    [Fact]
    public void NewGameFromTheNoticeDealsAfresh_AndClearsTheLoss()
    {
        Open(LastWinnablePosition());
        Lose();
        var lost = screen!.Layout();

        Press(MessageDialogLayout.OTHER);
        // The verdict belongs to the watched position, so it changes only once the new deal is
        // being watched.
        StepUntil(() => !Hint!.WinningLine.WatchedIsLost);

        Assert.NotEqual(lost, screen.Layout());
        // A fresh deal has 1 + 2 + ... + 7 = 28 cards in the columns.
        Assert.Equal(28, Enumerable.Range(1, 7).Sum(screen.Tableau.GetStackHeight));
        Assert.Null(screen.Dialogs.dialog);
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("Escape", true)]
    [InlineData("Escape", false)]
    public void KeepPlayingClosesTheNoticeAndChangesNothing_NorNagsAgainOnTheNextLostPosition(string how, bool lostByAMove)
    {
        if (lostByAMove)
        {
            Open(LastWinnablePosition());
            Lose();
        }
        else
        {
            // Resumed already lost, with no undo history at all.
            Open(LostWithNoWayBack());
            StepUntil(() => Hint!.LostNotice.Shown != null);
        }

        var lost = screen!.Layout();
        // Copied into a list, so that later changes to the live history cannot alter what is
        // compared.
        var history = screen.Handler.UndoHistory.ToList();

        if (how == "Escape")
        {
            screen.Host.Back();
        }
        else
        {
            Press(MessageDialogLayout.CANCEL);
            screen.Host.StepFrames(1);
        }

        Assert.Null(screen.Dialogs.dialog);
        Assert.Equal(lost, screen.Layout());
        Assert.Equal(history, screen.Handler.UndoHistory.ToList());
        // The Escape that closes the notice must not go on to open the pause dialog.
        Assert.Null(screen.Scene.pauseDialog);

        // Turning the waste over is still lost, but the player already knows.
        var turnedOver = Hint!.WinningLine.WatchedHash;
        screen.Handler.DoMove(Move.Parse(TURN_WASTE_OVER));
        // The old position is lost too, so waiting for the verdict alone could end at once; the
        // changed hash shows that the new position was judged.
        StepUntil(() => Hint.WinningLine.WatchedHash != turnedOver && Hint.WinningLine.WatchedIsLost);
        // The extra frames give an unwanted second notice time to appear.
        screen.Host.StepFrames(5);

        Assert.Null(screen.Dialogs.dialog);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void TheNoticeWaitsForAnotherDialogToClose_SoEnterThereIsNeverTakenForGoingBack(string other)
    {
        Open(LastWinnablePosition());
        // The winnable verdict must come before the losing move, so that there is a known winnable
        // position to go back to.
        StepUntil(() => Hint!.WinningLine.WatchedIsWinnable);
        screen!.Handler.DoMove(Move.Parse(LOSING_MOVE));
        // Opened with no frame after the move, so that the other dialog is already up when the
        // loss is proved.
        var shown = other == "pause"
            ? screen.Dialogs.CreatePauseDialog(new DialogButton(null, null), new DialogButton(null, null))
            : screen.Dialogs.CreateQuitDialog(new DialogButton(null, null), new DialogButton(null, null));

        StepUntil(() => Hint!.WinningLine.WatchedIsLost);
        screen.Host.StepFrames(5);
        Assert.Null(Hint!.LostNotice.Shown);

        // Closing the other dialog is enough: the held-back notice must then come with no further
        // move.
        GameObject.Destroy(shown);
        StepUntil(() => Hint!.LostNotice.Shown != null);
    }

    [Fact]
    public void ALostPositionWithNoWayBackIsNoticedOnce()
    {
        Open(LostWithNoWayBack());
        StepUntil(() => Hint!.LostNotice.Shown != null);

        // With no position to return to, pressing this button only closes the notice, and it must
        // not reappear although the position is still lost.
        Press(MessageDialogLayout.CONFIRM);
        screen!.Host.StepFrames(20);

        Assert.True(Hint!.WinningLine.WatchedIsLost);
        Assert.Null(screen.Dialogs.dialog);
    }

    [Theory]
    [InlineData("manual")]
    [InlineData("")]
    public async Task NoProofNoNotice_AnUndecidedSearchOrHintsOffShowNothing(string hints)
    {
        // Deal 2 under draw-three is far beyond the small budget: its search ends undecided.
        var store = new MemoryPreferenceStore();
        store.SetString("hints", hints);
        store.SetString("scoring", "standard");
        store.SetInt("three-card-draw", 1);
        store.SetInt("deal-animation", 0);
        store.SetString("game-mode", "random-deal");
        Open(store);
        GameObject.FindComponent<Game>("Game")!.Deal(2);
        screen!.Host.StepFrames(30);
        if (Hint!.WinningLine.Search is { } search)
        {
            // Waits for the search to finish, so that a missing notice is due to its verdict and
            // not to a slow search. WaitAsync throws if it takes more than 30 seconds.
            Assert.Equal(SolverOutcome.Undecided, (await search.WaitAsync(TimeSpan.FromSeconds(30))).Outcome);
        }

        screen.Host.StepFrames(5);

        // A search must exist exactly when hints are on, which shows that the two cases stay quiet
        // for different reasons.
        Assert.Equal(hints.Length > 0, Hint.WinningLine.Search != null);
        Assert.Null(Hint.LostNotice.Shown);
        Assert.Null(screen.Dialogs.dialog);
    }

    /// <summary>
    /// Every suit on its foundation up to the nine. Columns: 1 [0S] KS, 2 [0H] KC, 3 [0D] KD, 4 [QC 0C] JS,
    /// 5 [QH] JC, 6 [QD QS] JH, 7 empty; the waste holds KH over JD; the stock is empty.
    /// </summary>
    private static MemoryPreferenceStore LastWinnablePosition()
    {
        var store = NearlyWonGame.SavedDrawOneGame();
        store.SetInt("deal-animation", 0);
        const string suits = "SHDC";
        for (int pile = 1; pile <= suits.Length; pile++)
        {
            for (int position = 1; position <= 9; position++)
            {
                // Piles and positions count from 1 and the strings from 0: pile 2, position 9
                // stores "9H". Tens are written with a 0.
                store.SetString($"foundation-{pile}-{position}-card-type", $"{"A23456789"[position - 1]}{suits[pile - 1]}");
            }
        }

        Column(store, 1, "-0S", "KS");
        Column(store, 2, "-0H", "KC");
        Column(store, 3, "-0D", "KD");
        Column(store, 4, "-QC", "-0C", "JS");
        Column(store, 5, "-QH", "JC");
        Column(store, 6, "-QD", "-QS", "JH");
        store.SetString("waste-1-card-type", "JD");
        store.SetString("waste-2-card-type", "KH");
        return store;
    }

    /// <summary>The last winnable position with the waste's king already in the empty column.</summary>
    private static MemoryPreferenceStore LostWithNoWayBack()
    {
        var lost = LastWinnablePosition();
        // The KH was the top waste card, so removing slot 2 leaves the JD alone, and the KH goes
        // to column 7 instead.
        lost.DeleteKey("waste-2-card-type");
        Column(lost, 7, "KH");
        return lost;
    }

    // A leading "-" marks a face-down card.
    private static void Column(MemoryPreferenceStore store, int column, params string[] cards)
    {
        for (int position = 1; position <= cards.Length; position++)
        {
            bool faceDown = cards[position - 1].StartsWith('-');
            // The marker is stripped from the stored card and kept as a separate flag: "-QC" is
            // saved as "QC" with face-down 1.
            store.SetString($"tableau-{column}-{position}-card-type", cards[position - 1].TrimStart('-'));
            store.SetInt($"tableau-{column}-{position}-card-face-down", faceDown ? 1 : 0);
        }
    }

    /// <summary>
    /// Returns with the notice on screen. It must start from a position the search can prove
    /// winnable, or the first wait fails.
    /// </summary>
    private void Lose()
    {
        StepUntil(() => Hint!.WinningLine.WatchedIsWinnable);
        screen!.Handler.DoMove(Move.Parse(LOSING_MOVE));
        StepUntil(() => Hint!.LostNotice.Shown != null);
    }

    private void Open(MemoryPreferenceStore store) => screen = new SceneGameScreen(store);

    /// <summary>
    /// Needs the notice to be showing; the button is looked up by its name under the dialog's
    /// window.
    /// </summary>
    private void Press(string button) =>
        ChildPath.Find(Hint!.LostNotice.Shown!, DialogElements.WINDOW + "/" + button)!.GetComponent<Button>()!.Click();

    private void StepUntil(Func<bool> done)
    {
        for (int frame = 0; frame < MAX_FRAMES && !done(); frame++)
        {
            screen!.Host.StepFrames(1);
            // The short sleep gives the search's thread time to run, since headless frames alone
            // could pass faster than it can finish.
            Thread.Sleep(1);
        }

        // Fails the test when the frame limit ran out before the condition held.
        Assert.True(done());
    }
}
