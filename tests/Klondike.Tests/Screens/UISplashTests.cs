/*
 * Tests the splash scene: its timing, its painted picture and the input that ends it. Each test
 * opens the splash through a SideScreenScene, moves time on by stepping the host, then reads the
 * active scene or components found by path. The picture is painted off the main thread, so
 * PaintedSize alternates real sleeping with tiny frame steps until Fits accepts the texture.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UISplashTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheGameLoadsTwoSecondsAfterTheSplashStartsAndNotBefore()
    {
        scene.Open(SceneNames.SPLASH);

        scene.Host.Step(1.9f);
        Assert.Equal(SceneNames.SPLASH, SceneManager.ActiveSceneName);

        // 1.9 + 0.15 = 2.05 seconds in all, just past the two-second mark.
        scene.Host.Step(0.15f);
        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheTableColourShowsAtOnceAndThePictureWithTheNameOverItOncePainted()
    {
        scene.Open(SceneNames.SPLASH);

        Assert.Equal(GameBoot.TableColour, SideScreenScene.Component<Image>("Canvas/Table Colour").Color);
        Assert.False(NameShown());
        Assert.Equal((800, 1000), PaintedSize());
        Assert.True(NameShown());
    }

    [Fact]
    public void ThePictureIsPaintedAtTheWindowSizeAgainAfterAResize_AndTheOldOneReleased()
    {
        scene.Open(SceneNames.SPLASH);
        PaintedSize();
        var textures = (HeadlessTextureFactory)Graphics.TextureFactory;
        // Counted once the first picture is up, so an equal count after the repaint means the
        // first texture was released.
        var live = textures.LiveCount;

        scene.Host.SetScreenSize(1400, 700);

        Assert.Equal((1400, 700), PaintedSize());
        Assert.Equal(live, textures.LiveCount);
        Assert.Equal("Klondike", SideScreenScene.TextOf("Canvas/Name"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("key")]
    public void AClickOrAKeyEndsTheSplashAtOnce(string press)
    {
        scene.Open(SceneNames.SPLASH);
        scene.Host.Step(0.2f);

        // Only 0.2 seconds have passed, so the timer can't be what loads the game.
        scene.Host.Frame(press == "click" ? new InputSnapshot { MousePressed = true } : new InputSnapshot { KeyPressed = true });

        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);
    }

    /// <summary>The size of the picture once the painting off the main thread has been shown.</summary>
    private (int, int) PaintedSize()
    {
        var art = SideScreenScene.Component<Image>("Canvas/Art");
        // 600 rounds of 0.001 seconds add at most 0.6 seconds of splash time, so the wait can't
        // run into the two-second end. Fits keeps the loop from stopping at the old picture after
        // a resize.
        for (var frame = 0; frame < 600 && (!art.Enabled || !Fits(art.Texture)); frame++)
        {
            Thread.Sleep(5);
            scene.Host.StepFrames(1, 0.001f);
        }

        return (art.Texture!.Width, art.Texture.Height);
    }

    /// <summary>
    /// Single throws unless the three labels agree, so a half-shown name fails the test.
    /// </summary>
    private static bool NameShown() =>
        new[] { "Canvas/Name Shadow", "Canvas/Name", "Canvas/Tagline" }
            .Select(path => SideScreenScene.Component<Label>(path).GameObject.ActiveInHierarchy)
            .Distinct()
            .Single();

    private static bool Fits(ITexture? texture) =>
        texture != null && (texture.Width, texture.Height) == (InputState.ScreenWidth, InputState.ScreenHeight);
}
