using System.Numerics;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;

namespace Klondike.Presentation.SideScreens;

/// <summary>The pieces the side screens are built from: placed rows and boxes, texts, painted buttons and pictures.</summary>
public static class SideScreenWidgets
{
    public const string CAPTION = "Text";

    // The draw-type button's badge takes this share of its width; the name takes the rest.
    private const float BADGE_SHARE = 0.36f;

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

    /// <summary>A single line of text over the whole parent, aligned to one side; too long a text shrinks.</summary>
    public static Label LineText(GameObject parent, string name, string text, float fontSize, bool bold, Vector4 colour, HorizontalAlignment alignment)
    {
        var label = Text(parent, name, text, fontSize, colour, bold);
        label.RectTransform.Stretch();
        label.HorizontalAlignment = alignment;
        label.Wrap = false;
        return label;
    }

    /// <summary>A painted button with its caption; the action decides which sound the press makes.</summary>
    public static Button Button(GameObject parent, string name, string caption, ButtonStyle style, Action onClick)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent<PaintedSurface>().PaintWith("button-" + style, (width, height) => DialogPainter.Button(width, height, style));
        var button = holder.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var colour = style == ButtonStyle.Primary ? SideScreenStyle.PrimaryCaption : SideScreenStyle.SecondaryCaption;
        // A long caption shrinks before it reaches the rounded ends.
        var margin = SideScreenStyle.BUTTON_CAPTION_MARGIN;
        Inset(Text(holder, CAPTION, caption, SideScreenStyle.BUTTON_FONT, colour, bold: true).GameObject, margin, margin, 0f, 0f);
        return button;
    }

    /// <summary>
    /// The "DrawType" button with its two faces, a badge and the draw type's name, one shown at a time; the
    /// screen's own handler runs first on a press.
    /// </summary>
    public static Button DrawTypeButton(GameObject parent, Action onClick)
    {
        var button = Button(parent, Util.DRAW_TYPE_OBJECT, string.Empty, ButtonStyle.Secondary, onClick);
        foreach (var (name, art, captionKey) in new[] { (Util.DRAW1_OBJECT, "draw1", "stats_draw_one"), (Util.DRAW3_OBJECT, "draw3", "stats_draw_three") })
        {
            var face = new GameObject(name, button.GameObject);
            Inset(face, 10f, 10f, 10f, 10f);
            var badge = Picture(face, "Badge", ArtCatalogue.DRAW_TYPE + art);
            var badgeRect = RectTransform.Of(badge);
            badgeRect.Stretch();
            badgeRect.AnchorMax = new Vector2(BADGE_SHARE, 1f);
            badge.GetComponent<Image>()!.PreserveAspect = true;
            var caption = Text(face, CAPTION, Localised(captionKey), SideScreenStyle.BODY_FONT * 0.8f, SideScreenStyle.SecondaryCaption, bold: true);
            caption.RectTransform.Stretch();
            caption.RectTransform.AnchorMin = new Vector2(BADGE_SHARE, 0f);
            caption.Wrap = true;
        }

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

    public static void Fill(GameObject target, Vector4 colour, bool catchesPointer = false) =>
        target.AddComponent(new Image { Color = colour, RaycastTarget = catchesPointer });

    /// <summary>A flat band of colour that lets the pointer through.</summary>
    public static Image Band(GameObject parent, string name, Vector4 colour)
    {
        var holder = new GameObject(name, parent);
        return holder.AddComponent(new Image { Color = colour, RaycastTarget = false });
    }

    /// <summary>The text of a key in the current language; the key itself when the table lacks it, so a gap shows.</summary>
    public static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? key;
}
