/*
 * Checks the arithmetic that turns a sprite's world transform into values for drawing on the
 * screen. World space starts at the screen centre with y up, the screen at its top left with y
 * down, so SpritePlacement.From has to flip y, the pivot and the direction of turning. Bounds then
 * gives the rectangle of pixels that the placed texture can touch.
 */
using Klondike.Desktop;
using Microsoft.Xna.Framework;
using Xunit;
using NumericsVector2 = System.Numerics.Vector2;
using NumericsVector3 = System.Numerics.Vector3;

namespace Klondike.Tests.Desktop;

public class SpritePlacementTests
{
    private static readonly Point texture = new(100, 40);
    private static readonly Point screen = new(1280, 800);

    /// <summary>
    /// Screen x is 640 + worldX and screen y is 400 - worldY, so (10.5, 20) lands on (650.5, 380).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640f, 400f)]
    [InlineData(-640f, -400f, 0f, 800f)]
    [InlineData(640f, 400f, 1280f, 0f)]
    [InlineData(10.5f, 20f, 650.5f, 380f)]
    public void WorldOriginIsTheScreenCentreWithYUp(float worldX, float worldY, float screenX, float screenY)
    {
        var placement = SpritePlacement.From(
            new NumericsVector3(worldX, worldY, 0), NumericsVector2.Zero, NumericsVector3.One, 0f, texture, screen, NumericsVector2.One);

        Assert.Equal(new Vector2(screenX, screenY), placement.Position);
    }

    /// <summary>
    /// The origin is in texture pixels from the top left, so its y is (1 - pivotY) * 40: pivot 0
    /// gives 40, the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 40f)]
    [InlineData(0.5f, 0.5f, 50f, 20f)]
    [InlineData(1f, 1f, 100f, 0f)]
    public void PivotIsMeasuredFromTheBottomLeftOfTheImage(float pivotX, float pivotY, float originX, float originY)
    {
        var placement = SpritePlacement.From(
            NumericsVector3.Zero, new NumericsVector2(pivotX, pivotY), NumericsVector3.One, 0f, texture, screen, NumericsVector2.One);

        Assert.Equal(new Vector2(originX, originY), placement.Origin);
    }

    [Fact]
    public void CounterClockwiseDegreesBecomeNegativeScreenRadiansAndScaleCarriesOver()
    {
        var placement = SpritePlacement.From(
            NumericsVector3.Zero, NumericsVector2.Zero, new NumericsVector3(2f, -1f, 1f), 90f, texture, screen, NumericsVector2.One);

        Assert.Equal(-MathHelper.PiOver2, placement.Rotation, 5);
        Assert.Equal(new Vector2(2f, -1f), placement.Scale);
    }

    [Fact]
    public void AZoomedViewScalesPositionAndSize()
    {
        // The zoom works about the screen centre: 640 + 10 * 2 = 660 and 400 - 20 * 2 = 360. The
        // scale becomes 1.5 * 2 = 3.
        var placement = SpritePlacement.From(
            new NumericsVector3(10, 20, 0), NumericsVector2.Zero, new NumericsVector3(1.5f, 1.5f, 1f), 0f, texture, screen, new NumericsVector2(2f, 2f));

        Assert.Equal(new Vector2(660f, 360f), placement.Position);
        Assert.Equal(new Vector2(3f, 3f), placement.Scale);
    }

    /// <summary>
    /// Unturned, the image starts at (590, 380); one extra pixel on each side gives (589, 379, 102,
    /// 42). At 45 degrees it spans (100 + 40) * 0.7071, about 99, so the left edge is 590.5,
    /// rounded out to 590 and then widened to 589.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 589, 379, 102, 42)]
    [InlineData(0f, -1f, 589, 379, 102, 42)]
    [InlineData(90f, 1f, 619, 349, 42, 102)]
    [InlineData(45f, 1f, 589, 349, 102, 102)]
    [InlineData(0f, 2f, 539, 359, 202, 82)]
    public void BoundsCoverTheDrawnPixelsTurnedOrFlippedWithAFilteringPixel(
        float degrees, float scale, int left, int top, int width, int height)
    {
        var placement = SpritePlacement.From(
            NumericsVector3.Zero, new NumericsVector2(0.5f, 0.5f), new NumericsVector3(scale, Math.Abs(scale), 1f), degrees, texture, screen,
            NumericsVector2.One);

        Assert.Equal(new Rectangle(left, top, width, height), placement.Bounds(texture));
    }
}
