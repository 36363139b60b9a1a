/*
 * Assembles the calendar scene from SideScreenElements pieces and returns its UICalendar
 * component. Build creates the app-wide objects first, then the canvas, the column and its parts,
 * whose buttons call methods of the screen. The layout runs next, and the screen is attached to an
 * object of its own last, when everything it works on exists. Parts are named by UICalendar
 * constants, which CalendarLayout also uses to find them, so a name must be changed in the
 * constant.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Builds the calendar screen: the month panel in a portrait column on the table cloth.</summary>
public static class CalendarSceneBuilder
{
    public const string SCREEN_OBJECT = "UICalendar";

    /// <summary>
    /// The headings are created in this order, so the days stand under the right ones only while
    /// weeks start on Sunday.
    /// </summary>
    private static readonly string[] weekdayKeys = ["dc_sun", "dc_mon", "dc_tue", "dc_wed", "dc_thu", "dc_fri", "dc_sat"];

    public static UICalendar Build()
    {
        SideScreenElements.AddAppWideObjects();
        var canvas = SideScreenElements.Canvas();
        var column = SideScreenElements.Column(canvas);
        // Constructed before it belongs to any object, because the buttons below need this very
        // instance for their handlers.
        var screen = new UICalendar();

        SideScreenElements.Text(column, SideScreenElements.TITLE, SideScreenElements.Localised("dc_title"), bold: true, SideScreenElements.TitleColour);
        SideScreenElements.IconButton(column, UICalendar.TROPHY_ROOM_BUTTON, "trophy-room", screen.TrophyRoom);
        new GameObject(CalendarLayout.PANEL, column).AddComponent<PaintedSurface>();
        SideScreenElements.IconButton(column, UICalendar.PREVIOUS_MONTH, "arrow-left", screen.PreviousMonth);
        SideScreenElements.IconButton(column, UICalendar.NEXT_MONTH, "arrow-right", screen.NextMonth);
        // A bare holder with the label on its "Text" child, the second place SetText looks; the
        // hint below carries its label itself.
        var monthName = new GameObject(UICalendar.MONTH, column);
        RectTransform.Of(monthName);
        SideScreenElements.Text(monthName, DailyChallengeTemplates.TEXT, string.Empty, bold: true, SideScreenElements.AccentColour);
        SideScreenElements.Text(column, UICalendar.NEXT_TROPHY, string.Empty, bold: false, DialogElements.BodyColour);
        WeekdayHeadings(column);
        new GameObject(UICalendar.DAYS_OF_THE_MONTH, column).AddComponent(new GridLayout { ColumnCount = UICalendar.DAYS_IN_A_WEEK });
        SideScreenElements.DrawTypeButton(column, screen.DrawTypeMonthSwitch);
        SideScreenElements.TextButton(column, UICalendar.PLAY, "button_play", ButtonStyle.Primary, screen.Play);
        SideScreenElements.TextButton(column, UICalendar.DONE, "button_done", ButtonStyle.Secondary, screen.Done);
        // A child of the canvas, not of the column, so the stretched cover dims the whole screen.
        screen.hourglass = SideScreenElements.Hourglass(canvas);

        // Laid out before the screen starts, so its grids have their widths when it first shares them.
        canvas.AddComponent<CalendarLayout>().Refit();
        return new GameObject(SCREEN_OBJECT).AddComponent(screen);
    }

    private static void WeekdayHeadings(GameObject column)
    {
        var headings = new GameObject(UICalendar.DAYS_OF_THE_WEEK, column);
        headings.AddComponent(new GridLayout { ColumnCount = UICalendar.DAYS_IN_A_WEEK });
        foreach (var key in weekdayKeys)
        {
            // The key serves both as the object's name and as the text to look up; a missing
            // translation leaves the heading empty.
            var heading = SideScreenElements.Text(headings, key, SideScreenElements.Localised(key), bold: true, SideScreenElements.AccentColour);
            heading.Color = heading.Color with { W = 0.75f };
        }
    }
}
