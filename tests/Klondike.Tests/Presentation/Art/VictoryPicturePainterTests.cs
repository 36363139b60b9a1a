/*
 * Checks that the rays of a victory picture are fully transparent along the border, so no hard
 * edge shows.
 */
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class VictoryPicturePainterTests
{
    [Theory]
    [InlineData(VictoryPicturePainter.RANDOM_DEAL, 200, 200)]
    [InlineData(VictoryPicturePainter.TROPHY_EARNED, 240, 180)]
    public void TheBurstOfLightFadesOutBeforeThePicturesEdge(string kind, int width, int height)
    {
        var image = VictoryPicturePainter.Paint(kind, width, height);

        // Collects all four borders; corner pixels come twice, which does no harm.
        var edge = Enumerable.Range(0, width).SelectMany(x => new[] { image.PixelAt(x, 0), image.PixelAt(x, height - 1) })
            .Concat(Enumerable.Range(0, height).SelectMany(y => new[] { image.PixelAt(0, y), image.PixelAt(width - 1, y) }));
        Assert.All(edge, pixel => Assert.Equal(0, pixel.A));
        // A blank picture would pass the border check, so some light must show.
        Assert.True(image.PixelAt(width / 2, height / 10).A > 0 || image.PixelAt(width / 10, height / 2).A > 0, "rays show near the middle");
    }
}
