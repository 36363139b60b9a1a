/*
 * Checks the cache of challenging seeds, the background search that fills it and the menu button
 * that uses it up. The cache lives in the preferences, and the search draws its seeds from the
 * static Candidates function, which tests replace. Tests of the search hold it at a gate, step
 * frames by hand, then open the gate and step on until the scheduler has nothing pending.
 */
using Klondike.Common;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Progress;
using Klondike.Tests.Play;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class ChallengingDealTests : IDisposable
{
    private readonly WinningDealScope scope = new();
    /// <summary>
    /// Taken before a test can replace the static function, so that Dispose can put it back for the
    /// tests that follow.
    /// </summary>
    private readonly Func<int> candidates = ChallengingDeal.Candidates;

    public void Dispose()
    {
        ChallengingDeal.Candidates = candidates;
        scope.Dispose();
    }

    [Fact]
    public void TheCacheRoundTripsUnderItsOwnKeyBesideTheWinningCache()
    {
        StoreCache(7, 8, 9);
        // Both caches are written before either is read, so a shared key would show as lost seeds.
        WinningSeedCache.Store.Write(Collection(1));

        Assert.Equal([7, 8, 9], StoredSeeds());
        Assert.Equal(7, new ChallengingDeal().FindCached());
        Assert.Equal([8, 9], StoredSeeds());
        Assert.Equal([1], WinningSeedCache.Store.Parse(WinningSeedCache.Store.ReadText()).seeds.Select(entry => entry.seed));
    }

    [Fact]
    public void AMalformedCacheIsLoggedAndDroppedAndTheNextSeedIsStoredAfresh()
    {
        // The text breaks off inside the array, so it cannot be parsed; the lookup must then
        // answer 0 instead of throwing.
        Preferences.SetString(PreferenceKeys.CACHED_CHALLENGE_SEEDS, "{\"seeds\": [nul");

        Assert.Equal(0, new ChallengingDeal().FindCached());
        Assert.True(scope.LogLines.Contains(PreferenceKeys.CACHED_CHALLENGE_SEEDS + " could not be read"));
        new ChallengingDeal().SaveSeed(5);
        Assert.Equal([5], StoredSeeds());
    }

    [Fact]
    public void AnEmptyCacheSearchesInTheBackgroundWhileFramesRun_ThenFillsTheCache()
    {
        // A seed known to be challenging lets the search succeed on its first candidate.
        int seed = ChallengeFinderTests.FirstChallengingSeed(false, out _);
        using var gate = new ManualResetEventSlim(false);
        ChallengingDeal.Candidates = Blocked(gate, seed);
        bool delivered = false;

        new ChallengingDeal().Find(_ => delivered = true, () => { });
        // The gate is still closed, so these frames can only pass if the search does not block the
        // thread that runs them.
        scope.StepFrames(30);

        var dialog = Assert.Single(scope.Dialogs.Opened).Dialog;
        Assert.False(dialog.IsDestroyed);
        Assert.Empty(StoredSeeds());
        gate.Set();
        StepUntil(() => Scheduler.PendingCount == 0);
        // The find goes into the cache alone; the callback for a found deal is not called.
        Assert.False(delivered);
        Assert.True(dialog.IsDestroyed);
        // The candidates repeat one seed, and the cache keeps each find, duplicates included.
        Assert.Equal([seed, seed, seed, seed], StoredSeeds());
    }

    [Fact]
    public void CancellingTheSearchMessageStopsTheSearchAndStoresNothing()
    {
        using var gate = new ManualResetEventSlim(false);
        ChallengingDeal.Candidates = Blocked(gate, ChallengeFinderTests.FirstChallengingSeed(false, out _));
        new ChallengingDeal().Find(_ => { }, () => { });

        // Cancelled while the search still waits at the gate. Opening it afterwards hands over a
        // good seed, which must no longer be stored.
        scope.Dialogs.PressCancel();
        scope.StepFrames(1);
        gate.Set();
        StepUntil(() => Scheduler.PendingCount == 0);

        Assert.Empty(StoredSeeds());
        Assert.True(scope.LogLines.Contains("Failed to generate winning deal!"));
    }

    [Fact]
    public void ThePlayMenuButtonDealsTheOldestCachedSeedAsAWinningDealAndTakesItOffTheCache()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        // Seeds 301 to 311 go in; the button takes 301 from the front and leaves the ten from 302
        // on.
        StoreCache(Enumerable.Range(301, 11).ToArray());

        screen.Ui.ChallengingDealAction!();

        Assert.Equal(301, Preferences.GetInt(PreferenceKeys.SEED));
        Assert.Equal(PreferenceKeys.GAME_MODE_WINNING_DEAL, Preferences.GetString(PreferenceKeys.GAME_MODE));
        Assert.Equal(Enumerable.Range(302, 10), StoredSeeds());
    }

    // Every search waits at the gate before its first candidate, which is always the seed given.
    private static Func<int> Blocked(ManualResetEventSlim gate, int seed) => () =>
    {
        // Once set, the gate stays open, so later candidates pass without waiting.
        gate.Wait();
        return seed;
    };

    private void StepUntil(Func<bool> done)
    {
        // The short sleep gives the background search real time between frames. The bound keeps a
        // stuck search from hanging the run, and the assertion after the loop turns it into a
        // failure.
        for (int frame = 0; frame < 10_000 && !done(); frame++)
        {
            scope.StepFrames(1);
            Thread.Sleep(1);
        }

        Assert.True(done());
    }

    private static SeedCollection Collection(params int[] seeds)
    {
        var cache = new SeedCollection();
        cache.seeds.AddRange(seeds.Select(seed => new Seed { seed = seed }));
        return cache;
    }

    private static void StoreCache(params int[] seeds) => ChallengingDeal.CacheStore.Write(Collection(seeds));

    /// <summary>
    /// Reads the stored text back, so the tests see what was saved and not a collection held in
    /// memory.
    /// </summary>
    private static int[] StoredSeeds() =>
        ChallengingDeal.CacheStore.Parse(ChallengingDeal.CacheStore.ReadText()).seeds.Select(entry => entry.seed).ToArray();
}
