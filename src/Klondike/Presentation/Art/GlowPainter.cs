using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The hint glow: a soft yellow halo around a card rectangle. The image is larger than the card by
/// <see cref="Margin"/> on every side, so it is drawn that far left of and below the card. Other glows on the
/// table (the drop glow) are the same halo in their own colours.
/// </summary>
public static class GlowPainter
{
    private static readonly GlowStyle hint = new(new SKColor(0xFF, 0xE0, 0x3A, 0xE0), 0.7f, 0.3f, new SKColor(0xFF, 0xF2, 0x8A), new SKColor(0xFF, 0xF0, 0x80, 0x30));

    public static int Margin(int cardWidth) => Math.Max(3, (int)MathF.Ceiling(cardWidth * 0.12f));

    /// <summary>Paints the halo for a card (or a visible strip of one) of the given size.</summary>
    public static PaintedImage Paint(int cardWidth, int cardHeight) => PaintHalo(cardWidth, cardHeight, Margin(cardWidth), hint);

    /// <summary>A halo of this style around a card rectangle of the given size, <paramref name="margin"/> wide.</summary>
    public static PaintedImage PaintHalo(int cardWidth, int cardHeight, int margin, GlowStyle style) =>
        PixelPainter.Paint(cardWidth + 2 * margin, cardHeight + 2 * margin, canvas =>
        {
            var shape = CardFrame.Shape(new SKRect(margin, margin, margin + cardWidth, margin + cardHeight));
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = margin * style.StrokeFraction,
                Color = style.Halo,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, margin * style.BlurFraction),
            };
            canvas.DrawRoundRect(shape, halo);
            if (style.Rim is { } rimColour)
            {
                using var rim = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = Math.Max(1.5f, cardWidth / 40f),
                    Color = rimColour,
                };
                canvas.DrawRoundRect(shape, rim);
            }

            using var wash = new SKPaint { IsAntialias = true, Color = style.Wash };
            canvas.DrawRoundRect(shape, wash);
        });
}
