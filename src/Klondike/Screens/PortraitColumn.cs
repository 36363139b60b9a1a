using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>
/// Keeps a side screen portrait-shaped in any window: the canvas scale follows the window height (or its
/// width, when narrow), the column is centred at a reading width, and the painted surfaces are repainted
/// at their new pixel sizes after every change of window size.
/// </summary>
public sealed class PortraitColumn : Component
{
    private (int Width, int Height) appliedFor;

    public RectTransform? Column { get; set; }

    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Max(0.01f, MathF.Min(screenHeight / ScreenStyle.REFERENCE_HEIGHT, screenWidth / ScreenStyle.MIN_CANVAS_WIDTH));

    public override void Update()
    {
        if (appliedFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Apply();
        }
    }

    /// <summary>Lays the column out for the current window and repaints what is painted.</summary>
    public void Apply()
    {
        appliedFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas == null || Column == null)
        {
            return;
        }

        var scale = ScaleFor(InputState.ScreenWidth, InputState.ScreenHeight);
        canvas.ScaleFactor = scale;
        var canvasWidth = InputState.ScreenWidth / scale;
        var canvasHeight = InputState.ScreenHeight / scale;
        var width = MathF.Min(ScreenStyle.COLUMN_MAX_WIDTH, canvasWidth - 2 * ScreenStyle.COLUMN_MARGIN);
        Column.AnchorMin = new Vector2(0.5f, 0.5f);
        Column.AnchorMax = new Vector2(0.5f, 0.5f);
        Column.Pivot = new Vector2(0.5f, 0.5f);
        Column.AnchoredPosition = Vector2.Zero;
        Column.SizeDelta = new Vector2(MathF.Max(1, width), MathF.Max(1, canvasHeight - 2 * ScreenStyle.COLUMN_MARGIN));
        Repaint();
    }

    /// <summary>Paints every surface at its current size (after rows were added, for instance).</summary>
    public void Repaint() => PaintedSurface.RefreshAll(GameObject);
}
