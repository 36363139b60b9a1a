using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The soft glow on a pile that would take the dragged card: a pale halo fading outwards from the card's
/// rounded edge and a faint wash over it, quieter than the hint glow. The image is larger than the card by
/// <see cref="Margin"/> on every side.
/// </summary>
public static class DropGlowPainter
{
    private static readonly GlowStyle soft = new(new SKColor(0xD8, 0xFF, 0xE8, 0xA0), 0.8f, 0.4f, null, new SKColor(0xE8, 0xFF, 0xF0, 0x38));

    public static int Margin(int cardWidth) => Math.Max(3, (int)MathF.Ceiling(cardWidth * 0.1f));

    public static PaintedImage Paint(int cardWidth, int width, int height) => GlowPainter.PaintHalo(width, height, Margin(cardWidth), soft);
}
