using System.Numerics;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>The pieces the side screens are built from: placed rows, texts, painted buttons and pictures.</summary>
public static class SideScreenWidgets
{
    public const string CAPTION = "Text";

    /// <summary>A full-width row hanging <paramref name="top"/> units below the parent's top edge.</summary>
    public static RectTransform PlaceRow(GameObject target, float top, float height, float left = 0f, float right = 0f)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, -top);
        return rect;
    }

    /// <summary>A box of fixed size whose top edge's centre sits at a point of the parent (fractions across, units down).</summary>
    public static RectTransform PlaceBox(GameObject target, float centreFraction, float top, Vector2 size)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = new Vector2(centreFraction, 1f);
        rect.AnchorMax = new Vector2(centreFraction, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(0f, -top);
        return rect;
    }

    /// <summary>A box of fixed size whose top-left corner sits this far in from the parent's top-left corner.</summary>
    public static RectTransform PlaceCorner(GameObject target, float left, float top, Vector2 size)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(left, -top);
        return rect;
    }

    public static Label Text(GameObject parent, string name, string text, float fontSize, Vector4 colour, bool bold = false)
    {
        var holder = new GameObject(name, parent);
        return holder.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Bold = bold,
            Color = colour,
            AutoShrink = true,
            MinFontSize = fontSize * 0.6f,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
        });
    }

    /// <summary>A painted button with its caption; the action decides which sound the press makes.</summary>
    public static Button Button(GameObject parent, string name, string caption, ButtonStyle style, Action onClick)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith("button-" + style, (width, height) => DialogPainter.Button(width, height, style));
        var button = holder.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var colour = style == ButtonStyle.Primary ? SideScreenStyle.PrimaryCaption : SideScreenStyle.SecondaryCaption;
        Text(holder, CAPTION, caption, SideScreenStyle.BUTTON_FONT, colour, bold: true).RectTransform.Stretch();
        return button;
    }

    /// <summary>An image of the art catalogue, painted at the pixel size it is shown at.</summary>
    public static GameObject Picture(GameObject parent, string name, string artName)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith(artName, (width, height) => ArtCatalogue.Shared.Paint(artName, width, height));
        holder.GetComponent<Image>()!.RaycastTarget = false;
        return holder;
    }

    /// <summary>A flat band of colour that lets the pointer through.</summary>
    public static Image Band(GameObject parent, string name, Vector4 colour)
    {
        var holder = new GameObject(name, parent);
        return holder.AddComponent(new Image { Color = colour, RaycastTarget = false });
    }

    /// <summary>The text of a key in the current language; the key itself when the table lacks it, so a gap shows.</summary>
    public static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? key;
}
