using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The rank and suit printed in the top-left corner and, upside down, in the bottom-right.</summary>
public static class CardIndexPainter
{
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
        DrawRank(canvas, CardRanks.Label(rank), columnCentre, baseline, capHeight, w * (style.IndexColumn - style.IndexMargin * 0.5f), style, paint);
        var suitSize = w * style.IndexSuitSize;
        SuitShapes.Draw(canvas, suit, columnCentre, baseline + capHeight * 0.25f + suitSize / 2f, suitSize, paint);
    }

    private static void DrawRank(SKCanvas canvas, string label, float centreX, float baseline, float capHeight, float maxWidth, CardStyle style, SKPaint paint)
    {
        using var font = new SKFont(style.IndexTypeface(), 100f) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var cap = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : 72f;
        font.Size = 100f * capHeight / cap;
        var width = font.MeasureText(label);
        var squeeze = width > maxWidth ? maxWidth / width : 1f;
        canvas.Save();
        canvas.Translate(centreX, baseline);
        canvas.Scale(squeeze, 1f);
        canvas.DrawText(label, 0, 0, SKTextAlign.Center, font, paint);
        canvas.Restore();
    }
}
