using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// A vertical scrolling list: its own rectangle is the viewport, which clips the content and its input.
/// The content hangs from the viewport's top; scrolling moves it up by at most its overflow.
/// The mouse wheel and dragging inside the viewport scroll it; a drag cancels the press it started on.
/// </summary>
public sealed class ScrollView : Component, IUiLayout
{
    private RectTransform? content;

    /// <summary>The scrolled content; setting it anchors it to the viewport's top, stretched across.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (value != null)
            {
                var height = value.Height;
                value.AnchorMin = new Vector2(0, 1);
                value.AnchorMax = Vector2.One;
                value.Pivot = new Vector2(0.5f, 1);
                value.AnchoredPosition = Vector2.Zero;
                value.SizeDelta = new Vector2(0, height);
            }
        }
    }

    /// <summary>Canvas units scrolled per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>How far the content is scrolled down from its top, in canvas units.</summary>
    public float ScrollOffset
    {
        get => content?.AnchoredPosition.Y ?? 0;
        set
        {
            if (content != null)
            {
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(value, 0, MaxOffset));
            }
        }
    }

    public float MaxOffset => content == null ? 0 : MathF.Max(0, content.Height - RectTransform.Of(GameObject).Height);

    /// <summary>1 at the top, 0 at the bottom (as far as it scrolls).</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0 ? 1 : 1 - ScrollOffset / MaxOffset;
        set => ScrollOffset = (1 - Math.Clamp(value, 0, 1)) * MaxOffset;
    }

    public override void Awake() => RectTransform.Of(GameObject);

    public void ScrollBy(float units) => ScrollOffset += units;

    /// <summary>Keeps the content in range when it or the viewport changed size.</summary>
    public void ApplyLayout() => ScrollOffset = ScrollOffset;

    /// <summary>Wheel steps: positive goes towards the top.</summary>
    internal void Wheel(float steps) => ScrollBy(-steps * ScrollSensitivity);

    /// <summary>A pointer drag by screen pixels; dragging up shows what lies further down.</summary>
    internal void Drag(float screenDeltaY)
    {
        var pixelsPerUnit = RectTransform.Of(GameObject).ScreenScale.Y;
        if (pixelsPerUnit > 0)
        {
            ScrollBy(screenDeltaY / pixelsPerUnit);
        }
    }
}
