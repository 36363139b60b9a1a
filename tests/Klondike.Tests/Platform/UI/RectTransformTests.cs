/*
 * Checks how anchors, pivot, offsets and scale combine into a screen rectangle, and the reverse
 * path through SetScreenRect. Elements hang under the scene's canvas, which is 1000 by 800 unless
 * a test changes the screen size. The origin is at the bottom left. A rectangle's size is the span
 * between its anchors plus SizeDelta, and AnchoredPosition moves its pivot relative to them.
 */
using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// In the third case the anchors span the bottom edge, so the width is 1000 - 40 = 960, centred
    /// at 500 and therefore starting at 20. In the second the pivot is the top right corner: 1000 -
    /// 10 - 100 = 890 and 800 - 10 - 50 = 740.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 400f, 350f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 890f, 740f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 8f, -40f, 60f, 20f, 8f, 960f, 60f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1000f, 800f)]
    public void ScreenRectFollowsAnchorsPivotAndOffsets(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var rect = RectTransform.Of(new GameObject("Element", scene.Canvas.GameObject));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        Assert.Equal(new UiRect(x, y, width, height), rect.ScreenRect);
    }

    /// <summary>
    /// The window's centre stays at (500, 400) while its size halves. The child's offset of 100 is
    /// halved too, so its centre is at X 550 and its left edge at 525. Width stays 500 because it
    /// is in local units, before scaling.
    /// </summary>
    [Fact]
    public void ScaleShrinksAroundThePivotAndCarriesToChildren()
    {
        var window = RectTransform.Of(new GameObject("Window", scene.Canvas.GameObject));
        window.SizeDelta = new Vector2(500, 400);
        window.LocalScale = new Vector2(0.5f, 0.5f);
        var child = RectTransform.Of(new GameObject("Button", window.GameObject));
        child.AnchoredPosition = new Vector2(100, 0);
        child.SizeDelta = new Vector2(100, 100);

        Assert.Equal(new UiRect(375, 300, 250, 200), window.ScreenRect);
        Assert.Equal(new UiRect(525, 375, 50, 50), child.ScreenRect);
        Assert.Equal(500, window.Width);
    }

    /// <summary>
    /// The second case has ratios of 2 for width and 0.5 for height. An even match must give 1,
    /// their geometric mean, where a plain average would give 1.25. A match of 1 uses the height
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0f, 960, 540, 0.5f)]
    [InlineData(1000f, 1000f, 0.5f, 2000, 500, 1f)]
    [InlineData(1000f, 1000f, 1f, 2000, 500, 0.5f)]
    public void ReferenceSizeScalesTheCanvas(float referenceWidth, float referenceHeight, float match, int screenWidth, int screenHeight, float factor)
    {
        InputState.ScreenWidth = screenWidth;
        InputState.ScreenHeight = screenHeight;
        scene.Canvas.ReferenceWidth = referenceWidth;
        scene.Canvas.ReferenceHeight = referenceHeight;
        scene.Canvas.MatchWidthOrHeight = match;
        var full = RectTransform.Of(new GameObject("Full", scene.Canvas.GameObject));
        full.Stretch();

        Assert.Equal(factor, scene.Canvas.EffectiveScaleFactor, 4);
        Assert.Equal(new UiRect(0, 0, screenWidth, screenHeight), full.ScreenRect);
        // The canvas measures itself in unscaled units: 960 pixels at factor 0.5 are 1920 wide.
        Assert.Equal(screenWidth / factor, RectTransform.Of(scene.Canvas.GameObject).Width, 3);
    }

    /// <summary>
    /// The parent's scale has to be divided out: 120 on screen is 240 local units at 0.5, and 40 is
    /// 160 at 0.25. The rounding this brings is why the comparison uses three decimals.
    /// </summary>
    [Fact]
    public void SetScreenRectLandsExactlyUnderAScaledParent()
    {
        var parent = RectTransform.Of(new GameObject("Parent", scene.Canvas.GameObject));
        parent.SizeDelta = new Vector2(600, 600);
        parent.LocalScale = new Vector2(0.5f, 0.25f);
        var child = RectTransform.Of(new GameObject("Child", parent.GameObject));

        child.SetScreenRect(new UiRect(410, 330, 120, 40));

        var rect = child.ScreenRect;
        Assert.Equal(410, rect.X, 3);
        Assert.Equal(330, rect.Y, 3);
        Assert.Equal(120, rect.Width, 3);
        Assert.Equal(40, rect.Height, 3);
    }

    [Fact]
    public void SettingTheLeftOffsetKeepsTheOtherEdges()
    {
        var row = scene.Element("Row", new UiRect(100, 100, 400, 60));
        var label = RectTransform.Of(new GameObject("Label", row));
        label.Stretch();
        // Raises the bottom edge by 5 first, so that the next assignment can show that it moves
        // only the left edge. Right and top stay at 500 and 160, leaving 380 by 55.
        label.OffsetMin = new Vector2(label.OffsetMin.X, 5);

        label.OffsetMin = new Vector2(20, label.OffsetMin.Y);

        Assert.Equal(new UiRect(120, 105, 380, 55), label.ScreenRect);
    }
}
