using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// Places the active children in cells of a fixed size, row by row from the top-left, in a fixed number
/// of columns. With <see cref="FitHeight"/> the grid grows or shrinks to hold all its rows.
/// </summary>
public sealed class GridLayout : Component, IUiLayout
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public UiPadding Padding { get; set; } = UiPadding.None;

    public int ColumnCount { get; set; } = 1;

    public bool FitHeight { get; set; }

    public override void Awake() => RectTransform.Of(GameObject);

    public void ApplyLayout()
    {
        var columns = Math.Max(1, ColumnCount);
        var cells = LayoutChildren.Cells(GameObject);
        for (var i = 0; i < cells.Count; i++)
        {
            Place(cells[i], i % columns, i / columns);
        }

        if (FitHeight)
        {
            var rows = (cells.Count + columns - 1) / columns;
            var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            RectTransform.Of(GameObject).SetHeight(height);
        }
    }

    private void Place(RectTransform cell, int column, int row)
    {
        cell.AnchorMin = new Vector2(0, 1);
        cell.AnchorMax = new Vector2(0, 1);
        cell.Pivot = new Vector2(0, 1);
        cell.SizeDelta = CellSize;
        cell.AnchoredPosition = new Vector2(
            Padding.Left + column * (CellSize.X + Spacing.X),
            -(Padding.Top + row * (CellSize.Y + Spacing.Y)));
    }
}
