using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The modern court panel: a flat, unoutlined figure on a two-tone suit-tinted ground, its two ends
/// parted by a slanted line in the garment's trim colour.
/// </summary>
public static class ModernCourtPainter
{
    /// <summary>How far the parting line rises across the panel, as a fraction of its width.</summary>
    private const float SLANT = 0.14f;

    public static void Draw(SKCanvas canvas, SKRect panel, char rank, char suit, CourtPalette palette, SKColor suitInk)
    {
        var radius = panel.Width * 0.1f;
        var shape = new SKRoundRect(panel, radius, radius);
        var rise = panel.Width * SLANT;
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        DrawGround(canvas, panel, palette);
        using var top = FigureBrush.Polygon(
            panel.Left - 1, panel.Top - 1, panel.Right + 1, panel.Top - 1,
            panel.Right + 1, panel.MidY - rise, panel.Left - 1, panel.MidY + rise);
        CourtFigurePainter.DrawBothEnds(canvas, panel, top, 0.86f, false, palette, brush => ModernCourtFigure.DrawHalf(brush, rank, suit, suitInk));
        DrawParting(canvas, panel, palette, rise);
        canvas.Restore();
    }

    private static void DrawGround(SKCanvas canvas, SKRect panel, CourtPalette palette)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = palette.PanelFill };
        canvas.DrawRect(panel, paint);
        paint.Color = palette.PanelShade;
        canvas.DrawCircle(panel.MidX, panel.Top + panel.Height * 0.2f, panel.Width * 0.42f, paint);
        canvas.DrawCircle(panel.MidX, panel.Bottom - panel.Height * 0.2f, panel.Width * 0.42f, paint);
    }

    private static void DrawParting(SKCanvas canvas, SKRect panel, CourtPalette palette, float rise)
    {
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1.2f, panel.Width / 40f),
            Color = palette.Trim,
        };
        canvas.DrawLine(panel.Left, panel.MidY + rise, panel.Right, panel.MidY - rise, line);
    }
}
