/*
 * Checks the conversions between world units, screen points and pixels. View and InputState are
 * static, so each test starts from a reset engine and a 1280 by 800 screen, and Dispose restores
 * the same state for whatever runs next. Some tests set the view size themselves; the others rely
 * on it following the screen.
 */
using System.Numerics;
using Klondike.Platform;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Xunit;

namespace Klondike.Tests.Platform.Rendering;

public sealed class ViewTests : IDisposable
{
    public ViewTests()
    {
        Engine.Reset();
        InputState.ScreenWidth = 1280;
        InputState.ScreenHeight = 800;
    }

    public void Dispose()
    {
        Engine.Reset();
        InputState.ScreenWidth = 1280;
        InputState.ScreenHeight = 800;
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 400f)]
    [InlineData(-640f, -400f, 0f, 0f)]
    [InlineData(640f, 400f, 1280f, 800f)]
    [InlineData(-100.5f, 250f, 539.5f, 650f)]
    public void OneUnitIsOnePixelAroundTheScreenCentre(float worldX, float worldY, float screenX, float screenY)
    {
        // A half height of 400 shows 800 units on 800 pixels, so only the centre (640, 400) is
        // added: (-100.5, 250) becomes (539.5, 650).
        View.OrthographicHalfHeight = 400f;
        View.Aspect = 1280f / 800f;

        // The depth of 5 has no effect on the screen point, and the way back gives depth 0.
        Assert.Equal(new Vector2(screenX, screenY), View.WorldToScreen(new Vector3(worldX, worldY, 5f)));
        Assert.Equal(new Vector3(worldX, worldY, 0f), View.ScreenToWorld(new Vector2(screenX, screenY)));
    }

    [Fact]
    public void PixelsCountFromTheTopLeft()
    {
        // Pixel y runs downwards, unlike screen y: world y 400 is the top edge and gives 0.
        Assert.Equal(new Vector2(640f, 0f), View.WorldToPixel(new Vector3(0f, 400f, 0f)));
        Assert.Equal(new Vector2(0f, 800f), View.WorldToPixel(new Vector3(-640f, -400f, 0f)));
    }

    [Fact]
    public void ViewFollowsAResizedScreenUntilSet()
    {
        InputState.ScreenWidth = 800;
        InputState.ScreenHeight = 1280;

        Assert.Equal(1280f, View.ViewHeight);
        // Three decimals leave room for float rounding.
        Assert.Equal(800f, View.ViewWidth, 3);
        Assert.Equal(Vector2.One, View.PixelsPerUnit());
    }

    [Fact]
    public void ALargerViewShrinksTheWorldOnScreen()
    {
        View.OrthographicHalfHeight = 800f;

        Assert.Equal(new Vector2(0.5f, 0.5f), View.PixelsPerUnit());
        // At half a pixel per unit, 100 units are 50 pixels from the centre: 640 + 50 and 400 +
        // 50.
        Assert.Equal(new Vector2(690f, 450f), View.WorldToScreen(new Vector3(100f, 100f, 0f)));
    }

    [Fact]
    public void EmptyScreenGivesFinitePoints()
    {
        InputState.ScreenWidth = 0;
        InputState.ScreenHeight = 0;

        // Dividing by a zero size would give NaN or infinity; the expected point shows a scale of
        // 1 around (0, 0).
        Assert.Equal(new Vector2(10f, 20f), View.WorldToScreen(new Vector3(10f, 20f, 0f)));
    }
}
