using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class BackgroundFitTests
{
    [Theory]
    // A portrait-shaped wood texture on a landscape screen turns, then covers: 900 wide by 600 high after turning.
    [InlineData(600, 900, true, 1920, 1080, 90f, 2.1333333f)]
    // The same texture as a picture is only scaled, overflowing at the top and bottom.
    [InlineData(600, 900, false, 1920, 1080, 0f, 3.2f)]
    [InlineData(1920, 1080, true, 1920, 1080, 0f, 1f)]
    [InlineData(1920, 1080, true, 1080, 1920, 90f, 1f)]
    [InlineData(2000, 1000, false, 1000, 1000, 0f, 1f)]
    // A square screen counts as upright, so a lying texture turns on it.
    [InlineData(2000, 1000, true, 1000, 1000, 90f, 1f)]
    public void TheBackgroundTurnsOnlyWhenAllowedAndCoversTheView(
        int textureWidth, int textureHeight, bool rotatable, int screenWidth, int screenHeight, float rotation, float scale)
    {
        var fit = BackgroundFit.For(textureWidth, textureHeight, rotatable, screenWidth, screenHeight, screenWidth, screenHeight);

        Assert.Equal(rotation, fit.RotationDegrees);
        Assert.Equal(scale, fit.Scale, 4);
    }
}
