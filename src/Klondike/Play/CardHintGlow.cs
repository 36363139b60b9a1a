using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Art;

namespace Klondike.Play;

/// <summary>
/// A hint glow on the table. Its image is larger than the card by the halo margin on every side, so the sprite's
/// pivot sits on the card's bottom-left corner and the glow is sized by the card it covers, not by its halo.
/// </summary>
public sealed class CardHintGlow : Component
{
    public const string OBJECT_NAME = "Hint Glow";

    /// <summary>Size, in image pixels, of the card rectangle the halo surrounds.</summary>
    public int cardWidth;
    public int cardHeight;

    public SpriteRenderer? spriteRenderer;

    public float DrawnCardWidth => cardWidth * Transform.LocalScale.X;

    public float DrawnCardHeight => cardHeight * Transform.LocalScale.Y;

    /// <summary>A glow object around a card (or a card's visible strip) of this size, painted at that size.</summary>
    public static GameObject Build(int width, int height, ITexture texture)
    {
        var glowObject = new GameObject(OBJECT_NAME);
        var renderer = glowObject.AddComponent<SpriteRenderer>();
        int margin = GlowPainter.Margin(width);
        renderer.Texture = texture;
        renderer.Pivot = new Vector2(margin / (float)texture.Width, margin / (float)texture.Height);
        var glow = glowObject.AddComponent(new CardHintGlow { cardWidth = width, cardHeight = height, spriteRenderer = renderer });
        return glow.GameObject;
    }
}
