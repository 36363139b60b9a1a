/*
 * Checks which trophies the trophy room lists and in what order, its message for an empty list,
 * the draw-type switch and the ways out. Tests that need trophies store them before the room
 * opens, each as label, month, year, metal and draw type, where 0 is one card and 1 is three. They
 * then tap objects and compare the cells under the content object, their labels, art and screen
 * rectangles.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;
using Klondike.Progress.DailyChallenge;
using Xunit;
using static Klondike.Tests.Progress.DailyChallenge.DailyChallengeScreenScene;

namespace Klondike.Tests.Progress.DailyChallenge;

public sealed class UITrophyRoomTests : IDisposable
{
    private readonly DailyChallengeScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithoutTrophiesTheMessageNamesTheOneCardDraw()
    {
        scene.Open(SceneNames.TROPHY_ROOM);

        Assert.Empty(Cells(UITrophyRoom.CONTENT));
        Assert.True(TrophyRoom.message!.ActiveSelf);
        // With no draw type stored, one card is in force, so its indicator is the one to show.
        Assert.True(TrophyRoom.draw1_Indicate!.ActiveSelf);
        Assert.False(TrophyRoom.draw3_Indicate!.ActiveSelf);
    }

    [Fact]
    public void SwitchingShowsTheOtherDrawTypesTrophiesAndBack()
    {
        // Both trophies are three-card ones, so the room opens empty, with its message, until the
        // switch is tapped.
        StoreTrophies(("May 24", 5, 2024, Trophy.BRONZE, 1), ("May 24", 5, 2024, Trophy.SILVER, 1));
        scene.Open(SceneNames.TROPHY_ROOM);
        Assert.True(TrophyRoom.message!.ActiveSelf);

        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));

        Assert.Equal(2, Cells(UITrophyRoom.CONTENT).Count);
        Assert.False(TrophyRoom.message.ActiveSelf);
        Assert.Equal(Util.THREE_CARD_DRAW, Util.GetViewDrawType());
        Assert.True(scene.Host.LogSink.Contains("switch to 3"));
        Assert.Contains(UICalendar.SELECT_SOUND, scene.Output.StartedNames);

        // The way back must remove the two cells again and bring the message back, so a switch
        // replaces the list and does not add to it.
        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));

        Assert.Empty(Cells(UITrophyRoom.CONTENT));
        Assert.True(TrophyRoom.message.ActiveSelf);
        Assert.True(TrophyRoom.draw1_Indicate!.ActiveSelf);
        Assert.False(TrophyRoom.draw3_Indicate!.ActiveSelf);
    }

    [Fact]
    public void ComingFromACalendarSwitchedToThreeCardsItOpensOnTheDrawTypeInForce()
    {
        // One trophy for each draw type, so the single label below tells which one the room opened
        // on.
        StoreTrophies(("May 24", 5, 2024, Trophy.BRONZE, 0), ("June 24", 6, 2024, Trophy.GOLD, 1));
        scene.Open(SceneNames.CALENDAR);
        scene.Tap(Object(Util.DRAW_TYPE_OBJECT));
        scene.Tap(Object(UICalendar.TROPHY_ROOM_BUTTON));
        scene.Host.StepFrames(1);

        // The tap in the calendar had set this to 1. It must be 0 again here, or the list and the
        // button would show three cards while one card is in force.
        Assert.Equal(0, Seeder.drawTypeSwitch);
        Assert.Equal(["May 24"], Cells(UITrophyRoom.CONTENT).Select(TextOf));
        Assert.True(ChildPath.Find(Object(Util.DRAW_TYPE_OBJECT), Util.DRAW1_OBJECT)!.ActiveSelf);
    }

    [Fact]
    public void TrophiesStandByYearAndMonthInTheOrderEarned()
    {
        // Years and months are mixed, and the three trophies of March 2023 are stored as bronze,
        // silver, gold with another between them. Sorting goes by year, then by month number, as
        // names would put April before January, and has to be stable so that equal months keep the
        // order in which they were earned.
        StoreTrophies(
            ("January 24", 1, 2024, Trophy.BRONZE, 0),
            ("March 23", 3, 2023, Trophy.BRONZE, 0),
            ("February 24", 2, 2024, Trophy.BRONZE, 0),
            ("March 23", 3, 2023, Trophy.SILVER, 0),
            ("March 23", 3, 2023, Trophy.GOLD, 0),
            ("April 24", 4, 2024, "Platinum", 0));

        scene.Open(SceneNames.TROPHY_ROOM);
        var cells = Cells(UITrophyRoom.CONTENT);

        Assert.Equal(["March 23", "March 23", "March 23", "January 24", "February 24", "April 24"], cells.Select(TextOf));
        // "Platinum" matches no trophy art: its cell keeps its place and label, but its image is
        // hidden, which TrophyArt reports as null.
        Assert.Equal(
            [MetalFinish.BRONZE, MetalFinish.SILVER, MetalFinish.GOLD, MetalFinish.BRONZE, MetalFinish.BRONZE, null],
            cells.Select(TrophyArt));
        Assert.False(TrophyRoom.message!.ActiveSelf);
    }

    [Fact]
    public void CalendarAndEscapeLeaveTheRoom()
    {
        scene.Open(SceneNames.TROPHY_ROOM);

        scene.Tap(Object(UITrophyRoom.CALENDAR_BUTTON));

        // The button leads to the short calendar scene, which has a name of its own beside the
        // plain calendar.
        Assert.Equal(SceneNames.CALENDAR_SHORT, SceneManager.ActiveSceneName);
        Assert.Contains(UICalendar.OK_SOUND, scene.Output.StartedNames);

        scene.Open(SceneNames.TROPHY_ROOM);
        scene.Host.Back();
        scene.Host.StepFrames(1);

        Assert.Equal(SETTINGS_SCENE, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ResizingTheWindowRefitsThePlaquesInTwoColumns()
    {
        StoreTrophies(("May 24", 5, 2024, Trophy.BRONZE, 0), ("June 24", 6, 2024, Trophy.SILVER, 0), ("July 24", 7, 2024, Trophy.GOLD, 0));
        scene.Open(SceneNames.TROPHY_ROOM);

        scene.Host.SetScreenSize(1800, 1200);
        scene.Host.StepFrames(1);

        var cells = Cells(UITrophyRoom.CONTENT).Select(cell => RectTransform.Of(cell).ScreenRect).ToList();
        var view = RectTransform.Of(Object(TrophyRoomLayout.SCROLL_VIEW)).ScreenRect;
        Assert.Equal(cells[0].Y, cells[1].Y);
        // The Y axis points up, so a top edge under the first plaque's lower edge means that the
        // third one starts a new row.
        Assert.True(cells[2].Top < cells[0].Y);
        // Equal sums of left and right edges mean equal centres: a view from 100 to 900 and a row
        // from 150 to 850 both give 1000. The 3 is a number of decimals.
        Assert.Equal(view.X + view.Right, cells[0].X + cells[1].Right, 3);
        var plaque = Cells(UITrophyRoom.CONTENT)[0].GetComponent<Image>()!.Texture!;
        // The plaque must be painted again at the new cell size and not stretched from the old
        // one.
        Assert.Equal(((int)cells[0].Width, (int)cells[0].Height), (plaque.Width, plaque.Height));
    }

    /// <summary>
    /// Cuts the ArtCatalogue.TROPHIES prefix off the surface's key, which leaves the metal's name,
    /// or returns null for a hidden image. The cut goes by length alone, so the key must be one of
    /// trophy art.
    /// </summary>
    private static string? TrophyArt(GameObject cell)
    {
        var image = ChildPath.Find(cell, DailyChallengeTemplates.IMAGE)!;
        return image.ActiveSelf ? image.GetComponent<PaintedSurface>()!.Key[ArtCatalogue.TROPHIES.Length..] : null;
    }
}
