using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Paints the face of one of the 52 cards in a face set.</summary>
public static class CardFacePainter
{
    // The rank's glyphs end a little below their cap height, at round letters' overshoot.
    private const float RANK_FOOT_OF_CAP = 1.08f;

    public static PaintedImage Paint(string code, CardStyle style, int width, int height) =>
        PixelPainter.Paint(width, height, canvas => Draw(canvas, CardFrame.Bounds(width, height, style.BorderScale), code, style));

    /// <summary>Draws the card into any rectangle of a canvas; a code that is not a card leaves a blank face.</summary>
    public static void Draw(SKCanvas canvas, SKRect card, string code, CardStyle style)
    {
        CardFrame.Draw(canvas, card, style.Paper, style.Border, style.BorderScale);
        if (code.Length != 2 || !CardRanks.IsRank(code[0]) || !SuitShapes.IsSuit(code[1]))
        {
            return;
        }

        var (rank, suit) = (code[0], code[1]);
        CardIndexPainter.Draw(canvas, card, rank, suit, style);
        if (CardRanks.IsCourt(rank))
        {
            CourtFigurePainter.Draw(canvas, card, rank, suit, style);
        }
        else if (rank == 'A')
        {
            DrawAce(canvas, card, suit, style);
        }
        else
        {
            DrawPips(canvas, card, CardRanks.PipCount(rank), suit, style);
        }
    }

    /// <summary>The framed centre of a court card, clear of both corner indices.</summary>
    public static SKRect CourtPanel(SKRect card, CardStyle style)
    {
        var side = card.Width * (style.IndexColumn + 0.035f);
        var top = card.Width * 0.06f;
        return new SKRect(card.Left + side, card.Top + top, card.Right - side, card.Bottom - top);
    }

    /// <summary>
    /// The pips stand in the middle of the card, clear of the corner indices as printed decks keep them: beside the
    /// index column with a gap, and never higher than the foot of the rank.
    /// </summary>
    private static void DrawPips(SKCanvas canvas, SKRect card, int count, char suit, CardStyle style)
    {
        var w = card.Width;
        var pip = w * style.PipSize;
        var left = card.Left + w * (style.IndexColumn + style.PipClearance) + pip / 2f;
        var right = card.Right - (left - card.Left);
        var belowRank = w * (style.IndexMargin + style.IndexCapHeight * RANK_FOOT_OF_CAP);
        var top = card.Top + MathF.Max(card.Height * 0.075f, belowRank) + pip / 2f;
        var bottom = card.Bottom - (top - card.Top);
        using var paint = new SKPaint { IsAntialias = true, Color = style.InkFor(suit) };
        foreach (var position in PipLayout.For(count))
        {
            var x = left + (right - left) * position.X;
            var y = top + (bottom - top) * position.Y;
            SuitShapes.Draw(canvas, suit, x, y, pip, paint, PipLayout.IsInverted(position));
        }
    }

    private static void DrawAce(SKCanvas canvas, SKRect card, char suit, CardStyle style)
    {
        var size = card.Width * (suit == 'S' && style.Outlined ? style.AceSize * 1.3f : style.AceSize);
        using var paint = new SKPaint { IsAntialias = true, Color = style.InkFor(suit) };
        if (style.Outlined)
        {
            DrawAceFlourish(canvas, card, size, paint.Color);
        }

        SuitShapes.Draw(canvas, suit, card.MidX, card.MidY, size, paint);
    }

    private static void DrawAceFlourish(SKCanvas canvas, SKRect card, float size, SKColor ink)
    {
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, card.Width / 110f),
            Color = ink.WithAlpha(0x70),
        };
        canvas.DrawOval(card.MidX, card.MidY, size * 0.78f, size * 0.9f, ring);
        ring.PathEffect = SKPathEffect.CreateDash([ring.StrokeWidth, ring.StrokeWidth * 2.5f], 0);
        canvas.DrawOval(card.MidX, card.MidY, size * 0.7f, size * 0.82f, ring);
    }
}
