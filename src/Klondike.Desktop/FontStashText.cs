using FontStashSharp;
using Klondike.Platform.Logging;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>
/// Measures and draws text with the shipped fonts: DejaVu Sans (regular or bold) first, the CJK
/// fallback for glyphs it lacks. Sizes are rounded to whole pixels so measuring and drawing agree.
/// The fallback has one weight only: in bold text its glyphs are emboldened by drawing them again a pixel
/// or two to the right, so Chinese headings and counters carry the weight of the Latin text beside them.
/// </summary>
public sealed class FontStashText : ITextMeasurer, IDisposable
{
    private const float MIN_FONT_SIZE = 1f;

    // One pixel of extra stroke for every this many pixels of font size.
    private const float EMBOLDEN_PIXELS_OF_FONT = 22f;

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    private FontStashText(FontSystem regular, FontSystem bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>The shipped fonts, or null with a log line when a font file is missing or unreadable.</summary>
    public static FontStashText? TryLoad()
    {
        try
        {
            var fallback = File.ReadAllBytes(FontFiles.PathOf(FontFiles.CJK_FALLBACK));
            return new FontStashText(
                Chain(File.ReadAllBytes(FontFiles.PathOf(FontFiles.SANS)), fallback),
                Chain(File.ReadAllBytes(FontFiles.PathOf(FontFiles.SANS_BOLD)), fallback));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Fonts could not be loaded from {FontFiles.Directory} ({error.Message}); text is not shown");
            return null;
        }
    }

    public float MeasureWidth(string text, float fontSize, bool isBold)
    {
        var font = Font(fontSize, isBold);
        if (!NeedsEmboldening(text, isBold))
        {
            return font.MeasureString(text).X;
        }

        var extra = EmboldenPixels(fontSize);
        return Runs(text).Sum(run => font.MeasureString(run.Text).X + (run.Fallback ? extra : 0f));
    }

    public float LineHeight(float fontSize, bool isBold) => Font(fontSize, isBold).LineHeight;

    /// <summary>Draws one line with the top-left of its box at the given back-buffer point.</summary>
    public void Draw(SpriteBatch batch, string text, float fontSize, bool isBold, Vector2 topLeft, Color color)
    {
        var font = Font(fontSize, isBold);
        if (!NeedsEmboldening(text, isBold))
        {
            batch.DrawString(font, text, topLeft, color);
            return;
        }

        var extra = EmboldenPixels(fontSize);
        var at = topLeft;
        foreach (var (run, fallback) in Runs(text))
        {
            batch.DrawString(font, run, at, color);
            for (var offset = 1; fallback && offset <= extra; offset++)
            {
                batch.DrawString(font, run, at + new Vector2(offset, 0f), color);
            }

            at.X += font.MeasureString(run).X + (fallback ? extra : 0f);
        }
    }

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms: what only the fallback font draws.</summary>
    public static bool IsFallbackGlyph(char glyph) =>
        glyph is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFFEF');

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private static FontSystem Chain(byte[] primary, byte[] fallback)
    {
        var system = new FontSystem();
        system.AddFont(primary);
        system.AddFont(fallback);
        return system;
    }

    private static bool NeedsEmboldening(string text, bool isBold) => isBold && text.Any(IsFallbackGlyph);

    private static int EmboldenPixels(float fontSize) => Math.Max(1, (int)MathF.Round(MathF.Round(fontSize) / EMBOLDEN_PIXELS_OF_FONT));

    /// <summary>The text cut where it passes between the Latin font's glyphs and the fallback's.</summary>
    private static IEnumerable<(string Text, bool Fallback)> Runs(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || IsFallbackGlyph(text[i]) != IsFallbackGlyph(text[start]))
            {
                yield return (text[start..i], IsFallbackGlyph(text[start]));
                start = i;
            }
        }
    }

    private DynamicSpriteFont Font(float fontSize, bool isBold) =>
        (isBold ? bold : regular).GetFont(MathF.Max(MIN_FONT_SIZE, MathF.Round(fontSize)));
}
