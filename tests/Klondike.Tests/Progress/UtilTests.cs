/*
 * Checks Util's static helpers for statistics, draw types, scoring mode, times and dates, and the
 * life of its single instance. Statistics live under keys made of "statistic", the name and the
 * draw type, in a memory store installed for each test. "overall" is never stored but worked out
 * from both draw types on reading, and a missing value reads as null, not 0. Engine, store, log
 * sinks and viewed draw type are process-wide, so the constructor and Dispose both set them.
 */
using System.Globalization;
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Progress;

public sealed class UtilTests : IDisposable
{
    private readonly IPreferenceStore startStore = Preferences.Store;
    private readonly MemoryPreferenceStore store = new();
    private readonly MemoryLogSink log = new();

    public UtilTests()
    {
        Engine.Reset();
        Preferences.Store = store;
        Log.AddSink(log);
        Util.ResetViewDrawType();
    }

    public void Dispose()
    {
        Engine.Reset();
        Preferences.Store = startStore;
        Log.RemoveSink(log);
        Util.ResetViewDrawType();
    }

    [Fact]
    public void OneDrawTypeRecordedAbsentIsNotZero()
    {
        store.SetInt("statistic-games-won-three-card-draw", 4);

        // With only the three-card value recorded, the overall figure is that value alone. Null is
        // kept for statistics with nothing recorded, unless the caller passes a number to use
        // instead.
        Assert.Equal(4, Util.GetStat("games-won", "overall"));
        Assert.Null(Util.GetStat("games-won", "one-card-draw"));
        Assert.Equal(0, Util.GetStat("games-won", "one-card-draw", 0));
        Assert.Equal(4, Util.GetStat("games-won", "three-card-draw", 0));
        Assert.Null(Util.GetStat("games-lost", "overall", "max"));
    }

    [Theory]
    [InlineData("min", 90)]
    [InlineData("max", 120)]
    [InlineData("sum", 210)]
    [InlineData("median", 210)] // unknown modes add up
    public void OverallCombinesBothDrawTypesByMode(string mode, int expected)
    {
        store.SetInt("statistic-shortest-winning-time-one-card-draw", 120);
        store.SetInt("statistic-shortest-winning-time-three-card-draw", 90);

        Assert.Equal(expected, Util.GetStat("shortest-winning-time", "overall", mode));
        // The -1 is the value for a missing statistic, so it must not enter the result when both
        // are recorded.
        Assert.Equal(expected, Util.GetStat("shortest-winning-time", "overall", -1, mode));
    }

    /// <summary>
    /// Each mean is weighted by its wins: (100 × 3 + 200 × 1) / 4 = 125. A missing mean adds
    /// nothing while its wins still count, giving 300 / 4 = 75 or 200 / 4 = 50. The result is null
    /// when both means are missing, or when a recorded mean lacks its wins. In the last case the
    /// total is 8,000,000,000, past the range of an int.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 3, 1, 125)]
    [InlineData(100, null, 3, 1, 75)] // a one-card mean over all four wins
    [InlineData(null, 200, 3, 1, 50)]
    [InlineData(100, 200, 3, null, null)] // three-card mean without its wins
    [InlineData(100, null, null, 1, null)]
    [InlineData(null, null, 3, 1, null)]
    [InlineData(100, 200, null, null, null)]
    [InlineData(100, 200, 0, 0, 0)] // no wins divides to 0, not a failure
    [InlineData(2_000_000, 2_000_000, 2_000, 2_000, 2_000_000)] // weighted total beyond 32 bits
    public void OverallAverageIsWeightedByWins(int? oneCard, int? threeCard, int? oneCardWins, int? threeCardWins, int? expected)
    {
        SetIfPresent("statistic-average-winning-time-one-card-draw", oneCard);
        SetIfPresent("statistic-average-winning-time-three-card-draw", threeCard);
        SetIfPresent("statistic-games-won-one-card-draw", oneCardWins);
        SetIfPresent("statistic-games-won-three-card-draw", threeCardWins);

        Assert.Equal(expected, Util.GetStat("average-winning-time", "overall", "avg"));
    }

    [Fact]
    public void WritesChangeOnlyTheirKeyAndLeaveSavingToTheCaller()
    {
        // The first increment finds no value and counts from 0, so two of them give 2.
        Util.IncrementStat("games-won", "one-card-draw");
        Util.IncrementStat("games-won", "one-card-draw");
        Util.SetStat("fewest-winning-moves", "three-card-draw", 88);
        Util.SetStat("current-winning-streak", "three-card-draw", 0);

        Assert.Equal(2, store.GetInt("statistic-games-won-one-card-draw"));
        Assert.Equal(88, store.GetInt("statistic-fewest-winning-moves-three-card-draw"));
        // A stored 0 is a real record and must not read as null.
        Assert.Equal(0, Util.GetStat("current-winning-streak", "three-card-draw"));

        Util.DeleteStat("fewest-winning-moves", "three-card-draw");

        Assert.Null(Util.GetStat("fewest-winning-moves", "three-card-draw"));
        // Setting, incrementing and deleting leave the store unsaved, so a caller can make several
        // changes and must then save them itself.
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void NothingIsStoredUnderOverall()
    {
        Util.SetStat("games-won", "overall", 3);
        Util.IncrementStat("games-lost", "overall");

        // Both writes are dropped with a log line and no exception, which keeps the computed
        // figure from getting a stored rival.
        Assert.Empty(store.Keys);
        Assert.True(log.Contains("\"overall\" ignored"));
    }

    [Fact]
    public void TextUnderAStatisticKeyReadsAsNotRecorded()
    {
        store.SetString("statistic-games-won-one-card-draw", "lots");
        store.SetInt("statistic-games-won-three-card-draw", 2);

        // The text counts as absent, so the sum is just the three-card 2, and the mismatch is
        // logged and not thrown.
        Assert.Equal(2, Util.GetStat("games-won", "overall"));
        Assert.True(log.Contains("statistic-games-won-one-card-draw does not hold an integer"));
    }

    /// <summary>
    /// Only a stored 1 means three cards; a missing key, 0 or another number such as 2 falls back
    /// to one card.
    /// </summary>
    [Theory]
    [InlineData(null, "one-card-draw")]
    [InlineData(0, "one-card-draw")]
    [InlineData(1, "three-card-draw")]
    [InlineData(2, "one-card-draw")]
    public void DrawTypeNeedsExactlyOne(int? stored, string expected)
    {
        SetIfPresent("three-card-draw", stored);

        Assert.Equal(expected, Util.GetDrawType());
    }

    [Fact]
    public void ViewDrawTypeFallsBackToTheDrawTypeInForce()
    {
        store.SetInt("three-card-draw", 1);
        Assert.Equal("three-card-draw", Util.GetViewDrawType());

        // A chosen view wins over the stored draw type until it is reset.
        Util.SetViewDrawType("one-card-draw");
        Assert.Equal("one-card-draw", Util.GetViewDrawType());

        Util.ResetViewDrawType();
        Assert.Equal("three-card-draw", Util.GetViewDrawType());
    }

    /// <summary>
    /// A daily challenge overrides the stored scoring, and needs none to be stored. In other modes,
    /// or with no mode at all, the stored text comes back as it is, or empty when missing.
    /// </summary>
    [Theory]
    [InlineData("daily-challenge", "vegas", "standard")]
    [InlineData("daily-challenge", null, "standard")]
    [InlineData("random-deal", "vegas", "vegas")]
    [InlineData("winning-deal", null, "")]
    [InlineData(null, "standard", "standard")]
    public void ScoringModeIsStandardInADailyChallenge(string? gameMode, string? scoring, string expected)
    {
        if (gameMode != null)
        {
            store.SetString("game-mode", gameMode);
        }

        if (scoring != null)
        {
            store.SetString("scoring", scoring);
        }

        Assert.Equal(expected, Util.GetScoringMode());
    }

    /// <summary>
    /// Minutes never roll over into hours: 6000 seconds are 100 × 60 and show as 100:00. A missing
    /// time shows dashes, which sets it apart from zero seconds.
    /// </summary>
    [Theory]
    [InlineData(null, "--:--")]
    [InlineData(0L, "00:00")]
    [InlineData(59L, "00:59")]
    [InlineData(61L, "01:01")]
    [InlineData(600L, "10:00")]
    [InlineData(6000L, "100:00")]
    public void GameTimeShowsUncappedMinutes(long? seconds, string expected) =>
        Assert.Equal(expected, Util.FormatGameTime(seconds));

    [Fact]
    public void DatesUseTheFixedPatternWhateverTheRegion()
    {
        var startCulture = CultureInfo.CurrentCulture;
        try
        {
            // A region with another calendar and digits must not leak into stored keys.
            CultureInfo.CurrentCulture = new CultureInfo("th-TH");

            // The Thai calendar would write 2024 as 2567. The time of day is dropped, even a
            // minute before midnight.
            Assert.Equal("2024_03_05", Util.FormatDate(new DateTime(2024, 3, 5, 23, 59, 0)));
            Assert.Null(Util.FormatDate(null));
            Assert.Equal(new DateTime(2024, 3, 5), Util.ParseDate("2024_03_05"));
            // A month without a day is read as its first day.
            Assert.Equal(new DateTime(2024, 11, 1), Util.ParseMonth("2024_11"));
        }
        finally
        {
            CultureInfo.CurrentCulture = startCulture;
        }
    }

    /// <summary>
    /// Parsing is exact: other separators, missing leading zeros, a day that does not exist and
    /// empty text all throw.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05")]
    [InlineData("2024_3_5")]
    [InlineData("2024_02_30")]
    [InlineData("")]
    public void DateOfAnotherFormFails(string text) =>
        Assert.Throws<FormatException>(() => Util.ParseDate(text));

    [Fact]
    public void FirstInstanceIsKeptAcrossScenesAndLaterCopiesGo()
    {
        // Each load of this scene creates another Util, which sets up the contest between the kept
        // instance and a later copy.
        SceneManager.RegisterScene("Game", () => new GameObject("Util").AddComponent<Util>());
        SceneManager.LoadSceneNow("Game");
        var first = Util.Instance;

        SceneManager.LoadSceneNow("Game");
        // Gives the engine a frame to finish removing the second copy before the components are
        // counted.
        Engine.Step(0.016f);

        Assert.NotNull(first);
        Assert.Same(first, Util.Instance);
        Assert.False(first!.GameObject.IsDestroyed);
        Assert.Single(SceneManager.FindComponents<Util>());
    }

    [Fact]
    public void InstanceIsClearedWhenItsObjectGoes()
    {
        var kept = new GameObject("Util").AddComponent<Util>();
        Assert.Same(kept, Util.Instance);

        Engine.Shutdown();

        // The static reference must go with its object, or later callers would be handed a
        // destroyed component.
        Assert.Null(Util.Instance);
    }

    /// <summary>
    /// Null leaves the key out of the store altogether, which Util treats differently from a stored
    /// 0.
    /// </summary>
    private void SetIfPresent(string key, int? value)
    {
        if (value is int number)
        {
            store.SetInt(key, number);
        }
    }
}
