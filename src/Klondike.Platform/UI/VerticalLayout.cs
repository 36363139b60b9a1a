using System.Numerics;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// Stacks the active children from the top, each keeping its own height and stretched to the width
/// inside the padding. With <see cref="FitHeight"/> (the default) its height follows the stack, as a
/// scroll view's content needs.
/// </summary>
public sealed class VerticalLayout : Component, IUiLayout
{
    public float Spacing { get; set; }

    public UiPadding Padding { get; set; } = UiPadding.None;

    public bool FitHeight { get; set; } = true;

    public override void Awake() => RectTransform.Of(GameObject);

    public void ApplyLayout()
    {
        var y = Padding.Top;
        var rows = LayoutChildren.Cells(GameObject);
        foreach (var row in rows)
        {
            var height = row.Height;
            row.AnchorMin = new Vector2(0, 1);
            row.AnchorMax = Vector2.One;
            row.Pivot = new Vector2(0, 1);
            row.SizeDelta = new Vector2(-(Padding.Left + Padding.Right), height);
            row.AnchoredPosition = new Vector2(Padding.Left, -y);
            y += height + Spacing;
        }

        if (FitHeight)
        {
            var stacked = rows.Count == 0 ? Padding.Top : y - Spacing;
            RectTransform.Of(GameObject).SetHeight(stacked + Padding.Bottom);
        }
    }
}
