/*
 * Checks where the grid and vertical layouts put their children and how they fit their own height.
 * Tests build a container, call ApplyLayout directly instead of running a frame, and compare
 * screen rectangles. Y grows upwards, so later rows have smaller Y values.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class GridLayoutTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Columns step by 90 + 10 = 100 and rows by 50 + 5 = 55. Index 15 is row 2, column 1 counting
    /// from zero: X is 120 + 100 = 220 and Y is 740 - 110 = 630.
    /// </summary>
    [Theory]
    [InlineData(0, 120f, 740f)]
    [InlineData(6, 720f, 740f)]
    [InlineData(7, 120f, 685f)]
    [InlineData(15, 220f, 630f)]
    public void CellsFillRowsFromTheTopLeft(int index, float x, float y)
    {
        var grid = Grid(cells: 16);

        grid.ApplyLayout();

        var cell = RectTransform.Of(grid.GameObject.Children[index]).ScreenRect;
        Assert.Equal(new UiRect(x, y, 90, 50), cell);
    }

    /// <summary>
    /// With the first child inactive, the second takes its place at X 120. The remaining eight fill
    /// two rows, so the height is top padding, two cells with one gap, and bottom padding: 130.
    /// </summary>
    [Fact]
    public void InactiveChildrenTakeNoCellAndFitHeightHoldsTheRows()
    {
        var grid = Grid(cells: 9);
        grid.FitHeight = true;
        grid.GameObject.Children[0].SetActive(false);

        grid.ApplyLayout();

        Assert.Equal(120, RectTransform.Of(grid.GameObject.Children[1]).ScreenRect.X);
        Assert.Equal(10 + 50 + 5 + 50 + 15, RectTransform.Of(grid.GameObject).Height);
    }

    [Fact]
    public void AVerticalLayoutStacksRowsInsideItsPaddingAndFitsThem()
    {
        var list = scene.Element("Content", new UiRect(0, 300, 500, 500));
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 4;
        // The arguments are left, right, top and bottom. Rows are stretched to 500 - 10 - 20 = 470
        // whatever their own width, while their heights are kept.
        layout.Padding = new UiPadding(10, 20, 6, 8);
        scene.Element("Header", new UiRect(0, 0, 1, 40), list);
        scene.Element("Row", new UiRect(0, 0, 1, 60), list);

        layout.ApplyLayout();

        // The list keeps its bottom edge (its pivot) and grows to 118, so its top is at 418.
        Assert.Equal(new UiRect(10, 372, 470, 40), RectTransform.Of(list.Children[0]).ScreenRect);
        Assert.Equal(new UiRect(10, 308, 470, 60), RectTransform.Of(list.Children[1]).ScreenRect);
        Assert.Equal(6 + 40 + 4 + 60 + 8, RectTransform.Of(list).Height);
    }

    /// <summary>Seven 90 x 50 columns, spacing 10 x 5, padding 20 left and 10 top, in a grid whose top is at 800;
    /// the first row's cells thus span 740 to 790.</summary>
    private GridLayout Grid(int cells)
    {
        var container = scene.Element("Days of the Month", new UiRect(100, 400, 720, 400));
        var grid = container.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(90, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new UiPadding(20, 0, 10, 15);
        grid.ColumnCount = 7;
        for (var i = 0; i < cells; i++)
        {
            // The result is dropped; the call is there to give the new object a RectTransform.
            RectTransform.Of(new GameObject($"Day {i}", container));
        }

        return grid;
    }
}
