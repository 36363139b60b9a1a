/*
 * Turns the body rectangle measured by BodyLayout.Refit into pixel positions for the calendar's
 * named parts. Arrange places the month row, the hint and the foot row, then hands the height left
 * above the foot row to PlaceGrids, which derives one column width for both the weekday headings
 * and the days. Positions count in pixels from the body's top-left corner, whereas the GridLayout
 * fields take canvas units, so PlaceGrid divides by the scale.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Where the calendar's parts go in the frame's body; six week rows are always kept free.</summary>
public sealed class CalendarLayout : BodyLayout
{
    /// <summary>
    /// A 31-day month that begins in the last column needs 6 + 31 = 37 cells, which is more than
    /// five rows of seven can hold.
    /// </summary>
    public const int WEEK_ROWS = 6;

    /// <summary>The round buttons' side, in canvas units; the trophy room's one sits in the title row.</summary>
    public const float ICON_BUTTON_SIDE = 80f;

    private const float HINT_TOP = 88f;
    private const float HINT_HEIGHT = 44f;
    private const float WEEKDAYS_TOP = 138f;
    private const float WEEKDAYS_HEIGHT = 40f;
    private const float DAYS_TOP = 184f;
    private const float GRID_SPACING = 8f;

    protected override void Arrange(GameObject body, PixelBox box)
    {
        int side = box.Pixels(ICON_BUTTON_SIDE);
        int titleMiddle = box.Pixels(SideScreenStyle.HEADER_HEIGHT / 2f);
        // The negative top lifts the button out of the body: its centre lies half a header height
        // above the body's upper edge.
        Place(ChildPath.Find(body, UICalendar.TROPHY_ROOM_BUTTON), box, box.Width - side, -titleMiddle - side / 2, side, side);
        Place(ChildPath.Find(body, UICalendar.PREVIOUS_MONTH), box, 0, 0, side, side);
        Place(ChildPath.Find(body, UICalendar.NEXT_MONTH), box, box.Width - side, 0, side, side);
        Place(ChildPath.Find(body, UICalendar.MONTH), box, side, 0, box.Width - 2 * side, side);
        Place(ChildPath.Find(body, UICalendar.NEXT_TROPHY), box, 0, box.Pixels(HINT_TOP), box.Width, box.Pixels(HINT_HEIGHT));
        int buttonsTop = PlaceFootRow(body, box, UICalendar.PLAY);
        PlaceGrids(body, box, buttonsTop - box.Pixels(BUTTON_GAP));
    }

    private static void PlaceGrids(GameObject body, PixelBox box, int bottom)
    {
        int spacing = box.Pixels(GRID_SPACING);
        int daysTop = box.Pixels(DAYS_TOP);
        // Whole-pixel cells, so the shared width divides without a remainder and no cell is blurred.
        int byWidth = (box.Width - spacing * (UICalendar.DAYS_IN_A_WEEK - 1)) / UICalendar.DAYS_IN_A_WEEK;
        int byHeight = (bottom - daysTop - spacing * (WEEK_ROWS - 1)) / WEEK_ROWS;
        // The tighter direction decides. With a width of 700, spacing 8, daysTop 184 and bottom
        // 800, the width allows 652 / 7 = 93 and the height 576 / 6 = 96, so cells are 93 wide and
        // the grid is 699. The floor of one pixel covers a body too small for six rows.
        int cell = Math.Max(1, Math.Min(byWidth, byHeight));
        int gridWidth = cell * UICalendar.DAYS_IN_A_WEEK + spacing * (UICalendar.DAYS_IN_A_WEEK - 1);
        int left = (box.Width - gridWidth) / 2;

        PlaceGrid(ChildPath.Find(body, UICalendar.DAYS_OF_THE_WEEK), box, left, box.Pixels(WEEKDAYS_TOP), gridWidth, box.Pixels(WEEKDAYS_HEIGHT), spacing, 1);
        PlaceGrid(ChildPath.Find(body, UICalendar.DAYS_OF_THE_MONTH), box, left, daysTop, gridWidth, cell, spacing, WEEK_ROWS);
    }

    private static void PlaceGrid(GameObject? container, PixelBox box, int left, int top, int width, int cellHeight, int spacing, int rows)
    {
        var grid = container?.GetComponent<GridLayout>();
        if (container == null || grid == null)
        {
            return;
        }

        // The container gets its size first, because the cell width is then shared out of it.
        Place(container, box, left, top, width, cellHeight * rows + spacing * (rows - 1));
        grid.Spacing = new Vector2(spacing, spacing) / box.Scale;
        grid.CellSize = grid.CellSize with { Y = cellHeight / box.Scale };
        Util.InitGridLayoutCellWidth(container, UICalendar.DAYS_IN_A_WEEK);
        grid.ApplyLayout();
    }
}
