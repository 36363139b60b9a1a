using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Paints the card backs "red", "blue" and "veltrin" inside a white card border.</summary>
public static class CardBackPainter
{
    public const string RED = "red";
    public const string BLUE = "blue";
    public const string VELTRIN = "veltrin";

    public static readonly IReadOnlyList<string> Styles = [RED, BLUE, VELTRIN];

    /// <summary>The main colour of the red back.</summary>
    public static readonly SKColor RedField = new(0xC0, 0x23, 0x2E);

    /// <summary>Added to a back's name for its high-contrast painting.</summary>
    public static readonly string HIGH_CONTRAST = new CardLook(false, true).Suffix;

    // A high-contrast back: a bold dark edge against any table and a bright rim no face has.
    private static readonly SKColor strongEdge = new(0x0A, 0x0A, 0x0C);
    private static readonly SKColor strongRim = new(0xFF, 0xD0, 0x1A);
    private const float STRONG_EDGE_SCALE = 2.5f;

    private static readonly SKColor paper = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor edge = new(0xB8, 0xBE, 0xC6);

    public static PaintedImage Paint(string style, int width, int height, bool highContrast = false) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var card = CardFrame.Bounds(width, height, highContrast ? STRONG_EDGE_SCALE : 1f);
            Draw(canvas, card, style);
            if (highContrast)
            {
                DrawStrongFrame(canvas, card);
            }
        });

    /// <summary>Covers the white border with the bright rim and outlines the card in near black.</summary>
    private static void DrawStrongFrame(SKCanvas canvas, SKRect card)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = strongRim };
        var rimWidth = card.Width * 0.06f;
        paint.StrokeWidth = rimWidth;
        canvas.DrawRoundRect(CardFrame.Shape(card, rimWidth / 2f), paint);
        paint.Color = strongEdge;
        paint.StrokeWidth = CardFrame.BorderWidth(card.Width) * STRONG_EDGE_SCALE;
        canvas.DrawRoundRect(CardFrame.Shape(card), paint);
    }

    /// <summary>Draws a back into a rectangle; an unknown style gets the red back.</summary>
    public static void Draw(SKCanvas canvas, SKRect card, string style)
    {
        CardFrame.Draw(canvas, card, paper, edge);
        var field = CardFrame.Shape(card, card.Width * 0.055f);
        canvas.Save();
        canvas.ClipRoundRect(field, antialias: true);
        switch (style)
        {
            case BLUE:
                BackPatterns.Scales(canvas, field.Rect, new SKColor(0x1D, 0x4E, 0x9E), new SKColor(0x12, 0x34, 0x70));
                break;
            case VELTRIN:
                BackPatterns.StarLattice(canvas, field.Rect);
                break;
            default:
                BackPatterns.Lattice(canvas, field.Rect, RedField, new SKColor(0x8A, 0x12, 0x1C));
                break;
        }

        canvas.Restore();
        BackPatterns.Medallion(canvas, field.Rect, style == VELTRIN ? new SKColor(0xE8, 0xC2, 0x5A) : SKColors.White);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, card.Width / 100f),
            Color = style == VELTRIN ? new SKColor(0xE8, 0xC2, 0x5A) : SKColors.White.WithAlpha(0xB0),
        };
        canvas.DrawRoundRect(CardFrame.Shape(field.Rect, card.Width * 0.03f), rim);
    }
}
