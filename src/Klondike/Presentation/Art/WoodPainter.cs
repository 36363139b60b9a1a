/*
 * Paints planks lying along the x axis into a bitmap, places that on the area, turned if the area
 * is taller than wide, and darkens the result with a vignette. Each plank is built up as shaded
 * wood, grain, perhaps a knot, then seams. One seeded random generator is passed through all
 * planks in turn, so equal sizes give the same table, and adding, dropping or moving a random call
 * changes whatever is drawn after it.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>A table of long planks with grain, knots and dark seams.</summary>
public static class WoodPainter
{
    private const int SEED = 4127;

    private static readonly SKColor[] tones =
    [
        new(0x8B, 0x5A, 0x2B), new(0x7A, 0x4C, 0x24), new(0x96, 0x63, 0x33), new(0x83, 0x52, 0x28),
    ];

    public static void Draw(SKCanvas canvas, SKRect area)
    {
        var random = new Random(SEED);
        var across = area.Width >= area.Height;
        var length = across ? area.Width : area.Height;
        var breadth = across ? area.Height : area.Width;
        // Planks aim at a ninth of the length but at least 90 wide, and there are never fewer than
        // three. For 1920 x 1080 the aim is 213, and 1080 / 213 rounds to 5 planks of 216.
        var plankCount = Math.Max(3, (int)Math.Round(breadth / Math.Max(90f, length / 9f)));
        var plank = breadth / plankCount;
        // Planks run along the longer side; the noise grain ignores canvas rotation, so a tall
        // screen gets the planks painted lying down and turned as a finished bitmap.
        using var boards = new SKBitmap((int)MathF.Ceiling(length), (int)MathF.Ceiling(breadth));
        using (var flat = new SKCanvas(boards))
        {
            for (var i = 0; i < plankCount; i++)
            {
                DrawPlank(flat, new SKRect(0, i * plank, length, (i + 1) * plank), random, i);
            }
        }

        canvas.Save();
        if (!across)
        {
            // The quarter turn sends a bitmap point (x, y) to (Right - y, Top + x), so the first
            // plank ends up at the right edge. The translation already holds the area's position,
            // hence the zero offsets below.
            canvas.Translate(area.Right, area.Top);
            canvas.RotateDegrees(90);
        }

        canvas.DrawBitmap(boards, across ? area.Left : 0, across ? area.Top : 0);
        canvas.Restore();
        // Runs after Restore so that it works in the area's own, unturned coordinates.
        BackgroundPainter.DrawVignette(canvas, area, 0x90);
    }

    private static void DrawPlank(SKCanvas canvas, SKRect board, Random random, int index)
    {
        var tone = tones[index % tones.Length];
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, board.Top), new SKPoint(0, board.Bottom),
                [Shade(tone, 1.08f), tone, Shade(tone, 0.9f)], SKShaderTileMode.Clamp);
            canvas.DrawRect(board, paint);
        }

        DrawGrain(canvas, board, random);
        DrawKnot(canvas, board, random);
        using var seam = new SKPaint { IsAntialias = true, StrokeWidth = Math.Max(2f, board.Height / 40f), Color = new SKColor(0x2E, 0x1A, 0x0C, 0xD0) };
        // Only the top edge gets a seam. The next plank's fill would cover the lower half of one
        // drawn along the bottom, so that plank draws it instead.
        canvas.DrawLine(board.Left, board.Top, board.Right, board.Top, seam);
        // Puts the cross joint between a quarter and three quarters of the way along the board.
        var joint = board.Left + board.Width * (0.25f + 0.5f * (float)random.NextDouble());
        canvas.DrawLine(joint, board.Top, joint, board.Bottom, seam);
    }

    private static void DrawGrain(SKCanvas canvas, SKRect board, Random random)
    {
        using var noise = new SKPaint { BlendMode = SKBlendMode.Multiply };
        // The frequency along the board is 44 times lower than across it, which stretches the
        // noise into long fibres. Each board draws its own seed, so neighbours differ.
        noise.Shader = SKShader.CreatePerlinNoiseTurbulence(0.0025f, 0.11f, 4, random.Next(1000));
        // The colour is a constant brown from the last column, and only the alpha follows the
        // noise: 1.4 times its red less 0.1. Red 0.5 gives alpha 0.6, while values below about
        // 0.07 leave the wood untouched.
        noise.ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.86f,
            0, 0, 0, 0, 0.72f,
            0, 0, 0, 0, 0.58f,
            1.4f, 0, 0, 0, -0.1f,
        ]);
        canvas.DrawRect(board, noise);
        using var streak = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, board.Height / 70f), Color = new SKColor(0x3E, 0x22, 0x0E, 0x38) };
        for (var i = 0; i < 6; i++)
        {
            var y = board.Top + board.Height * (float)random.NextDouble();
            using var line = new SKPath();
            line.MoveTo(board.Left, y);
            for (var x = board.Left; x < board.Right; x += board.Height * 2)
            {
                // Every piece starts and ends at the same y, so the pieces join up. Only the
                // control point wanders, by up to 3% of the board's height. The last piece may run
                // past the board's end.
                line.QuadTo(x + board.Height, y + board.Height * 0.06f * (float)(random.NextDouble() - 0.5), x + board.Height * 2, y);
            }

            canvas.DrawPath(line, streak);
        }
    }

    private static void DrawKnot(SKCanvas canvas, SKRect board, Random random)
    {
        // About 35% of boards stay without a knot.
        if (random.NextDouble() < 0.35)
        {
            return;
        }

        var cx = board.Left + board.Width * (float)random.NextDouble();
        var cy = board.MidY + board.Height * 0.2f * (float)(random.NextDouble() - 0.5);
        // The radius is at most 0.14 of the board's height. The outer ring then reaches 4 x 0.55 x
        // 0.14 = 0.31 from a centre at most 0.1 off the middle line, so the rings stay clear of
        // the board's long edges.
        var r = board.Height * (0.08f + 0.06f * (float)random.NextDouble());
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, r / 5f), Color = new SKColor(0x3A, 0x1F, 0x0C, 0x60) };
        for (var k = 1; k <= 4; k++)
        {
            canvas.DrawOval(cx, cy, r * k * 1.6f, r * k * 0.55f, ring);
        }

        using var core = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x1F, 0x0C, 0xB0) };
        canvas.DrawOval(cx, cy, r, r * 0.5f, core);
    }

    /// <summary>
    /// Factors above 1 lighten and those below 1 darken. The cap at 255 keeps a lightened channel
    /// within a byte, and the result is opaque whatever the alpha of the input.
    /// </summary>
    private static SKColor Shade(SKColor c, float f) =>
        new((byte)Math.Min(255, c.Red * f), (byte)Math.Min(255, c.Green * f), (byte)Math.Min(255, c.Blue * f));
}
