using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Menus;

/// <summary>
/// A small band over the bottom of the table, just above the crown button, while the last save failed. It takes
/// no touches, so play goes on under it, and it goes away with the next save that succeeds.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string OBJECT_NAME = "Save Failure Notice";
    public const string BAND_NAME = "Band";
    public const string TEXT_NAME = "Text";

    private const float FONT_OF_SHORT_SIDE = 0.024f;
    private const float MIN_FONT_PIXELS = 12f;
    private const float MAX_FONT_PIXELS = 24f;
    private const float MAX_WIDTH_OF_SCREEN = 0.9f;
    private const float PADDING_OF_FONT = 0.8f;
    private const float GAP_OF_FONT = 0.5f;

    private static readonly Vector4 bandColour = new(0.35f, 0.05f, 0.04f, 0.88f);
    private static readonly Vector4 textColour = new(1f, 0.95f, 0.85f, 1f);

    public UIGame? ui;

    private GameObject? band;
    private Label? text;
    private SaveFailureReason? shownReason;
    private UiRect placed;

    public bool Showing => band is { ActiveSelf: true };

    public string Text => text?.Text ?? string.Empty;

    /// <summary>Puts the notice, hidden, on the canvas of the game screen.</summary>
    public static SaveFailureNotice Build(UIGame ui)
    {
        var root = new GameObject(OBJECT_NAME, ui.GameObject);
        RectTransform.Of(root).Stretch();
        var notice = root.AddComponent<SaveFailureNotice>();
        notice.ui = ui;
        notice.band = new GameObject(BAND_NAME, root);
        notice.band.AddComponent(new Image { Color = bandColour, RaycastTarget = false });
        var label = new GameObject(TEXT_NAME, notice.band).AddComponent<Label>();
        label.RectTransform.Stretch();
        label.Color = textColour;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.AutoShrink = true;
        notice.text = label;
        notice.band.SetActive(false);
        return notice;
    }

    /// <summary>Follows the store's last save, and the crown as the menu slides or the window changes size.</summary>
    public override void Update()
    {
        var reason = SaveStatus.LastFailure;
        if (reason != shownReason)
        {
            Show(reason);
        }

        if (Showing)
        {
            Place();
        }
    }

    private void Show(SaveFailureReason? reason)
    {
        shownReason = reason;
        band?.SetActive(reason != null);
        if (reason is SaveFailureReason shown && text != null)
        {
            text.Text = SaveFailureTexts.Describe(SaveFailureTexts.NOTICE_KEY, shown);
            placed = default;
        }
    }

    /// <summary>One line as wide as the text when it fits in 90 % of the screen, else two lines that wide.</summary>
    private void Place()
    {
        float screenWidth = InputState.ScreenWidth;
        float fontPixels = Math.Clamp(MathF.Min(screenWidth, InputState.ScreenHeight) * FONT_OF_SHORT_SIDE, MIN_FONT_PIXELS, MAX_FONT_PIXELS);
        float padding = fontPixels * PADDING_OF_FONT;
        float textWidth = TextLayout.Measurer.MeasureWidth(Text, fontPixels, false);
        float width = MathF.Min(textWidth + (2f * padding), screenWidth * MAX_WIDTH_OF_SCREEN);
        int lines = textWidth + (2f * padding) > width ? 2 : 1;
        float height = (lines * TextLayout.Measurer.LineHeight(fontPixels, false)) + padding;
        float bottom = CrownTop() + (fontPixels * GAP_OF_FONT);
        var wanted = new UiRect((screenWidth - width) / 2f, bottom, width, height);
        if (wanted == placed)
        {
            return;
        }

        placed = wanted;
        RectTransform.Of(band!).SetScreenRect(wanted);
        text!.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-2f * padding, 0f) / text.RectTransform.ScreenScale;
        text.FontSize = fontPixels / text.RectTransform.ScreenScale.Y;
        text.MinFontSize = text.FontSize / 2f;
    }

    private float CrownTop() => ui?.MenuButton is { } crown ? RectTransform.Of(crown).ScreenRect.Top : 0f;
}
