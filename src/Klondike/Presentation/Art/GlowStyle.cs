using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// How a glow around a card looks: the halo's colour, its stroke and blur as shares of the margin, an optional
/// crisp rim on the card's edge, and the wash over the card.
/// </summary>
public readonly record struct GlowStyle(SKColor Halo, float StrokeFraction, float BlurFraction, SKColor? Rim, SKColor Wash);
