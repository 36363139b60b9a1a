using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Sizes a dialog's window and contents from the screen size, fits it with the factory's rule and
/// paints its surfaces at their final pixel sizes. A new screen size lays it out again.
/// </summary>
public abstract class DialogLayout : Component
{
    private const float FADE_SECONDS = AnimationTimes.DIALOG_FADE;

    // Side by side a caption may shrink this far before the buttons stack instead.
    private const float ROW_CAPTION_SHRINK = 0.85f;

    private (int Width, int Height) laidOutFor;

    /// <summary>How dark the backdrop gets over whatever lies below the dialog.</summary>
    public float BackdropAlpha { get; set; } = 0.55f;

    public void Refit()
    {
        laidOutFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        var window = ChildPath.Find(GameObject, DialogElements.WINDOW);
        if (window == null)
        {
            Log.Warning($"Dialog {GameObject.Name} has no window to lay out");
            return;
        }

        window.Transform.LocalScale = Vector3.One;
        var metrics = DialogMetrics.For(RectTransform.Of(GameObject));
        Arrange(RectTransform.Of(window), metrics);
        DialogFactory.ShrinkToFit(GameObject);
        ArrangePanel(window, metrics);
        PaintedSurface.RefreshAll(GameObject);
    }

    /// <summary>Darkens the backdrop quickly; on real time, so it also runs while the game is paused.</summary>
    public void FadeIn()
    {
        var backdrop = GameObject.GetComponent<Image>();
        if (backdrop == null)
        {
            return;
        }

        Tweens.Kill(backdrop);
        backdrop.Color = backdrop.Color with { W = 0f };
        Tweens.FloatTo(backdrop, () => backdrop.Color.W, alpha => backdrop.Color = backdrop.Color with { W = alpha }, BackdropAlpha, AnimationTimes.Scaled(FADE_SECONDS))
            .SetUnscaledTime();
    }

    public override void Update()
    {
        if (laidOutFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Refit();
        }
    }

    public override void OnDestroy()
    {
        var backdrop = GameObject.GetComponent<Image>();
        if (backdrop != null)
        {
            Tweens.Kill(backdrop);
        }
    }

    /// <summary>Gives the window its size and places its contents, all from the metrics.</summary>
    protected abstract void Arrange(RectTransform window, DialogMetrics metrics);

    /// <summary>The window centred on the screen with this size in pixels.</summary>
    protected static void CentreWindow(RectTransform window, float width, float height, DialogMetrics metrics)
    {
        window.AnchorMin = new Vector2(0.5f, 0.5f);
        window.AnchorMax = new Vector2(0.5f, 0.5f);
        window.Pivot = new Vector2(0.5f, 0.5f);
        window.AnchoredPosition = Vector2.Zero;
        window.SizeDelta = new Vector2(metrics.Units(width), metrics.Units(height));
    }

    /// <summary>A full-width row of the window, <paramref name="top"/> pixels below its top edge, inside the padding.</summary>
    protected static void PlaceRow(GameObject? row, float top, float height, DialogMetrics metrics)
    {
        if (row == null)
        {
            return;
        }

        var rect = RectTransform.Of(row);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * metrics.Units(metrics.Padding), metrics.Units(height));
        rect.AnchoredPosition = new Vector2(0f, -metrics.Units(top));
    }

    /// <summary>A box of this size in pixels, its top centre <paramref name="top"/> pixels below the parent's top.</summary>
    protected static void PlaceBox(GameObject? box, float centreX, float top, float width, float height, DialogMetrics metrics)
    {
        if (box == null)
        {
            return;
        }

        var rect = RectTransform.Of(box);
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(metrics.Units(width), metrics.Units(height));
        rect.AnchoredPosition = new Vector2(metrics.Units(centreX), -metrics.Units(top));
    }

    /// <summary>Places a button and sizes its caption.</summary>
    protected static void PlaceButton(GameObject button, float centreX, float top, float width, DialogMetrics metrics)
    {
        PlaceBox(button, centreX, top, width, metrics.ButtonHeight, metrics);
        var caption = button.GetComponentInChildren<Label>();
        if (caption != null)
        {
            caption.FontSize = metrics.Units(metrics.ButtonFont);
            caption.AutoShrink = true;
            caption.Wrap = false;
            caption.MinFontSize = caption.FontSize * 0.6f;
        }
    }

    /// <summary>Lays the buttons side by side across the inner width, a single one centred.</summary>
    protected static void PlaceButtonRow(IReadOnlyList<GameObject> buttons, float top, float innerWidth, DialogMetrics metrics)
    {
        var width = RowButtonWidth(buttons.Count, innerWidth, metrics);
        for (var i = 0; i < buttons.Count; i++)
        {
            var centreX = buttons.Count == 1 ? 0f : -innerWidth / 2f + width / 2f + i * (width + metrics.Gap);
            PlaceButton(buttons[i], centreX, top, width, metrics);
        }
    }

    /// <summary>Stacks the buttons one below the other, as wide as a lone button or as the longest caption needs.</summary>
    protected static void PlaceButtonColumn(IReadOnlyList<GameObject> buttons, float top, float innerWidth, DialogMetrics metrics)
    {
        var width = MathF.Max(RowButtonWidth(1, innerWidth, metrics), MathF.Min(innerWidth, WidestCaption(buttons, metrics.ButtonFont)));
        for (var i = 0; i < buttons.Count; i++)
        {
            PlaceButton(buttons[i], 0f, top + i * (metrics.ButtonHeight + metrics.Gap), width, metrics);
        }
    }

    /// <summary>Whether every caption keeps nearly its full size, with a margin each side, when the buttons share a row.</summary>
    protected static bool CaptionsFitSideBySide(IReadOnlyList<GameObject> buttons, float innerWidth, DialogMetrics metrics) =>
        buttons.Count == 0
        || WidestCaption(buttons, metrics.ButtonFont * ROW_CAPTION_SHRINK) <= RowButtonWidth(buttons.Count, innerWidth, metrics);

    private static float RowButtonWidth(int count, float innerWidth, DialogMetrics metrics) =>
        count <= 1 ? innerWidth * 0.55f : (innerWidth - metrics.Gap * (count - 1)) / count;

    // The widest caption at this font, with room for the rounded ends.
    private static float WidestCaption(IReadOnlyList<GameObject> buttons, float fontPixels) =>
        buttons.Select(button => button.GetComponentInChildren<Label>())
            .OfType<Label>()
            .Select(caption => TextLayout.Measurer.MeasureWidth(caption.Text, fontPixels, caption.Bold) + fontPixels)
            .DefaultIfEmpty(0f)
            .Max();

    protected static void SizeText(Label? label, float fontPixels, DialogMetrics metrics)
    {
        if (label != null)
        {
            label.FontSize = metrics.Units(fontPixels);
        }
    }

    /// <summary>
    /// The panel's painting reaches past the window by the shadow margin on every side. It runs after the
    /// fitting, so the margin and corners are painted at the pixels the window finally has.
    /// </summary>
    private static void ArrangePanel(GameObject window, DialogMetrics metrics)
    {
        var panel = ChildPath.Find(window, DialogElements.PANEL);
        if (panel == null)
        {
            return;
        }

        var margin = metrics.Units(metrics.ShadowMargin);
        var rect = RectTransform.Of(panel);
        rect.Stretch();
        rect.OffsetMin = new Vector2(-margin, -margin);
        rect.OffsetMax = new Vector2(margin, margin);
        var fitted = window.Transform.LocalScale.Y;
        var (pixelMargin, radius) = (metrics.ShadowMargin * fitted, metrics.CornerRadius * fitted);
        panel.GetComponent<PaintedSurface>()?.PaintWith(
            $"panel-{pixelMargin:0.#}-{radius:0.#}", (width, height) => DialogPainter.Panel(width, height, pixelMargin, radius));
    }
}
