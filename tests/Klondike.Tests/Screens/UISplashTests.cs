using Klondike.Common;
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

        scene.Host.Step(0.15f);
        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ThePictureIsPaintedAtTheWindowSizeAgainAfterAResize()
    {
        scene.Open(SceneNames.SPLASH);
        Assert.Equal((800, 1000), TextureSize());

        scene.Host.SetScreenSize(1400, 700);
        scene.Host.StepFrames(1);

        Assert.Equal((1400, 700), TextureSize());
        Assert.Equal("Klondike", SideScreenScene.TextOf("Canvas/Name"));
    }

    private static (int, int) TextureSize()
    {
        var texture = SideScreenScene.Component<Image>("Canvas/Art").Texture!;
        return (texture.Width, texture.Height);
    }
}
