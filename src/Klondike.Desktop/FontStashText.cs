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
/// </summary>
public sealed class FontStashText : ITextMeasurer, IDisposable
{
    private const float MIN_FONT_SIZE = 1f;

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

    public float MeasureWidth(string text, float fontSize, bool isBold) => Font(fontSize, isBold).MeasureString(text).X;

    public float LineHeight(float fontSize, bool isBold) => Font(fontSize, isBold).LineHeight;

    /// <summary>Draws one line with the top-left of its box at the given back-buffer point.</summary>
    public void Draw(SpriteBatch batch, string text, float fontSize, bool isBold, Vector2 topLeft, Color color) =>
        batch.DrawString(Font(fontSize, isBold), text, topLeft, color);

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

    private DynamicSpriteFont Font(float fontSize, bool isBold) =>
        (isBold ? bold : regular).GetFont(MathF.Max(MIN_FONT_SIZE, MathF.Round(fontSize)));
}
