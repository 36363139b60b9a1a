using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class SideScreensTests
{
    private static readonly string[] locales =
        ["en_US", "fr_FR", "de_DE", "es_ES", "it_IT", "pt_BR", "ru_RU", "zh_CN", "zh_TW"];

    // Where Done leads from each screen.
    private static readonly (string Screen, string Target)[] doneTargets =
    [
        (SceneNames.SETTINGS, SceneNames.GAME),
        (SceneNames.STATISTICS, SceneNames.GAME),
        (SceneNames.RULES, SceneNames.SETTINGS),
        (SceneNames.CALENDAR, SceneNames.SETTINGS),
        (SceneNames.CALENDAR_SHORT, SceneNames.SETTINGS),
        (SceneNames.TROPHY_ROOM, SceneNames.SETTINGS),
        (SceneNames.DAILY_LEADERBOARD, SceneNames.LEADERBOARD_MENU),
        (SceneNames.LEADERBOARD, SceneNames.LEADERBOARD_MENU),
        (SceneNames.LEADERBOARD_MENU, SceneNames.GAME),
        (SceneNames.CHALLENGE_SUCCESS, SceneNames.GAME),
    ];

    public static TheoryData<string> Scenes => new(SceneNames.SideScreens.Except(SideScreenScene.StandIns));

    /// <summary>
    /// Pairs each of the ten routes with both ways out, the back key first, giving twenty cases.
    /// </summary>
    public static TheoryData<string, string, bool> Exits()
    {
        var exits = new TheoryData<string, string, bool>();
        foreach (var (screen, target) in doneTargets)
        {
            exits.Add(screen, target, true);
            exits.Add(screen, target, false);
        }

        return exits;
    }

    [Theory]
    [MemberData(nameof(Exits))]
    public void DoneAndTheBackKeyShowTheHourglassAndPlayTheDoneSoundBeforeLeadingBack(string screen, string target, bool backKey)
    {
        using var scene = new SideScreenScene(standIns: [target]);
        scene.Open(screen);

        Assert.True(scene.Leave(backKey), "the hourglass shows while the screen is still up");

        Assert.Equal(target, SceneManager.ActiveSceneName);
        // This list was copied when the target was built, so finding the sound in it proves the
        // order; the next check rules out a second sound afterwards.
        Assert.Equal(["27_DONE BUTTON"], scene.SoundsBeforeLoad[target]);
        Assert.Equal(["27_DONE BUTTON"], scene.Output.StartedNames);
    }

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
            // Text keys such as lang_language contain underscores, so an underscore on screen
            // betrays a key shown in place of its translation.
            Assert.DoesNotContain(texts, text => text.Contains('_', StringComparison.Ordinal));
            Assert.False(scene.Host.LogSink.Contains("no image named"), locale);
            Assert.All(
                SceneManager.FindComponents<PaintedSurface>().Where(surface => surface.GameObject.ActiveInHierarchy),
                surface => Assert.NotNull(surface.GameObject.GetComponent<Klondike.Platform.UI.Image>()!.Texture));
        }
    }
}
