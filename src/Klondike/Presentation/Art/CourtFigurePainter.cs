using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// Draws the figure of a jack, queen or king in the framed centre of its card: the classic set as a finely inked,
/// ornamented double-ended figure, the modern set as a flat vector one split on a slant.
/// </summary>
public static class CourtFigurePainter
{
    /// <summary>A half figure is designed in a box this wide and <see cref="BOX_HEIGHT"/> tall; its foot is the panel's middle.</summary>
    public const float BOX_WIDTH = 100f;
    public const float BOX_HEIGHT = 140f;

    public static void Draw(SKCanvas canvas, SKRect panel, char rank, char suit, CardStyle style)
    {
        var palette = CourtPalette.For(rank, suit, style);
        if (style.Outlined)
        {
            ClassicCourtPainter.Draw(canvas, panel, rank, suit, palette, style.InkFor(suit));
        }
        else
        {
            ModernCourtPainter.Draw(canvas, panel, rank, suit, palette, style.InkFor(suit));
        }
    }

    /// <summary>
    /// Draws the half figure in the top part of the panel, then again turned about the panel's centre.
    /// Each copy is clipped to its own part; the clip must map onto its complement under the half turn.
    /// </summary>
    public static void DrawBothEnds(SKCanvas canvas, SKRect panel, SKPath topPart, float crop, bool outlined, CourtPalette palette, Action<FigureBrush> drawHalf)
    {
        // Narrow panels crop the figure's sides a little rather than shrink it.
        var scale = Math.Min(panel.Width / (BOX_WIDTH * crop), panel.Height / 2f / BOX_HEIGHT);
        for (var turn = 0; turn < 2; turn++)
        {
            canvas.Save();
            canvas.RotateDegrees(turn * 180, panel.MidX, panel.MidY);
            canvas.ClipPath(topPart, antialias: true);
            canvas.Translate(panel.MidX - BOX_WIDTH * scale / 2f, panel.MidY - BOX_HEIGHT * scale);
            canvas.Scale(scale);
            using (var brush = new FigureBrush(canvas, palette, outlined))
            {
                drawHalf(brush);
            }

            canvas.Restore();
        }
    }
}
