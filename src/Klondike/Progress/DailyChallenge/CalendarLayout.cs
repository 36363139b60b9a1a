using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Where the calendar's parts go in the portrait column; six week rows are always kept free.</summary>
public sealed class CalendarLayout : SideScreenLayout
{
    public const string PANEL = "Panel";
    public const int WEEK_ROWS = 6;

    private const float GRID_LEFT = 6f;
    private const float GRID_WIDTH = 88f;
    private const float GRID_SPACING = 1f;
    private const float WEEKDAYS_TOP = 39f;
    private const float WEEKDAYS_HEIGHT = 5f;
    private const float DAYS_TOP = 45f;
    private const float WEEKDAY_FONT = 3.2f;

    protected override void Arrange(GameObject columnObject, PortraitColumn column)
    {
        PlaceText(columnObject, SideScreenElements.TITLE, column, new UnitBox(16, 3, 68, 11), 6.5f);
        Place(columnObject, UICalendar.TROPHY_ROOM_BUTTON, column, new UnitBox(86, 3.5f, 10, 10));
        PlacePanel(columnObject, PANEL, column, new UnitBox(3, 17, 94, 108));
        Place(columnObject, UICalendar.PREVIOUS_MONTH, column, new UnitBox(6, 20, 10, 10));
        Place(columnObject, UICalendar.NEXT_MONTH, column, new UnitBox(84, 20, 10, 10));
        Place(columnObject, UICalendar.MONTH, column, new UnitBox(18, 20, 64, 10));
        PlaceText(columnObject, UICalendar.MONTH + "/" + DailyChallengeTemplates.TEXT, column, new UnitBox(0, 0, 64, 10), 7f);
        PlaceText(columnObject, UICalendar.NEXT_TROPHY, column, new UnitBox(6, 31, 88, 6), 3.8f);
        PlaceButton(columnObject, Util.DRAW_TYPE_OBJECT, column, new UnitBox(4, 132, 20, 12));
        PlaceButton(columnObject, UICalendar.PLAY, column, new UnitBox(28, 132, 44, 12));
        PlaceButton(columnObject, UICalendar.DONE, column, new UnitBox(76, 132, 20, 12));
        PlaceGrids(columnObject, column);
    }

    private static void PlaceGrids(GameObject columnObject, PortraitColumn column)
    {
        int spacing = Math.Max(1, column.Pixels(GRID_SPACING));
        int available = column.Pixels(GRID_WIDTH);
        // Whole-pixel cells, so the shared width divides without a remainder and no cell is blurred.
        int cellWidth = Math.Max(1, (available - spacing * (UICalendar.DAYS_IN_A_WEEK - 1)) / UICalendar.DAYS_IN_A_WEEK);
        int gridWidth = cellWidth * UICalendar.DAYS_IN_A_WEEK + spacing * (UICalendar.DAYS_IN_A_WEEK - 1);
        int left = column.Pixels(GRID_LEFT) + (available - gridWidth) / 2;

        var weekdays = ChildPath.Find(columnObject, UICalendar.DAYS_OF_THE_WEEK);
        if (weekdays != null)
        {
            int height = column.Pixels(WEEKDAYS_HEIGHT);
            PlaceGrid(weekdays, left, column.Pixels(WEEKDAYS_TOP), gridWidth, height, spacing);
            foreach (var heading in weekdays.Children)
            {
                if (heading.GetComponent<Label>() is { } label)
                {
                    label.FontSize = column.Pixels(WEEKDAY_FONT);
                }
            }
        }

        var days = ChildPath.Find(columnObject, UICalendar.DAYS_OF_THE_MONTH);
        if (days != null)
        {
            PlaceGrid(days, left, column.Pixels(DAYS_TOP), gridWidth, cellWidth, spacing);
        }
    }

    private static void PlaceGrid(GameObject container, int left, int top, int width, int cellHeight, int spacing)
    {
        var grid = container.GetComponent<GridLayout>();
        if (grid == null)
        {
            return;
        }

        int height = cellHeight * WEEK_ROWS + spacing * (WEEK_ROWS - 1);
        PortraitColumn.PlacePixels(container, left, top, width, height);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.CellSize = grid.CellSize with { Y = cellHeight };
        Util.InitGridLayoutCellWidth(container, UICalendar.DAYS_IN_A_WEEK);
        grid.ApplyLayout();
    }
}
