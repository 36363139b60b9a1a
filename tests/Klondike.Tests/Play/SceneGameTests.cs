/*
 * Drives the whole game screen headless and checks what a player would find afterwards: piles,
 * counters, statistics, stored preferences, dialogs and the active scene. A typical test opens a
 * SceneGameScreen, calls Settle so that the deal animation and delayed calls run out, acts through
 * taps or scene methods, and steps the host before it asserts. Preferences is static and points at
 * the store of the screen opened last. Restart tests dispose a first screen, which saves as it
 * closes, and open a second one over the same store or folder.
 */
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;
using Klondike.Tests.Notifications;
using Klondike.Tests.WinningDeals;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class SceneGameTests
{
    /// <summary>
    /// A first run leaves the three-card setting unwritten and deals a draw-one game, so the tests
    /// look for their statistics under this draw.
    /// </summary>
    private const string DRAW_ONE = Util.ONE_CARD_DRAW;

    [Fact]
    public void AFirstRunWritesTheDefaultsAndDealsADrawOneGameWithTheHintButtonShown()
    {
        using var screen = new SceneGameScreen();

        foreach (var (key, value) in PreferenceKeys.FirstRunDefaults)
        {
            // A default holds either a number or a text. The cast to object lets one assertion
            // compare both kinds, and the second argument picks the matching getter.
            Assert.Equal(value.Number ?? (object?)value.Text, value.Number is int ? screen.Store.GetInt(key) : screen.Store.GetString(key));
        }

        Assert.False(screen.Store.HasKey(PreferenceKeys.THREE_CARD_DRAW));
        Assert.True(screen.Host.LogSink.Contains("Setting defaults for no game-mode."));
        // Columns of 1 to 7 cards take 1+2+...+7 = 28 of the 52, which leaves 24 for the stock.
        Assert.Equal(24, screen.Stock.GetCardCount());
        Assert.Equal(28, Enumerable.Range(1, 7).Sum(screen.Tableau.GetStackHeight));
        Assert.True(screen.Ui.hintButton!.ActiveSelf);
        Assert.Equal(0, screen.Score.Score);
    }

    [Fact]
    public void ARestartResumesThePilesTheUndoHistoryAndTheCounters()
    {
        var store = new MemoryPreferenceStore();
        string layout;
        (int Score, int Moves, int Time) counters;
        // Leaving this block disposes the first screen, and that is the save the second one
        // resumes from. Layout and counters are therefore read inside it, while the piles still
        // exist.
        using (var first = new SceneGameScreen(store))
        {
            first.Settle();
            first.TapStock();
            first.TapStock();
            first.Host.Step(3f);
            layout = first.Layout();
            counters = (first.Score.Score, first.Moves.Moves, first.Time.Time);
        }

        using var second = new SceneGameScreen(store);

        Assert.Equal(layout, second.Layout());
        Assert.Equal(2, second.Handler.UndoHistory.Count);
        Assert.Equal(counters, (second.Score.Score, second.Moves.Moves, second.Time.Time));
        Assert.Equal(2, counters.Moves);
        // A lower bound is enough here: three seconds are stepped after the draws, and each
        // TapStock steps one more of its own.
        Assert.True(counters.Time >= 3);
        // Undoing one of the two resumed draws must leave one waste card, which shows that the
        // history still works and was not merely counted.
        second.Handler.UndoMove();
        Assert.Equal(1, second.Waste.GetCardCount());
    }

    [Theory]
    [InlineData("nothing saved")]
    [InlineData("a card lost")]
    [InlineData("a card twice")]
    public void ASavedGameWithoutTheWholeDeckIsReplacedByANewDeal(string damage)
    {
        var store = new MemoryPreferenceStore();
        // Opening and closing a screen is enough to deal a game and save it, so the block needs no
        // body.
        using (var first = new SceneGameScreen(store))
        {
        }

        switch (damage)
        {
            case "nothing saved":
                store.DeleteAll();
                // DeleteAll takes the game mode as well. It is written back so that the start
                // finds a mode without cards instead of a store with nothing in it.
                store.SetString(PreferenceKeys.GAME_MODE, PreferenceKeys.GAME_MODE_RANDOM_DEAL);
                break;
            case "a card lost":
                store.DeleteKey("stock-1");
                break;
            default:
                // The store still has as many cards as before, but one code is there twice and
                // another is missing, so a check of the number alone would let it pass.
                store.SetString("stock-1", store.GetString("stock-2"));
                break;
        }

        using var second = new SceneGameScreen(store);

        Assert.True(second.Host.LogSink.Contains("not the whole deck once"));
        Assert.True(second.Host.LogSink.Contains("a new game is dealt"));
        Assert.True(TableCensus.HoldsWholeDeck(second.Stock, second.Waste, second.Tableau, second.Foundation, out _));
        Assert.Equal(28, Enumerable.Range(1, 7).Sum(second.Tableau.GetStackHeight));
    }

    [Theory]
    [InlineData("a waste card lost", "holds 51 cards")]
    [InlineData("a placeholder for a card", "holds 51 cards")]
    [InlineData("a gap in the stock", "a free place below a card in the stock")]
    public void AnUnusableTableIsCopiedAsideWholeAndBooksNoLoss(string damage, string logged)
    {
        using var folder = new TempFolder();
        using (var first = new SceneGameScreen(new FilePreferenceStore(folder.Path)))
        {
            // The draw puts a card in waste slot 1 for the damage cases to spoil, and marks the
            // game as in progress.
            first.Settle();
            first.TapStock();
            first.Host.Step(1f);
            // If the replaced game were booked as lost, these would turn into 4 and 0; both must
            // come through unchanged.
            Util.SetStat(StatisticNames.GAMES_LOST, DRAW_ONE, 3);
            Util.SetStat(StatisticNames.CURRENT_WINNING_STREAK, DRAW_ONE, 5);
        }

        var damaged = new FilePreferenceStore(folder.Path);
        // Without this flag no loss could be due, and the unchanged statistics at the end would
        // prove nothing.
        Assert.Equal(1, damaged.GetInt(PreferenceKeys.GAME_IN_PROGRESS));
        switch (damage)
        {
            case "a waste card lost":
                damaged.DeleteKey("waste-1-card-type");
                break;
            case "a placeholder for a card":
                // The slot stays filled, but its text does not count as a card, so the census
                // arrives at 51 just as it does when the key is gone.
                damaged.SetString("waste-1-card-type", "PE");
                break;
            default:
                // After one draw the stock fills slots 1 to 23; a card moved up past a free slot hides the rest.
                damaged.SetString("stock-24", damaged.GetString("stock-5"));
                damaged.DeleteKey("stock-5");
                break;
        }

        damaged.Save();
        // Read before the second start, because the new deal will write over the file. The copy
        // set aside must match this text in full.
        string damagedFile = File.ReadAllText(folder.File(FilePreferenceStore.FILE_NAME));

        using var second = new SceneGameScreen(new FilePreferenceStore(folder.Path));

        // Single fails on no copy as well as on two, so one damaged table must leave exactly one
        // file.
        var copy = Assert.Single(Directory.GetFiles(folder.Path, FilePreferenceStore.FILE_NAME + ".damaged-*"));
        Assert.Equal(damagedFile, File.ReadAllText(copy));
        Assert.True(second.Host.LogSink.Contains(logged));
        Assert.True(second.Host.LogSink.Contains("the file is kept as " + copy));
        Assert.Equal(3, Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
        Assert.Equal(5, Util.GetStat(StatisticNames.CURRENT_WINNING_STREAK, DRAW_ONE));
        Assert.True(TableCensus.HoldsWholeDeck(second.Stock, second.Waste, second.Tableau, second.Foundation, out _));
        // The replacement deal has had no finished move yet, so it must not carry the flag of the
        // damaged game.
        Assert.False(Preferences.HasKey(PreferenceKeys.GAME_IN_PROGRESS));
    }

    [Theory]
    [InlineData("games lost")]
    [InlineData("moves")]
    [InlineData("time")]
    [InlineData("vegas deal cost")]
    [InlineData("overall games won")]
    public void CountersAtTheIntegerLimitsSaturateInsteadOfWrapping(string counter)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        switch (counter)
        {
            case "games lost":
                Util.SetStat(StatisticNames.GAMES_LOST, DRAW_ONE, int.MaxValue);
                // A finished move is needed first, as a new deal books a loss only then. Adding
                // one to the full counter would otherwise wrap to a negative number.
                screen.TapStock();
                screen.Scene.PlayRandomGame();
                Assert.Equal(int.MaxValue, Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
                break;
            case "moves":
                screen.Moves.Init(int.MaxValue);
                screen.TapStock();
                Assert.Equal(int.MaxValue, screen.Moves.Moves);
                break;
            case "time":
                screen.TapStock();
                // Starts one below the limit, so three stepped seconds would run past it by two.
                screen.Time.Init(int.MaxValue - 1);
                screen.Host.Step(3f);
                Assert.Equal(int.MaxValue, screen.Time.Time);
                break;
            case "vegas deal cost":
                Preferences.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_VEGAS);
                Preferences.SetInt(PreferenceKeys.VEGAS_CUMULATIVE, 1);
                // A random Vegas deal costs 52 and only 10 are left above the lower limit, so the
                // score has to stop at int.MinValue.
                Preferences.SetInt(PreferenceKeys.VEGAS_CUMULATIVE_SCORE, int.MinValue + 10);
                screen.Scene.PlayRandomGame();
                Assert.Equal(int.MinValue, screen.Score.Score);
                break;
            default:
                Util.SetStat(StatisticNames.GAMES_WON, DRAW_ONE, int.MaxValue);
                // The overall figure is the sum of both draws, and five more on top of a full
                // counter would overflow.
                Util.SetStat(StatisticNames.GAMES_WON, Util.THREE_CARD_DRAW, 5);
                Assert.Equal(int.MaxValue, Util.GetStat(StatisticNames.GAMES_WON, Util.OVERALL));
                break;
        }
    }

    /// <summary>
    /// Crosses three interruptions with two kinds of moving card: a waste card held by the pointer
    /// and a stock card on its way after a draw.
    /// </summary>
    [Theory]
    [InlineData("minimise", "waste")]
    [InlineData("minimise", "draw")]
    [InlineData("focus loss", "waste")]
    [InlineData("focus loss", "draw")]
    [InlineData("close", "waste")]
    [InlineData("close", "draw")]
    public void AnInterruptionWithACardInFlightSavesEveryCardOnce(string interruption, string inFlight)
    {
        var store = new SavedTableStore();
        using var screen = new SceneGameScreen(store);
        screen.Settle();
        // This first draw runs to its end and gives the waste the card that the drag case picks
        // up.
        screen.TapStock();
        var metrics = screen.Metrics;
        if (inFlight == "waste")
        {
            var waste = HeadlessHost.ToScreen(screen.Waste.GetLeftX() + (metrics.cardWidth / 2f), screen.Waste.GetBottomY() + (metrics.cardHeight / 2f));
            screen.Host.Press(waste);
            // The button is not released, so the card belongs to the drag when the interruption
            // comes.
            screen.Host.DragTo(waste + new System.Numerics.Vector2(60, 120), 5);
        }
        else
        {
            // Taps the host directly because the TapStock helper steps a whole second afterwards,
            // and the draw would be finished by then.
            screen.Host.Tap(HeadlessHost.ToScreen(screen.Stock.GetLeftX() + (metrics.cardWidth / 2f), screen.Stock.GetBottomY() + (metrics.cardHeight / 2f)));
        }

        // Guards the setup: with no move under way, the saves below would not test a card in
        // flight.
        Assert.True(screen.Handler.MoveInProgress);
        var savedCounts = new List<(int Cards, int Distinct)>();
        // Attached only now, so saves from the deal and the first draw are left out of the list.
        store.AfterSave = () =>
        {
            var saved = SavedTableStore.CardsIn(store.Saved);
            // Both numbers are needed. A lost card gives 51 and 51, while a card saved twice in
            // place of another gives 52 and 51.
            savedCounts.Add((saved.Count, saved.Distinct().Count()));
        };
        switch (interruption)
        {
            case "minimise":
                Klondike.Platform.Engine.Pause(true);
                break;
            case "focus loss":
                Klondike.Platform.Engine.Focus(false);
                break;
            default:
                new Klondike.Desktop.WindowLifecycle().Close();
                break;
        }

        // Every save on the way, not only the last: a kill may come between any two of them.
        Assert.NotEmpty(savedCounts);
        Assert.All(savedCounts, saved => Assert.Equal((52, 52), saved));
    }

    [Fact]
    public void AKilledProcessResumesTheNewDealNotTheGameLeft()
    {
        var store = new SnapshotPreferenceStore();
        string dealt;
        // The first screen keeps its own reference to the old store, so what it saves on closing
        // goes there and never into the copy that the second screen opens.
        using (var first = new SceneGameScreen(store))
        {
            first.Settle();
            first.Scene.PlayRandomGame();
            // The host is not stepped after the deal, so the new table must already be in the
            // store when PlayRandomGame returns.
            dealt = first.Layout();

            // A kill saves nothing more: keep the store as it stands now.
            store = Copy(store);
        }

        using var second = new SceneGameScreen(store);

        Assert.Equal(dealt, second.Layout());
    }

    /// <summary>
    /// With 3 losses and a streak of 5 at the start, a finished draw makes the next deal book 4 and
    /// 0; with no move both stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0)]
    [InlineData(false, 3, 5)]
    public void ANewGameBooksTheGameLeftAsLostOnlyWhenAMoveWasFinished(bool moved, int lost, int streak)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        Util.SetStat(StatisticNames.GAMES_LOST, DRAW_ONE, 3);
        Util.SetStat(StatisticNames.CURRENT_WINNING_STREAK, DRAW_ONE, 5);
        // Both flags are set by hand so that their absence afterwards shows the new deal cleared
        // them, whether or not it booked a loss.
        Preferences.SetInt(PreferenceKeys.UNDO_USED, 1);
        Preferences.SetInt(PreferenceKeys.GAME_INVALID, 1);
        if (moved)
        {
            screen.TapStock();
        }

        screen.Scene.PlayRandomGame();

        Assert.Equal(lost, Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
        Assert.Equal(streak, Util.GetStat(StatisticNames.CURRENT_WINNING_STREAK, DRAW_ONE));
        Assert.False(Preferences.HasKey(PreferenceKeys.GAME_IN_PROGRESS));
        Assert.False(Preferences.HasKey(PreferenceKeys.UNDO_USED));
        Assert.False(Preferences.HasKey(PreferenceKeys.GAME_INVALID));
        Assert.Equal(0, screen.Moves.Moves);
    }

    /// <summary>
    /// A deal costs 52. Without the cumulative setting the second game starts afresh at -52; with
    /// it, -30 - 52 gives -82. A replay costs nothing and stays at -30, and the last row checks the
    /// first deal with no total to carry.
    /// </summary>
    public static TheoryData<bool, int?, string, int> VegasStarts => new()
    {
        // cumulative, score the first Vegas deal is left at (none: no second game), second game, starting score
        { false, -30, "random", -52 },
        { true, -30, "random", -82 },
        { true, -30, "replay", -30 },
        { true, null, "none", -52 },
    };

    [Theory]
    [MemberData(nameof(VegasStarts))]
    public void VegasChargesEachRandomDealAndCarriesTheCumulativeTotal(bool cumulative, int? scoreLeft, string next, int start)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        Preferences.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_VEGAS);
        Preferences.SetInt(PreferenceKeys.VEGAS_CUMULATIVE, cumulative ? 1 : 0);
        // The screen opened under the first-run standard scoring, so this is the first deal that
        // the Vegas settings apply to.
        screen.Scene.PlayRandomGame();
        // A null score skips this step and leaves the first deal's own charge to be checked.
        if (scoreLeft is int left)
        {
            screen.Score.Score = left;
        }

        if (next == "random")
        {
            screen.Scene.PlayRandomGame();
        }
        else if (next == "replay")
        {
            screen.Scene.PlayReplayGame();
        }

        Assert.Equal(start, screen.Score.Score);
    }

    /// <summary>
    /// The stored best only rises: 40 replaces 25 but not 60. A score of 0 with nothing stored
    /// writes no statistic, hence the expected null.
    /// </summary>
    [Theory]
    [InlineData(null, 40, 40)]
    [InlineData(25, 40, 40)]
    [InlineData(60, 40, 60)]
    [InlineData(null, 0, null)]
    public void LeavingAVegasGameKeepsTheHighestPositiveScore(int? stored, int score, int? expected)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        Preferences.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_VEGAS);
        if (stored is int value)
        {
            Util.SetStat(StatisticNames.HIGHEST_VEGAS_SCORE, DRAW_ONE, value);
        }

        screen.Score.Score = score;
        // Ends the game directly, without a new deal, so the statistic can only come from the
        // score set just above.
        screen.Scene.EndGame();

        Assert.Equal(expected, Util.GetStat(StatisticNames.HIGHEST_VEGAS_SCORE, DRAW_ONE));
    }

    [Theory]
    [InlineData(4242)]
    [InlineData(null)]
    public void AWinningDealIsDealtWhenTheFinderDeliversAndNothingChangesWhenItGivesUp(int? seed)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        // This finished move makes the old game count as lost if a new one replaces it, which the
        // last assertion relies on.
        screen.TapStock();
        string layout = screen.Layout();
        int oldSeed = Preferences.GetInt(PreferenceKeys.SEED);
        // Opened so the test can tell the outcomes apart: a deal closes the play menu, and giving
        // up leaves it showing.
        screen.Ui.ShowPlayMenu();
        // Set before PlayWinningGame, so the outcome is the given seed or null and does not depend
        // on a real search.
        screen.Scene.WinningDealFinderFactory = () => new FixedSeedFinder(seed);

        screen.Scene.PlayWinningGame();

        bool dealt = seed != null;
        Assert.Equal(seed ?? oldSeed, Preferences.GetInt(PreferenceKeys.SEED));
        Assert.Equal(dealt ? PreferenceKeys.GAME_MODE_WINNING_DEAL : PreferenceKeys.GAME_MODE_RANDOM_DEAL, Preferences.GetString(PreferenceKeys.GAME_MODE));
        Assert.Equal(dealt, layout != screen.Layout());
        Assert.Equal(!dealt, screen.Ui.PlayMenuShowing);
        // When the finder gives up, the statistic must stay unwritten, which reads as null and not
        // as 0.
        Assert.Equal(dealt ? 1 : null, Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
    }

    [Fact]
    public void AWinningDealUnderVegasIsRefusedAndTheGameGoesOnUntouched()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        // Only the preference changes; the game on the table was dealt under standard scoring and
        // must stay exactly as it is.
        Preferences.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_VEGAS);
        string layout = screen.Layout();
        int seed = Preferences.GetInt(PreferenceKeys.SEED);

        screen.Scene.PlayWinningGame();

        Assert.NotNull(screen.Dialogs.dialog);
        Assert.Equal(screen.Scene.localisedVegasDeal, screen.Dialogs.dialog!.GetComponentInChildren<Label>()!.Text);
        // The layout, the seed and the mode are checked separately, since a refusal that came too
        // late could leave any one of them changed.
        Assert.Equal(layout, screen.Layout());
        Assert.Equal(seed, Preferences.GetInt(PreferenceKeys.SEED));
        Assert.Equal(PreferenceKeys.GAME_MODE_RANDOM_DEAL, Preferences.GetString(PreferenceKeys.GAME_MODE));
    }

    [Fact]
    public void AWaitingChallengeSeedIsDealtAtSceneStartAndTakenFromTheSeeder()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new SceneGameScreen(store))
        {
        }

        // The callback runs after the scene is loaded but before its first frame, so the challenge
        // is already waiting when the scene starts.
        using var second = new SceneGameScreen(store, () => WaitingChallenge(new DateTime(2024, 3, 14), 777));

        Assert.Equal(777, Preferences.GetInt(PreferenceKeys.SEED));
        // Zero means the seed was taken, so the seeder no longer holds a challenge to deal.
        Assert.Equal(0, DailyChallengeSeeder.instance!.Seed);
        Assert.Equal(PreferenceKeys.GAME_MODE_DAILY_CHALLENGE, Preferences.GetString(PreferenceKeys.GAME_MODE));
        Assert.Equal("2024_03_14", Preferences.GetString(PreferenceKeys.DAILY_CHALLENGE_DATE));
    }

    [Fact]
    public void ReplayingAChallengeAfterARestartDealsTheSameDateAgain()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new SceneGameScreen(store))
        {
        }

        // Pairs the date with seed 777, the same pair that WaitingChallenge gives the seeder
        // below.
        store.SetString(PreferenceKeys.SEED_DEALER, "{\"seeds\":[{\"date\":\"2024_03_14\",\"seed\":777}]}");
        using (var challenge = new SceneGameScreen(store, () => WaitingChallenge(new DateTime(2024, 3, 14), 777)))
        {
            Assert.Equal(777, Preferences.GetInt(PreferenceKeys.SEED));
            challenge.Settle();
            challenge.TapStock();
        }

        // No callback this time, so nothing waits in the seeder; the challenge and its date have
        // to come from the store.
        using var restarted = new SceneGameScreen(store);
        restarted.Settle();
        restarted.Scene.PlayReplayGame();

        Assert.Equal(777, Preferences.GetInt(PreferenceKeys.SEED));
        Assert.Equal(PreferenceKeys.GAME_MODE_DAILY_CHALLENGE, Preferences.GetString(PreferenceKeys.GAME_MODE));
        // The resumed table had one drawn card, so an empty waste shows that the cards were dealt
        // anew.
        Assert.Equal(0, restarted.Waste.GetCardCount());
        // The draw made before the restart still counts as a finished move, so the replay books
        // the abandoned game once.
        Assert.Equal(1, Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
    }

    [Fact]
    public void BackPausesAndStopsTheClockAndBackAgainResumes()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        screen.TapStock();

        screen.Host.Back();
        // Taken after the dialog opened; the three seconds stepped next must add nothing to it.
        int pausedAt = screen.Time.Time;
        screen.Host.Step(3f);

        Assert.NotNull(screen.Scene.pauseDialog);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(pausedAt, screen.Time.Time);

        screen.Host.Back();
        // A little over two seconds, so that two whole ones are counted and a third is not.
        screen.Host.Step(2.1f);

        // Either a cleared field or a destroyed object counts as a closed dialog.
        Assert.True(screen.Scene.pauseDialog is null or { IsDestroyed: true });
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(pausedAt + 2, screen.Time.Time);
    }

    [Fact]
    public void MinimisingLeavesThePauseDialogWaiting()
    {
        using var screen = new SceneGameScreen();

        // Minimises the game and brings it back with no input from the player. The return alone
        // must not restart the clock, so the dialog stays until it is answered.
        Klondike.Platform.Engine.Pause(true);
        Klondike.Platform.Engine.Pause(false);
        screen.Host.StepFrames(2);

        Assert.True(screen.Scene.pauseDialog is { IsDestroyed: false });
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(screen.Host.LogSink.Contains("Puase"));
    }

    [Fact]
    public void QuitThenCancelBringsThePauseBackWithTimeStillStopped()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        screen.Host.Back();

        // Cancel on the pause dialog does not resume the game but leads on to the quit question.
        Click(screen, screen.Scene.pauseDialog, "Window/Cancel");
        screen.Host.Step(1f);
        // Kept in a local because the scene's field may change once the dialog closes, and the
        // object itself is checked below.
        var quit = screen.Scene.quitDialog;
        Click(screen, quit, "Window/Cancel");
        screen.Host.Step(1f);

        Assert.True(quit!.IsDestroyed);
        // Read from the field again, since the dialog brought back need not be the object that was
        // shown first.
        var pause = screen.Scene.pauseDialog!;
        Assert.False(pause.IsDestroyed);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void TheStatisticsAndBackResumeTheSameGameWithoutBookingIt()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        screen.TapStock();
        string layout = screen.Layout();

        screen.Scene.Stats();
        // The hourglass must show as soon as Stats returns, while the statistics scene is only
        // checked after two more frames.
        Assert.True(GameObject.Find(Klondike.Presentation.SideScreens.SideScreenFrame.HOURGLASS)!.ActiveSelf);
        screen.Host.StepFrames(2);
        Assert.Equal(Klondike.Common.SceneNames.STATISTICS, SceneManager.ActiveSceneName);
        screen.Host.Back();
        screen.Host.StepFrames(2);

        Assert.Equal(Klondike.Common.SceneNames.GAME, SceneManager.ActiveSceneName);
        Assert.Equal(layout, screen.Layout());
        // The finished draw left the game in progress; going to a side screen and back must
        // neither clear that nor book a loss.
        Assert.Equal(1, Preferences.GetInt(PreferenceKeys.GAME_IN_PROGRESS));
        Assert.Null(Util.GetStat(StatisticNames.GAMES_LOST, DRAW_ONE));
    }

    [Theory]
    [InlineData(Klondike.Presentation.Menus.MenuEntries.STATS_BUTTON, Klondike.Common.SceneNames.STATISTICS)]
    [InlineData("SettingsButton", Klondike.Common.SceneNames.SETTINGS)]
    [InlineData("CalendarButton", Klondike.Common.SceneNames.CALENDAR)]
    public void AMenuButtonThatLeavesTheScreenClicksOnceAndLoadsItsScreen(string button, string scene)
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        screen.Ui.ShowMenu();
        screen.Host.Step(0.5f);
        // Drops the sounds played so far, so that the single click expected below belongs to the
        // button.
        screen.Host.Audio.Played.Clear();

        // Read after the half second has passed, so the tap goes to where the button is then.
        var rect = RectTransform.Of(GameObject.Find(button)!).ScreenRect;
        screen.Host.Tap(new System.Numerics.Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2)));
        screen.Host.StepFrames(2);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Single(screen.Host.Audio.Played, name => name == SceneGame.OK_SOUND);
    }

    [Fact]
    public void QuittingSavesTheGameAndClosesTheWindow()
    {
        var store = new MemoryPreferenceStore();
        using var screen = new SceneGameScreen(store);
        screen.Settle();
        screen.TapStock();
        string layout = screen.Layout();
        screen.Host.Back();
        Click(screen, screen.Scene.pauseDialog, "Window/Cancel");
        // Counted after both dialogs have been opened, so only saves that follow the confirmation
        // can raise it.
        int savesBefore = store.SaveCount;

        Click(screen, screen.Scene.quitDialog, "Window/Confirm");

        Assert.True(Klondike.Platform.Application.IsQuitRequested);
        Assert.True(store.SaveCount > savesBefore);
        Assert.True(screen.Host.LogSink.Contains("Quit Game"));
        // The draw changed only the stock and the waste, so reading these two back from the store
        // and comparing the layout shows that quitting saved them.
        screen.Stock.CleanupCards();
        screen.Stock.LoadData();
        screen.Waste.LoadData();
        Assert.Equal(layout, screen.Layout());
    }

    [Fact]
    public void ADragThroughTheWholeScreenPutsAnAceOnTheFoundation()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        var tableau = screen.Tableau;
        // A random deal offers no known card to drag, so the columns are emptied and set up again
        // with a lone ace.
        tableau.CleanupCards();
        tableau.TableauInit();
        tableau.AddCard("AS", 1);
        tableau.Draw();
        var metrics = screen.Metrics;
        float x = tableau.GetCardLeftX(1) + (metrics.cardWidth / 2f);
        float y = tableau.GetCardBottomY(1, 1) + (metrics.cardHeight / 2f);

        // The piles give their places in board coordinates, and ToScreen turns them into the
        // screen points that the pointer input works with.
        screen.Host.Press(HeadlessHost.ToScreen(x, y));
        screen.Host.DragTo(HeadlessHost.ToScreen(
            screen.Foundation.GetPileLeftX(1) + (metrics.cardWidth / 2f), screen.Foundation.GetPileBottomY(1) + (metrics.cardHeight / 2f)));
        screen.Host.Release();
        // Gives the dropped card time to arrive, since the piles and the move counter change only
        // with a finished move.
        screen.Host.Step(1f);

        Assert.Equal("AS", screen.Foundation.GetTopCard(1));
        Assert.Equal(0, tableau.GetStackHeight(1));
        Assert.Equal(1, screen.Moves.Moves);
    }

    [Fact]
    public void AResizeDuringADragPutsTheCardBackAndCountsNothing()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        var tableau = screen.Tableau;
        tableau.CleanupCards();
        tableau.TableauInit();
        tableau.AddCard("AS", 1);
        tableau.Draw();
        var metrics = screen.Metrics;
        screen.Host.Press(HeadlessHost.ToScreen(tableau.GetCardLeftX(1) + (metrics.cardWidth / 2f), tableau.GetCardBottomY(1, 1) + (metrics.cardHeight / 2f)));
        screen.Host.DragTo(HeadlessHost.ToScreen(0, 0));
        // Makes sure the card is really held, otherwise the resize would have no drag to break
        // off.
        Assert.True(screen.Handler.MoveInProgress);

        screen.Host.SetScreenSize(1280, 800);
        // One frame is enough for the resize to end the move, and the button is still down at that
        // point.
        screen.Host.StepFrames(1);
        Assert.False(screen.Handler.MoveInProgress);
        // The late release must not count as a drop: the ace stays in its column and no move is
        // counted.
        screen.Host.Release();
        screen.Host.Step(1f);

        Assert.Equal(1, tableau.GetStackHeight(1));
        Assert.Equal(CardCode.NO_CARD, screen.Foundation.GetTopCard(1));
        Assert.Equal(0, screen.Moves.Moves);
        var sprite = tableau.GetTopCardObject(1)!.cardSprite!;
        // The expected position is asked for after the resize, so the sprite must stand where the
        // new layout puts the ace, not where it was picked up.
        Assert.Equal(new System.Numerics.Vector3(tableau.GetCardLeftX(1), tableau.GetCardBottomY(1, 1), 0), sprite.Transform.Position);
    }

    [Fact]
    public void TheLastKingBooksTheWinShowsTheVictoryAndItsDoneOpensTheNewGameChoices()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        var foundation = screen.Foundation;
        foundation.CleanupCards();
        foundation.InitCards();
        // Fills piles 1 to 4 in the order S, H, D, C. Clubs stop after 12 ranks, so 51 cards are
        // in place and only the king is missing.
        foreach (char suit in "SHDC")
        {
            foreach (char rank in CardCode.RANKS[..(suit == 'C' ? 12 : 13)])
            {
                foundation.AddCard(string.Concat(rank, suit), "SHDC".IndexOf(suit) + 1, false);
            }
        }

        // The dealt stock and columns are left on the table; completing the four piles is all the
        // win needs.
        screen.Waste.AddCard("KC");
        // Moves the top waste card to foundation pile 4, the clubs pile.
        screen.Handler.DoMove(Move.Parse("W:0:0 to F:4:0"));
        screen.Host.Step(0.5f);

        Assert.Equal(1, Util.GetStat(StatisticNames.GAMES_WON, DRAW_ONE));
        Assert.True(screen.Dialogs.victoryDialogActive);
        // A won game is over, so the flag must be gone or the next deal would book it as lost.
        Assert.False(Preferences.HasKey(PreferenceKeys.GAME_IN_PROGRESS));

        Click(screen, screen.Dialogs.victoryDialog, "Window/Done");
        screen.Host.Step(0.5f);

        Assert.False(screen.Dialogs.DialogIsOpen());
        Assert.True(screen.Ui.MenuShowing);
        Assert.True(screen.Ui.PlayMenuShowing);
    }

    /// <summary>What the calendar leaves behind when it sends the player to a challenge.</summary>
    private static void WaitingChallenge(DateTime date, int seed)
    {
        // Passed as the callback before the first frame, so date and seed are both in place when
        // the scene start looks for them.
        DailyChallengeSeeder.instance!.Date = date;
        DailyChallengeSeeder.instance.Seed = seed;
    }

    /// <summary>
    /// Taps the middle of the element through the host's input instead of calling its handler, so
    /// the button must really be on screen and reachable. The path starts at the dialog, as in
    /// "Window/Cancel".
    /// </summary>
    private static void Click(SceneGameScreen screen, GameObject? dialog, string path)
    {
        var rect = RectTransform.Of(ChildPath.Find(dialog, path)!).ScreenRect;
        screen.Host.Tap(new System.Numerics.Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2)));
    }

    /// <summary>
    /// Writes every entry into a new store by its kind, number or text, so later writes to the old
    /// store cannot reach the copy.
    /// </summary>
    private static SnapshotPreferenceStore Copy(SnapshotPreferenceStore store)
    {
        var copy = new SnapshotPreferenceStore();
        foreach (var (key, value) in store.Snapshot())
        {
            if (value.Number is int number)
            {
                copy.SetInt(key, number);
            }
            else
            {
                copy.SetString(key, value.Text ?? string.Empty);
            }
        }

        return copy;
    }
}
