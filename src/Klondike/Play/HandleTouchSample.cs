using System.Numerics;
using Klondike.Platform.Input;

namespace Klondike.Play;

/// <summary>
/// One pointer sample of a frame: the first touch when there are touches, else the left mouse button.
/// The mouse always has id 1, and every frame the button is held counts as a move.
/// </summary>
public readonly record struct HandleTouchSample(HandleTouchPhase Phase, int Id, Vector2 ScreenPosition)
{
    public const int MOUSE_ID = 1;

    /// <summary>Whether the frame has anything for the touch layer: a touch, or the button held or let go.</summary>
    public static bool HasPointer(InputSnapshot input) =>
        input.Touches.Count > 0 || input.MouseHeld || input.MousePressed || input.MouseReleased;

    public static HandleTouchSample Read(InputSnapshot input)
    {
        if (input.Touches.Count > 0)
        {
            var touch = input.Touches[0];
            return new HandleTouchSample(PhaseOf(touch.Phase), touch.FingerId, touch.Position);
        }

        var phase = input.MousePressed ? HandleTouchPhase.Began
            : input.MouseReleased ? HandleTouchPhase.Released
            : HandleTouchPhase.Moved;
        return new HandleTouchSample(phase, MOUSE_ID, input.MousePosition);
    }

    private static HandleTouchPhase PhaseOf(TouchPhase phase) => phase switch
    {
        TouchPhase.Began => HandleTouchPhase.Began,
        TouchPhase.Moved => HandleTouchPhase.Moved,
        TouchPhase.Ended => HandleTouchPhase.Released,
        TouchPhase.Canceled => HandleTouchPhase.Cancelled,
        _ => HandleTouchPhase.None,
    };
}
