/*
 * Tests the rules screen: which language page is shown, how it scrolls and wraps, how its edges
 * fade and what happens when a page cannot be read. The nine pages exist side by side under the
 * scroll view and one is active at a time. Tests that need a particular language or locale go
 * through Reopen, which replaces the shared scene; the others open the default English one.
 * Changes made while the screen is open are checked only after stepping frames.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Screens;
using Xunit;
using Language = Klondike.Languages.Localisation.Language;

namespace Klondike.Tests.Screens;

using Klondike.Languages;

public sealed class UIRulesTests : IDisposable
{
    private const string VIEW = "Canvas/Column/Body/ScrollView";

    /// <summary>
    /// These are object names in the scene and are matched exactly, so their spelling must follow
    /// the scene's.
    /// </summary>
    private static readonly string[] pageNames =
        ["English", "French", "German", "Spanish", "Italian", "Portugese", "Russian", "SimplifedCN", "TraditionCN"];

    /// <summary>
    /// Not read-only, because Reopen swaps it; Dispose then releases whichever scene is current.
    /// </summary>
    private SideScreenScene scene = new();

    /// <summary>
    /// Each row gives the stored preference, the page's object name and the language whose text is
    /// loaded.
    /// </summary>
    public static TheoryData<string, string, Language> Choices => new()
    {
        { "en", "English", Language.English },
        { "lang_french", "French", Language.French },
        { "lang_german", "German", Language.German },
        { "lang_spanish", "Spanish", Language.Spanish },
        { "lang_italian", "Italian", Language.Italian },
        { "lang_portuguese", "Portugese", Language.Portuguese },
        { "lang_russian", "Russian", Language.Russian },
        { "lang_simplified", "SimplifedCN", Language.ChineseSimplified },
        { "lang_traditional", "TraditionCN", Language.ChineseTraditional },
    };

    private static UIRules Rules => SideScreenScene.Component<UIRules>(nameof(UIRules));

    private static ScrollView View => SideScreenScene.Component<ScrollView>(VIEW);

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheChosenLanguageShowsItsOwnPageAloneAsTheScrolledContent(string choice, string pageName, Language language)
    {
        Reopen(choice, "en_GB.UTF-8");

        AssertOnlyPage(pageName);
        var page = SideScreenScene.Object(VIEW + "/" + pageName);
        Assert.Same(RectTransform.Of(page), View.Content);
        // Takes the expected title from the page's own first line: "# Klondike" becomes
        // "Klondike", and the last Trim also removes a carriage return.
        var title = RulesPage.Load(language)!.Split('\n')[0].TrimStart('#', ' ').Trim();
        var texts = page.GetComponent<UIRulesPage>()!.Texts.ToList();
        Assert.Equal(title, texts[0].Text);
        Assert.True(texts[0].Bold);
        Assert.Contains(texts, text => !text.Bold);
        Assert.True(View.MaxOffset > 0, "the page scrolls");
    }

    [Fact]
    public void ItemsOfAListOnTheShownPageCarryABullet()
    {
        scene.Open(SceneNames.RULES);

        // Pages of other languages are in the scene too but inactive, so only labels active in the
        // hierarchy count.
        var bullets = SceneManager.FindComponents<Label>().Where(label => label.Text == UIRulesPage.BULLET && label.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(bullets);
    }

    [Fact]
    public void AutomaticChoiceFollowsTheDeviceAndAChangedChoiceShowsFromTheNextFrame()
    {
        Reopen(Localisation.AUTO, "de_DE.UTF-8");
        AssertOnlyPage("German");

        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "lang_italian");
        scene.Host.StepFrames(1);
        AssertOnlyPage("Italian");

        // An unknown choice must leave the page last shown, not fall back to English or the
        // device's German.
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "klingon");
        scene.Host.StepFrames(1);
        AssertOnlyPage("Italian");
    }

    [Fact]
    public void TheWheelAndADragScrollThePageAndItStaysWhereItWasScrolled()
    {
        scene.Open(SceneNames.RULES);
        var view = View;
        Assert.True(view.MaxOffset > 0, "the page is longer than the view");
        var middle = SideScreenScene.Centre(view.GameObject);

        // A wheel delta of -3 moves the page down by three times the sensitivity. The three idle
        // frames that follow show that the offset does not drift back.
        scene.Host.Frame(new InputSnapshot { MousePosition = middle, WheelDelta = -3 });
        scene.Host.StepFrames(3);
        Assert.Equal(3 * view.ScrollSensitivity, view.ScrollOffset, 3);

        scene.Host.Press(middle);
        scene.Host.DragTo(middle + new System.Numerics.Vector2(0, 200));
        scene.Host.Release();
        scene.Host.StepFrames(3);
        // The 200-unit drag has to add more than 100 to the offset the wheel left, so the exact
        // distance is not pinned down.
        Assert.True(view.ScrollOffset > 3 * view.ScrollSensitivity + 100, $"dragged to {view.ScrollOffset}");

        var bar = SideScreenScene.Component<UIRulesScrollBar>("Canvas/Column/Body/ScrollBar");
        var thumb = RectTransform.Of(SideScreenScene.Object("Canvas/Column/Body/ScrollBar/Thumb"));
        Assert.InRange(bar.ThumbShare, 0.05f, 0.95f);
        // A negative Y means the thumb has moved down from its resting place at the top.
        Assert.True(thumb.AnchoredPosition.Y < 0, "the thumb follows the page down");
    }

    [Fact]
    public void RowsTakeTheHeightOfTheirWrappedTextSoANarrowerWindowMakesALongerPage()
    {
        scene.Open(SceneNames.RULES);
        // Kept as a number before the window narrows from 800 to 560, for comparison with the
        // height after rewrapping.
        var wide = View.Content!.Height;

        scene.Host.SetScreenSize(560, 1000);
        scene.Host.StepFrames(2);

        Assert.True(View.Content!.Height > wide, $"{View.Content.Height} after {wide}");
    }

    [Fact]
    public void APageThatCannotBeReadShowsTheEnglishRulesInstead()
    {
        var folder = Path.Combine(Path.GetTempPath(), "klondike-rules-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The folder is static, so it is remembered here and restored in the finally block;
        // otherwise later tests would look in a deleted directory.
        var shipped = RulesPage.Folder;
        try
        {
            // Only the English file is written, so the French page has nothing to read. Its own
            // object is still the one shown, filled with the English text, and the log names the
            // missing file.
            File.WriteAllText(Path.Combine(folder, "rules_en.txt"), "# Rules\n\nPlay well.");
            RulesPage.Folder = folder;
            // The screen is opened again only now, so that its pages are loaded from the temporary
            // folder.
            Reopen("lang_french", "en_GB.UTF-8");

            var texts = SideScreenScene.Component<UIRulesPage>(VIEW + "/French").Texts.Select(label => label.Text);
            Assert.Equal(["Rules", "Play well."], texts);
            Assert.True(scene.Host.LogSink.Contains("rules_fr.txt"));
        }
        finally
        {
            RulesPage.Folder = shipped;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EdgeFadesShowOnlyWhereTextIsScrolledOutOfView()
    {
        Reopen("en", "en_GB.UTF-8");
        var topFade = SideScreenScene.Object("Canvas/Column/Body/FadeTop").GetComponent<Image>()!;
        var bottomFade = SideScreenScene.Object("Canvas/Column/Body/FadeBottom").GetComponent<Image>()!;
        // W is the opacity. At the top nothing is hidden above, so the upper fade is clear and the
        // lower one full.
        Assert.Equal((0f, 1f), (topFade.Color.W, bottomFade.Color.W));

        // A small offset gives a partly visible fade, showing that it grows with the distance
        // scrolled instead of switching on.
        View.ScrollOffset = 8f;
        scene.Host.StepFrames(1);
        Assert.InRange(topFade.Color.W, 0.1f, 0.9f);

        View.ScrollOffset = View.MaxOffset;
        scene.Host.StepFrames(1);
        Assert.Equal((1f, 0f), (topFade.Color.W, bottomFade.Color.W));
    }

    private static void AssertOnlyPage(string pageName)
    {
        var active = pageNames.Where(name => SideScreenScene.Object(VIEW + "/" + name).ActiveSelf).ToList();
        Assert.Equal([pageName], active);
        Assert.Equal(pageName, Rules.ShownPage!.Name);
    }

    private void Reopen(string choice, string locale)
    {
        // The old scene goes first, because its Dispose resets the static language state; done
        // after construction, that would wipe out the new scene's locale.
        scene.Dispose();
        scene = new SideScreenScene(language: choice, locale: locale);
        scene.Open(SceneNames.RULES);
    }
}
