using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Progress.DailyChallenge;

/// <summary>
/// Lays a side screen out in its portrait column and repaints its art at the new pixel sizes whenever
/// the window changes size. Sits on the canvas object.
/// </summary>
public abstract class SideScreenLayout : Component
{
    private const float CAPTION_SHARE = 0.4f;
    private const float MIN_FONT_SHARE = 0.5f;
    private const float PANEL_MARGIN = 2f;
    private const float PANEL_RADIUS = 3f;

    private (int Width, int Height) laidOutFor;

    public void Refit()
    {
        laidOutFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        var column = new PortraitColumn(InputState.ScreenWidth, InputState.ScreenHeight);
        var columnObject = ChildPath.Find(GameObject, SideScreenElements.COLUMN);
        if (columnObject != null)
        {
            column.PlaceColumn(columnObject);
            Arrange(columnObject, column);
        }

        PaintedSurface.RefreshAll(GameObject);
    }

    public override void Update()
    {
        if (laidOutFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Refit();
        }
    }

    /// <summary>Places the screen's parts in the column; grids are laid out before their cells are repainted.</summary>
    protected abstract void Arrange(GameObject columnObject, PortraitColumn column);

    /// <summary>A child of the column placed in units; a label on it gets its font size in units too.</summary>
    protected static void PlaceText(GameObject columnObject, string name, PortraitColumn column, UnitBox box, float fontUnits)
    {
        var part = Place(columnObject, name, column, box);
        if (part?.GetComponent<Label>() is { } label)
        {
            label.FontSize = column.Pixels(fontUnits);
            label.MinFontSize = label.FontSize * MIN_FONT_SHARE;
        }
    }

    /// <summary>A button placed in units, its caption sized from its height.</summary>
    protected static void PlaceButton(GameObject columnObject, string name, PortraitColumn column, UnitBox box)
    {
        var part = Place(columnObject, name, column, box);
        if (part?.GetComponentInChildren<Label>() is { } caption)
        {
            caption.FontSize = column.Pixels(box.Height * CAPTION_SHARE);
            caption.MinFontSize = caption.FontSize * MIN_FONT_SHARE;
        }
    }

    /// <summary>
    /// A painted panel whose body covers the box; its shadow spills past the box by the margin, so the
    /// panel's object is larger by that much on every side.
    /// </summary>
    protected static void PlacePanel(GameObject columnObject, string name, PortraitColumn column, UnitBox box)
    {
        var panel = ChildPath.Find(columnObject, name);
        if (panel == null)
        {
            return;
        }

        int margin = Math.Max(1, column.Pixels(PANEL_MARGIN));
        int radius = Math.Max(1, column.Pixels(PANEL_RADIUS));
        PortraitColumn.PlacePixels(
            panel,
            column.Pixels(box.Left) - margin,
            column.Pixels(box.Top) - margin,
            column.Pixels(box.Width) + 2 * margin,
            column.Pixels(box.Height) + 2 * margin);
        panel.GetComponent<PaintedSurface>()?.PaintWith(
            $"side-panel-{margin}-{radius}", (width, height) => DialogPainter.Panel(width, height, margin, radius));
    }

    protected static GameObject? Place(GameObject columnObject, string name, PortraitColumn column, UnitBox box)
    {
        var part = ChildPath.Find(columnObject, name);
        if (part != null)
        {
            column.Place(part, box.Left, box.Top, box.Width, box.Height);
        }

        return part;
    }
}
