/*
 * Tests the statistics screen through the rows it shows. The rows form one flat list: equal
 * sections for one-card draw, three-card draw and both together, then a shorter daily section, and
 * Values cuts out a section's values by its header index. Statistics are written before the screen
 * opens; buttons, dialog answers and frames are then driven through the ScreenTestHost, whose
 * store and played sounds the tests also read. The label test opens a SideScreenScene of its own
 * to choose the language.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UIStatisticsTests : IDisposable
{
    /// <summary>
    /// One header and 13 values, so the section headers sit at rows 0, 14, 28 and 42.
    /// </summary>
    private const int SECTION_ROWS = 14;
    private const int ONE_CARD = 0;
    private const int THREE_CARD = SECTION_ROWS;
    private const int OVERALL = 2 * SECTION_ROWS;
    private const int DAILY = 3 * SECTION_ROWS;

    // A fresh install, row by row after the section header.
    private static readonly string[] freshValues = ["0", "0", "0", "--:--", "--:--", "--:--", "-", "-", "0", "-", "-", "0", "0"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets a host of its own.
    /// </summary>
    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    private MemoryPreferenceStore Store => screens.Host.Store;

    [Fact]
    public void FreshInstallShowsZerosAndAbsentMarksInEverySection()
    {
        screens.Open(SceneNames.STATISTICS);

        var rows = ScreenTestHost.Rows();
        // 42 + 3 = 45 rows: the daily section is a header and two values.
        Assert.Equal(DAILY + 3, rows.Count);
        foreach (var section in new[] { ONE_CARD, THREE_CARD, OVERALL })
        {
            Assert.Equal(freshValues, Values(section));
        }

        Assert.Equal(["0", "0"], Values(DAILY).Take(2));
        Assert.Equal(
            ["Draw one", "Draw three", "Overall", "Daily challenge"],
            new[] { ONE_CARD, THREE_CARD, OVERALL, DAILY }.Select(index => ScreenTestHost.LabelText(rows[index])));
        // Row indexes count the header, so row 4 here is index 3 in what Values returns, and row
        // 12 is index 11.
        Assert.Equal("Shortest winning time", ScreenTestHost.LabelText(rows[4]));
        Assert.Equal("Current winning streak", ScreenTestHost.LabelText(rows[12]));
    }

    [Fact]
    public void OverallCombinesBothDrawTypesByEachRowsRule()
    {
        SetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW, 2);
        SetStat(StatisticNames.CURRENT_WINNING_STREAK, Util.ONE_CARD_DRAW, 2);
        SetStat(StatisticNames.GAMES_LOST, Util.THREE_CARD_DRAW, 1);
        SetStat(StatisticNames.CURRENT_WINNING_STREAK, Util.THREE_CARD_DRAW, 1);
        // 125 seconds must read as 02:05. One-card draw gets no time, so its own section keeps the
        // absent mark while the overall one takes this time.
        SetStat(StatisticNames.SHORTEST_WINNING_TIME, Util.THREE_CARD_DRAW, 125);
        SetStat(StatisticNames.HIGHEST_VEGAS_SCORE, Util.ONE_CARD_DRAW, -52);

        screens.Open(SceneNames.STATISTICS);

        var overall = Values(OVERALL);
        // Games add up over the draw types: 2 won and 1 lost make 3 played.
        Assert.Equal(["3", "2", "1", "02:05"], overall.Take(4));
        // Only one-card draw has a Vegas score. If the missing one counted as 0, it would beat -52
        // and show here instead.
        Assert.Equal("-52", overall[10]);
        // The streaks are 2 and 1, and the overall row takes the larger, not the sum of 3.
        Assert.Equal("2", overall[11]);
        Assert.Equal(["1", "0", "1", "02:05"], Values(THREE_CARD).Take(4));
        Assert.Equal("--:--", Values(ONE_CARD)[3]);
    }

    [Fact]
    public void ConfirmedResetErasesBothDrawTypesButKeepsCrownsAndTrophies()
    {
        SetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW, 4);
        SetStat(StatisticNames.LONGEST_WINNING_STREAK, Util.THREE_CARD_DRAW, 3);
        screens.Open(SceneNames.STATISTICS);
        // The crown is added once the screen is open, so the "1" expected in the daily section
        // below also needs that row to be brought up to date afterwards.
        DailyChallengeSeeder.instance!.AddCrowns(new DateTime(2024, 3, 1));

        screens.Screen<UIStatistics>().ResetButtonClick();
        Assert.Contains(ScreenSounds.SELECT_1, screens.Played);
        screens.Answer(MessageDialogLayout.CONFIRM);

        Assert.Null(Util.GetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW));
        Assert.Null(Util.GetStat(StatisticNames.LONGEST_WINNING_STREAK, Util.THREE_CARD_DRAW));
        // The same 45 rows as before: refreshed rows must replace the old ones, not follow them.
        Assert.Equal(DAILY + 3, ScreenTestHost.Rows().Count);
        Assert.Equal(freshValues, Values(ONE_CARD));
        Assert.Equal(freshValues, Values(OVERALL));
        Assert.Equal("1", Values(DAILY)[0]);
        Assert.True(Store.HasKey(PreferenceKeys.CROWN_COLLECTION));
        Assert.Contains(ScreenSounds.OK, screens.Played);
    }

    [Fact]
    public void CancelledResetKeepsTheStatistics()
    {
        SetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW, 4);
        screens.Open(SceneNames.STATISTICS);

        screens.Screen<UIStatistics>().ResetButtonClick();
        screens.Answer(MessageDialogLayout.CANCEL);

        Assert.Equal(4, Util.GetStat(StatisticNames.GAMES_WON, Util.ONE_CARD_DRAW));
        Assert.Equal("4", Values(ONE_CARD)[1]);
        Assert.Contains(ScreenSounds.CANCEL, screens.Played);
    }

    [Fact]
    public void TrophyRoomButtonOpensTheTrophyRoom()
    {
        screens.Open(SceneNames.STATISTICS);

        screens.Tap(GameObject.Find("TrophyRoom")!);
        // The hourglass has to show straight after the tap, before the frame that brings in the
        // next scene.
        Assert.True(GameObject.Find(SideScreenFrame.HOURGLASS)!.ActiveSelf);
        screens.Host.StepFrames(1);

        Assert.Equal(SceneNames.TROPHY_ROOM, SceneManager.ActiveSceneName);
        // Compares the whole list, so an extra sound fails the test as well.
        Assert.Equal([ScreenSounds.OK], screens.Played);
    }

    [Theory]
    [InlineData(480, 1000)]
    [InlineData(1920, 1080)]
    public void FooterButtonsFitSideBySideInTheColumnAboveDone(int width, int height)
    {
        // Set before opening, so the screen is laid out at this size from the start.
        screens.Host.SetScreenSize(width, height);
        screens.Open(SceneNames.STATISTICS);

        var column = ScreenRect(SideScreenFrame.COLUMN);
        var trophies = ScreenRect("TrophyRoom");
        var reset = ScreenRect("Reset");
        Assert.True(trophies.Right < reset.X, $"{trophies} overlaps {reset}");
        Assert.True(trophies.X > column.X && reset.Right < column.Right);
        // Y is a rectangle's lower edge and grows upwards, so this puts the button wholly above
        // Done.
        Assert.True(trophies.Y > ScreenRect(SideScreenFrame.DONE).Top);
    }

    private static Klondike.Platform.UI.UiRect ScreenRect(string name) =>
        Klondike.Platform.UI.RectTransform.Of(GameObject.Find(name)!).ScreenRect;

    private static void SetStat(string name, string drawType, int value) => Util.SetStat(name, drawType, value);

    /// <summary>The values of the rows of the section starting at the header index.</summary>
    private static string[] Values(int header) =>
        ScreenTestHost.Rows().Skip(header + 1).Take(SECTION_ROWS - 1).Select(row => ScreenTestHost.LabelText(row, RowTemplates.VALUE)).ToArray();

    [Theory]
    [InlineData("en", "Shortest winning time")]
    [InlineData("lang_russian", "Минимум: время победы")]
    [InlineData("lang_simplified", "最短获胜用时")]
    [InlineData("lang_traditional", "最長獲勝用時")]
    public void LabelsMadeOfSeveralWordsAreSpacedAsTheLanguageWritesThem(string language, string label)
    {
        // The language goes in through the constructor, so the class's own host plays no part
        // here. The joined words need spaces in English and Russian and none in the two Chinese
        // scripts.
        using var scene = new SideScreenScene(language: language);
        scene.Open(SceneNames.STATISTICS);

        Assert.Contains(label, SceneManager.FindComponents<Klondike.Platform.UI.Label>().Select(text => text.Text));
    }
}
