/*
 * Draws the trophy in layers from back to front, in design units that one transform fits to the
 * target rectangle. Paint makes a new image and hands its canvas to Draw, which can also place a
 * trophy inside a larger picture. The metal name only selects paints and tones from MetalFinish;
 * the shape is the same for each metal.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>A cup with handles on a plinth, in bronze, silver or gold, on a transparent ground.</summary>
public static class TrophyPainter
{
    public static PaintedImage Paint(string metal, int width, int height) =>
        PixelPainter.Paint(width, height, canvas => Draw(canvas, new SKRect(0, 0, width, height), metal));

    /// <summary>Draws the trophy centred in a rectangle, designed in a 100 x 120 box.</summary>
    public static void Draw(SKCanvas canvas, SKRect area, string metal)
    {
        // The smaller ratio keeps the proportions. A 200 x 200 area gives min(2, 1.67) = 1.67, so
        // the trophy fills the height and is 167 wide, with about 16.7 free on each side.
        var scale = Math.Min(area.Width / 100f, area.Height / 120f);
        canvas.Save();
        canvas.Translate(area.MidX - 50 * scale, area.MidY - 60 * scale);
        canvas.Scale(scale);
        using var metalPaint = MetalFinish.Paint(metal, 14, 86);
        var dark = MetalFinish.Tones(metal).Dark;
        using var handles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = MetalFinish.Tones(metal).Body };
        using var handlePath = new SKPath();
        handlePath.MoveTo(22, 20);
        handlePath.CubicTo(0, 18, 2, 50, 30, 56);
        handlePath.MoveTo(78, 20);
        handlePath.CubicTo(100, 18, 98, 50, 70, 56);
        // Drawn before the cup, because both ends of each handle lie inside the cup's outline and
        // the cup must cover them.
        canvas.DrawPath(handlePath, handles);
        using var cup = new SKPath();
        cup.MoveTo(16, 10);
        cup.LineTo(84, 10);
        cup.CubicTo(84, 48, 70, 66, 50, 68);
        cup.CubicTo(30, 66, 16, 48, 16, 10);
        cup.Close();
        canvas.DrawPath(cup, metalPaint);
        // The stem starts at 66, above the cup's lowest point at 68, and ends at 88, below the
        // foot's top at 86, so no gap shows at the joins.
        using var stem = FigureBrush.Polygon(45, 66, 55, 66, 58, 88, 42, 88);
        canvas.DrawPath(stem, metalPaint);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(30, 86, 70, 94), 2), metalPaint);
        using var plinth = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x2A, 0x22) };
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(24, 94, 76, 112), 3), plinth);
        using var plate = MetalFinish.Paint(metal, 36, 64);
        canvas.DrawRect(new SKRect(36, 99, 64, 107), plate);
        using var rimLine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = dark };
        // The outline waits until the stem is painted, as the stem overlaps the bottom of the cup
        // and would hide part of it.
        canvas.DrawPath(cup, rimLine);
        // The half-width of 34 makes the oval meet the cup's top corners at x = 16 and 84.
        canvas.DrawOval(50, 10, 34, 3.5f, rimLine);
        using var star = BackPatterns.EightPointStar(50, 34, 14, 6);
        using var emboss = new SKPaint { IsAntialias = true, Color = dark.WithAlpha(0xB0) };
        canvas.DrawPath(star, emboss);
        canvas.Restore();
    }
}
