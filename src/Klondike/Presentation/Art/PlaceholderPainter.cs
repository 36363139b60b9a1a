using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The marks of empty places: "PE" an empty column or waste, "PF" an empty foundation, "PA" a stock
/// that can be turned over again, "PU" a stock that is used up.
/// </summary>
public static class PlaceholderPainter
{
    public static readonly IReadOnlyList<string> Codes = ["PA", "PE", "PF", "PU"];

    // The shadow under the marks, as a share of their own alpha: enough to lift them off light pictures.
    private const float SHADOW_ALPHA = 1.6f;

    public static PaintedImage Paint(string code, int width, int height) =>
        PixelPainter.Paint(width, height, canvas => Draw(canvas, CardFrame.Bounds(width, height), code));

    /// <summary>
    /// The pale marks over a soft dark shadow of themselves, so they read on light pictures as well as on felt.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKRect card, string code)
    {
        var shape = CardFrame.Shape(card, card.Width * 0.02f);
        using var wash = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x1C) };
        canvas.DrawRoundRect(shape, wash);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.8f, card.Width / 70f));
        DrawMarks(canvas, card, code, shape, SKColors.Black, SHADOW_ALPHA, blur);
        DrawMarks(canvas, card, code, shape, SKColors.White, 1f, null);
    }

    /// <summary>The outline and the sign of the place, in one colour; <paramref name="alphaScale"/> scales every mark's alpha.</summary>
    private static void DrawMarks(SKCanvas canvas, SKRect card, string code, SKRoundRect shape, SKColor colour, float alphaScale, SKMaskFilter? blur)
    {
        SKColor Ink(byte alpha) => colour.WithAlpha((byte)(alpha * alphaScale));
        using var ink = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1.2f, card.Width / 45f),
            StrokeCap = SKStrokeCap.Round,
            Color = Ink(0x70),
            MaskFilter = blur,
        };
        canvas.DrawRoundRect(shape, ink);
        ink.StrokeWidth = Math.Max(1.5f, card.Width / 18f);
        switch (code)
        {
            case "PF":
                DrawLetterA(canvas, card, Ink(0x48), blur);
                break;
            case "PA":
                DrawTurnArrow(canvas, card, ink);
                break;
            case "PU":
                DrawStop(canvas, card, ink);
                break;
        }
    }

    private static void DrawLetterA(SKCanvas canvas, SKRect card, SKColor colour, SKMaskFilter? blur)
    {
        using var font = new SKFont(ArtFonts.SansBold, card.Width * 0.5f);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = blur };
        canvas.DrawText("A", card.MidX, card.MidY + font.Metrics.CapHeight / 2f, SKTextAlign.Center, font, paint);
    }

    private static void DrawTurnArrow(SKCanvas canvas, SKRect card, SKPaint ink)
    {
        var r = card.Width * 0.26f;
        var oval = new SKRect(card.MidX - r, card.MidY - r, card.MidX + r, card.MidY + r);
        using var arc = new SKPath();
        arc.AddArc(oval, -40, 280);
        canvas.DrawPath(arc, ink);
        var end = 240f * MathF.PI / 180f;
        var normal = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var tangent = new SKPoint(-normal.Y, normal.X);
        var at = new SKPoint(card.MidX + r * normal.X, card.MidY + r * normal.Y);
        var head = card.Width * 0.12f;
        using var arrow = new SKPath();
        arrow.MoveTo(at.X + tangent.X * head, at.Y + tangent.Y * head);
        arrow.LineTo(at.X + normal.X * head * 0.8f, at.Y + normal.Y * head * 0.8f);
        arrow.LineTo(at.X - normal.X * head * 0.8f, at.Y - normal.Y * head * 0.8f);
        arrow.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = ink.Color, MaskFilter = ink.MaskFilter };
        canvas.DrawPath(arrow, fill);
    }

    private static void DrawStop(SKCanvas canvas, SKRect card, SKPaint ink)
    {
        var r = card.Width * 0.26f;
        canvas.DrawCircle(card.MidX, card.MidY, r, ink);
        var d = r * 0.5f;
        canvas.DrawLine(card.MidX - d, card.MidY - d, card.MidX + d, card.MidY + d, ink);
        canvas.DrawLine(card.MidX - d, card.MidY + d, card.MidX + d, card.MidY - d, ink);
    }
}
