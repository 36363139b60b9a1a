/*
 * Checks the geometry of dialogs after real layout, over screens from small squares to wide and
 * tall shapes. Most tests build a DialogScene, create dialogs through its factory and compare the
 * screen rectangles of parts found by path, such as Window/Confirm. ShrinkToFit is tested on a
 * hand-made dialog instead, so that the window size is known exactly. Rectangles and font sizes
 * are compared in screen pixels, with Y growing upwards.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Xunit;

namespace Klondike.Tests.Presentation.Dialogs;

public sealed class DialogLayoutTests
{
    /// <summary>
    /// Four copies of one question, long enough to press a window towards its height limit on the
    /// small screens.
    /// </summary>
    private const string LONG_TEXT =
        "Every card can now go to the foundations. Finish the game automatically? " +
        "Every card can now go to the foundations. Finish the game automatically? " +
        "Every card can now go to the foundations. Finish the game automatically? " +
        "Every card can now go to the foundations. Finish the game automatically?";

    public static TheoryData<int, int> Screens => new()
    {
        { 480, 480 }, { 1280, 800 }, { 800, 1280 }, { 2400, 2400 }, { 1680, 800 }, { 480, 1200 }, { 2400, 1000 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void DialogsStayWithinEightyPercentOfTheScreenWithReadableText(int width, int height)
    {
        using var scene = new DialogScene(width, height);
        var shown = new[]
        {
            scene.Factory.Create(LONG_TEXT, new DialogButton(null, null), new DialogButton(null, null))!,
            scene.Factory.CreatePauseDialog(new DialogButton(null, null), new DialogButton(null, null))!,
            scene.Factory.CreateVictory(0, "trophy"),
        };

        foreach (var dialog in shown)
        {
            var window = DialogScene.ScreenRect(dialog, "Window");
            // The limits are fractions of the screen, and the extra half pixel absorbs rounding.
            // The lower bound of 1 keeps a collapsed window from passing.
            Assert.InRange(window.Width, 1f, width * DialogFactory.MAX_WIDTH_PERCENTAGE + 0.5f);
            Assert.InRange(window.Height, 1f, height * DialogFactory.MAX_HEIGHT_PERCENTAGE + 0.5f);
            Assert.Equal(width / 2f, window.X + window.Width / 2f, 1);
            Assert.Equal(height / 2f, window.Y + window.Height / 2f, 1);
        }

        var pause = shown[1];
        // Readable sizes are asked of the pause dialog alone; the long question is held only to
        // the window limits above.
        Assert.InRange(PixelFontSize(pause, "Window/Text"), 17f, 120f);
        Assert.InRange(DialogScene.ScreenRect(pause, "Window/Confirm").Height, 44f, 300f);
    }

    [Theory]
    [InlineData(1280, 800, "en")]
    [InlineData(800, 1280, "lang_german")]
    [InlineData(480, 480, "lang_russian")]
    [InlineData(480, 480, "lang_french")]
    [InlineData(1280, 800, "lang_traditional")]
    public void ThreeChoicesKeepTheirCaptionsWholeAndApart(int width, int height, string language)
    {
        using var scene = new DialogScene(width, height);
        // The scene constructor has already chosen English, so the language is switched after it
        // and before any text is looked up.
        Klondike.Platform.Storage.Preferences.SetString(Klondike.Languages.Localisation.LANGUAGE_PREFERENCE, language);
        Klondike.Languages.Localisation.Reset();
        string Text(string key) => Klondike.Languages.Localisation.GetLocalisedValue(key)!;
        var shown = scene.Factory.Create(
            Text("dialog_game_lost"),
            new DialogButton(Text("dialog_game_lost_keep_playing"), null),
            new DialogButton(Text("dialog_game_lost_undo"), null),
            new DialogButton(Text("dialog_game_lost_new_game"), null))!;

        var window = DialogScene.ScreenRect(shown, "Window");
        var buttons = new[] { "Window/Confirm", "Window/Other", "Window/Cancel" }.Select(path => DialogScene.ScreenRect(shown, path)).ToList();
        foreach (var (button, path) in buttons.Zip(new[] { "Window/Confirm", "Window/Other", "Window/Cancel" }))
        {
            Assert.True(button.X >= window.X && button.X + button.Width <= window.X + window.Width + 0.5f, path);
            Assert.True(button.Y >= window.Y && button.Y + button.Height <= window.Y + window.Height + 0.5f, path);
            var caption = DialogScene.Part(shown, path + "/Text").GetComponent<Label>()!;
            var font = PixelFontSize(shown, path + "/Text");
            Assert.InRange(font, 17f, 120f);
            // The caption is measured at its on-screen font size, so both sides of the comparison
            // are pixels. It must fit the button's width on a single line.
            Assert.True(TextLayout.Measurer.MeasureWidth(caption.Text, font, caption.Bold) <= button.Width, path + ": " + caption.Text);
        }

        for (int i = 0; i < buttons.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a button with itself: three
            // buttons give the pairs 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < buttons.Count; j++)
            {
                Assert.False(Overlap(buttons[i], buttons[j]), $"buttons {i} and {j}");
            }
        }
    }

    /// <summary>
    /// The last value tells whether the two buttons share a row. On this 480 pixel square the short
    /// captions do, while the long French pair is stacked.
    /// </summary>
    [Theory]
    [InlineData("Выйти", "Продолжить", true)]
    [InlineData("Cancel", "OK", true)]
    [InlineData("Continuer à jouer", "Nouvelle partie", false)]
    public void TwoButtonsShareARowUnlessACaptionWouldShrinkMuch_ThenTheMainOneStacksOnTop(string cancel, string confirm, bool row)
    {
        using var scene = new DialogScene(480, 480);
        var shown = scene.Factory.Create("?", new DialogButton(cancel, null), new DialogButton(confirm, null))!;

        var left = DialogScene.ScreenRect(shown, "Window/Cancel");
        var main = DialogScene.ScreenRect(shown, "Window/Confirm");
        Assert.Equal(row, MathF.Abs(left.Y - main.Y) < 0.5f);
        // In a row the cancel button stands on the left. When stacked, the confirm button has the
        // larger Y, which puts it higher on the screen.
        Assert.True(row ? left.X < main.X : main.Y > left.Y, $"cancel {left}, confirm {main}");
    }

    [Fact]
    public void ShrinkToFitScalesAnOversizedWindowEvenlyAndNeverEnlarges()
    {
        using var scene = new DialogScene(1000, 500);
        // The window may take 80 percent of the 1000 by 500 screen, that is 800 by 400. Width asks
        // for 800 / 2000 = 0.4 and height would allow 400 / 200 = 2, so the smaller factor, 0.4,
        // applies to both axes and Z stays at 1.
        var (dialog, window) = BareDialog(scene, 2000, 200);

        DialogFactory.ShrinkToFit(dialog);
        Assert.Equal(0.4f, window.Transform.LocalScale.X, 4);
        Assert.Equal(0.4f, window.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, window.Transform.LocalScale.Z);

        RectTransform.Of(window).SizeDelta = new(100, 100);
        // The scale goes back to one first, or the 0.4 of the first call would blur the result. A
        // 100 by 100 window could grow fourfold within the limits, yet it must stay at one.
        window.Transform.LocalScale = System.Numerics.Vector3.One;
        DialogFactory.ShrinkToFit(dialog);
        Assert.Equal(System.Numerics.Vector3.One, window.Transform.LocalScale);
    }

    [Fact]
    public void AResizeLaysTheOpenDialogOutAgain()
    {
        using var scene = new DialogScene(2400, 2400);
        var shown = scene.Factory.Create(LONG_TEXT, null, new DialogButton(null, null))!;

        // The dialog was laid out for 2400 pixels, where up to 1920 were allowed. After the resize
        // and one frame it must fit in 480 * 0.8 = 384.
        scene.Host.SetScreenSize(480, 480);
        scene.Host.StepFrames(1);

        var window = DialogScene.ScreenRect(shown, "Window");
        Assert.InRange(window.Width, 1f, 480 * 0.8f + 0.5f);
        Assert.InRange(window.Height, 1f, 480 * 0.8f + 0.5f);
    }

    [Fact]
    public void SurfacesArePaintedAtTheirPixelSizeAndShared()
    {
        using var scene = new DialogScene(1280, 800);
        var first = scene.Factory.Create("One", null, new DialogButton(null, null))!;
        var second = scene.Factory.CreatePauseDialog(null, new DialogButton(null, null))!;

        var panel = DialogScene.Part(first, "Window/Panel");
        var rect = RectTransform.Of(panel).ScreenRect;
        var texture = panel.GetComponent<Image>()!.Texture!;
        Assert.Equal((int)MathF.Round(rect.Width), texture.Width);
        Assert.Equal((int)MathF.Round(rect.Height), texture.Height);
        // Compares references, not pixels: confirm buttons of two different kinds of dialog must
        // use the very same texture object.
        Assert.Same(
            DialogScene.Part(first, "Window/Confirm").GetComponent<Image>()!.Texture,
            DialogScene.Part(second, "Window/Confirm").GetComponent<Image>()!.Texture);
    }

    /// <summary>
    /// The comparisons are strict, so buttons that only touch do not overlap: with one ending at X
    /// 10 and the next starting there, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Multiplies the label's own font size by its vertical screen scale, so any scaling of the
    /// window or canvas counts towards the size the player sees.
    /// </summary>
    private static float PixelFontSize(GameObject dialog, string path)
    {
        var label = DialogScene.Part(dialog, path).GetComponent<Label>()!;
        return label.FontSize * label.RectTransform.ScreenScale.Y;
    }

    /// <summary>
    /// Builds a window inside a parent stretched over the canvas without using the factory, so no
    /// other layout has changed the given size before ShrinkToFit runs.
    /// </summary>
    private static (GameObject Dialog, GameObject Window) BareDialog(DialogScene scene, float width, float height)
    {
        var dialog = new GameObject("Bare", scene.Canvas);
        RectTransform.Of(dialog).Stretch();
        var window = new GameObject("Window", dialog);
        RectTransform.Of(window).SizeDelta = new(width, height);
        return (dialog, window);
    }
}
