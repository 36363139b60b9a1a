using Klondike.Platform.Input;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Sizes of the dialog chrome for the current screen, in screen pixels. Everything follows the shorter
/// side, so a dialog reads the same on a small square window and on a large one.
/// </summary>
public readonly record struct DialogMetrics(float ScreenWidth, float ScreenHeight, float PixelsPerUnit)
{
    public float ShortSide => MathF.Min(ScreenWidth, ScreenHeight);

    public float Padding => ShortSide * 0.05f;

    public float Gap => ShortSide * 0.03f;

    public float BodyFont => ShortSide * 0.04f;

    public float TitleFont => ShortSide * 0.055f;

    public float ButtonFont => ShortSide * 0.042f;

    public float ButtonHeight => ShortSide * 0.105f;

    public float CornerRadius => ShortSide * 0.035f;

    public float ShadowMargin => ShortSide * 0.035f;

    public float PictureSide => ShortSide * 0.3f;

    /// <summary>Half the screen width, but never narrower than comfortable reading nor wider than the short side.</summary>
    public float PanelWidth => MathF.Min(ScreenWidth * 0.8f, Math.Clamp(ScreenWidth * 0.5f, ShortSide * 0.72f, ShortSide));

    public static DialogMetrics For(RectTransform dialog)
    {
        var scale = dialog.ScreenScale.Y;
        return new DialogMetrics(InputState.ScreenWidth, InputState.ScreenHeight, scale > 0 ? scale : 1f);
    }

    /// <summary>Screen pixels in the dialog's own units.</summary>
    public float Units(float pixels) => pixels / PixelsPerUnit;

    /// <summary>Height in pixels of the text wrapped at the width, in the font the label will draw with.</summary>
    public static float TextHeight(string text, float fontPixels, bool bold, float widthPixels)
    {
        if (text.Length == 0)
        {
            return 0f;
        }

        var lines = TextLayout.Wrap(text, fontPixels, bold, widthPixels).Count;
        return lines * TextLayout.Measurer.LineHeight(fontPixels, bold);
    }
}
