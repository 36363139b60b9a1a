using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// Draws the figure of a jack, queen or king on its card: the classic set as a finely inked, ornamented
/// double-ended figure, the modern set as one large flat portrait around the corner indices.
/// </summary>
public static class CourtFigurePainter
{
    /// <summary>A figure is designed in a box this wide and <see cref="BOX_HEIGHT"/> tall, down to its waist.</summary>
    public const float BOX_WIDTH = 100f;
    public const float BOX_HEIGHT = 140f;
    /// <summary>Robes and shafts run down to here, past the box, so no clip below the waist shows their ends.</summary>
    public const float FOOT = 180f;

    public static void Draw(SKCanvas canvas, SKRect card, char rank, char suit, CardStyle style)
    {
        var palette = CourtPalette.For(rank, suit, style);
        if (style.Outlined)
        {
            ClassicCourtPainter.Draw(canvas, CardFacePainter.CourtPanel(card, style), rank, suit, palette, style.InkFor(suit));
        }
        else
        {
            ModernCourtPainter.Draw(canvas, card, rank, suit, palette, style);
        }
    }
}
