/*
 * Paints a burst of rays and then, over it, the subject chosen by kind: fanned aces, a crown, a
 * trophy, or aces with a trophy. Paint runs the whole sequence on a new canvas, and TrophyPainter,
 * CrownPainter and CardFacePainter supply the subjects. Every measure comes from the picture's
 * rectangle, so nothing is kept between calls.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The pictures of the victory dialog, one per way of winning, on a burst of light.</summary>
public static class VictoryPicturePainter
{
    public const string RANDOM_DEAL = "random-deal";
    public const string WINNING_DEAL = "winning-deal";
    public const string CROWNS_EARNED = "crowns-earned";
    public const string TROPHY_EARNED = "trophy-earned";

    /// <summary>
    /// A new kind needs a case in Paint as well as an entry here, otherwise it falls through to the
    /// plain aces.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = [RANDOM_DEAL, WINNING_DEAL, CROWNS_EARNED, TROPHY_EARNED];

    /// <summary>Paints a picture by kind; unknown kinds get the random-deal picture.</summary>
    public static PaintedImage Paint(string kind, int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var area = new SKRect(0, 0, width, height);
            DrawRays(canvas, area);
            var inner = Inset(area, 0.12f);
            switch (kind)
            {
                case WINNING_DEAL:
                    // The aces get a smaller area and go first, so the trophy in the upper half
                    // lies over them where the two meet.
                    DrawAces(canvas, Inset(area, 0.22f));
                    TrophyPainter.Draw(canvas, new SKRect(inner.MidX - inner.Width * 0.22f, inner.Top, inner.MidX + inner.Width * 0.22f, inner.MidY), MetalFinish.GOLD);
                    break;
                case CROWNS_EARNED:
                    CrownPainter.Draw(canvas, inner);
                    break;
                case TROPHY_EARNED:
                    TrophyPainter.Draw(canvas, inner, MetalFinish.GOLD);
                    break;
                default:
                    DrawAces(canvas, inner);
                    break;
            }
        });

    /// <summary>
    /// Rays of light from the middle that fade out completely before the picture's edge, so no square edge shows
    /// on the dialog's paper.
    /// </summary>
    private static void DrawRays(SKCanvas canvas, SKRect area)
    {
        var centre = new SKPoint(area.MidX, area.MidY);
        // In a 400 x 300 picture the light ends 138 from the centre, short of the nearest edge at
        // 150. The wedges run on to 250, half the diagonal, so their straight outer ends fall
        // where the gradient is already transparent.
        var fade = MathF.Min(area.Width, area.Height) * 0.46f;
        var reach = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) / 2f;
        using var ray = new SKPaint { IsAntialias = true };
        ray.Shader = SKShader.CreateRadialGradient(centre, fade,
            [new SKColor(0xFF, 0xE8, 0x8A, 0xB0), new SKColor(0xFF, 0xE8, 0x8A, 0x60), new SKColor(0xFF, 0xE8, 0x8A, 0)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        const int count = 16;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * MathF.Tau / count;
            // A wedge takes half of its 22.5 degree step, so rays and gaps are equally wide.
            var a1 = a0 + MathF.Tau / count / 2f;
            using var wedge = FigureBrush.Polygon(centre.X, centre.Y,
                centre.X + reach * MathF.Cos(a0), centre.Y + reach * MathF.Sin(a0),
                centre.X + reach * MathF.Cos(a1), centre.Y + reach * MathF.Sin(a1));
            canvas.DrawPath(wedge, ray);
        }
    }

    /// <summary>The four aces fanned out, as laid on the foundations at the end of a game.</summary>
    private static void DrawAces(SKCanvas canvas, SKRect area)
    {
        // The width limit allows for the fan. At 27 degrees an outer card's top corner reaches
        // about 0.75 card heights sideways, so a height of 0.6 of the width spreads the fan over
        // about 0.9 of it.
        var cardHeight = Math.Min(area.Height * 0.8f, area.Width * 0.6f);
        var cardWidth = cardHeight / 1.5f;
        var pivot = new SKPoint(area.MidX, area.Bottom);
        var aces = new[] { "AC", "AD", "AS", "AH" };
        for (var i = 0; i < aces.Length; i++)
        {
            canvas.Save();
            // The angles are -27, -9, 9 and 27 degrees about the shared bottom centre. Later cards
            // cover earlier ones, so the last ace lies on top.
            canvas.RotateDegrees(-27 + i * 18, pivot.X, pivot.Y);
            var card = new SKRect(pivot.X - cardWidth / 2f, pivot.Y - cardHeight, pivot.X + cardWidth / 2f, pivot.Y);
            CardFacePainter.Draw(canvas, card, aces[i], CardStyle.Modern);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The fraction comes off both ends of each side: 0.12 of 400 x 300 leaves 304 x 228. SKRect is
    /// a struct, so the caller's rectangle is unchanged.
    /// </summary>
    private static SKRect Inset(SKRect area, float fraction)
    {
        var r = area;
        r.Inflate(-area.Width * fraction, -area.Height * fraction);
        return r;
    }
}
