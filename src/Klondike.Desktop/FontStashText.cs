using FontStashSharp;
using FontStashSharp.Interfaces;
using Klondike.Platform.Logging;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>
/// Measures and draws text with the shipped fonts: DejaVu Sans (regular or bold) first, the CJK
/// fallback for glyphs it lacks. Sizes are rounded to whole pixels so measuring and drawing agree.
/// The fallback is read only when a text first needs a glyph the Latin fonts lack, and both weights
/// share its one parsed copy and one glyph atlas.
/// The fallback has one weight only: in bold text its glyphs are emboldened by drawing them again a pixel
/// or two to the right, so Chinese headings and counters carry the weight of the Latin text beside them.
/// </summary>
public sealed class FontStashText : ITextMeasurer, IDisposable
{
    private const float MIN_FONT_SIZE = 1f;

    // One pixel of extra stroke for every this many pixels of font size.
    private const float EMBOLDEN_PIXELS_OF_FONT = 22f;

    // One atlas serves both weights until it is full, and another is made when it is; a quarter of the library's
    // default is plenty for a screen's glyphs. Its packer starts with the library's own node count.
    private const int ATLAS_SIDE = 512;
    private const int ATLAS_NODES = 256;

    // The largest glyph of this size still fits an empty atlas (the splash's name on an 8K screen is 360 pixels).
    private const float MAX_FONT_SIZE = 400f;

    private const int LAST_ASCII = 0x7F;

    private readonly SharedFontSources sources;
    private readonly FontSystem regular;
    private readonly FontSystem bold;
    private readonly IFontSource[] latin;
    private bool fallbackTried;

    private FontStashText(SharedFontSources sources, byte[] regularFont, byte[] boldFont)
    {
        this.sources = sources;
        latin = [sources.Load(regularFont), sources.Load(boldFont)];
        regular = MakeSystem(sources, regularFont);
        bold = MakeSystem(sources, boldFont);
        var atlas = new FontAtlas(ATLAS_SIDE, ATLAS_SIDE, ATLAS_NODES, null);
        regular.SetFontAtlas(atlas);
        bold.SetFontAtlas(atlas);
    }

    /// <summary>Fonts parsed so far: the two Latin weights, and the fallback once a text needed it.</summary>
    public int FontsParsed => sources.Parsed;

    /// <summary>The shipped fonts, or null with a log line when a Latin font file is missing or unreadable.</summary>
    public static FontStashText? TryLoad()
    {
        try
        {
            return new FontStashText(
                new SharedFontSources(), File.ReadAllBytes(FontFiles.PathOf(FontFiles.SANS)), File.ReadAllBytes(FontFiles.PathOf(FontFiles.SANS_BOLD)));
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            Log.Warning($"Fonts could not be loaded from {FontFiles.Directory} ({error.Message}); text is not shown");
            return null;
        }
    }

    public float MeasureWidth(string text, float fontSize, bool isBold)
    {
        LoadFallbackFor(text);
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
        LoadFallbackFor(text);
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

    private static FontSystem MakeSystem(SharedFontSources sources, byte[] font)
    {
        var system = new FontSystem(new FontSystemSettings { FontLoader = sources, TextureWidth = ATLAS_SIDE, TextureHeight = ATLAS_SIDE });
        system.AddFont(font);
        return system;
    }

    private bool LatinLacksAGlyphOf(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value > LAST_ASCII && !EveryLatinWeightHas(rune.Value))
            {
                return true;
            }
        }

        return false;
    }

    // Asked for every text drawn in a language beyond ASCII: a plain loop, no closure per letter.
    private bool EveryLatinWeightHas(int codepoint)
    {
        foreach (var font in latin)
        {
            if (font.GetGlyphId(codepoint) == null)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsUnreadable(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    /// <summary>Adds the fallback behind both weights before the first text that needs it is measured or drawn.</summary>
    private void LoadFallbackFor(string text)
    {
        if (fallbackTried || !LatinLacksAGlyphOf(text))
        {
            return;
        }

        fallbackTried = true;
        try
        {
            var fallback = File.ReadAllBytes(FontFiles.PathOf(FontFiles.CJK_FALLBACK));
            regular.AddFont(fallback);
            bold.AddFont(fallback);
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            Log.Warning($"The fallback font could not be loaded from {FontFiles.Directory} ({error.Message}); glyphs the Latin fonts lack are not shown");
        }
    }

    private static bool NeedsEmboldening(string text, bool isBold) => isBold && text.Any(IsFallbackGlyph);

    private static int EmboldenPixels(float fontSize) => Math.Max(1, (int)MathF.Round(PixelSize(fontSize) / EMBOLDEN_PIXELS_OF_FONT));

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
        (isBold ? bold : regular).GetFont(PixelSize(fontSize));

    private static float PixelSize(float fontSize) => Math.Clamp(MathF.Round(fontSize), MIN_FONT_SIZE, MAX_FONT_SIZE);
}
