using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The rounded card outline shared by faces, backs and placeholders.</summary>
public static class CardFrame
{
    public const float RADIUS_FRACTION = 0.075f;

    /// <summary>The card rectangle of a w x h image, inset half a border so the edge stays crisp.</summary>
    public static SKRect Bounds(int width, int height, float borderScale = 1f)
    {
        var inset = BorderWidth(width) * borderScale / 2f;
        return new SKRect(inset, inset, width - inset, height - inset);
    }

    public static float BorderWidth(float cardWidth) => Math.Max(1f, cardWidth / 140f);

    public static SKRoundRect Shape(SKRect rect, float inset = 0)
    {
        var r = rect;
        r.Inflate(-inset, -inset);
        var radius = Math.Max(1f, rect.Width * RADIUS_FRACTION - inset);
        return new SKRoundRect(r, radius, radius);
    }

    public static void Draw(SKCanvas canvas, SKRect rect, SKColor fill, SKColor border, float borderScale = 1f)
    {
        var shape = Shape(rect);
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawRoundRect(shape, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = BorderWidth(rect.Width) * borderScale;
        paint.Color = border;
        canvas.DrawRoundRect(shape, paint);
    }
}
