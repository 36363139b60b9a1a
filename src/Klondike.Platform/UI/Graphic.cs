using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>Something visible on a UI element. Needs a <see cref="RectTransform"/> on the same object.</summary>
public abstract class Graphic : Component
{
    /// <summary>Straight RGBA from 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Whether the pointer can hit this graphic (and so the buttons above it in the tree).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public override void Awake() => RectTransform.Of(GameObject);

    /// <summary>Adds this graphic's draw items for its screen rectangle; tint comes from the owning control's state.</summary>
    internal abstract void AddDrawItems(List<UiDrawItem> items, UiRect screenRect, Vector2 screenScale, Vector4 tint, UiRect? clip);
}
