using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Timing;

namespace Klondike.Presentation;

/// <summary>
/// Tells when the player took up the mouse or a finger, so a keyboard mark (the table's focus frame, a menu's
/// focus ring) can step aside until the next key.
/// </summary>
public sealed class MouseActivity
{
    // A resized window (fullscreen with F11, say) moves the pointer in window terms for a moment after, though
    // the player never touched the mouse.
    private const double RESIZE_SETTLE_SECONDS = 0.5;

    private Vector2? lastMouse;
    private (int Width, int Height) lastScreen;
    private double resizedAt = double.NegativeInfinity;

    /// <summary>Asked once a frame: the mouse moved or clicked, or a finger touched.</summary>
    public bool WasUsed(InputSnapshot input)
    {
        var screen = (InputState.ScreenWidth, InputState.ScreenHeight);
        if (screen != lastScreen)
        {
            lastScreen = screen;
            resizedAt = Time.UnscaledTimeSinceStart;
        }

        bool settled = Time.UnscaledTimeSinceStart - resizedAt > RESIZE_SETTLE_SECONDS;
        bool used = (settled && lastMouse is { } last && last != input.MousePosition)
            || input.MousePressed || input.RightPressed || input.Touches.Count > 0;
        lastMouse = input.MousePosition;
        return used;
    }
}
