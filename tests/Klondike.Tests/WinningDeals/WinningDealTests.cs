/*
 * Checks the search for winning deals and the seed cache it feeds, mostly through what a caller
 * can observe: the delivered seed, pending scheduler work, log lines, the dialog and the stored
 * text. The scope gives each test its own store, a clock set by hand and fake dialogs. Searches
 * advance only when a test steps frames, so assertions before a step see what happened at once and
 * those after it see the search's work. FindSeed picks a known winner or loser, and SetCandidate
 * then makes the searches try that seed.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Presentation.Sound;
using Klondike.Progress;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class WinningDealTests : IDisposable
{
    private const string FAILED_LINE = "Failed to generate winning deal!";

    private readonly WinningDealScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Taking a seed from ten leaves nine and starts no search; taking one from nine leaves eight
    /// and starts a refill.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(12, 0)]
    [InlineData(9, 1)]
    [InlineData(1, 1)]
    public void ACachedSeedIsHandedOutAtOnceOldestFirst(int cached, int searchesStarted)
    {
        StoreCache(Enumerable.Range(101, cached));
        int? delivered = null;

        new WinningDeal().Find(seed => delivered = seed, () => { });

        // No frame has run yet, so a cached seed must arrive within the call to Find itself.
        Assert.Equal(101, delivered);
        Assert.Equal(searchesStarted, Scheduler.PendingCount);
        Assert.Equal(Enumerable.Range(102, cached - 1), StoredSeeds());
        scope.StepFrames(1);
        Assert.True(Assert.Single(scope.Dialogs.Opened).Dialog.IsDestroyed);
    }

    [Fact]
    public void AnEmptyCacheDealsNothingAndFillsWithFourSeedsFromThreeSearches()
    {
        int winner = FindSeed(won: true);
        // The clock is left at the winner, so the searches all find the same seed; the cache keeps
        // the duplicates.
        scope.SetCandidate(winner);
        bool delivered = false;

        new WinningDeal().Find(_ => delivered = true, () => { });

        var dialog = Assert.Single(scope.Dialogs.Opened).Dialog;
        Assert.False(delivered);
        Assert.Equal(3, Scheduler.PendingCount);
        scope.StepFrames(1);
        Assert.True(dialog.IsDestroyed);
        // Three searches store one seed each in the first frame. The fourth seed comes a frame
        // later, when one search finds its second.
        Assert.Equal([winner, winner, winner], StoredSeeds());
        scope.StepFrames(1);
        Assert.Equal([winner, winner, winner, winner], StoredSeeds());
        Assert.Equal(0, Scheduler.PendingCount);

        int? next = null;
        new WinningDeal().Find(seed => next = seed, () => { });
        Assert.Equal(winner, next);
    }

    [Fact]
    public void CancellingEndsEverySearchOfThatFinderAndNoOther()
    {
        // The audio object and the sound setting are both put in place so that the cancel button's
        // sound can be observed.
        new GameObject("Audio").AddComponent<Audio>();
        Preferences.SetInt(PreferenceKeys.SOUND_FX, 1);
        // A losing candidate keeps the searches unfinished. With a winner, the search started by
        // StartSetup could store a seed in the frame below, and the cache would not stay empty.
        scope.SetCandidate(FindSeed(won: false));
        new WinningDeal().StartSetup();
        bool delivered = false;
        new WinningDeal().Find(_ => delivered = true, () => { });

        scope.Dialogs.PressCancel();
        scope.StepFrames(1);

        Assert.Contains("23_CANCEL BUTTON", scope.Sounds.StartedNames);
        Assert.True(scope.Dialogs.Opened[0].Dialog.IsDestroyed);
        // Four searches are pending before the press: one from StartSetup and three from Find.
        // Only the three log a failure, and the one left belongs to the other finder.
        Assert.Equal(3, scope.LogLines.Lines.Count(line => line == FAILED_LINE));
        Assert.Equal(1, Scheduler.PendingCount);
        Assert.False(delivered);
        Assert.Empty(StoredSeeds());
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void StartSetupSearchesForTwoSeedsWhenTheCacheHoldsOneOrNone(int cached, int seedsSearched)
    {
        StoreCache(Enumerable.Range(1, cached));

        new WinningDeal().StartSetup();

        // Both missing seeds are sought by a single search, hence one pending entry for two seeds.
        Assert.Equal(seedsSearched > 0 ? 1 : 0, Scheduler.PendingCount);
        Assert.Equal(seedsSearched > 0, scope.LogLines.Contains($"Generating {seedsSearched} winning deals!"));
    }

    [Fact]
    public void TheCacheIsASeedListWithEmptyDatesAndSavingRereadsTheStore()
    {
        var searcher = new WinningDeal();
        searcher.SaveSeed(5);
        searcher.SaveSeed(-7);
        Assert.Equal("""{"seeds":[{"date":"","seed":5},{"date":"","seed":-7}]}""", CacheText());

        searcher.StartSetup();
        // Another instance takes seed 5 after the searcher has looked at the cache. Had SaveSeed
        // written back an older copy, 5 would reappear in the text below.
        Assert.Equal(5, new WinningDeal().FindCached());
        searcher.SaveSeed(8);

        Assert.Equal("""{"seeds":[{"date":"","seed":-7},{"date":"","seed":8}]}""", CacheText());
    }

    /// <summary>
    /// The rows cover text that is not JSON, a missing list, a missing entry inside the list, and a
    /// root of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"seeds":null}""")]
    [InlineData("""{"seeds":[null]}""")]
    [InlineData("[1,2]")]
    public void ADamagedCacheIsKeptAsideAndReadAsEmpty(string damaged)
    {
        Preferences.SetString(WinningSeedCache.KEY, damaged);

        // Zero is the answer when there is no seed to hand out.
        Assert.Equal(0, new WinningDeal().FindCached());

        Assert.Equal(damaged, Preferences.GetString(WinningSeedCache.KEY + RecordStore.DAMAGED_SUFFIX));
        Assert.True(scope.LogLines.Contains(WinningSeedCache.KEY + " could not be read"));
        new WinningDeal().SaveSeed(9);
        Assert.Equal([9], StoredSeeds());
    }

    [Theory]
    [InlineData(0, PreferenceKeys.SCORING_STANDARD)]
    [InlineData(1, PreferenceKeys.SCORING_VEGAS)]
    public void SimulatedGamesLeaveTheGameOnScreenAlone(int threeCardDraw, string scoring)
    {
        new GameObject("Audio").AddComponent<Audio>();
        Preferences.SetInt(PreferenceKeys.SOUND_FX, 1);
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, threeCardDraw);
        Preferences.SetString(PreferenceKeys.SCORING, scoring);
        Preferences.SetString(PreferenceKeys.GAME_MODE, PreferenceKeys.GAME_MODE_RANDOM_DEAL);
        Preferences.SetInt(PreferenceKeys.SEED, 77);
        Preferences.SetString(PreferenceKeys.UNDO_STACK, "S:0:0 to W:0:0 dealt 1");
        Preferences.SetInt(PreferenceKeys.GAME_MOVES, 1);
        Preferences.SetString("stock-1", "KH");
        Preferences.SetString("tableau-1-1", "QS");
        // Taken after the setup writes, so any later difference comes from the simulated games.
        var before = scope.Store.Snapshot();
        int saves = scope.Store.SaveCount;
        int logLines = scope.LogLines.Lines.Count;

        var searcher = new WinningDeal();
        bool anyWon = false;
        for (int seed = 1; seed <= 400; seed++)
        {
            anyWon |= searcher.PlayGame(seed);
        }

        scope.StepFrames(1);
        // Without a win among the 400 games, the unchanged store would say nothing about how a won
        // game behaves.
        Assert.True(anyWon);
        Assert.Equal(before, scope.Store.Snapshot());
        Assert.Equal(saves, scope.Store.SaveCount);
        Assert.Equal(logLines, scope.LogLines.Lines.Count);
        Assert.Empty(scope.Sounds.Started);
        Assert.Null(GameObject.Find("AI Game"));
    }

    /// <summary>
    /// Tries seeds upward from 1 under the rules currently in the preferences and does not return
    /// until one matches, so the rules must allow the wanted result.
    /// </summary>
    private int FindSeed(bool won)
    {
        var searcher = new WinningDeal();
        int seed = 1;
        while (searcher.PlayGame(seed) != won)
        {
            seed++;
        }

        scope.StepFrames(1);
        return seed;
    }

    private static void StoreCache(IEnumerable<int> seeds)
    {
        var cache = new SeedCollection();
        cache.seeds.AddRange(seeds.Select(seed => new Seed { seed = seed }));
        // Seeds go in through the cache's own store, in the given order, so the first is the
        // oldest.
        WinningSeedCache.Store.Write(cache);
    }

    private static string CacheText() => Preferences.GetString(WinningSeedCache.KEY);

    private static IEnumerable<int> StoredSeeds() =>
        WinningSeedCache.Store.Parse(CacheText()).seeds.Select(entry => entry.seed).ToArray();
}
