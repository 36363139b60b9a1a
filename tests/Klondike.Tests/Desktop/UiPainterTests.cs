/*
 * Checks two calculations of UiPainter without a graphics device: turning a UI clip rectangle into
 * a scissor rectangle, and reducing draw items to a signature that repeats for the same items and
 * differs when a text or the number of items does.
 */
using Klondike.Desktop;
using Klondike.Platform.UI;
using Microsoft.Xna.Framework;
using Xunit;

namespace Klondike.Tests.Desktop;

public class UiPainterTests
{
    /// <summary>
    /// UI rectangles count y from the bottom, and edges round outward. In the third case y 20.25 to
    /// 25.25 becomes 774.75 to 779.75 from the top, so the scissor runs from 774 to 780, 6 high.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f, 50f, 0, 750, 100, 50)]
    [InlineData(10f, 700f, 200f, 100f, 10, 0, 200, 100)]
    [InlineData(10.5f, 20.25f, 5f, 5f, 10, 774, 6, 6)]
    [InlineData(0f, 0f, 0f, 0f, 0, 800, 0, 0)]
    public void ClipRectanglesBecomeBackBufferScissorsCoveringEveryTouchedPixel(
        float x, float y, float width, float height, int left, int top, int scissorWidth, int scissorHeight)
    {
        Assert.Equal(
            new Rectangle(left, top, scissorWidth, scissorHeight),
            UiPainter.ToScissor(new UiRect(x, y, width, height), screenHeight: 800));
    }

    [Fact]
    public void SignatureFollowsTheItems()
    {
        var rect = new UiRect(0, 0, 10, 10);
        var label = UiDrawItem.TextRun(rect, "Moves: 1", 20, false, System.Numerics.Vector4.One, null);
        var changed = UiDrawItem.TextRun(rect, "Moves: 2", 20, false, System.Numerics.Vector4.One, null);

        Assert.Equal(UiPainter.Signature(new[] { label }), UiPainter.Signature(new[] { label }));
        Assert.NotEqual(UiPainter.Signature(new[] { label }), UiPainter.Signature(new[] { changed }));
        Assert.NotEqual(UiPainter.Signature(Array.Empty<UiDrawItem>()), UiPainter.Signature(new[] { label }));
    }
}
