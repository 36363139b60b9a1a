/*
 * Draws the ornament of a card back: one of three patterns fills the field, then the medallion
 * goes on top. The lattice and the scales share a radial gradient ground, while the stars paint
 * their own. Pattern strokes run past the field, so the caller has to clip first, as
 * CardBackPainter.Draw does. Stroke widths have a floor that keeps lines visible on tiny cards.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The repeating designs of the card backs, spaced by the field width so they scale.</summary>
public static class BackPatterns
{
    public static void Lattice(SKCanvas canvas, SKRect field, SKColor light, SKColor dark)
    {
        FillGradient(canvas, field, light, dark);
        var step = field.Width / 9f;
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(0.8f, step * 0.09f), Color = SKColors.White.WithAlpha(0x55) };
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x90) };
        // Each line crosses the full height at 45 degrees, so one must start a whole height to the
        // left to reach the bottom-left corner. The span goes further than needed on both sides,
        // and the caller's clip removes the surplus.
        var span = field.Height + field.Width;
        for (var d = -span; d < span; d += step)
        {
            canvas.DrawLine(field.Left + d, field.Top, field.Left + d + field.Height, field.Bottom, line);
            canvas.DrawLine(field.Left + d, field.Bottom, field.Left + d + field.Height, field.Top, line);
        }

        for (var y = field.Top; y <= field.Bottom + step; y += step / 2f)
        {
            // Odd rows move half a step sideways. Rounding recovers the row number from y, which
            // gathers float error as it is summed: 2.9999 still counts as row 3 and is shifted.
            var shift = (int)Math.Round((y - field.Top) / (step / 2f)) % 2 == 0 ? 0 : step / 2f;
            for (var x = field.Left + shift; x <= field.Right + step; x += step)
            {
                canvas.DrawCircle(x, y, step * 0.1f, dot);
            }
        }
    }

    public static void Scales(SKCanvas canvas, SKRect field, SKColor light, SKColor dark)
    {
        FillGradient(canvas, field, light, dark);
        var r = field.Width / 10f;
        using var arc = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(0.8f, r * 0.12f), Color = SKColors.White.WithAlpha(0x60) };
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(0.6f, r * 0.06f), Color = SKColors.White.WithAlpha(0x30) };
        var row = 0;
        for (var y = field.Top - r; y <= field.Bottom + r; y += r * 0.9f, row++)
        {
            // Odd rows move by r, half the spacing of 2r, so scales hang between those of the row
            // above. In a field 100 wide, r is 10, scales are 20 apart and rows 9 apart.
            var shift = row % 2 == 0 ? 0 : r;
            for (var x = field.Left - r + shift; x <= field.Right + r; x += 2 * r)
            {
                // Skia measures angles clockwise from the right, so 180 degrees from 0 is the
                // lower half of the circle.
                canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 0, 180, false, arc);
                canvas.DrawArc(new SKRect(x - r * 0.55f, y - r * 0.55f, x + r * 0.55f, y + r * 0.55f), 0, 180, false, inner);
            }
        }
    }

    /// <summary>Gold eight-point stars on a deep teal to plum ground.</summary>
    public static void StarLattice(SKCanvas canvas, SKRect field)
    {
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateRadialGradient(
                new SKPoint(field.MidX, field.MidY), field.Height * 0.7f,
                [new SKColor(0x16, 0x5E, 0x63), new SKColor(0x2E, 0x1C, 0x52)], SKShaderTileMode.Clamp);
            canvas.DrawRect(field, ground);
        }

        var step = field.Width / 5f;
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(0.8f, step * 0.05f), Color = new SKColor(0xE8, 0xC2, 0x5A, 0xC8) };
        using var gem = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0xC2, 0x5A, 0x70) };
        for (var y = field.Top; y <= field.Bottom + step; y += step)
        {
            for (var x = field.Left; x <= field.Right + step; x += step)
            {
                // Points reach 0.42 of a step, which leaves 0.16 of a step between neighbouring
                // stars.
                using var star = EightPointStar(x, y, step * 0.42f, step * 0.2f);
                canvas.DrawPath(star, gold);
                canvas.DrawCircle(x + step / 2f, y + step / 2f, step * 0.08f, gem);
            }
        }
    }

    /// <summary>The oval centre piece every back carries.</summary>
    public static void Medallion(SKCanvas canvas, SKRect field, SKColor ink)
    {
        // Both radii come from the width, so the oval keeps its shape at any card height: 24 by 30
        // in a field 100 wide.
        var (rx, ry) = (field.Width * 0.24f, field.Width * 0.3f);
        using var plate = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(0x40) };
        canvas.DrawOval(field.MidX, field.MidY, rx, ry, plate);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, field.Width / 70f), Color = ink };
        canvas.DrawOval(field.MidX, field.MidY, rx, ry, ring);
        ring.StrokeWidth *= 0.5f;
        canvas.DrawOval(field.MidX, field.MidY, rx * 0.86f, ry * 0.88f, ring);
        using var fill = new SKPaint { IsAntialias = true, Color = ink };
        var size = field.Width * 0.13f;
        var gap = field.Width * 0.085f;
        SuitShapes.Draw(canvas, 'S', field.MidX, field.MidY - gap * 1.2f, size, fill);
        SuitShapes.Draw(canvas, 'H', field.MidX, field.MidY + gap * 1.2f, size, fill);
        SuitShapes.Draw(canvas, 'C', field.MidX - gap, field.MidY, size, fill);
        SuitShapes.Draw(canvas, 'D', field.MidX + gap, field.MidY, size, fill);
    }

    public static SKPath EightPointStar(float cx, float cy, float outer, float inner) =>
        RadialPath.Star(new SKPoint(cx, cy), 8, outer, inner);

    private static void FillGradient(SKCanvas canvas, SKRect field, SKColor light, SKColor dark)
    {
        using var paint = new SKPaint();
        // In a field of 70 by 100 the corners are 61 from the centre and the radius is 75, so they
        // get about four fifths of the way to the dark colour.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(field.MidX, field.MidY), field.Height * 0.75f, [light, dark], SKShaderTileMode.Clamp);
        canvas.DrawRect(field, paint);
    }
}
