/*
 * Maps a metal name to three tones and builds from them a gradient paint that suggests light on a
 * curved metal surface.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Metallic gradients for trophies and the crown.</summary>
public static class MetalFinish
{
    public const string BRONZE = "bronze";
    public const string SILVER = "silver";
    public const string GOLD = "gold";

    public static readonly IReadOnlyList<string> Metals = [BRONZE, SILVER, GOLD];

    /// <summary>Highlight, body and shadow tones; unknown metals are gold.</summary>
    public static (SKColor Light, SKColor Body, SKColor Dark) Tones(string metal) => metal switch
    {
        BRONZE => (new SKColor(0xF2, 0xB8, 0x80), new SKColor(0xC0, 0x74, 0x38), new SKColor(0x73, 0x3E, 0x18)),
        SILVER => (new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xBF, 0xC6, 0xCF), new SKColor(0x6E, 0x77, 0x84)),
        _ => (new SKColor(0xFF, 0xF0, 0x9A), new SKColor(0xF0, 0xB8, 0x2E), new SKColor(0x9A, 0x62, 0x08)),
    };

    /// <summary>A left-to-right sheen across the given span.</summary>
    public static SKPaint Paint(string metal, float left, float right)
    {
        var (light, body, dark) = Tones(metal);
        // The caller owns the returned paint and must dispose it. The span is in the canvas units
        // of the shape being filled: from 0 to 100 the highlight falls at 42, left of the middle,
        // and beyond either end the dark tone continues.
        return new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0),
                [dark, body, light, body, dark], [0f, 0.25f, 0.42f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
    }
}
