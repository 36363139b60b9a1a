using Klondike.Platform.Input;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// The root of a UI tree, covering the whole screen. Its units are screen pixels divided by the scale
/// factor; with a reference size the factor follows the screen, blending the width and height ratios.
/// Canvases are painted by ascending sorting order, then in creation order; later ones lie on top.
/// </summary>
public sealed class Canvas : Component
{
    private static long nextSequence;

    public int SortingOrder { get; set; }

    /// <summary>Used when no reference size is set.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The screen width the layout was made for; 0 for none.</summary>
    public float ReferenceWidth { get; set; }

    /// <summary>The screen height the layout was made for; 0 for none.</summary>
    public float ReferenceHeight { get; set; }

    /// <summary>0 follows the width ratio, 1 the height ratio, between blends them.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    internal long Sequence { get; } = Interlocked.Increment(ref nextSequence);

    public float EffectiveScaleFactor
    {
        get
        {
            if (ReferenceWidth <= 0 || ReferenceHeight <= 0 || InputState.ScreenWidth <= 0 || InputState.ScreenHeight <= 0)
            {
                return ScaleFactor > 0 ? ScaleFactor : 1f;
            }

            // Blending in log space keeps the factor symmetric for wide and tall screens.
            var widthLog = MathF.Log2(InputState.ScreenWidth / ReferenceWidth);
            var heightLog = MathF.Log2(InputState.ScreenHeight / ReferenceHeight);
            return MathF.Pow(2, widthLog + (heightLog - widthLog) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }

    public override void Awake() => RectTransform.Of(GameObject);

    public override void Update() => UiInput.ProcessFrame();
}
