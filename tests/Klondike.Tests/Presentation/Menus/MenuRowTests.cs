/*
 * Checks that the captions of the game menu and play menu rows share one font size per row, stay
 * readable and fit their buttons, across languages and window shapes. Each test opens a MenuScene
 * through OpenMenus, finds labels by the object names in MenuEntries, and converts font sizes to
 * screen pixels before judging them. Text measuring goes through the static TextLayout.Measurer
 * that MenuScene installs, so a scene must be open before AssertFits is called.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class MenuRowTests : IDisposable
{
    private const float EPSILON = 0.01f;
    /// <summary>
    /// The readable minimum grows with the short side of the window: 11 px at 1280x800, and 11 /
    /// 800 * 1080 = 14.85 px at 1920x1080.
    /// </summary>
    private const float MIN_CAPTION_OF_SHORT_SIDE = 11f / 800f;

    public static TheoryData<string, int, int> LanguagesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { "en", "lang_russian", "lang_german", "lang_simplified" })
        {
            foreach (var (width, height) in new[] { (1280, 800), (800, 1280), (1920, 1080) })
            {
                data.Add(language, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void CaptionsOfARowShareOneReadableSizeAndFitTheirButtons(string language, int width, int height)
    {
        using var scene = OpenMenus(language, width, height);

        foreach (var row in new[] { MenuEntries.GameMenu, MenuEntries.PlayMenu })
        {
            var captions = row.Select(entry => Caption(entry.ObjectName)).ToList();
            var size = captions[0].FontSize;
            Assert.All(captions, caption => Assert.Equal(size, caption.FontSize));
            Assert.All(captions, AssertFits);
            // FontSize is in layout units, so it is multiplied by the label's vertical screen
            // scale to get the pixels a player sees.
            var pixels = size * RectTransform.Of(captions[0].GameObject).ScreenScale.Y;
            Assert.True(pixels >= MIN_CAPTION_OF_SHORT_SIDE * Math.Min(width, height) - EPSILON, $"{language} captions are {pixels} px");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("lang_german")]
    public void BothRowsTakeOneSizeWhenItReadsInEach(string language)
    {
        using var scene = OpenMenus(language, 1280, 800);

        Assert.Equal(Caption("UndoButton").FontSize, Caption("RandomDealButton").FontSize);
    }

    /// <summary>
    /// The second case is a single long word with no space to break at, so the row stays on one
    /// line and shrinks instead.
    /// </summary>
    [Theory]
    [InlineData("Take back the last move", true)]
    [InlineData("Zurücknehmbarkeitsfunktion", false)]
    public void ACaptionTooLongForOneReadableLineWrapsUnlessItIsOneWord(string text, bool wraps)
    {
        using var scene = OpenMenus("en", 1280, 800);
        var undo = Caption("UndoButton");
        undo.Text = text;

        // The text changed after the layout was done, so a frame has to pass before the row is
        // fitted again.
        scene.Host.StepFrames(1);

        var captions = MenuEntries.GameMenu.Select(entry => Caption(entry.ObjectName)).ToList();
        Assert.All(captions, caption => Assert.Equal(wraps, caption.Wrap));
        Assert.All(captions, caption => Assert.Equal(undo.FontSize, caption.FontSize));
        Assert.All(captions, AssertFits);
        var pixels = undo.FontSize * RectTransform.Of(undo.GameObject).ScreenScale.Y;
        // At 1280x800 the minimum is 11 px; the wrapped row must reach it, while the unbreakable
        // word is expected to push the row below it.
        Assert.Equal(wraps, pixels >= 11f);
    }

    /// <summary>
    /// The language is static state that outlives the scene, so it is reset to keep one test from
    /// deciding the language of the next.
    /// </summary>
    public void Dispose() => Klondike.Languages.Localisation.Reset();

    private static void AssertFits(Label caption)
    {
        var rect = RectTransform.Of(caption.GameObject).ScreenRect;
        var pixels = caption.FontSize * RectTransform.Of(caption.GameObject).ScreenScale.Y;
        // A label that does not wrap breaks only at its own paragraph breaks, so its lines are
        // counted without regard to the width.
        var lines = caption.Wrap ? TextLayout.Wrap(caption.Text, pixels, caption.Bold, rect.Width) : TextLayout.SplitParagraphs(caption.Text);
        Assert.True(lines.Count <= 2, $"\"{caption.Text}\" takes {lines.Count} lines");
        Assert.True(lines.Count * TextLayout.Measurer.LineHeight(pixels, caption.Bold) <= rect.Height + EPSILON, $"\"{caption.Text}\" is too tall");
        Assert.All(lines, line => Assert.True(
            TextLayout.Measurer.MeasureWidth(line, pixels, caption.Bold) <= rect.Width + EPSILON, $"\"{line}\" is too wide at {pixels} px"));
    }

    private static Label Caption(string objectName) =>
        GameObject.Find(objectName)!.Children.Single(child => child.Name == "Caption").GetComponent<Label>()!;

    private static MenuScene OpenMenus(string language, int width, int height)
    {
        var scene = new MenuScene(width, height, () =>
        {
            // Runs before the menu objects exist, so they are built in the requested language and
            // with the hint button switched on.
            Klondike.Languages.Localisation.Reset();
            Preferences.SetString(PreferenceKeys.HINTS, "manual");
            Preferences.SetString(Klondike.Languages.Localisation.LANGUAGE_PREFERENCE, language);
        });
        // The bar has to finish its opening slide before the play menu opens, and the frame after
        // that lays out the newly shown row.
        scene.Settle();
        scene.Ui.ShowPlayMenu();
        scene.Host.StepFrames(1);
        return scene;
    }
}
