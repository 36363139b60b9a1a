using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>The pieces side screens are made of: placed rectangles, texts, painted buttons and icons.</summary>
public static class ScreenWidgets
{
    private static readonly Vector4 primaryCaption = Vector4.One;

    /// <summary>Stretches the rectangle over its parent, keeping the given room free at each edge.</summary>
    public static RectTransform Inset(GameObject target, float left, float right, float top, float bottom)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return rect;
    }

    /// <summary>A rectangle of fixed size hanging at a point of the parent (fractions), by its own matching point.</summary>
    public static RectTransform Place(GameObject target, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A full-width strip of fixed height at the top of the parent, as lists stack them.</summary>
    public static GameObject Strip(GameObject? parent, string name, float height)
    {
        var strip = new GameObject(name, parent);
        var rect = RectTransform.Of(strip);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(0, height);
        return strip;
    }

    /// <summary>A full-width strip of fixed height along the bottom of the parent.</summary>
    public static GameObject BottomStrip(GameObject parent, string name, float height)
    {
        var strip = new GameObject(name, parent);
        var rect = RectTransform.Of(strip);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, height);
        return strip;
    }

    public static Label Text(GameObject parent, string name, string text, float fontSize, bool bold, Vector4 colour, HorizontalAlignment alignment)
    {
        var holder = new GameObject(name, parent);
        RectTransform.Of(holder).Stretch();
        return holder.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Bold = bold,
            Color = colour,
            HorizontalAlignment = alignment,
            Wrap = false,
            AutoShrink = true,
            MinFontSize = fontSize * 0.6f,
        });
    }

    /// <summary>
    /// A painted button with its caption. The action plays its own sound first: the screens' operations
    /// do, since the back key runs some of them too.
    /// </summary>
    public static Button PaintedButton(GameObject parent, string name, string caption, ButtonStyle style, Action action)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith("screen-button-" + style, (width, height) => DialogPainter.Button(width, height, style));
        var button = holder.AddComponent<Button>();
        button.OnClick.AddListener(action);
        var colour = style == ButtonStyle.Primary ? primaryCaption : ScreenStyle.TextColour;
        var label = Text(holder, "Text", caption, ScreenStyle.BUTTON_FONT, bold: true, colour, HorizontalAlignment.Center);
        Inset(label.GameObject, 12, 12, 0, 6);
        return button;
    }

    /// <summary>An image of the art catalogue, painted at its shown size.</summary>
    public static GameObject Picture(GameObject parent, string name, string artName)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith(artName, (width, height) => ArtCatalogue.Shared.Paint(artName, width, height));
        holder.GetComponent<Image>()!.RaycastTarget = false;
        return holder;
    }

    public static void Fill(GameObject target, Vector4 colour, bool catchesPointer = false) =>
        target.AddComponent(new Image { Color = colour, RaycastTarget = catchesPointer });
}
