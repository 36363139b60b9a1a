using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The rank and suit printed in the top-left corner and, upside down, in the bottom-right.</summary>
public static class CardIndexPainter
{
    // The digits of a "10" stand this share of the font size closer than their advances.
    private const float TWO_DIGIT_TRACKING = 0.1f;

    // How far past the index column a "10" may reach, as a multiple of the column's width.
    private const float TWO_DIGIT_ROOM = 1.6f;

    public static void Draw(SKCanvas canvas, SKRect card, char rank, char suit, CardStyle style)
    {
        DrawCorner(canvas, card, rank, suit, style);
        canvas.Save();
        canvas.RotateDegrees(180, card.MidX, card.MidY);
        DrawCorner(canvas, card, rank, suit, style);
        canvas.Restore();
    }

    /// <summary>The bottom of the corner index, as a fraction of the card width from the top edge.</summary>
    public static float DepthFraction(CardStyle style) =>
        style.IndexMargin + style.IndexCapHeight * 1.25f + style.IndexSuitSize;

    private static void DrawCorner(SKCanvas canvas, SKRect card, char rank, char suit, CardStyle style)
    {
        var w = card.Width;
        var columnCentre = card.Left + w * (style.IndexMargin + style.IndexColumn) / 2f + w * 0.01f;
        var capHeight = w * style.IndexCapHeight;
        var baseline = card.Top + w * style.IndexMargin + capHeight;
        using var paint = new SKPaint { IsAntialias = true, Color = style.InkFor(suit) };
        var rankRoom = (Left: card.Left + w * style.IndexMargin * 0.5f, Width: w * (style.IndexColumn - style.IndexMargin * 0.5f));
        DrawRank(canvas, CardRanks.Label(rank), columnCentre, baseline, capHeight, rankRoom, style, paint);
        var suitSize = w * style.IndexSuitSize;
        SuitShapes.Draw(canvas, suit, columnCentre, baseline + capHeight * 0.25f + suitSize / 2f, suitSize, paint);
    }

    /// <summary>
    /// A rank of two glyphs ("10") keeps the shapes of its digits: it sets them closer and may reach past the
    /// column into the free band above the pips (never past the card's margin), and only what still overflows
    /// makes the whole label smaller.
    /// </summary>
    private static void DrawRank(
        SKCanvas canvas, string label, float centreX, float baseline, float capHeight, (float Left, float Width) room, CardStyle style, SKPaint paint)
    {
        using var font = new SKFont(style.IndexTypeface(), 100f) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var cap = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : 72f;
        font.Size = 100f * capHeight / cap;
        var tracking = label.Length > 1 ? -TWO_DIGIT_TRACKING * font.Size : 0f;
        var advances = label.Select(glyph => font.MeasureText(glyph.ToString())).ToArray();
        var width = advances.Sum() + tracking * (label.Length - 1);
        var allowed = label.Length > 1 ? room.Width * TWO_DIGIT_ROOM : room.Width;
        var fit = width > allowed ? allowed / width : 1f;
        canvas.Save();
        canvas.Translate(MathF.Max(centreX, room.Left + width * fit / 2f), baseline);
        canvas.Scale(fit, fit);
        var x = -width / 2f;
        for (var i = 0; i < label.Length; i++)
        {
            canvas.DrawText(label[i].ToString(), x + advances[i] / 2f, 0, SKTextAlign.Center, font, paint);
            x += advances[i] + tracking;
        }

        canvas.Restore();
    }
}
