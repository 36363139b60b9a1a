using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.Rendering;

/// <summary>
/// Draws a texture at its object's world position. The position is the pivot, by default the
/// bottom-left corner; the drawn size is the texture size times the object's scale.
/// Sprites are drawn by ascending sorting order, then in creation order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private static long nextSequence;

    public ITexture? Texture { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Pivot as a fraction of the size: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 Pivot { get; set; } = Vector2.Zero;

    /// <summary>Tint, straight RGBA from 0 to 1, multiplied with the texture.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public long Sequence { get; } = Interlocked.Increment(ref nextSequence);

    public float WorldWidth => (Texture?.Width ?? 0) * Transform.LocalScale.X;

    public float WorldHeight => (Texture?.Height ?? 0) * Transform.LocalScale.Y;

    /// <summary>World-space left, bottom, width and height of what is drawn.</summary>
    public (float Left, float Bottom, float Width, float Height) Bounds
    {
        get
        {
            var width = WorldWidth;
            var height = WorldHeight;
            var position = Transform.Position;
            return (position.X - Pivot.X * width, position.Y - Pivot.Y * height, width, height);
        }
    }
}
