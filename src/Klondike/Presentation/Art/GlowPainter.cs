using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The hint glow: a soft yellow halo around a card rectangle. The image is larger than the card by
/// <see cref="Margin"/> on every side, so it is drawn that far left of and below the card.
/// </summary>
public static class GlowPainter
{
    public static int Margin(int cardWidth) => Math.Max(3, (int)MathF.Ceiling(cardWidth * 0.12f));

    /// <summary>Paints the halo for a card (or a visible strip of one) of the given size.</summary>
    public static PaintedImage Paint(int cardWidth, int cardHeight)
    {
        var margin = Margin(cardWidth);
        return PixelPainter.Paint(cardWidth + 2 * margin, cardHeight + 2 * margin, canvas =>
        {
            var card = new SKRect(margin, margin, margin + cardWidth, margin + cardHeight);
            var shape = CardFrame.Shape(card);
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = margin * 0.7f,
                Color = new SKColor(0xFF, 0xE0, 0x3A, 0xE0),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, margin * 0.3f),
            };
            canvas.DrawRoundRect(shape, halo);
            using var rim = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = Math.Max(1.5f, cardWidth / 40f),
                Color = new SKColor(0xFF, 0xF2, 0x8A),
            };
            canvas.DrawRoundRect(shape, rim);
            using var wash = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF0, 0x80, 0x30) };
            canvas.DrawRoundRect(shape, wash);
        });
    }
}
