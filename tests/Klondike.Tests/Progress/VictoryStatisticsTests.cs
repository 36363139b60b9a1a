/*
 * Checks how VictoryStatistics.Record folds one win into the stored statistics of a draw type. The
 * tests write starting values straight into the store, record a single win under the one-card type
 * and read the results back through Util.GetStat. A statistic that was never stored reads as null,
 * and several cases leave values out on purpose to cover a first win.
 */
using Klondike.Progress;
using Klondike.Tests.Progress.DailyChallenge;
using Xunit;

namespace Klondike.Tests.Progress;

public sealed class VictoryStatisticsTests : IDisposable
{
    private const string ONE = "one-card-draw";

    private readonly DailyChallengeTestContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void AFirstWinFillsEveryWinningStatistic()
    {
        // Without standard scoring the score of 640 would not be entered as a highest score.
        context.Store.SetString("scoring", "standard");

        VictoryStatistics.Record(ONE, new VictoryCounters(Moves: 95, Score: 640, Time: 312));

        Assert.Equal(95, Stat("fewest-winning-moves"));
        Assert.Equal(95, Stat("most-winning-moves"));
        Assert.Equal(640, Stat("highest-standard-score"));
        Assert.Equal(312, Stat("shortest-winning-time"));
        Assert.Equal(312, Stat("longest-winning-time"));
        Assert.Equal(312, Stat("average-winning-time"));
        Assert.Equal(1, Stat("wins-without-undo"));
        Assert.Equal(1, Stat("current-winning-streak"));
        Assert.Equal(1, Stat("longest-winning-streak"));
        Assert.Equal(1, Stat("games-won"));
        Assert.Null(Util.GetStat("games-won", "three-card-draw"));
        // Record only sets values and does not save the store, so saving is left to its caller.
        Assert.Equal(0, context.Store.SaveCount);
    }

    /// <summary>
    /// The expected value is (average * wins + time) / (wins + 1) in whole numbers: (100 * 3 + 60)
    /// / 4 = 90. With no stored average the old total is zero, giving 60 / 4 = 15.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 60, 90)]
    [InlineData(101, 2, 100, 100)] // 302 / 3 truncates
    [InlineData(null, 3, 60, 15)] // no stored average: the new time alone over every win
    [InlineData(2_000_000_000, 2, 2_000_000_000, 2_000_000_000)] // the total passes 32 bits
    public void TheAverageTimeFoldsInTheNewWinBeforeTheWinIsCounted(int? average, int wins, int time, int expected)
    {
        if (average is int stored)
        {
            Set("average-winning-time", stored);
        }

        // This is the count before the new win; the average must be worked out from it before it
        // is raised.
        Set("games-won", wins);

        VictoryStatistics.Record(ONE, new VictoryCounters(80, 0, time));

        Assert.Equal(expected, Stat("average-winning-time"));
        Assert.Equal(wins + 1, Stat("games-won"));
    }

    /// <summary>
    /// The second row beats both lower records by one, the third both upper ones, and the last lies
    /// between them and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 50, 80, 100, 200)] // equal values leave the records alone
    [InlineData(49, 99, 49, 80, 99, 200)]
    [InlineData(81, 201, 50, 81, 100, 201)]
    [InlineData(60, 150, 50, 80, 100, 200)]
    public void RecordsChangeOnlyWhenBeaten(int moves, int time, int fewest, int most, int shortest, int longest)
    {
        Set("fewest-winning-moves", 50);
        Set("most-winning-moves", 80);
        Set("shortest-winning-time", 100);
        Set("longest-winning-time", 200);

        VictoryStatistics.Record(ONE, new VictoryCounters(moves, 0, time));

        Assert.Equal(
            (fewest, most, shortest, longest),
            (Stat("fewest-winning-moves"), Stat("most-winning-moves"), Stat("shortest-winning-time"), Stat("longest-winning-time")));
    }

    /// <summary>
    /// The stored best is 500, so 700 replaces it only under standard scoring and 400 never does. A
    /// missing scoring key does not count as standard.
    /// </summary>
    [Theory]
    [InlineData("random-deal", "standard", 700, 700)]
    [InlineData("random-deal", "standard", 400, 500)]
    [InlineData("random-deal", null, 700, 500)]
    [InlineData("random-deal", "vegas", 700, 500)]
    [InlineData("daily-challenge", "vegas", 700, 700)] // a daily challenge always scores standard
    public void OnlyStandardScoringCompetesForTheHighestScore(string gameMode, string? scoring, int score, int expected)
    {
        context.Store.SetString("game-mode", gameMode);
        if (scoring != null)
        {
            context.Store.SetString("scoring", scoring);
        }

        Set("highest-standard-score", 500);

        VictoryStatistics.Record(ONE, new VictoryCounters(90, score, 300));

        Assert.Equal(expected, Stat("highest-standard-score"));
    }

    /// <summary>
    /// From 3 and 5 the streak grows to 4 and the longest stays 5; from 5 and 5 both become 6. A
    /// missing value counts as zero.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 5)]
    [InlineData(5, 5, 6, 6)]
    [InlineData(0, null, 1, 1)]
    [InlineData(null, 2, 1, 2)]
    public void StreaksGrowAndTheLongestFollowsOnlyWhenPassed(int? current, int? longest, int expectedCurrent, int expectedLongest)
    {
        SetIfPresent("current-winning-streak", current);
        SetIfPresent("longest-winning-streak", longest);

        VictoryStatistics.Record(ONE, new VictoryCounters(90, 0, 300));

        Assert.Equal((expectedCurrent, expectedLongest), (Stat("current-winning-streak"), Stat("longest-winning-streak")));
    }

    /// <summary>
    /// A missing flag and a zero both mean no undo was used, so the count goes from 2 to 3; a one
    /// leaves it at 2.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    public void OnlyAWinWithoutUndoCountsAsOne(int? undoUsed, int expected)
    {
        SetIfPresent("undo-used", undoUsed, statistic: false);
        Set("wins-without-undo", 2);

        VictoryStatistics.Record(ONE, new VictoryCounters(90, 0, 300));

        Assert.Equal(expected, Stat("wins-without-undo"));
    }

    private static int? Stat(string name) => Util.GetStat(name, ONE);

    /// <summary>
    /// The key has to match the one Util.GetStat reads, or the seeded value would go unnoticed.
    /// </summary>
    private void Set(string name, int value) => context.Store.SetInt($"statistic-{name}-{ONE}", value);

    /// <summary>
    /// Null leaves the key absent, which is a different case from a stored zero. With statistic
    /// false the bare name is the key, as undo-used needs.
    /// </summary>
    private void SetIfPresent(string name, int? value, bool statistic = true)
    {
        if (value is int present)
        {
            context.Store.SetInt(statistic ? $"statistic-{name}-{ONE}" : name, present);
        }
    }
}
