using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The modern court: one large flat portrait, not mirrored, in a suit-tinted window that fills the card
/// and steps around the two corner indices.
/// </summary>
public static class ModernCourtPainter
{
    /// <summary>Space between the card's edge and the window, as a fraction of the card width.</summary>
    private const float MARGIN = 0.045f;
    /// <summary>How much of the window the portrait's box may fill: nearly its width, and its height less some sky above the crown.</summary>
    private const float WIDTH_FILL = 0.96f;
    private const float HEIGHT_FILL = 0.86f;
    /// <summary>The portrait sits a little right of centre, towards the free top-right corner.</summary>
    private const float NUDGE = 0.035f;

    public static void Draw(SKCanvas canvas, SKRect card, char rank, char suit, CourtPalette palette, CardStyle style)
    {
        using var window = Window(card, style);
        var frame = window.Bounds;
        canvas.Save();
        canvas.ClipPath(window, antialias: true);
        using (var ground = new SKPaint { IsAntialias = true, Color = palette.PanelFill })
        {
            canvas.DrawRect(frame, ground);
        }

        var scale = Math.Min(WIDTH_FILL * frame.Width / CourtFigurePainter.BOX_WIDTH, HEIGHT_FILL * frame.Height / CourtFigurePainter.BOX_HEIGHT);
        canvas.Translate(frame.MidX + card.Width * NUDGE - CourtFigurePainter.BOX_WIDTH * scale / 2f, frame.Bottom - CourtFigurePainter.BOX_HEIGHT * scale);
        canvas.Scale(scale);
        using (var brush = new FigureBrush(canvas, palette, outlined: false))
        {
            ModernCourtFigure.Draw(brush, rank, suit, style.InkFor(suit));
        }

        canvas.Restore();
        DrawEdge(canvas, window, card.Width, palette);
    }

    /// <summary>The card's face inset by a margin, with a rounded notch cut around each corner index.</summary>
    public static SKPath Window(SKRect card, CardStyle style)
    {
        var w = card.Width;
        var margin = w * MARGIN;
        using var face = new SKPath();
        face.AddRoundRect(SKRect.Inflate(card, -margin, -margin), w * 0.06f, w * 0.06f);
        var notchWidth = w * (style.IndexMargin + style.IndexColumn) + margin * 0.5f;
        var notchHeight = w * CardIndexPainter.DepthFraction(style) + margin * 0.5f;
        var radius = w * 0.05f;
        using var notches = new SKPath();
        notches.AddRoundRect(new SKRect(card.Left - radius, card.Top - radius, card.Left + notchWidth, card.Top + notchHeight), radius, radius);
        notches.AddRoundRect(new SKRect(card.Right - notchWidth, card.Bottom - notchHeight, card.Right + radius, card.Bottom + radius), radius, radius);
        return face.Op(notches, SKPathOp.Difference) ?? new SKPath(face);
    }

    private static void DrawEdge(SKCanvas canvas, SKPath window, float cardWidth, CourtPalette palette)
    {
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, cardWidth / 120f),
            Color = CourtRegalia.Darker(palette.PanelShade),
        };
        canvas.DrawPath(window, edge);
    }
}
