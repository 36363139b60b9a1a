using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The game's own icon: a fanned hand of a red back and two aces, on a transparent ground, for the
/// window, the application menu and the package.
/// </summary>
public static class AppIconPainter
{
    /// <summary>The sizes a desktop's icon theme looks for.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    // Corner indices become noise below this size; small icons show the pips alone.
    private const int INDEX_MIN_SIZE = 48;

    private const float CARD_WIDTH = 0.41f;
    private const float CARD_HEIGHT = 0.58f;
    private const float FAN_DEGREES = 22f;

    // The cards turn about a point below their bottom edges, which spreads their tops into a fan.
    private const float PIVOT_Y = 1.02f;
    private const float PIVOT_DROP = 0.2f;

    public static PaintedImage Paint(int size) =>
        PixelPainter.Paint(size, size, canvas => Draw(canvas, size));

    private static void Draw(SKCanvas canvas, int size)
    {
        var width = size * CARD_WIDTH;
        var height = size * CARD_HEIGHT;
        var bottom = size * (PIVOT_Y - PIVOT_DROP);
        var card = new SKRect(size / 2f - width / 2f, bottom - height, size / 2f + width / 2f, bottom);
        var pivot = new SKPoint(size / 2f, size * PIVOT_Y);
        var style = CardStyle.Modern;

        DrawTurned(canvas, pivot, -FAN_DEGREES, card, size, () => DrawBack(canvas, card, size));
        DrawTurned(canvas, pivot, 0, card, size, () => DrawAce(canvas, card, 'H', style, size));
        DrawTurned(canvas, pivot, FAN_DEGREES, card, size, () => DrawAce(canvas, card, 'S', style, size));
    }

    private static void DrawTurned(SKCanvas canvas, SKPoint pivot, float degrees, SKRect card, int size, Action draw)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, pivot.X, pivot.Y);
        DrawShadow(canvas, card, size);
        draw();
        canvas.Restore();
    }

    // A soft shadow keeps each card apart from the one under it, even at 16 pixels.
    private static void DrawShadow(SKCanvas canvas, SKRect card, int size)
    {
        using var shadow = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.Black.WithAlpha(0x50),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, size / 64f)),
        };
        var offset = card;
        offset.Offset(-size / 96f, size / 128f);
        canvas.DrawRoundRect(CardFrame.Shape(offset), shadow);
    }

    // The back's lattice fades to pink when small, so small icons get its red as one field.
    private static void DrawBack(SKCanvas canvas, SKRect card, int size)
    {
        if (size >= INDEX_MIN_SIZE)
        {
            CardBackPainter.Draw(canvas, card, CardBackPainter.RED);
            return;
        }

        CardFrame.Draw(canvas, card, SKColors.White, CardStyle.Modern.Border);
        using var field = new SKPaint { IsAntialias = true, Color = CardBackPainter.RedField };
        canvas.DrawRoundRect(CardFrame.Shape(card, card.Width * 0.09f), field);
    }

    private static void DrawAce(SKCanvas canvas, SKRect card, char suit, CardStyle style, int size)
    {
        CardFrame.Draw(canvas, card, style.Paper, style.Border);
        using var ink = new SKPaint { IsAntialias = true, Color = style.InkFor(suit) };
        if (size >= INDEX_MIN_SIZE)
        {
            CardIndexPainter.Draw(canvas, card, 'A', suit, style);
            SuitShapes.Draw(canvas, suit, card.MidX, card.MidY, card.Width * style.AceSize, ink);
            return;
        }

        SuitShapes.Draw(canvas, suit, card.MidX, card.MidY + card.Height * 0.04f, card.Width * 0.62f, ink);
    }
}
