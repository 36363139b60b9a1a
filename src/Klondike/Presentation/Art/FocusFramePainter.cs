using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The keyboard's focus frame: a crisp light rim with a dark keyline on both sides, in the card's own rounded
/// shape, so it reads on every table and on white faces alike. The image is larger than the framed rectangle
/// by <see cref="Margin"/> on every side.
/// </summary>
public static class FocusFramePainter
{
    public static int Margin(int cardWidth) => Math.Max(3, (int)MathF.Ceiling(cardWidth * 0.07f));

    public static PaintedImage Paint(int cardWidth, int width, int height) =>
        Paint(Margin(cardWidth), cardWidth * CardFrame.RADIUS_FRACTION, width, height);

    /// <summary>The same frame around any rounded shape (a button, say) with this corner radius.</summary>
    public static PaintedImage Paint(int margin, float radius, int width, int height)
    {
        return PixelPainter.Paint(width + 2 * margin, height + 2 * margin, canvas =>
        {
            var framed = new SKRect(margin, margin, margin + width, margin + height);
            framed.Inflate(margin * 0.5f, margin * 0.5f);
            var shape = new SKRoundRect(framed, radius + margin * 0.5f);
            float rim = margin * 0.55f;
            using var keyline = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = rim + Math.Max(2f, margin * 0.35f),
                Color = new SKColor(0x10, 0x2A, 0x40, 0xD0),
            };
            canvas.DrawRoundRect(shape, keyline);
            using var light = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = rim,
                Color = new SKColor(0x9C, 0xE4, 0xFF),
            };
            canvas.DrawRoundRect(shape, light);
        });
    }
}
