using System.Runtime.CompilerServices;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>
/// Draws the sprites of live, active objects by sorting order, then creation order, and keeps a
/// signature of each sprite's looks, so an idle window can skip a frame that would look the same and the
/// sprites that stay still can come from a picture composed once.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Comparison<SpriteRenderer> drawOrder = (left, right) =>
    {
        var byOrder = left.SortingOrder.CompareTo(right.SortingOrder);
        return byOrder != 0 ? byOrder : left.Sequence.CompareTo(right.Sequence);
    };

    private readonly List<SpriteRenderer> drawList = new();
    private readonly List<int> looks = new();

    /// <summary>The sprites of the last <see cref="Collect"/>, in drawing order.</summary>
    public IReadOnlyList<SpriteRenderer> DrawList => drawList;

    /// <summary>A signature of each sprite's looks (texture, place, size, turn, tint, order), as <see cref="DrawList"/>.</summary>
    public IReadOnlyList<int> Looks => looks;

    /// <summary>A signature of what places every sprite on the window: its size and the view's zoom.</summary>
    public int ViewSignature { get; private set; }

    /// <summary>Gathers this frame's sprites in drawing order and returns a signature of their looks.</summary>
    public int Collect(Point screenSize)
    {
        drawList.Clear();
        foreach (var sprite in SceneManager.FindComponents<SpriteRenderer>())
        {
            if (sprite.Enabled && sprite.GameObject.ActiveInHierarchy && sprite.Texture != null)
            {
                drawList.Add(sprite);
            }
        }

        drawList.Sort(drawOrder);
        looks.Clear();
        ViewSignature = HashCode.Combine(screenSize, View.PixelsPerUnit());
        var hash = new HashCode();
        hash.Add(ViewSignature);
        foreach (var sprite in drawList)
        {
            var look = LookOf(sprite);
            looks.Add(look);
            hash.Add(look);
        }

        return hash.ToHashCode();
    }

    /// <summary>Draws the collected sprites from <paramref name="start"/> up to, not including, <paramref name="end"/>.</summary>
    public void Draw(SpriteBatch batch, Point screenSize, int start, int end)
    {
        var pixelsPerUnit = View.PixelsPerUnit();
        for (var index = start; index < end; index++)
        {
            var sprite = drawList[index];
            // Empty images have no GPU texture and draw nothing.
            if (sprite.Texture is not MonoGameTexture { Texture: var texture })
            {
                continue;
            }

            var placement = PlacementOf(sprite, texture, screenSize, pixelsPerUnit);
            batch.Draw(
                texture,
                placement.Position,
                null,
                ToPremultiplied(sprite.Color),
                placement.Rotation,
                placement.Origin,
                placement.Scale,
                SpriteEffects.None,
                0f);
        }
    }

    /// <summary>The back-buffer box (y down) the collected sprite at <paramref name="index"/> covers; empty when it draws nothing.</summary>
    public Rectangle BoxOf(int index, Point screenSize)
    {
        var sprite = drawList[index];
        if (sprite.Texture is not MonoGameTexture { Texture: var texture })
        {
            return Rectangle.Empty;
        }

        return PlacementOf(sprite, texture, screenSize, View.PixelsPerUnit()).Bounds(new Point(texture.Width, texture.Height));
    }

    /// <summary>Straight RGBA tint from 0 to 1 as the premultiplied colour the blend state expects.</summary>
    public static Color ToPremultiplied(System.Numerics.Vector4 tint)
    {
        var alpha = Math.Clamp(tint.W, 0f, 1f);
        return new Color(
            Math.Clamp(tint.X, 0f, 1f) * alpha,
            Math.Clamp(tint.Y, 0f, 1f) * alpha,
            Math.Clamp(tint.Z, 0f, 1f) * alpha,
            alpha);
    }

    private static SpritePlacement PlacementOf(SpriteRenderer sprite, Texture2D texture, Point screenSize, System.Numerics.Vector2 pixelsPerUnit)
    {
        var transform = sprite.Transform;
        return SpritePlacement.From(
            transform.Position,
            sprite.Pivot,
            transform.LocalScale,
            transform.RotationDegrees,
            new Point(texture.Width, texture.Height),
            screenSize,
            pixelsPerUnit);
    }

    private static int LookOf(SpriteRenderer sprite)
    {
        var transform = sprite.Transform;
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(sprite.Texture));
        hash.Add(transform.Position);
        hash.Add(transform.LocalScale);
        hash.Add(transform.RotationDegrees);
        hash.Add(sprite.Pivot);
        hash.Add(sprite.Color);
        hash.Add(sprite.Sequence);
        return hash.ToHashCode();
    }
}
