/*
 * Checks the corner points of a star centred on (50, 50) with radii 40 and 10.
 */
using Klondike.Presentation.Art;
using SkiaSharp;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class RadialPathTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void StarStartsStraightUpAndAlternatesItsRadii(int points)
    {
        using var star = RadialPath.Star(new SKPoint(50, 50), points, 40, 10);

        var corners = star.Points;
        Assert.Equal(points * 2, corners.Length);
        Assert.Equal(50f, corners[0].X, 3);
        // Y grows downwards, so straight up is 50 - 40 = 10.
        Assert.Equal(10f, corners[0].Y, 3);
        for (var i = 0; i < corners.Length; i++)
        {
            float distance = SKPoint.Distance(corners[i], new SKPoint(50, 50));
            // Even corners lie on the outer radius, odd ones on the inner.
            Assert.Equal(i % 2 == 0 ? 40f : 10f, distance, 3);
        }
    }
}
