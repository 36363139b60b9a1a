using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Sprites for the burst over a foundation: a glowing suit symbol per suit, or a plain spark.</summary>
public static class ParticlePainter
{
    public const string SPARK = "spark";

    /// <summary>Suit names as used for the particle textures, with their suit character.</summary>
    public static readonly IReadOnlyDictionary<string, char> Suits = new Dictionary<string, char>
    {
        ["hearts"] = 'H',
        ["diamonds"] = 'D',
        ["clubs"] = 'C',
        ["spades"] = 'S',
    };

    /// <summary>Paints the particle for a suit name, centred; any other name gives the spark.</summary>
    public static PaintedImage Paint(string kind, int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            var size = Math.Min(width, height);
            var c = size / 2f;
            canvas.Translate((width - size) / 2f, (height - size) / 2f);
            DrawSpark(canvas, c, size);
            if (Suits.TryGetValue(kind, out var suit))
            {
                using var fill = new SKPaint
                {
                    IsAntialias = true,
                    Color = SuitShapes.IsRed(suit) ? new SKColor(0xFF, 0x4A, 0x5A) : new SKColor(0xE8, 0xEE, 0xF8),
                };
                SuitShapes.Draw(canvas, suit, c, c, size * 0.5f, fill);
            }
        });

    private static void DrawSpark(SKCanvas canvas, float c, int size)
    {
        using var glow = new SKPaint();
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [new SKColor(0xFF, 0xF6, 0xC8, 0xE0), new SKColor(0xFF, 0xD8, 0x60, 0x50), new SKColor(0xFF, 0xD8, 0x60, 0)],
            [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
        using var star = RadialPath.Star(new SKPoint(c, c), 4, size * 0.48f, size * 0.07f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(star, white);
    }
}
