using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The soft glow on a pile that would take the dragged card: a pale halo fading outwards from the card's
/// rounded edge and a faint wash over it, quieter than the hint glow. The image is larger than the card by
/// <see cref="Margin"/> on every side.
/// </summary>
public static class DropGlowPainter
{
    public static int Margin(int cardWidth) => Math.Max(3, (int)MathF.Ceiling(cardWidth * 0.1f));

    public static PaintedImage Paint(int cardWidth, int width, int height)
    {
        int margin = Margin(cardWidth);
        return PixelPainter.Paint(width + 2 * margin, height + 2 * margin, canvas =>
        {
            var card = new SKRect(margin, margin, margin + width, margin + height);
            var shape = CardFrame.Shape(card);
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = margin * 0.8f,
                Color = new SKColor(0xD8, 0xFF, 0xE8, 0xA0),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, margin * 0.4f),
            };
            canvas.DrawRoundRect(shape, halo);
            using var wash = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xFF, 0xF0, 0x38) };
            canvas.DrawRoundRect(shape, wash);
        });
    }
}
