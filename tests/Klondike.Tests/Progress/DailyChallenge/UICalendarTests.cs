/*
 * Drives the calendar screen on a fixed day: which days and months can be chosen, which crowns and
 * hint appear, and where Play, Done and the trophy button lead. Tests store records or set the
 * finder's answer before the step that needs them, open the calendar, then tap objects or call the
 * screen's methods. Results are read from cells, preferences, the seeder, the active scene and the
 * started sounds. The draw type on show is separate from the stored one, and reaches the
 * preferences when Play starts a deal.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;
using Klondike.Progress.DailyChallenge;
using Xunit;
using static Klondike.Tests.Progress.DailyChallenge.DailyChallengeScreenScene;

namespace Klondike.Tests.Progress.DailyChallenge;

/// <summary>The calendar on Friday 15 March 2024.</summary>
public sealed class UICalendarTests : IDisposable
{
    private readonly DailyChallengeScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The padding is the weekday of the first, with Sunday as 0: 1 September 2024 is a Sunday and
    /// needs none, 1 June 2024 is a Saturday and needs six. The two Februaries cover a leap year
    /// and a common one.
    /// </summary>
    [Theory]
    [InlineData(2024, 9, 0, 30)]
    [InlineData(2024, 6, 6, 30)]
    [InlineData(2024, 2, 4, 29)]
    [InlineData(2023, 2, 3, 28)]
    [InlineData(2023, 12, 5, 31)]
    public void MonthGridPadsUpToTheFirstWeekdayCountingFromSunday(int year, int month, int padding, int days)
    {
        scene.Open(SceneNames.CALENDAR);

        Calendar.ShowMonth(year, month, []);

        var cells = Cells(UICalendar.DAYS_OF_THE_MONTH);
        Assert.All(cells.Take(padding), cell => Assert.Equal(DailyChallengeTemplates.PADDING_NAME, cell.Name));
        // Comparing the whole remainder also proves that no cell follows the last day.
        Assert.Equal(Enumerable.Range(1, days).Select(day => day.ToString()), cells.Skip(padding).Select(TextOf));
    }

    [Fact]
    public void DaysUpToTodayAreSelectableAndTodayIsSelectedFirst()
    {
        scene.Open(SceneNames.CALENDAR);
        // The list starts at the first day, without padding, so index n holds day n + 1 and
        // days[14] is the 15th.
        var days = DayCells();

        Assert.Equal(15, Calendar.day);
        Assert.Equal("March", TextOf(Object(UICalendar.MONTH)));
        Assert.All(days.Take(15), cell => Assert.True(IsInteractable(cell)));
        Assert.All(days.Skip(15), cell => Assert.False(IsInteractable(cell)));
        Assert.Equal(DayCellStyle.Selected, days[14].GetComponent<DayCell>()!.Style);

        // Index 20 is the 21st, still in the future, so the tap must leave the selection alone.
        scene.Tap(days[20]);
        Assert.Equal(15, Calendar.day);

        scene.Tap(days[2]);
        Assert.Equal(3, Calendar.day);
        Assert.Equal(DayCellStyle.Selected, days[2].GetComponent<DayCell>()!.Style);
        // Once another day is selected, today goes back to a style of its own and not to that of
        // an ordinary day.
        Assert.Equal(DayCellStyle.Today, days[14].GetComponent<DayCell>()!.Style);
        Assert.True(IsInteractable(Object(UICalendar.PLAY)));
    }

    [Fact]
    public void OpeningStartsFillingTheWinningSeedCache()
    {
        scene.Open(SceneNames.CALENDAR);

        // The start is observed through its log line, so rewording that message breaks this test.
        Assert.True(scene.Host.LogSink.Contains("Running winningDeal->StartSetup"));
    }

    [Fact]
    public void MonthsGoBackAcrossTheYearButNeverPastTheCurrentMonth()
    {
        scene.Open(SceneNames.CALENDAR);
        for (int step = 0; step < 3; step++)
        {
            scene.Tap(Object(UICalendar.PREVIOUS_MONTH));
        }

        // Three months back from March 2024 is December 2023. A past month selects its first day,
        // while the current month selects today, as the return below shows.
        Assert.Equal((2023, 12, 1), (Calendar.year, Calendar.month, Calendar.day));
        Assert.Equal("December", TextOf(Object(UICalendar.MONTH)));
        Assert.All(DayCells(), cell => Assert.True(IsInteractable(cell)));
        Assert.Equal(3, scene.Output.StartedNames.Count(name => name == UICalendar.SELECT_SOUND));

        // Four taps for three months: the last one already finds March, so it neither moves on nor
        // plays the sound, which keeps the count at 3.
        for (int step = 0; step < 4; step++)
        {
            scene.Tap(Object(UICalendar.NEXT_MONTH));
        }

        Assert.Equal((2024, 3, 15), (Calendar.year, Calendar.month, Calendar.day));
        Assert.Equal(3, scene.Output.StartedNames.Count(name => name == UICalendar.NEXT_SOUND));
    }

    [Fact]
    public void AFutureMonthCannotBePlayedAndGetsNoSelection()
    {
        scene.Open(SceneNames.CALENDAR);

        // April is shown by a direct call because the button does not go past the current month.
        Calendar.ShowMonth(2024, 4, []);
        Calendar.SelectDefaultDay();

        // Day 0 means that nothing is selected, which in turn keeps Play disabled.
        Assert.Equal(0, Calendar.day);
        Assert.False(IsInteractable(Object(UICalendar.PLAY)));
        Assert.All(DayCells(), cell => Assert.False(IsInteractable(cell)));
    }

    [Fact]
    public void PlayInTheFrameOfAMonthChangeWaitsForTheDefaultDay()
    {
        scene.Open(SceneNames.CALENDAR);

        // No frame is stepped between these two calls, so Play meets a month whose default day is
        // not selected yet.
        Calendar.PreviousMonth();
        Calendar.Play();

        Assert.Equal(DateTime.MinValue, Seeder.Date);
        scene.Host.StepFrames(1);
        // The early Play is dropped, not postponed: after the frame the calendar is still open,
        // now with the first day selected.
        Assert.Equal(SceneNames.CALENDAR, SceneManager.ActiveSceneName);
        Assert.Equal(1, Calendar.day);
    }

    [Fact]
    public void CrownsShowOnlyForTheDrawTypeOnShow()
    {
        // The repeated crown comes from damaged records; it still shows.
        StoreCrowns(("2024_03_02", 0), ("2024_03_02", 0), ("2024_03_05", 1), ("2024_02_05", 0));
        scene.Open(SceneNames.CALENDAR);
        // A lambda and not a list, because the cells must be looked up afresh after each switch of
        // the draw type.
        var crownedDays = () => DayCells().Where(cell => IsShown(cell, DailyChallengeTemplates.CROWN)).Select(TextOf).ToList();

        // The crown of 5 March is a three-card one and that of 5 February belongs to another
        // month, so only the 2nd is left.
        Assert.Equal(["2"], crownedDays());
        // The crown replaces the day number on screen. The hidden label still holds its text,
        // which is how crownedDays can name the cell.
        Assert.False(IsShown(DayCells()[1], DailyChallengeTemplates.TEXT));
        Assert.True(Object(Util.DRAW1_OBJECT).ActiveSelf);

        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));

        Assert.Equal(1, Seeder.drawTypeSwitch);
        Assert.Equal(["5"], crownedDays());
        Assert.Equal(Util.THREE_CARD_DRAW, Util.GetViewDrawType());
        Assert.True(ChildPath.Find(Object(Util.DRAW_TYPE_OBJECT), Util.DRAW3_OBJECT)!.ActiveSelf);
        Assert.False(ChildPath.Find(Object(Util.DRAW_TYPE_OBJECT), Util.DRAW1_OBJECT)!.ActiveSelf);
        // Switching the draw type must not lose the selected day.
        Assert.Equal(15, Calendar.day);

        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));

        Assert.Equal(["2"], crownedDays());
        Assert.Equal(Util.ONE_CARD_DRAW, Util.GetViewDrawType());
    }

    /// <summary>
    /// The hints follow trophies at 5, 12 and 21 crowns: with 3 crowns 5 - 3 = 2 are missing, with
    /// 5 it is 12 - 5 = 7, with 12 it is 21 - 12 = 9. From 21 on no trophy is left to win and the
    /// hint is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "Win 5 more for the next trophy")]
    [InlineData(3, "Win 2 more for the next trophy")]
    [InlineData(5, "Win 7 more for the next trophy")]
    [InlineData(12, "Win 9 more for the next trophy")]
    [InlineData(20, "Win 1 more for the next trophy")]
    [InlineData(21, "")]
    [InlineData(25, "")]
    public void HintCountsOnlyTheShownMonthsCrownsOfTheShownDrawType(int crownsThisMonth, string hint)
    {
        // The crowns of March 2023 share only the month number, and the last two are three-card
        // ones. Counting the older four would turn "Win 5 more" into "Win 1 more" in the first
        // case.
        var crowns = Enumerable.Range(1, crownsThisMonth).Select(day => ($"2024_03_{day:00}", 0))
            .Concat(Enumerable.Range(1, 4).Select(day => ($"2023_03_{day:00}", 0)))
            .Concat([("2024_03_28", 1), ("2024_03_29", 1)]);
        StoreCrowns(crowns.ToArray());

        scene.Open(SceneNames.CALENDAR);

        Assert.Equal(hint, TextOf(Object(UICalendar.NEXT_TROPHY)));
    }

    /// <summary>
    /// In the third case a view left on three cards must not carry over: the calendar opens on the
    /// draw type in force, so Play stores 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(true, null, 1)]
    [InlineData(false, Util.THREE_CARD_DRAW, 0)]
    public void PlayDealsTheSelectedDateInTheDrawTypeOnShow(bool switchToThree, string? leftOverView, int threeCardDraw)
    {
        if (leftOverView != null)
        {
            // A switch made on the trophy room before coming here.
            Util.SetViewDrawType(leftOverView);
        }

        // Has to be set before Play, since the finder answers within the request or not at all.
        scene.Finder.Answer = 4242;
        scene.Open(SceneNames.CALENDAR);
        if (switchToThree)
        {
            scene.Tap(Object(Util.DRAW_TYPE_OBJECT));
        }

        scene.Tap(DayCells()[9]);
        scene.Tap(Object(UICalendar.PLAY));

        Assert.Equal(PreferenceKeys.GAME_MODE_DAILY_CHALLENGE, Preferences.GetString(PreferenceKeys.GAME_MODE));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(threeCardDraw, Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, -1));
        Assert.Equal(new DateTime(2024, 3, 10), Seeder.Date);
        Assert.Contains("2024_03_10", Preferences.GetString(PreferenceKeys.SEED_DEALER));
        Assert.Equal(DailyChallengeSeeder.GAME_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal([4242], GameObject.Find(DailyChallengeSeeder.SCENE_GAME_OBJECT)!.GetComponent<FakeGameScreen>()!.Dealt);
        Assert.Contains(UICalendar.DONE_SOUND, scene.Output.StartedNames);
    }

    [Fact]
    public void WithoutAWinningDealReadyTheGameInProgressKeepsItsModeAndDrawType()
    {
        Preferences.SetString(PreferenceKeys.GAME_MODE, PreferenceKeys.GAME_MODE_RANDOM_DEAL);
        scene.Open(SceneNames.CALENDAR);
        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));

        // The finder has no answer, so no deal arrives. The game scene opens all the same, but
        // mode and draw type stay untouched despite the switch, or the game in progress would go
        // on as a daily challenge.
        scene.Tap(Object(UICalendar.PLAY));

        Assert.Equal(DailyChallengeSeeder.GAME_SCENE, SceneManager.ActiveSceneName);
        Assert.Equal(PreferenceKeys.GAME_MODE_RANDOM_DEAL, Preferences.GetString(PreferenceKeys.GAME_MODE));
        Assert.False(Preferences.HasKey(PreferenceKeys.THREE_CARD_DRAW));
        Assert.DoesNotContain("2024_03_15", Preferences.GetString(PreferenceKeys.SEED_DEALER));
    }

    [Fact]
    public void DoneShowsTheHourglassAndLeadsToTheSettingsAsEscapeDoes()
    {
        scene.Open(SceneNames.CALENDAR);

        Calendar.Done();

        // Checked before the frame is stepped, because that frame replaces the calendar with the
        // settings.
        Assert.True(Calendar.hourglass!.ActiveSelf);
        scene.Host.StepFrames(1);
        Assert.Equal(SETTINGS_SCENE, SceneManager.ActiveSceneName);
        Assert.Contains(UICalendar.DONE_SOUND, scene.Output.StartedNames);

        scene.Open(SceneNames.CALENDAR);
        scene.Host.Back();
        scene.Host.StepFrames(1);

        Assert.Equal(SETTINGS_SCENE, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TrophyButtonOpensTheTrophyRoom()
    {
        scene.Open(SceneNames.CALENDAR_SHORT);

        scene.Tap(Object(UICalendar.TROPHY_ROOM_BUTTON));

        Assert.Equal(SceneNames.TROPHY_ROOM, SceneManager.ActiveSceneName);
        Assert.Contains(UICalendar.OK_SOUND, scene.Output.StartedNames);
    }
}
