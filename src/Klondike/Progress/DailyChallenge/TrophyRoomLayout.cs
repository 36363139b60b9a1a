using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Where the trophy room's parts go in the portrait column; the trophy grid scrolls inside its box.</summary>
public sealed class TrophyRoomLayout : SideScreenLayout
{
    public const string SCROLL_VIEW = "Scroll View";
    public const string MESSAGE = "Message";

    private const float VIEW_LEFT = 3f;
    private const float VIEW_TOP = 17f;
    private const float VIEW_WIDTH = 94f;
    private const float VIEW_HEIGHT = 110f;
    private const float GRID_PADDING = 2f;
    private const float GRID_SPACING = 2f;
    private const float CELL_ASPECT = 0.92f;
    private const float MESSAGE_FONT = 4f;
    private const float INDICATOR_FONT = 4.2f;

    protected override void Arrange(GameObject columnObject, PortraitColumn column)
    {
        PlaceText(columnObject, SideScreenElements.TITLE, column, new UnitBox(10, 3, 80, 11), 6.5f);
        PlaceTrophyGrid(columnObject, column);
        PlacePanel(columnObject, MESSAGE, column, new UnitBox(10, 40, 80, 48));
        SizeMessage(columnObject, column);
        PlaceButton(columnObject, Util.DRAW_TYPE_OBJECT, column, new UnitBox(4, 132, 20, 12));
        PlaceButton(columnObject, UITrophyRoom.CALENDAR_BUTTON, column, new UnitBox(28, 132, 44, 12));
        PlaceButton(columnObject, UITrophyRoom.DONE, column, new UnitBox(76, 132, 20, 12));
    }

    private static void PlaceTrophyGrid(GameObject columnObject, PortraitColumn column)
    {
        var view = ChildPath.Find(columnObject, SCROLL_VIEW);
        var content = ChildPath.Find(view, UITrophyRoom.CONTENT);
        var grid = content?.GetComponent<GridLayout>();
        if (view == null || content == null || grid == null)
        {
            return;
        }

        int padding = column.Pixels(GRID_PADDING);
        int spacing = Math.Max(1, column.Pixels(GRID_SPACING));
        int available = column.Pixels(VIEW_WIDTH);
        // Whole-pixel cells: the width shared among the columns leaves no remainder to blur them.
        int cellWidth = Math.Max(1, (available - 2 * padding - spacing * (UITrophyRoom.COLUMNS - 1)) / UITrophyRoom.COLUMNS);
        int width = cellWidth * UITrophyRoom.COLUMNS + spacing * (UITrophyRoom.COLUMNS - 1) + 2 * padding;
        PortraitColumn.PlacePixels(
            view, column.Pixels(VIEW_LEFT) + (available - width) / 2, column.Pixels(VIEW_TOP), width, column.Pixels(VIEW_HEIGHT));
        grid.Padding = new UiPadding(padding, padding, padding, padding);
        grid.Spacing = new Vector2(spacing, spacing);
        grid.CellSize = grid.CellSize with { Y = MathF.Round(cellWidth * CELL_ASPECT) };
        Util.InitGridLayoutCellWidth(content, UITrophyRoom.COLUMNS);
        grid.ApplyLayout();
        view.GetComponent<ScrollView>()?.ApplyLayout();
    }

    private static void SizeMessage(GameObject columnObject, PortraitColumn column)
    {
        var message = ChildPath.Find(columnObject, MESSAGE);
        if (ChildPath.Find(message, DailyChallengeTemplates.TEXT)?.GetComponent<Label>() is { } text)
        {
            text.FontSize = column.Pixels(MESSAGE_FONT);
        }

        foreach (var indicator in new[] { TrophyRoomSceneBuilder.DRAW1_INDICATOR, TrophyRoomSceneBuilder.DRAW3_INDICATOR })
        {
            if (ChildPath.Find(message, indicator + "/" + DailyChallengeTemplates.TEXT)?.GetComponent<Label>() is { } caption)
            {
                caption.FontSize = column.Pixels(INDICATOR_FONT);
            }
        }
    }
}
