using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class SideScreensTests
{
    private static readonly string[] locales =
        ["en_US", "fr_FR", "de_DE", "es_ES", "it_IT", "pt_BR", "ru_RU", "zh_CN", "zh_TW"];

    public static TheoryData<string> Scenes => new(SceneNames.SideScreens.Except(SideScreenScene.StandIns));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryScreenOpensInEveryLanguageWithAllItsTextsAndPictures(string name)
    {
        foreach (var locale in locales)
        {
            using var scene = new SideScreenScene(language: "auto", locale: locale + ".UTF-8");
            scene.Open(name);

            Assert.Equal(name, SceneManager.ActiveSceneName);
            var texts = SceneManager.FindComponents<Klondike.Platform.UI.Label>().Select(label => label.Text).ToList();
            Assert.NotEmpty(texts);
            Assert.DoesNotContain(texts, text => text.Contains('_', StringComparison.Ordinal));
            Assert.False(scene.Host.LogSink.Contains("no image named"), locale);
            Assert.All(
                SceneManager.FindComponents<PaintedSurface>().Where(surface => surface.GameObject.ActiveInHierarchy),
                surface => Assert.NotNull(surface.GameObject.GetComponent<Klondike.Platform.UI.Image>()!.Texture));
        }
    }
}
