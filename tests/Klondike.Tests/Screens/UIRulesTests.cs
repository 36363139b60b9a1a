using Klondike.Platform.Storage;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

using Language = Klondike.Languages.Localisation.Language;
using Localisation = Klondike.Languages.Localisation;

public sealed class UIRulesTests : IDisposable
{
    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    [Fact]
    public void ShowsTheDevicesPageThenFollowsTheStoredChoiceFromTheNextFrame()
    {
        screens.Environment["LANG"] = "de_DE.UTF-8";
        screens.Open(SceneNames.RULES);
        var rules = screens.Screen<UIRules>();

        Assert.Equal(Language.German, rules.ShownLanguage);
        Assert.All(rules.Pages, page => Assert.Equal(page.Key == Language.German, page.Value.ActiveSelf));
        Assert.Same(rules.Pages[Language.German], rules.ScrollView!.Content!.GameObject);

        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "lang_italian");
        screens.Host.StepFrames(1);

        Assert.Equal(Language.Italian, rules.ShownLanguage);
        Assert.False(rules.Pages[Language.German].ActiveSelf);
        Assert.True(rules.Pages[Language.Italian].ActiveSelf);
    }

    [Fact]
    public void AnUnknownChoiceKeepsThePageShown()
    {
        screens.Open(SceneNames.RULES);

        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "lang_klingon");
        screens.Host.StepFrames(1);

        Assert.Equal(Language.English, screens.Screen<UIRules>().ShownLanguage);
    }

    [Fact]
    public void PageIsLaidOutAsHeadingsAndWrappedParagraphsThatScroll()
    {
        screens.Open(SceneNames.RULES);
        screens.Host.StepFrames(1);
        var rules = screens.Screen<UIRules>();

        var blocks = rules.Pages[Language.English].Children.Select(child => child.GetComponent<TextBlock>()!).ToList();
        Assert.Equal("Klondike", blocks[0].Label!.Text);
        Assert.True(blocks[0].Label!.Bold);
        Assert.Contains(blocks, block => block.Label!.Text.StartsWith("•", StringComparison.Ordinal));
        Assert.True(rules.ScrollView!.MaxOffset > 0);
    }
}
