/*
 * Checks the figures on the overall and daily leaderboard screens. Most tests store statistics or
 * collections first, open the scene, then read a row's cells by object path; the last one calls
 * the daily row calculation directly, without opening a screen. Values must be stored before the
 * scene is opened, since no frame is stepped afterwards.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Progress;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UILeaderboardBestsTests : IDisposable
{
    private const string BODY = "Canvas/Column/Body/";

    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void EachDrawTypeShowsItsOwnBestsWithNeverRecordedApartFromZero()
    {
        Util.SetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW, 1234);
        // A stored score of zero is a real best and shows as 0, while a statistic never stored
        // shows as a dash.
        Util.SetStat(StatisticNames.HIGHEST_STANDARD_SCORE, Util.ONE_CARD_DRAW, 0);
        Util.SetStat(StatisticNames.HIGHEST_VEGAS_SCORE, Util.THREE_CARD_DRAW, -12);
        // 95 seconds is one minute and 35 seconds, shown as 01:35.
        Util.SetStat(StatisticNames.SHORTEST_WINNING_TIME, Util.THREE_CARD_DRAW, 95);
        // Set after the scene is constructed, because that resets the culture; it fixes the comma
        // in 1,234.
        InterfaceCulture.Current = CultureInfo.GetCultureInfo("en-GB");

        scene.Open(SceneNames.LEADERBOARD);

        Assert.Equal(["Games won", "1,234", "–"], Cells(1));
        Assert.Equal(["High score (standard)", "0", "–"], Cells(2));
        Assert.Equal(["High score (Vegas)", "–", "-12"], Cells(3));
        Assert.Equal(["Shortest winning time", "–", "01:35"], Cells(4));
        Assert.Equal(["Fewest winning moves", "–", "–"], Cells(5));
        Assert.DoesNotContain(SideScreenScene.Object("Canvas/Column/Body").Children, child => child.Name == UILeaderboardBests.NOTE);
    }

    [Fact]
    public void WithNothingRecordedEveryBestIsAbsentAndANoteSaysHowToSetOne()
    {
        scene.Open(SceneNames.LEADERBOARD);

        // Skip(1) drops the caption and leaves the two draw-type cells.
        Assert.All(Enumerable.Range(1, 6), row => Assert.Equal(["–", "–"], Cells(row).Skip(1)));
        Assert.StartsWith("No bests yet", SideScreenScene.TextOf(BODY + UILeaderboardBests.NOTE));
    }

    [Fact]
    public void TheDailyBoardCountsTheStoredCrownsAndTrophiesAndSurvivesADamagedRecord()
    {
        // With Draw3 of 0 there are two crowns in March and one in April, so 3 in all and 2 in the
        // best month; with Draw3 of 1 there is a single crown.
        Preferences.SetString(PreferenceKeys.CROWN_COLLECTION, RecordStore.ToJson(new CrownCollection
        {
            crowns = [CrownOn(2024, 3, 1, 0), CrownOn(2024, 3, 2, 0), CrownOn(2024, 4, 9, 0), CrownOn(2024, 3, 1, 1)],
        }));
        // Text that does not parse must count as no trophies, giving zeros in the gold row,
        // without spoiling the crown rows.
        Preferences.SetString(PreferenceKeys.TROPHY_COLLECTION, "{ not json");

        scene.Open(SceneNames.DAILY_LEADERBOARD);

        Assert.Equal(["Crowns earned", "3", "1"], Cells(1));
        Assert.Equal(["Most crowns in a month", "2", "1"], Cells(2));
        Assert.Equal(["Gold", "0", "0"], Cells(3));
        Assert.DoesNotContain(SideScreenScene.Object("Canvas/Column/Body").Children, child => child.Name == UILeaderboardBests.NOTE);
    }

    [Fact]
    public void DailyRowsSplitByDrawTypeAndTheBestMonthCountsEachDateOnce()
    {
        // The repeated 1 March counts once, leaving three draw-one dates. March 2024 holds two of
        // them; March 2025 is a separate month, so the best is 2 and not 3.
        var crowns = new[] { CrownOn(2024, 3, 1, 0), CrownOn(2024, 3, 1, 0), CrownOn(2024, 3, 5, 0), CrownOn(2025, 3, 7, 0), CrownOn(2024, 5, 2, 1) };
        var trophies = new[] { TrophyOf(Trophy.BRONZE, 0), TrophyOf(Trophy.GOLD, 1), TrophyOf(Trophy.GOLD, 1) };

        var rows = UILeaderboardDaily.Rows(crowns, trophies);

        Assert.Equal(
            [("3", "1"), ("2", "1"), ("0", "2"), ("0", "0"), ("1", "0")],
            rows.Select(row => (row.DrawOne, row.DrawThree)));
        // No crown has a Draw3 of 3, and the answer is then null, not zero.
        Assert.Null(UILeaderboardDaily.BestMonth(crowns, 3));
    }

    private static List<string> Cells(int row)
    {
        var path = BODY + "Row " + row + "/";
        return [.. new[] { UILeaderboardTable.LABEL, UILeaderboardTable.DRAW_ONE, UILeaderboardTable.DRAW_THREE }.Select(cell => SideScreenScene.TextOf(path + cell))];
    }

    /// <summary>
    /// The day is kept only in stringDate, for example 2024_03_01, so that text is what tells two
    /// crowns of one month apart.
    /// </summary>
    private static Crown CrownOn(int year, int month, int day, int draw3) =>
        new() { stringDate = $"{year}_{month:00}_{day:00}", year = year, month = month, Draw3 = draw3 };

    private static Trophy TrophyOf(string type, int draw3) => new() { Type = type, Draw3 = draw3, intMonth = 3, intYear = 2024 };
}
