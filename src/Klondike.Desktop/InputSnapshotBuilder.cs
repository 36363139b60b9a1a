using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Klondike.Desktop;

/// <summary>
/// Turns this frame's device states into the game's input snapshot: touches when a finger is down,
/// else the left mouse button; Escape as the back key. Positions become y-up screen pixels.
/// </summary>
public sealed class InputSnapshotBuilder
{
    private const float WHEEL_NOTCH = 120f;

    private MouseState previousMouse;
    private KeyboardState previousKeys;
    private bool previousInitialised;

    // A press that began while a finger was down is the system's copy of that touch, and a press already
    // held when the window first looked began elsewhere: neither is the player's click on the table.
    private bool ignoringPress;

    public InputSnapshot Build(MouseState mouse, TouchCollection touches, KeyboardState keys, int screenHeight)
    {
        if (!previousInitialised)
        {
            previousMouse = mouse;
            previousKeys = keys;
            previousInitialised = true;
            ignoringPress = mouse.LeftButton == ButtonState.Pressed;
        }

        var held = mouse.LeftButton == ButtonState.Pressed;
        var wasHeld = previousMouse.LeftButton == ButtonState.Pressed;
        if (held && !wasHeld)
        {
            ignoringPress = touches.Count > 0;
        }

        var useMouse = !ignoringPress && touches.Count == 0;
        var snapshot = new InputSnapshot
        {
            Touches = ToTouchPoints(touches, screenHeight),
            MousePosition = new System.Numerics.Vector2(mouse.X, screenHeight - mouse.Y),
            MouseHeld = useMouse && held,
            MousePressed = useMouse && held && !wasHeld,
            MouseReleased = useMouse && !held && wasHeld,
            WheelDelta = (mouse.ScrollWheelValue - previousMouse.ScrollWheelValue) / WHEEL_NOTCH,
            BackPressed = keys.IsKeyDown(Keys.Escape) && !previousKeys.IsKeyDown(Keys.Escape),
            BackReleased = !keys.IsKeyDown(Keys.Escape) && previousKeys.IsKeyDown(Keys.Escape),
        };

        if (!held)
        {
            ignoringPress = false;
        }

        previousMouse = mouse;
        previousKeys = keys;
        return snapshot;
    }

    /// <summary>True when the snapshot carries anything the player did (used to wake an idle window).</summary>
    public static bool HasActivity(InputSnapshot snapshot, InputSnapshot previous) =>
        snapshot.Touches.Count > 0 || snapshot.MouseHeld || snapshot.MousePressed || snapshot.MouseReleased
        || snapshot.WheelDelta != 0 || snapshot.BackPressed || snapshot.BackReleased || snapshot.MousePosition != previous.MousePosition;

    private static TouchPoint[] ToTouchPoints(TouchCollection touches, int screenHeight)
    {
        var points = new TouchPoint[touches.Count];
        for (var index = 0; index < touches.Count; index++)
        {
            var touch = touches[index];
            var position = new System.Numerics.Vector2(touch.Position.X, screenHeight - touch.Position.Y);
            points[index] = new TouchPoint(touch.Id, position, ToPhase(touch));
        }

        return points;
    }

    private static TouchPhase ToPhase(TouchLocation touch)
    {
        switch (touch.State)
        {
            case TouchLocationState.Pressed:
                return TouchPhase.Began;
            case TouchLocationState.Released:
                return TouchPhase.Ended;
            case TouchLocationState.Moved:
                return touch.TryGetPreviousLocation(out var before) && before.Position == touch.Position
                    ? TouchPhase.Stationary
                    : TouchPhase.Moved;
            default:
                return TouchPhase.Canceled;
        }
    }
}
