using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// Draws the double-ended figure of a jack, queen or king: a half-length portrait in a framed panel,
/// repeated upside down so the card reads the same either way up.
/// </summary>
public static class CourtFigurePainter
{
    /// <summary>The portrait is designed in a box this wide and <see cref="BOX_HEIGHT"/> tall.</summary>
    public const float BOX_WIDTH = 100f;
    public const float BOX_HEIGHT = 140f;

    public static void Draw(SKCanvas canvas, SKRect panel, char rank, char suit, CardStyle style)
    {
        var palette = CourtPalette.For(rank, suit, style);
        var radius = panel.Width * 0.06f;
        var shape = new SKRoundRect(panel, radius, radius);
        using (var fill = new SKPaint { IsAntialias = true, Color = palette.PanelFill })
        {
            canvas.DrawRoundRect(shape, fill);
        }

        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        DrawHalf(canvas, panel, rank, suit, style, palette);
        canvas.RotateDegrees(180, panel.MidX, panel.MidY);
        DrawHalf(canvas, panel, rank, suit, style, palette);
        canvas.Restore();
        DrawPanelFrame(canvas, shape, panel, style.InkFor(suit), style.Outlined);
    }

    private static void DrawHalf(SKCanvas canvas, SKRect panel, char rank, char suit, CardStyle style, CourtPalette palette)
    {
        var halfHeight = panel.Height / 2f;
        // Narrow modern panels crop the figure's sides a little rather than shrink it.
        var scale = Math.Min(panel.Width / (BOX_WIDTH * 0.8f), halfHeight / BOX_HEIGHT);
        canvas.Save();
        canvas.Translate(panel.MidX - BOX_WIDTH * scale / 2f, panel.MidY - BOX_HEIGHT * scale);
        canvas.Scale(scale);
        using var brush = new FigureBrush(canvas, palette, style.Outlined);
        CourtRegalia.DrawHeldItem(brush, rank);
        CourtRegalia.DrawBackHair(brush, rank);
        DrawBody(brush);
        CourtRegalia.DrawCollar(brush, rank);
        DrawHead(brush, rank);
        CourtRegalia.DrawHeadwear(brush, rank);
        using (var pip = new SKPaint { IsAntialias = true, Color = style.InkFor(suit) })
        {
            SuitShapes.Draw(canvas, suit, 22, 18, 16, pip);
        }

        canvas.Restore();
    }

    private static void DrawBody(FigureBrush brush)
    {
        var p = brush.Palette;
        using var robe = new SKPath();
        robe.MoveTo(-30, 141);
        robe.LineTo(-30, 112);
        robe.CubicTo(-4, 96, 16, 90, 32, 87);
        robe.LineTo(68, 87);
        robe.CubicTo(84, 90, 104, 96, 130, 112);
        robe.LineTo(130, 141);
        robe.Close();
        brush.Fill(robe, p.Robe);
        using var leftSleeve = FigureBrush.Polygon(30, 88, 14, 97, 4, 141, 24, 141);
        brush.Fill(leftSleeve, CourtRegalia.Darker(p.Robe));
        using var rightSleeve = FigureBrush.Polygon(70, 88, 86, 97, 96, 141, 76, 141);
        brush.Fill(rightSleeve, CourtRegalia.Darker(p.Robe));
        using var front = FigureBrush.Polygon(42, 86, 58, 86, 66, 141, 34, 141);
        brush.Fill(front, p.Accent);
        using var trim = new SKPath();
        trim.MoveTo(42, 88);
        trim.LineTo(34.5f, 141);
        trim.MoveTo(58, 88);
        trim.LineTo(65.5f, 141);
        brush.Line(trim, p.Gold, 3f);
        for (var y = 100; y < 140; y += 12)
        {
            brush.Circle(50, y, 2.2f, p.Gold);
        }

        using var cuffs = new SKPath();
        cuffs.MoveTo(5, 134);
        cuffs.LineTo(24, 134);
        cuffs.MoveTo(76, 134);
        cuffs.LineTo(95, 134);
        brush.Line(cuffs, p.Gold, 3f);
    }

    private static void DrawHead(FigureBrush brush, char rank)
    {
        var p = brush.Palette;
        using var neck = FigureBrush.Polygon(44, 72, 56, 72, 57, 88, 43, 88);
        brush.Fill(neck, p.Skin);
        brush.Oval(50, 60, 14, 17, p.Skin);
        if (rank == 'K')
        {
            CourtRegalia.DrawBeard(brush);
        }

        DrawFace(brush, rank);
    }

    private static void DrawFace(FigureBrush brush, char rank)
    {
        var ink = brush.Palette.Ink;
        brush.Oval(44.5f, 58, 1.6f, 1.9f, ink);
        brush.Oval(55.5f, 58, 1.6f, 1.9f, ink);
        using var features = new SKPath();
        features.MoveTo(41, 54);
        features.QuadTo(44.5f, 52, 48, 54);
        features.MoveTo(52, 54);
        features.QuadTo(55.5f, 52, 59, 54);
        features.MoveTo(50.5f, 58);
        features.LineTo(48.5f, 65);
        features.LineTo(51, 66);
        brush.Line(features, ink.WithAlpha(0xD0), 1.1f);
        using var mouth = new SKPath();
        mouth.MoveTo(46.5f, 70);
        mouth.QuadTo(50, rank == 'Q' ? 73 : 72, 53.5f, 70);
        brush.Line(mouth, new SKColor(0xB0, 0x2A, 0x2A), rank == 'Q' ? 2f : 1.3f);
        if (rank != 'K')
        {
            brush.Oval(43, 65, 3, 2, new SKColor(0xF0, 0x9A, 0x8A, 0x70));
            brush.Oval(57, 65, 3, 2, new SKColor(0xF0, 0x9A, 0x8A, 0x70));
        }
    }

    private static void DrawPanelFrame(SKCanvas canvas, SKRoundRect shape, SKRect panel, SKColor ink, bool outlined)
    {
        using var frame = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, panel.Width / 90f),
            Color = outlined ? ink : ink.WithAlpha(0x50),
        };
        canvas.DrawRoundRect(shape, frame);
        if (outlined)
        {
            frame.StrokeWidth *= 0.6f;
            canvas.DrawLine(panel.Left, panel.MidY, panel.Right, panel.MidY, frame);
        }
    }
}
