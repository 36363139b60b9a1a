using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. Anchors are fractions of the parent
/// rectangle (min, max); the pivot is a fraction of the element's own size; the anchored position is the
/// pivot's offset from the anchor point; the size delta is what the size adds to the anchors' span.
/// The scale is the object's transform scale and applies around the pivot, to the children as well.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 LocalScale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>Bottom-left corner relative to the bottom-left anchor (as a left and bottom offset).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta += shift;
            AnchoredPosition += shift * Pivot;
        }
    }

    /// <summary>The element's size in its own units (before its scale).</summary>
    public Vector2 Size => LocalRect().Size;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>Where the element is on the screen, in pixels, with every scale applied.</summary>
    public UiRect ScreenRect => Space().ToScreen(LocalRect());

    /// <summary>Pixels on the screen per local unit, on each axis.</summary>
    public Vector2 ScreenScale => Space().Scale;

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform Of(GameObject target) =>
        target.GetComponent<RectTransform>() ?? target.AddComponent<RectTransform>();

    /// <summary>Fills the given screen rectangle exactly, whatever the parent is.</summary>
    public void SetScreenRect(UiRect screen)
    {
        var (parentSpace, parentRect) = ParentFrame();
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = parentSpace.ToLocal(new Vector2(screen.X, screen.Y)) - parentRect.Corner;
        SizeDelta = new Vector2(screen.Width, screen.Height) / (parentSpace.Scale * LocalScale);
    }

    /// <summary>Gives the element this height in its own units, whatever its vertical anchors.</summary>
    public void SetHeight(float height)
    {
        var (_, parentRect) = ParentFrame();
        SizeDelta = new Vector2(SizeDelta.X, height - parentRect.Height * (AnchorMax.Y - AnchorMin.Y));
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The element's rectangle in its own units, with the pivot at the origin.</summary>
    internal UiRect LocalRect()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            var factor = canvas.EffectiveScaleFactor;
            return new UiRect(0, 0, InputState.ScreenWidth / factor, InputState.ScreenHeight / factor);
        }

        var (_, parentRect) = ParentFrame();
        var size = parentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    internal UiSpace Space()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            return new UiSpace(Vector2.Zero, new Vector2(canvas.EffectiveScaleFactor));
        }

        var (parentSpace, parentRect) = ParentFrame();
        var anchorMin = parentRect.Corner + parentRect.Size * AnchorMin;
        var anchorMax = parentRect.Corner + parentRect.Size * AnchorMax;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return new UiSpace(parentSpace.ToScreen(pivotPoint), parentSpace.Scale * LocalScale);
    }

    private (UiSpace Space, UiRect Rect) ParentFrame()
    {
        var parent = ParentRectTransform();
        if (parent == null)
        {
            return (UiSpace.Screen, new UiRect(0, 0, InputState.ScreenWidth, InputState.ScreenHeight));
        }

        return (parent.Space(), parent.LocalRect());
    }

    private RectTransform? ParentRectTransform()
    {
        for (var ancestor = GameObject.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            var found = ancestor.GetComponent<RectTransform>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
