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
    private const float CAPTION_OF_HEIGHT = 0.32f;

    // Captions may run nearly to the button's edges: long single words (German) need the width to stay readable.
    private const float CAPTION_INSET_OF_HEIGHT = 0.02f;
    private const float FONT_OF_HEIGHT = 0.22f;

    /// <summary>The smallest caption, in screen pixels, that still reads: on small windows the icon gives way to it.</summary>
    public const float MIN_CAPTION_PIXELS = 10f;

    // A hair of slack so rounding in the label's own rectangle never tips a fitted caption into shrinking.
    private const float ROOM_SLACK = 0.99f;

    private Image? icon;
    private Label? caption;
    private float captionSize;
    private (string Text, float Width, int Lines, float Size, float Result)? lastFit;

    public MenuEntry? Entry { get; private set; }

    public Button Button => GameObject.GetComponent<Button>()!;

    /// <summary>
    /// The caption's largest font size (UI units, at most its row's size, in whole pixels) at which it fits a button
    /// this wide in at most this many lines.
    /// </summary>
    public float FittingCaptionSize(float buttonWidth, int lines)
    {
        if (lastFit is { } fit && fit.Text == caption!.Text && fit.Width == buttonWidth && fit.Lines == lines && fit.Size == captionSize)
        {
            return fit.Result;
        }

        var result = SearchCaptionSize(buttonWidth, lines);
        lastFit = (caption!.Text, buttonWidth, lines, captionSize, result);
        return result;
    }

    /// <summary>Buttons of one row share a caption size, so no caption looks shouted or whispered beside another.</summary>
    public void SetCaptionSize(float size, bool wrap)
    {
        caption!.FontSize = size;
        caption.Wrap = wrap;
        caption.MinFontSize = size / 2f;
    }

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
        captionSize = MathF.Max(rowHeight * FONT_OF_HEIGHT, MIN_CAPTION_PIXELS / pixelsPerUnit);
        var captionBand = captionSize * CAPTION_OF_HEIGHT / FONT_OF_HEIGHT;
        var iconSize = MathF.Min(rowHeight * ICON_OF_HEIGHT, rowHeight - captionBand - 3f * padding);
        var iconRect = icon!.RectTransform;
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0.5f, 1f);
        iconRect.Pivot = new Vector2(0.5f, 1f);
        iconRect.AnchoredPosition = new Vector2(0, -padding);
        iconRect.SizeDelta = new Vector2(iconSize, iconSize);
        var iconPixels = (int)MathF.Round(iconSize * pixelsPerUnit);
        icon.Texture = textures.Get(Entry!.ObjectName, Art.ArtCatalogue.ICONS + Entry.Icon, iconPixels, iconPixels);

        // The caption owns the band under the icon, tall enough for two lines when a language needs them.
        var captionRect = caption!.RectTransform;
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = new Vector2(1f, 0f);
        captionRect.Pivot = new Vector2(0.5f, 0f);
        captionRect.AnchoredPosition = new Vector2(0, padding);
        captionRect.SizeDelta = new Vector2(-2f * rowHeight * CAPTION_INSET_OF_HEIGHT, captionBand);
        SetCaptionSize(captionSize, false);
    }

    /// <summary>Halves the range of whole pixel sizes up to the row's size, keeping the largest that fits.</summary>
    private float SearchCaptionSize(float buttonWidth, int lines)
    {
        var rect = caption!.RectTransform;
        var pixelsPerUnit = rect.ScreenScale.X;
        var room = (buttonWidth + rect.SizeDelta.X) * pixelsPerUnit * ROOM_SLACK;
        var height = rect.SizeDelta.Y * pixelsPerUnit * ROOM_SLACK;
        var low = 1;
        var high = Math.Max(low, (int)MathF.Floor(captionSize * pixelsPerUnit));
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(middle, room, height, lines))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low / pixelsPerUnit;
    }

    private bool Fits(float fontPixels, float room, float height, int lines)
    {
        var text = caption!.Text;
        var bold = caption.Bold;
        if (lines > 1 && !WordsFit(text, fontPixels, bold, room))
        {
            return false;
        }

        var wrapped = lines > 1 ? TextLayout.Wrap(text, fontPixels, bold, room) : TextLayout.SplitParagraphs(text);
        return wrapped.Count <= lines
            && wrapped.Count * TextLayout.Measurer.LineHeight(fontPixels, bold) <= height
            && wrapped.All(line => TextLayout.Measurer.MeasureWidth(line, fontPixels, bold) <= room);
    }

    /// <summary>Wrapping may not cut a word of an alphabet in two; ideographic text breaks between any characters.</summary>
    private static bool WordsFit(string text, float fontPixels, bool bold, float room) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(word => !word.Any(IsIdeographic))
            .All(word => TextLayout.Measurer.MeasureWidth(word, fontPixels, bold) <= room);

    private static bool IsIdeographic(char character) =>
        char.GetUnicodeCategory(character) == System.Globalization.UnicodeCategory.OtherLetter;
}
