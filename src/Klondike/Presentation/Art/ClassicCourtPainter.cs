/*
 * Paints the centre panel of a court card from one half figure drawn twice, the second time turned
 * by 180 degrees. Draw clips to the rounded panel, lays the ground, has DrawBothEnds call DrawHalf
 * once per end, then lifts the clip and rules the frame over the edges. The figure's methods work
 * in the units of a fixed box, with the figure standing around x = 50 and y growing downwards;
 * DrawBothEnds maps that box to the panel. Later shapes cover earlier ones, so the order of calls
 * decides what lies in front.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The traditional double-ended court figure: ink-outlined, in patterned garments, on a finely hatched cream
/// ground inside a double ruled frame.
/// </summary>
public static class ClassicCourtPainter
{
    /// <summary>Heads are drawn larger than life so faces still read on small cards.</summary>
    private const float HEAD_SCALE = 1.16f;

    public static void Draw(SKCanvas canvas, SKRect panel, char rank, char suit, CourtPalette palette, SKColor suitInk)
    {
        var radius = panel.Width * 0.05f;
        var shape = new SKRoundRect(panel, radius, radius);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        DrawGround(canvas, panel, palette);
        using var top = new SKPath();
        // The bottom edge is exactly the panel's middle, where the halves meet. The other sides
        // reach one unit further, so this clip does not soften the panel's own edges.
        top.AddRect(new SKRect(panel.Left - 1, panel.Top - 1, panel.Right + 1, panel.MidY));
        DrawBothEnds(canvas, panel, top, palette, brush => DrawHalf(brush, rank, suit, suitInk));
        canvas.Restore();
        DrawFrame(canvas, shape, panel, palette, suitInk);
    }

    /// <summary>
    /// Draws the half figure in the top part of the panel, then again turned about the panel's centre,
    /// each copy clipped to its own half.
    /// </summary>
    private static void DrawBothEnds(SKCanvas canvas, SKRect panel, SKPath topPart, CourtPalette palette, Action<FigureBrush> drawHalf)
    {
        // Narrow panels crop the figure's sides a little rather than shrink it.
        var scale = Math.Min(panel.Width / (CourtFigurePainter.BOX_WIDTH * 0.8f), panel.Height / 2f / CourtFigurePainter.BOX_HEIGHT);
        for (var turn = 0; turn < 2; turn++)
        {
            canvas.Save();
            canvas.RotateDegrees(turn * 180, panel.MidX, panel.MidY);
            // The clip follows the turn, so on the second pass the top part lands on the lower
            // half. It must precede the move and scale below, because the path is in panel
            // coordinates.
            canvas.ClipPath(topPart, antialias: true);
            canvas.Translate(panel.MidX - CourtFigurePainter.BOX_WIDTH * scale / 2f, panel.MidY - CourtFigurePainter.BOX_HEIGHT * scale);
            canvas.Scale(scale);
            using (var brush = new FigureBrush(canvas, palette, outlined: true))
            {
                drawHalf(brush);
            }

            canvas.Restore();
        }
    }

    private static void DrawGround(SKCanvas canvas, SKRect panel, CourtPalette palette)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = palette.PanelFill };
        canvas.DrawRect(panel, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Math.Max(0.5f, panel.Width / 220f);
        paint.Color = palette.PanelShade;
        var step = Math.Max(2.5f, panel.Width / 26f);
        using var hatch = new SKPath();
        // Each stroke rises at 45 degrees over the full height, so the first starts one height
        // left of the panel to fill the top-left corner. The step's floor of 2.5 applies below a
        // width of 65 and keeps the hatch open on small cards.
        for (var x = panel.Left - panel.Height; x < panel.Right; x += step)
        {
            hatch.MoveTo(x, panel.Bottom);
            hatch.LineTo(x + panel.Height, panel.Top);
        }

        canvas.DrawPath(hatch, paint);
    }

    private static void DrawHalf(FigureBrush brush, char rank, char suit, SKColor suitInk)
    {
        // Back hair goes first so that body and collar cover it. It takes the same scale and point
        // as the head further down, with 88 the foot of the neck; changing one call alone would
        // pull hair and head apart.
        brush.Enlarged(HEAD_SCALE, 50, 88, () => CourtRegalia.DrawBackHair(brush, rank));
        DrawBody(brush, suit, suitInk);
        CourtRegalia.DrawCollar(brush, rank);
        brush.Enlarged(HEAD_SCALE, 50, 88, () =>
        {
            DrawHead(brush, rank);
            CourtRegalia.DrawHeadwear(brush, rank);
        });
        brush.Arm(CourtEmblems.Grip(rank, suit));
        CourtEmblems.Draw(brush, rank, suit);
        brush.Suit(suit, rank == 'Q' ? 84 : 18, 18, 15, suitInk);
    }

    private static void DrawBody(FigureBrush brush, char suit, SKColor suitInk)
    {
        var p = brush.Palette;
        using var robe = new SKPath();
        robe.MoveTo(-30, 150);
        robe.LineTo(-30, 112);
        robe.CubicTo(-4, 96, 16, 90, 32, 87);
        robe.LineTo(68, 87);
        robe.CubicTo(84, 90, 104, 96, 130, 112);
        robe.LineTo(130, 150);
        robe.Close();
        brush.Fill(robe, p.Robe);
        // The pattern goes between fill and outline, so the ink edge stays on top of the motifs.
        CourtPattern.Fill(brush, robe, suit, p.Motif, 9, 5.5f);
        brush.Outline(robe);
        DrawSleeve(brush, 30, 14, 4, 24);
        DrawSleeve(brush, 70, 86, 96, 76);
        using var front = FigureBrush.Polygon(42, 86, 58, 86, 66, 150, 34, 150);
        brush.Fill(front, p.Accent);
        CourtPattern.Fill(brush, front, suit, p.Robe, 7, 4f);
        brush.Outline(front);
        using var trim = new SKPath();
        trim.MoveTo(42, 88);
        trim.LineTo(33.2f, 150);
        trim.MoveTo(58, 88);
        trim.LineTo(66.8f, 150);
        brush.Line(trim, p.Trim, 2.6f);
        DrawMedallion(brush, suit, suitInk);
    }

    /// <summary>A sleeve from the shoulder down to the panel's middle, with fold lines.</summary>
    private static void DrawSleeve(FigureBrush brush, float shoulder, float elbow, float outerFoot, float innerFoot)
    {
        var p = brush.Palette;
        using var sleeve = FigureBrush.Polygon(shoulder, 88, elbow, 97, outerFoot, 150, innerFoot, 150);
        brush.Fill(sleeve, CourtRegalia.Darker(p.Robe));
        using var folds = new SKPath();
        var mid = (elbow + innerFoot) / 2f;
        folds.MoveTo(mid, 100);
        folds.LineTo((outerFoot + innerFoot) / 2f, 130);
        // Both ends work out to the same x, two thirds of the way from the outer to the inner
        // foot, so this crease is vertical: (4 + 48) / 3 = 17.3 for the left sleeve. The cuff,
        // drawn later, covers its top.
        folds.MoveTo((outerFoot + 2 * innerFoot) / 3f, 134);
        folds.LineTo(outerFoot + 2 * (innerFoot - outerFoot) / 3f, 140);
        brush.Line(folds, p.Ink.WithAlpha(0x90), 0.6f);
        using var cuff = new SKPath();
        cuff.MoveTo(outerFoot + 1, 134);
        cuff.LineTo(innerFoot, 134);
        brush.Line(cuff, p.Trim, 3f);
    }

    private static void DrawMedallion(FigureBrush brush, char suit, SKColor suitInk)
    {
        var p = brush.Palette;
        brush.Circle(50, 108, 8, p.Trim);
        // The smaller disc leaves a trim ring 2 units wide.
        brush.Circle(50, 108, 6, p.PanelFill);
        brush.Suit(suit, 50, 108.3f, 8, suitInk);
    }

    private static void DrawHead(FigureBrush brush, char rank)
    {
        var p = brush.Palette;
        using var neck = FigureBrush.Polygon(44, 72, 56, 72, 57, 88, 43, 88);
        brush.Fill(neck, p.Skin);
        brush.Oval(50, 60, 14, 17, p.Skin);
        if (rank == 'K')
        {
            // The beard covers the face but comes before DrawFace, so the mouth stays visible on
            // top of it.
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
        // The control point lies below the corners, which makes a smile. The curve dips half as
        // far as that point: 1.5 units for the queen, 1 for the others.
        mouth.QuadTo(50, rank == 'Q' ? 73 : 72, 53.5f, 70);
        brush.Line(mouth, new SKColor(0xB0, 0x2A, 0x2A), rank == 'Q' ? 2f : 1.3f);
        if (rank != 'K')
        {
            brush.Oval(43, 65, 3, 2, new SKColor(0xF0, 0x9A, 0x8A, 0x70));
            brush.Oval(57, 65, 3, 2, new SKColor(0xF0, 0x9A, 0x8A, 0x70));
        }
    }

    private static void DrawFrame(SKCanvas canvas, SKRoundRect shape, SKRect panel, CourtPalette palette, SKColor suitInk)
    {
        using var frame = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, panel.Width / 90f),
            Color = suitInk,
        };
        canvas.DrawRoundRect(shape, frame);
        // This line covers the seam between the two clipped halves.
        canvas.DrawLine(panel.Left, panel.MidY, panel.Right, panel.MidY, frame);
        // Taken before the stroke is halved. For a panel 180 wide the outer rule is 2 thick, the
        // inset 4.4 and the inner rule 1, which leaves 2.9 between them.
        var inset = frame.StrokeWidth * 2.2f;
        var inner = new SKRoundRect(SKRect.Inflate(panel, -inset, -inset), shape.Radii[0].X * 0.7f, shape.Radii[0].Y * 0.7f);
        frame.StrokeWidth *= 0.5f;
        frame.Color = CourtRegalia.Darker(palette.Trim);
        canvas.DrawRoundRect(inner, frame);
    }
}
