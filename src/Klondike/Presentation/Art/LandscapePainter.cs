/*
 * Paints two complete scenes into a given rectangle, using only gradients, blurs and computed
 * outlines. DrawSunset and DrawFjord each fix a horizon as a share of the height, then paint from
 * back to front, with later layers covering earlier ones, and finish with the vignette from
 * BackgroundPainter. Heights and widths derive from the area or from its shorter side, called
 * unit, so the scenes scale with the rectangle. No state is kept between calls, and the mountain
 * outlines use fixed random seeds, so repainting at the same size gives the same ridges.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The two picture backgrounds: a blue sunset over the sea and a mountain fjord.</summary>
public static class LandscapePainter
{
    public static void DrawSunset(SKCanvas canvas, SKRect area)
    {
        var horizon = area.Top + area.Height * 0.62f;
        FillVertical(canvas, new SKRect(area.Left, area.Top, area.Right, horizon),
            [new SKColor(0x0A, 0x16, 0x45), new SKColor(0x27, 0x3C, 0x8E), new SKColor(0x7D, 0x4E, 0xA0), new SKColor(0xEE, 0x86, 0x5E), new SKColor(0xFF, 0xD3, 0x7E)],
            [0f, 0.35f, 0.65f, 0.88f, 1f]);
        var unit = Math.Min(area.Width, area.Height);
        // The centre is 0.06 units above the horizon and the disc's radius is 0.075, so 0.015
        // units of it hang below. The sea fill further down covers that part, which makes the sun
        // look half set; painting the sea earlier would leave it showing on the water.
        var sun = new SKPoint(area.MidX + area.Width * 0.12f, horizon - unit * 0.06f);
        DrawGlow(canvas, sun, unit * 0.45f, new SKColor(0xFF, 0xC8, 0x70, 0x90));
        using (var disc = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE6, 0xA8) })
        {
            canvas.DrawCircle(sun, unit * 0.075f, disc);
        }

        DrawClouds(canvas, area, horizon);
        FillVertical(canvas, new SKRect(area.Left, horizon, area.Right, area.Bottom),
            [new SKColor(0x3B, 0x3A, 0x86), new SKColor(0x12, 0x16, 0x44)], [0f, 1f]);
        DrawSunPath(canvas, area, sun.X, horizon, unit);
        // The ridges come after the sun's reflection so that they stand in front of it. The second
        // is lower and darker and starts one unit further down, which makes it read as the nearer
        // one.
        FillRidge(canvas, area, horizon, unit * 0.09f, 2.3f, 0.4f, new SKColor(0x3C, 0x2E, 0x6E));
        FillRidge(canvas, area, horizon + 1, unit * 0.05f, 4.1f, 2.2f, new SKColor(0x22, 0x1A, 0x4A));
        BackgroundPainter.DrawVignette(canvas, area, 0x70);
    }

    public static void DrawFjord(SKCanvas canvas, SKRect area)
    {
        var horizon = area.Top + area.Height * 0.6f;
        var unit = Math.Min(area.Width, area.Height);
        FillVertical(canvas, new SKRect(area.Left, area.Top, area.Right, horizon),
            [new SKColor(0x5E, 0x9B, 0xD6), new SKColor(0xA9, 0xCD, 0xEA), new SKColor(0xE4, 0xEF, 0xF3)], [0f, 0.6f, 1f]);
        FillVertical(canvas, new SKRect(area.Left, horizon, area.Right, area.Bottom),
            [new SKColor(0x4F, 0x82, 0x9C), new SKColor(0x1B, 0x3B, 0x50)], [0f, 1f]);
        // The far range spans the whole width. The left massif is centred on the left edge and
        // falls to nothing at 0.42 of the width, the right one starts at 0.6, so the far range
        // stays open between them.
        var far = MountainPath(area, horizon, unit * 0.28f, 0.5f, 0.55f, 11);
        var left = MountainPath(area, horizon, area.Height * 0.5f, 0.0f, 0.42f, 23);
        var right = MountainPath(area, horizon, area.Height * 0.44f, 1.0f, 0.4f, 37);
        DrawMountain(canvas, far, horizon, new SKColor(0x8E, 0xA8, 0xC2), 0.72f);
        DrawMountain(canvas, left, horizon, new SKColor(0x35, 0x4F, 0x50), 0.82f);
        DrawMountain(canvas, right, horizon, new SKColor(0x2C, 0x45, 0x4A), 0.8f);
        DrawMist(canvas, area, horizon, unit);
        BackgroundPainter.DrawVignette(canvas, area, 0x60);
    }

    /// <summary>
    /// Paints one massif in three passes: rock shaded lighter towards the summit, snow clipped to
    /// the ridge, and a translucent reflection. The water must already be painted, because the
    /// reflection is laid over it.
    /// </summary>
    private static void DrawMountain(SKCanvas canvas, SKPath ridge, float horizon, SKColor rock, float snowLine)
    {
        var bounds = ridge.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, horizon), [Lighter(rock), rock], SKShaderTileMode.Clamp);
        canvas.DrawPath(ridge, paint);
        canvas.Save();
        canvas.ClipPath(ridge, antialias: true);
        using var snow = new SKPaint { IsAntialias = true, Color = new SKColor(0xF4, 0xF8, 0xFB, 0xE8) };
        // A larger snowLine means less snow. With the summit at y = 100, the horizon at 600 and
        // snowLine 0.8, the line falls at 100 + 500 * 0.2 = 200.
        using (var cap = SnowCap(bounds, bounds.Top + (horizon - bounds.Top) * (1 - snowLine)))
        {
            canvas.DrawPath(cap, snow);
        }

        // The clip must go before the reflection is drawn, since the reflection lies wholly
        // outside the upright mountain and would be cut away.
        canvas.Restore();
        canvas.Save();
        // Flipping about the horizon maps y to 2 * horizon - y, so with the horizon at 600 a
        // summit at 100 is reflected at 1100.
        canvas.Scale(1, -1, 0, horizon);
        using var mirror = new SKPaint { IsAntialias = true, Color = rock.WithAlpha(0x70) };
        canvas.DrawPath(ridge, mirror);
        canvas.Restore();
    }

    /// <summary>The snow field above a ragged line, to be clipped by its mountain.</summary>
    private static SKPath SnowCap(SKRect bounds, float line)
    {
        var path = new SKPath();
        path.MoveTo(bounds.Left, bounds.Top);
        path.LineTo(bounds.Right, bounds.Top);
        // The edge alternates 35% of the snow depth below and above the line. For a top at 100 and
        // a line at 200 the teeth swing between 235 and 165.
        var tooth = (line - bounds.Top) * 0.35f;
        var step = Math.Max(4f, bounds.Width / 30f);
        var down = true;
        for (var x = bounds.Right; x >= bounds.Left; x -= step, down = !down)
        {
            path.LineTo(x, down ? line + tooth : line - tooth);
        }

        path.LineTo(bounds.Left, line);
        path.Close();
        return path;
    }

    /// <summary>A jagged massif centred at a fraction of the width, closed along the horizon.</summary>
    private static SKPath MountainPath(SKRect area, float horizon, float height, float centre, float spread, int seed)
    {
        // The fixed seed keeps the outline stable from one repaint to the next. One number is
        // drawn per point, so changing the step count changes the silhouette too.
        var random = new Random(seed);
        var path = new SKPath();
        // The base starts and ends one unit outside the area, so the closing side of a massif
        // centred on an edge falls out of view.
        path.MoveTo(area.Left - 1, horizon);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // Distance is 0 at the centre and 1 at the spread, beyond which the envelope is 0 and
            // the outline lies flat on the horizon. Halfway out the envelope is 0.5, and 0.5 to
            // the power 1.3 gives about 0.41 of the height, before the jag varies it by up to 15%
            // either way.
            var distance = Math.Abs(t - centre) / spread;
            var envelope = Math.Max(0f, 1f - distance);
            var jag = 0.85f + 0.3f * (float)random.NextDouble();
            path.LineTo(area.Left + t * area.Width, horizon - height * MathF.Pow(envelope, 1.3f) * jag);
        }

        path.LineTo(area.Right + 1, horizon);
        path.Close();
        return path;
    }

    /// <summary>
    /// Fills a rolling silhouette standing on baseY. The two sine weights add up to 1, so the wave
    /// stays within -1 and 1 and the ridge rises between 0 and amplitude, never dipping below its
    /// base.
    /// </summary>
    private static void FillRidge(SKCanvas canvas, SKRect area, float baseY, float amplitude, float frequency, float phase, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(area.Left, baseY);
        for (var x = 0f; x <= area.Width; x += Math.Max(2f, area.Width / 120f))
        {
            var t = x / area.Width * MathF.Tau;
            var wave = 0.6f * MathF.Sin(t * frequency + phase) + 0.4f * MathF.Sin(t * frequency * 2.7f + phase * 1.9f);
            path.LineTo(area.Left + x, baseY - amplitude * (0.5f + 0.5f * wave));
        }

        path.LineTo(area.Right, baseY);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Each band gives the centre as a share of the width, the height as a share of the sky and the
    /// length as a share of the width. A smaller, paler oval slightly up and to the right lights
    /// each cloud from above.
    /// </summary>
    private static void DrawClouds(SKCanvas canvas, SKRect area, float horizon)
    {
        using var cloud = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, area.Height / 120f) };
        var bands = new[] { (0.2f, 0.25f, 0.35f), (0.65f, 0.4f, 0.3f), (0.35f, 0.52f, 0.45f), (0.8f, 0.18f, 0.25f) };
        foreach (var (x, y, length) in bands)
        {
            cloud.Color = new SKColor(0xF7, 0x9E, 0x9A, 0x70);
            var cy = area.Top + (horizon - area.Top) * y;
            canvas.DrawOval(area.Left + area.Width * x, cy, area.Width * length / 2f, area.Height * 0.012f, cloud);
            cloud.Color = new SKColor(0xFF, 0xD8, 0xB0, 0x50);
            canvas.DrawOval(area.Left + area.Width * (x + 0.03f), cy - area.Height * 0.008f, area.Width * length / 3f, area.Height * 0.007f, cloud);
        }
    }

    private static void DrawSunPath(SKCanvas canvas, SKRect area, float x, float horizon, float unit)
    {
        using var glint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var depth = area.Bottom - horizon;
        for (var i = 0; i < 18; i++)
        {
            var t = i / 18f;
            // Squaring t crowds the strokes near the horizon and spreads them towards the viewer.
            // At i = 9, t is 0.5, so the stroke lies a quarter of the way down, with half its
            // starting opacity.
            var y = horizon + depth * t * t + unit * 0.01f;
            var half = unit * (0.07f + 0.12f * t);
            glint.StrokeWidth = Math.Max(1.5f, unit * (0.004f + 0.006f * t));
            glint.Color = new SKColor(0xFF, 0xD0, 0x8A, (byte)(0xC0 * (1 - t)));
            canvas.DrawLine(x - half, y, x + half, y, glint);
        }
    }

    /// <summary>
    /// Softens the waterline with a white band that fades out above and below the horizon. It is
    /// painted after the mountains so that it veils their feet and the start of their reflections.
    /// </summary>
    private static void DrawMist(SKCanvas canvas, SKRect area, float horizon, float unit)
    {
        using var mist = new SKPaint();
        var band = unit * 0.08f;
        mist.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon - band), new SKPoint(0, horizon + band),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0x90), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(area.Left, horizon - band, area.Right, horizon + band), mist);
    }

    private static void DrawGlow(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var glow = new SKPaint();
        glow.Shader = SKShader.CreateRadialGradient(centre, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, glow);
    }

    /// <summary>
    /// The gradient is anchored to the band's own top and bottom, so stops are shares of its
    /// height. There must be one stop per colour, in ascending order.
    /// </summary>
    private static void FillVertical(SKCanvas canvas, SKRect band, SKColor[] colors, float[] stops)
    {
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), colors, stops, SKShaderTileMode.Clamp);
        canvas.DrawRect(band, paint);
    }

    /// <summary>
    /// The cap at 255 keeps the byte cast from wrapping: 240 + 40 would otherwise turn into 24, a
    /// dark channel.
    /// </summary>
    private static SKColor Lighter(SKColor c) =>
        new((byte)Math.Min(255, c.Red + 40), (byte)Math.Min(255, c.Green + 40), (byte)Math.Min(255, c.Blue + 40), c.Alpha);
}
