using System.Numerics;
using Klondike.Platform.Rendering;

namespace Klondike.Platform.UI;

/// <summary>A texture stretched over the element, or a flat colour when there is no texture.</summary>
public sealed class Image : Graphic
{
    public ITexture? Texture { get; set; }

    /// <summary>Fits the texture inside the rectangle, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void AddDrawItems(List<UiDrawItem> items, UiRect screenRect, Vector2 screenScale, Vector4 tint, UiRect? clip)
    {
        var color = Color * tint;
        if (color.W <= 0 || screenRect.Width <= 0 || screenRect.Height <= 0)
        {
            return;
        }

        items.Add(UiDrawItem.Quad(PreserveAspect ? FittedRect(screenRect) : screenRect, color, Texture, clip));
    }

    private UiRect FittedRect(UiRect rect)
    {
        if (Texture == null || Texture.Width <= 0 || Texture.Height <= 0)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / Texture.Width, rect.Height / Texture.Height);
        var width = Texture.Width * scale;
        var height = Texture.Height * scale;
        return new UiRect(rect.X + (rect.Width - width) / 2, rect.Y + (rect.Height - height) / 2, width, height);
    }
}
