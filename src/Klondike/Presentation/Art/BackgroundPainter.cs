/*
 * Paints the table background for a style name into an image of the requested size. Paint hands
 * wood and the two landscapes to other painters and draws the felt here, as layers laid over each
 * other: a green gradient, a noise grain and a vignette. A new style needs a case in Paint as well
 * as an entry in Styles, or it comes out as felt.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The four table backgrounds, painted to cover a screen of any size.</summary>
public static class BackgroundPainter
{
    public const string GREEN = "green";
    public const string WOOD = "wood";
    public const string BLUE_SUNSET = "blue-sunset";
    public const string MILFORD_SOUND = "milford-sound";

    public static readonly IReadOnlyList<string> Styles = [GREEN, WOOD, BLUE_SUNSET, MILFORD_SOUND];

    /// <summary>Paints a background by its "table-style" value; unknown values get the green felt.</summary>
    public static PaintedImage Paint(string style, int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var area = new SKRect(0, 0, width, height);
            switch (style)
            {
                case WOOD:
                    WoodPainter.Draw(canvas, area);
                    break;
                case BLUE_SUNSET:
                    LandscapePainter.DrawSunset(canvas, area);
                    break;
                case MILFORD_SOUND:
                    LandscapePainter.DrawFjord(canvas, area);
                    break;
                default:
                    DrawFelt(canvas, area);
                    break;
            }
        });

    public static void DrawFelt(SKCanvas canvas, SKRect area)
    {
        using (var cloth = new SKPaint())
        {
            cloth.Shader = SKShader.CreateRadialGradient(
                new SKPoint(area.MidX, area.MidY * 0.9f), Math.Max(area.Width, area.Height) * 0.7f,
                [new SKColor(0x2E, 0x8B, 0x4E), new SKColor(0x17, 0x5E, 0x32)], SKShaderTileMode.Clamp);
            canvas.DrawRect(area, cloth);
        }

        using (var fibres = new SKPaint { BlendMode = SKBlendMode.Overlay })
        {
            // The seed is fixed at 7, so the grain is the same on each paint. The colour matrix
            // replaces the noise's own alpha with a constant, which leaves only the brightness to
            // vary.
            fibres.Shader = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.9f, 3, 7f);
            fibres.ColorFilter = SKColorFilter.CreateColorMatrix(Grey(0.45f));
            canvas.DrawRect(area, fibres);
        }

        DrawVignette(canvas, area, 0xA0);
    }

    /// <summary>Darkens the edges so the eye rests on the middle of the table.</summary>
    public static void DrawVignette(SKCanvas canvas, SKRect area, byte strength)
    {
        using var shade = new SKPaint();
        // The radius is half the diagonal, so full strength is met just at the corners. At 1920 by
        // 1080 it is about 1101 and the inner 606 stays clear: the middle of the top edge, 540
        // away, is untouched, while the middle of the left edge, 960 away, gets about 71% of the
        // strength.
        shade.Shader = SKShader.CreateRadialGradient(
            new SKPoint(area.MidX, area.MidY), MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) / 2f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(strength)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(area, shade);
    }

    /// <summary>A colour matrix that turns noise into grey with the given alpha.</summary>
    public static float[] Grey(float alpha) =>
    [
        0.33f, 0.33f, 0.33f, 0, 0,
        0.33f, 0.33f, 0.33f, 0, 0,
        0.33f, 0.33f, 0.33f, 0, 0,
        0, 0, 0, 0, alpha,
    ];
}
