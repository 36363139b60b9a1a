/*
 * Paints a small badge of one card or three overlapping cards, with the number on the front card.
 * Paint works out the layout from the image size and draws the cards from left to right; DrawDigit
 * marks the last one.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The draw-type marks: one card with a "1", or three fanned cards with a "3".</summary>
public static class DrawTypeBadgePainter
{
    public static PaintedImage Paint(int cardsDrawn, int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            // Values other than 3 give the single-card badge with a "1".
            var count = cardsDrawn == 3 ? 3 : 1;
            var cardHeight = height * 0.86f;
            var cardWidth = Math.Min(cardHeight / 1.5f, width * (count == 3 ? 0.6f : 0.9f));
            // Two steps use up 2/2.4 of the spare width, and the rest becomes equal side margins.
            // At 120 x 100 the card is 57.3 wide, the step 26.1 and the left margin 5.2.
            var step = count == 3 ? (width - cardWidth) / 2.4f : 0;
            var left = (width - cardWidth - step * (count - 1)) / 2f;
            var top = (height - cardHeight) / 2f;
            using var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(0x50), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 60f + 0.5f) };
            for (var i = 0; i < count; i++)
            {
                var card = new SKRect(left + i * step, top, left + i * step + cardWidth, top + cardHeight);
                // Drawn just before its own card, so each shadow also falls on the card before it.
                canvas.DrawRoundRect(CardFrame.Shape(card), shadow);
                CardFrame.Draw(canvas, card, SKColors.White, new SKColor(0x9A, 0xA3, 0xAE));
                if (i == count - 1)
                {
                    DrawDigit(canvas, card, count);
                }
            }
        });

    private static void DrawDigit(SKCanvas canvas, SKRect card, int digit)
    {
        using var font = new SKFont(ArtFonts.SansBold, card.Height * 0.55f);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x1E, 0x3A, 0x6E) };
        // The y passed is the text's baseline, so half the capital height is added to centre the
        // digit.
        canvas.DrawText(digit.ToString(), card.MidX, card.MidY + font.Metrics.CapHeight / 2f, SKTextAlign.Center, font, ink);
    }
}
