/*
 * Places the foot buttons first, gives the scrolling grid the height left above them, then sets
 * the message box by its own offsets from the top. Sizes are worked out in whole pixels and
 * divided by the box's scale before they are handed to the grid. The message and the grid share
 * the same area, and UITrophyRoom decides which one the player sees.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Where the trophy room's parts go in the frame's body; the trophy grid scrolls inside its box.</summary>
public sealed class TrophyRoomLayout : BodyLayout
{
    public const string SCROLL_VIEW = "Scroll View";
    public const string MESSAGE = "Message";

    private const float GRID_PADDING = 14f;
    private const float GRID_SPACING = 14f;
    private const float CELL_ASPECT = 0.92f;
    private const float MESSAGE_SIDE_ROOM = 40f;
    private const float MESSAGE_TOP = 140f;
    private const float MESSAGE_HEIGHT = 380f;

    protected override void Arrange(GameObject body, PixelBox box)
    {
        int buttonsTop = PlaceFootRow(body, box, UITrophyRoom.CALENDAR_BUTTON);
        PlaceTrophyGrid(body, box, buttonsTop - box.Pixels(BUTTON_GAP));
        int room = box.Pixels(MESSAGE_SIDE_ROOM);
        Place(ChildPath.Find(body, MESSAGE), box, room, box.Pixels(MESSAGE_TOP), box.Width - 2 * room, box.Pixels(MESSAGE_HEIGHT));
    }

    private static void PlaceTrophyGrid(GameObject body, PixelBox box, int viewHeight)
    {
        var view = ChildPath.Find(body, SCROLL_VIEW);
        var content = ChildPath.Find(view, UITrophyRoom.CONTENT);
        var grid = content?.GetComponent<GridLayout>();
        if (view == null || content == null || grid == null)
        {
            // A missing view, content or grid leaves the trophy area unplaced; the foot row and
            // the message are still arranged.
            return;
        }

        int padding = box.Pixels(GRID_PADDING);
        int spacing = box.Pixels(GRID_SPACING);
        // Whole-pixel cells: the width shared among the columns leaves no remainder to blur them.
        int cellWidth = Math.Max(1, (box.Width - 2 * padding - spacing * (UITrophyRoom.COLUMNS - 1)) / UITrophyRoom.COLUMNS);
        // Rebuilt from the rounded cell width, so it can be slightly less than the box. At a scale
        // of 1, a box 401 wide gives cells of (401 - 28 - 14) / 2 = 179 and a view of 400.
        int width = cellWidth * UITrophyRoom.COLUMNS + spacing * (UITrophyRoom.COLUMNS - 1) + 2 * padding;
        Place(view, box, (box.Width - width) / 2, 0, width, viewHeight);
        var unitPadding = padding / box.Scale;
        grid.Padding = new UiPadding(unitPadding, unitPadding, unitPadding, unitPadding);
        grid.Spacing = new Vector2(spacing, spacing) / box.Scale;
        grid.CellSize = grid.CellSize with { Y = MathF.Round(cellWidth * CELL_ASPECT) / box.Scale };
        Util.InitGridLayoutCellWidth(content, UITrophyRoom.COLUMNS);
        grid.ApplyLayout();
        view.GetComponent<ScrollView>()?.ApplyLayout();
    }
}
