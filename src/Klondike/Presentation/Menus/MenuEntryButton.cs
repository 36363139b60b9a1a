using System.Numerics;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>A menu button: a painted icon over a localised caption, sized from the height of its row.</summary>
public sealed class MenuEntryButton : Component
{
    private const float ICON_OF_HEIGHT = 0.5f;
    private const float PADDING_OF_HEIGHT = 0.08f;
    private const float CAPTION_OF_HEIGHT = 0.28f;
    private const float FONT_OF_CAPTION = 0.78f;

    private Image? icon;
    private Label? caption;
    private float captionSize;

    public MenuEntry? Entry { get; private set; }

    public Button Button => GameObject.GetComponent<Button>()!;

    /// <summary>The caption's largest font size (UI units) that fits the button's width, at most its row's size.</summary>
    public float FittingCaptionSize(float buttonWidth)
    {
        var rect = caption!.RectTransform;
        var pixelsPerUnit = rect.ScreenScale.X;
        var room = (buttonWidth + rect.SizeDelta.X) * pixelsPerUnit;
        var measured = TextLayout.Measurer.MeasureWidth(caption.Text, captionSize * pixelsPerUnit, caption.Bold);
        return measured <= room || measured <= 0f ? captionSize : captionSize * room / measured;
    }

    /// <summary>Buttons of one row share a caption size, so no caption looks shouted or whispered beside another.</summary>
    public void SetCaptionSize(float size) => caption!.FontSize = size;

    public static MenuEntryButton Create(GameObject row, MenuEntry entry, Action onClick)
    {
        var holder = new GameObject(entry.ObjectName, row);
        holder.AddComponent<Image>().Color = Vector4.Zero;
        holder.AddComponent<Button>().OnClick.AddListener(onClick);
        var button = holder.AddComponent<MenuEntryButton>();
        button.Entry = entry;
        button.icon = new GameObject("Icon", holder).AddComponent<Image>();
        button.icon.PreserveAspect = true;
        button.icon.RaycastTarget = false;
        button.caption = new GameObject("Caption", holder).AddComponent<Label>();
        button.caption.Text = entry.CaptionKey;
        button.caption.HorizontalAlignment = HorizontalAlignment.Center;
        button.caption.Wrap = false;
        button.caption.AutoShrink = true;
        button.caption.GameObject.AddComponent<LocaliseText>().keyA = entry.CaptionKey;
        return button;
    }

    /// <summary>Sizes the icon and caption for a row this tall (UI units) and repaints the icon at its pixel size.</summary>
    public void Resize(float rowHeight, float pixelsPerUnit, PaintedTextures textures)
    {
        var padding = rowHeight * PADDING_OF_HEIGHT;
        var iconSize = rowHeight * ICON_OF_HEIGHT;
        var iconRect = icon!.RectTransform;
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0.5f, 1f);
        iconRect.Pivot = new Vector2(0.5f, 1f);
        iconRect.AnchoredPosition = new Vector2(0, -padding);
        iconRect.SizeDelta = new Vector2(iconSize, iconSize);
        var iconPixels = (int)MathF.Round(iconSize * pixelsPerUnit);
        icon.Texture = textures.Get(Entry!.ObjectName, Art.ArtCatalogue.ICONS + Entry.Icon, iconPixels, iconPixels);

        var captionHeight = rowHeight * CAPTION_OF_HEIGHT;
        var captionRect = caption!.RectTransform;
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = new Vector2(1f, 0f);
        captionRect.Pivot = new Vector2(0.5f, 0f);
        captionRect.AnchoredPosition = new Vector2(0, padding);
        captionRect.SizeDelta = new Vector2(-2f * padding, captionHeight);
        captionSize = captionHeight * FONT_OF_CAPTION;
        caption.FontSize = captionSize;
        caption.MinFontSize = captionSize / 2f;
    }
}
