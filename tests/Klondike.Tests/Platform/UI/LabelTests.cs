using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class LabelTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>"Score" at size 20 measures 55 x 24 in a 200 x 100 rectangle at (100, 100).</summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 176f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 172.5f, 138f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 245f, 100f)]
    public void TheLineBoxIsAlignedInsideTheRectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var label = AddLabel("Score", new UiRect(100, 100, 200, 100));
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;

        // The free space is 200 - 55 = 145 across and 100 - 24 = 76 up. Centring adds half of each
        // to 100, giving 172.5 and 138; right and top alignment add all of it.
        var run = Assert.Single(UiRenderer.CollectDrawItems());

        Assert.Equal(UiDrawItemKind.Text, run.Kind);
        Assert.Equal("Score", run.Text);
        Assert.Equal(new UiRect(x, y, 55, 24), run.Rect);
    }

    [Fact]
    public void AShadowedLineLiesOverTranslucentDarkCopiesAroundIt()
    {
        var label = AddLabel("Score", new UiRect(100, 100, 200, 100));
        label.Shadow = true;

        var runs = UiRenderer.CollectDrawItems();

        // Items are in drawing order, so the text itself must come last to lie over its shadows.
        var text = runs[^1];
        Assert.Equal(System.Numerics.Vector4.One, text.Color);
        var shadows = runs.Take(runs.Count - 1).ToList();
        Assert.True(shadows.Count >= 4);
        Assert.All(shadows, shadow => Assert.True(shadow.Text == "Score" && shadow.Color.X == 0f && shadow.Color.W is > 0f and < 1f));
        // The sum of the horizontal and vertical shifts must be at least 0.5, so that no copy
        // hides exactly behind the text, and at most 4.
        Assert.All(shadows, shadow => Assert.InRange(MathF.Abs(shadow.Rect.X - text.Rect.X) + MathF.Abs(shadow.Rect.Y - text.Rect.Y), 0.5f, 4f));
    }

    /// <summary>
    /// "Deal a new" would be 110 wide and exceed 100, so the break comes before "new". The first
    /// line's box starts at 200 - 24 = 176 and the next is 24 lower.
    /// </summary>
    [Fact]
    public void WrappedLinesStackDownwardsFromTheTop()
    {
        var label = AddLabel("Deal a new game", new UiRect(0, 0, 100, 200));
        label.VerticalAlignment = VerticalAlignment.Top;

        var runs = UiRenderer.CollectDrawItems();

        Assert.Equal(new[] { "Deal a", "new game" }, runs.Select(run => run.Text));
        Assert.Equal(new[] { 176f, 152f }, runs.Select(run => run.Rect.Y));
    }

    /// <summary>
    /// Unwrapped, the first text is 220 wide at size 20, twice the space. Wrapped, the second needs
    /// three lines, 72 high in a height of 50. The low minimum leaves the shrinking room to
    /// succeed.
    /// </summary>
    [Theory]
    [InlineData(false, "Português Brasileiro", 110f, 40f)]
    [InlineData(true, "Nouvelle partie gagnable", 110f, 50f)]
    public void AutoShrinkMakesTheTextFitItsRectangle(bool wrap, string text, float width, float height)
    {
        var label = AddLabel(text, new UiRect(0, 0, width, height));
        label.Wrap = wrap;
        label.AutoShrink = true;
        label.MinFontSize = 4;

        var runs = UiRenderer.CollectDrawItems();

        Assert.True(runs[0].FontSize < 20);
        Assert.All(runs, run => Assert.True(run.Rect.Width <= width));
        Assert.True(runs.Sum(run => run.Rect.Height) <= height);
    }

    /// <summary>
    /// Twelve letters cannot fit a 10 by 10 rectangle at size 12, so the minimum wins over fitting.
    /// </summary>
    [Fact]
    public void AutoShrinkStopsAtTheMinimumSize()
    {
        var label = AddLabel("Statistiques", new UiRect(0, 0, 10, 10));
        label.AutoShrink = true;
        label.MinFontSize = 12;

        Assert.All(UiRenderer.CollectDrawItems(), run => Assert.Equal(12, run.FontSize));
    }

    [Fact]
    public void TheFontSizeScalesWithTheCanvas()
    {
        scene.Canvas.ScaleFactor = 2;
        AddLabel("Time", new UiRect(0, 0, 400, 100));

        // The run carries the size in screen pixels: 20 times the canvas scale of 2.
        Assert.Equal(40, Assert.Single(UiRenderer.CollectDrawItems()).FontSize);
    }

    /// <summary>
    /// Fixes the size at 20, on which the measurements in the tests depend.
    /// </summary>
    private Label AddLabel(string text, UiRect rect)
    {
        var label = scene.Element("Label", rect).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 20;
        return label;
    }
}
