/*
 * Paints a jewelled gold crown, either as an image of its own through Paint or onto an existing
 * canvas through Draw. Draw fits a 100 x 80 design box into the given area, then lays down gold,
 * outlines, gems and a highlight in that order.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The gold crown of a daily challenge won, on a transparent ground.</summary>
public static class CrownPainter
{
    private static readonly SKColor ruby = new(0xD3, 0x1F, 0x3C);
    private static readonly SKColor sapphire = new(0x24, 0x5E, 0xD0);

    public static PaintedImage Paint(int width, int height) =>
        PixelPainter.Paint(width, height, canvas => Draw(canvas, new SKRect(0, 0, width, height)));

    /// <summary>Draws the crown centred in a rectangle, designed in a 100 x 80 box.</summary>
    public static void Draw(SKCanvas canvas, SKRect area)
    {
        // The smaller ratio keeps the proportions and leaves spare room on the other axis. An area
        // of 200 x 80 gives scale 1, and the translation then leaves 50 free on each side.
        var scale = Math.Min(area.Width / 100f, area.Height / 80f);
        canvas.Save();
        canvas.Translate(area.MidX - 50 * scale, area.MidY - 40 * scale);
        canvas.Scale(scale);
        using var gold = MetalFinish.Paint(MetalFinish.GOLD, 6, 94);
        using var body = FigureBrush.Polygon(8, 62, 4, 18, 28, 40, 50, 8, 72, 40, 96, 18, 92, 62);
        canvas.DrawPath(body, gold);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(8, 60, 92, 74), 3), gold);
        var dark = MetalFinish.Tones(MetalFinish.GOLD).Dark;
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, StrokeJoin = SKStrokeJoin.Round, Color = dark };
        // Outlined after both gold shapes are filled, because the band overlaps the body between y
        // 60 and 62 and would otherwise cover its lower line.
        canvas.DrawPath(body, line);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(8, 60, 92, 74), 3), line);
        // One paint serves the gems and the highlight, so its colour must be set before each use.
        using var gem = new SKPaint { IsAntialias = true };
        foreach (var (x, y, color) in new[] { (4f, 16f, ruby), (50f, 6f, sapphire), (96f, 16f, ruby) })
        {
            gem.Color = color;
            canvas.DrawCircle(x, y, 5, gem);
            canvas.DrawCircle(x, y, 5, line);
        }

        foreach (var (x, color) in new[] { (28f, sapphire), (50f, ruby), (72f, sapphire) })
        {
            gem.Color = color;
            canvas.DrawOval(x, 67, 5, 4, gem);
        }

        // Translucent white, about 56% opaque, laid on last so the gold shows through as a shine.
        gem.Color = SKColors.White.WithAlpha(0x90);
        canvas.DrawOval(40, 34, 3, 9, gem);
        canvas.Restore();
    }
}
