using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>Builds the open list of a drop-down: a modal layer on its canvas with a scrolling panel of options.</summary>
internal static class DropdownList
{
    private const float FRAME = 2f;

    private static readonly Vector4 frameColour = new(0f, 0f, 0f, 0.35f);

    public static GameObject Build(Dropdown owner, Canvas canvas, Action<int> choose, Action close)
    {
        var root = new GameObject("Dropdown List", canvas.GameObject);
        RectTransform.Of(root).Stretch();
        root.AddComponent<Blocker>().OnPressOutside.AddListener(close);

        var style = owner.Style;
        var place = PanelRect(owner, canvas.EffectiveScaleFactor);

        // A dark edge tells the open list from the pale panel it lies on.
        var frame = new GameObject("Frame", root);
        RectTransform.Of(frame).SetScreenRect(place with { X = place.X - FRAME, Y = place.Y - FRAME, Width = place.Width + 2 * FRAME, Height = place.Height + 2 * FRAME });
        frame.AddComponent(new Image { Color = frameColour, RaycastTarget = false });

        var panel = new GameObject("Panel", root);
        RectTransform.Of(panel).SetScreenRect(place);
        panel.AddComponent(new Image { Color = style.ListColor });
        var scroll = panel.AddComponent<ScrollView>();

        var content = new GameObject("Content", panel);
        var layout = content.AddComponent<VerticalLayout>();
        scroll.Content = RectTransform.Of(content);
        for (var i = 0; i < owner.Options.Count; i++)
        {
            AddItem(content, owner, i, choose);
        }

        layout.ApplyLayout();
        scroll.ScrollOffset = owner.Value * style.ItemHeight;
        return root;
    }

    private static void AddItem(GameObject content, Dropdown owner, int index, Action<int> choose)
    {
        var style = owner.Style;
        var item = new GameObject($"Item {index}", content);
        RectTransform.Of(item).SizeDelta = new Vector2(0, style.ItemHeight);
        var background = index == owner.Value ? style.SelectedItemColor : Vector4.Zero;
        item.AddComponent(new Image { Color = background });
        item.AddComponent<Button>().OnClick.AddListener(() => choose(index));

        var text = new GameObject("Label", item);
        var textRect = RectTransform.Of(text);
        textRect.Stretch();
        textRect.OffsetMin = new Vector2(style.TextPadding, 0);
        textRect.OffsetMax = new Vector2(-style.TextPadding, 0);
        text.AddComponent(new Label
        {
            Text = owner.Options[index],
            FontSize = style.FontSize,
            Color = style.TextColor,
            Wrap = false,
            AutoShrink = true,
        });
    }

    /// <summary>
    /// Below the drop-down when there is room, else above, else in the larger of the two; always inside the scroll view the drop-down stands in
    /// (so a list never covers the title or footer of its panel), or the screen when it stands in none.
    /// </summary>
    private static UiRect PanelRect(Dropdown owner, float canvasScale)
    {
        var anchor = RectTransform.Of(owner.GameObject).ScreenRect;
        var bounds = Bounds(owner.GameObject);
        var visible = Math.Min(owner.Options.Count, Math.Max(1, owner.Style.MaxVisibleItems));
        var height = MathF.Min(visible * owner.Style.ItemHeight * canvasScale, bounds.Height);
        var below = anchor.Y - bounds.Y;
        var above = bounds.Top - anchor.Top;
        if (height > below && height > above && MathF.Max(below, above) >= owner.Style.ItemHeight * canvasScale)
        {
            // Too long for either side: it scrolls in the larger one rather than covering the drop-down.
            height = MathF.Max(below, above);
        }

        var y = height <= below ? anchor.Y - height : height <= above ? anchor.Top : bounds.Y;
        y = Math.Clamp(y, bounds.Y, MathF.Max(bounds.Y, bounds.Top - height));
        var x = Math.Clamp(anchor.X, bounds.X, MathF.Max(bounds.X, bounds.Right - anchor.Width));
        return new UiRect(x, y, anchor.Width, height);
    }

    private static UiRect Bounds(GameObject dropdown)
    {
        var screen = new UiRect(0, 0, InputState.ScreenWidth, InputState.ScreenHeight);
        for (var parent = dropdown.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.GetComponent<ScrollView>() != null)
            {
                var view = RectTransform.Of(parent).ScreenRect.Intersect(screen);
                return view.Width > 0 && view.Height > 0 ? view : screen;
            }
        }

        return screen;
    }
}
