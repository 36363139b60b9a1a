/*
 * Draws the calendar's day cells and round buttons with Skia, at the width and height the caller
 * asks for. DayCell and RoundButton each hand a drawing callback to PixelPainter.Paint, and every
 * measure in it is a fraction of the shorter side, so the look holds at different sizes. DayCell
 * picks colours by style and leaves the drawing to Fill and then Stroke, in that order, since the
 * border lies on top of the fill. No state is kept between calls beyond the fixed palette.
 */
using Klondike.Presentation.Art;
using SkiaSharp;

namespace Klondike.Progress.DailyChallenge;

/// <summary>Paints the day cells and round buttons of the daily challenge screens at their exact pixel size.</summary>
public static class CalendarPainter
{
    private static readonly SKColor paper = new(0xFF, 0xFD, 0xF7);
    private static readonly SKColor paperShade = new(0xF3, 0xEC, 0xDD);
    private static readonly SKColor paperEdge = new(0xDD, 0xD1, 0xB8);
    private static readonly SKColor faded = new(0xEC, 0xE5, 0xD6);
    private static readonly SKColor green = new(0x2E, 0x85, 0x3A);
    private static readonly SKColor greenLight = new(0x5C, 0xBF, 0x67);
    private static readonly SKColor greenDark = new(0x1D, 0x5C, 0x27);
    private static readonly SKColor gold = new(0xE8, 0xC1, 0x4A);

    public static PaintedImage DayCell(DayCellStyle style, int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            float side = MathF.Min(width, height);
            // The line is also the margin around the body. A cell with a shorter side of 100
            // pixels gets a 4.5 pixel line, 20 pixel corners and, when selected or today, a 7.2
            // pixel border; tiny cells keep a line of one pixel.
            float line = MathF.Max(1f, side * 0.045f);
            var body = new SKRect(line, line, width - line, height - line);
            float radius = side * 0.2f;
            switch (style)
            {
                case DayCellStyle.Selected:
                    Fill(canvas, body, radius, greenLight, green);
                    Stroke(canvas, body, radius, gold, line * 1.6f);
                    break;
                case DayCellStyle.Today:
                    Fill(canvas, body, radius, paper, paperShade);
                    Stroke(canvas, body, radius, green, line * 1.6f);
                    break;
                case DayCellStyle.Disabled:
                    // Two equal colours make the gradient flat, and without a border the cell
                    // recedes behind the playable ones.
                    Fill(canvas, body, radius, faded, faded);
                    break;
                // Normal is painted here, as is a style added to the enum without a case of its
                // own.
                default:
                    Fill(canvas, body, radius, paper, paperShade);
                    Stroke(canvas, body, radius, paperEdge, line);
                    break;
            }
        });

    /// <summary>A green disc with a light rim, for icon buttons on the panel or on the cloth.</summary>
    public static PaintedImage RoundButton(int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            float side = MathF.Min(width, height);
            float rim = MathF.Max(1f, side * 0.05f);
            // The rim is stroked half inside and half outside this radius. For a side of 80 the
            // rim is 4 and the radius 36, so the stroke ends 38 pixels from the centre, 2 short of
            // the image's edge, and is not clipped.
            float radius = side / 2f - rim;
            var centre = new SKPoint(width / 2f, height / 2f);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, centre.Y - radius), new SKPoint(0, centre.Y + radius), [greenLight, greenDark], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, radius, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim, Color = paper.WithAlpha(0xD0) };
            canvas.DrawCircle(centre, radius, edge);
        });

    private static void Fill(SKCanvas canvas, SKRect body, float radius, SKColor top, SKColor bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, radius, radius, paint);
    }

    /// <summary>
    /// Draws a border that stays within the body. Skia centres a stroke on its path, so the path is
    /// first moved inwards by half the width: a 7.2 pixel border follows a path 3.6 pixels inside.
    /// SKRect is a struct, so the caller's rectangle is not changed by this.
    /// </summary>
    private static void Stroke(SKCanvas canvas, SKRect body, float radius, SKColor colour, float width)
    {
        var edge = body;
        edge.Inflate(-width / 2f, -width / 2f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour };
        canvas.DrawRoundRect(edge, radius, radius, paint);
    }
}
