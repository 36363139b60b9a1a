using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Klondike.Desktop;

/// <summary>
/// Turns this frame's device states into the game's input snapshot: touches when a finger is down,
/// else the left mouse button; Escape as the back key. Positions become y-up screen pixels.
/// When the host catches the window system's events, the button, Escape and pointer come from them, so no
/// change is lost between frames; otherwise from comparing this frame's polled states with the last.
/// </summary>
public sealed class InputSnapshotBuilder
{
    private const float WHEEL_NOTCH = 120f;

    private readonly EdgeAccumulator leftButton = new();
    private readonly EdgeAccumulator backKey = new();
    private MouseState previousMouse;
    private KeyboardState previousKeys;
    private bool previousInitialised;
    private (int X, int Y)? caughtPointer;

    // A press that began while a finger was down is the system's copy of that touch, not the player's click.
    private bool ignoringPress;

    /// <param name="caught">The events caught since the last frame, oldest first; null when the host cannot catch them.</param>
    public InputSnapshot Build(
        MouseState mouse, TouchCollection touches, KeyboardState keys, IReadOnlyList<InputEvent>? caught, int screenHeight)
    {
        if (!previousInitialised)
        {
            // Whatever is held when the window first looks began elsewhere: it is no press.
            previousMouse = mouse;
            previousKeys = keys;
            previousInitialised = true;
        }

        if (caught != null)
        {
            FollowPointer(caught);
        }

        Take(caught ?? PolledChanges(mouse, keys));
        var button = leftButton.NextFrame();
        var back = backKey.NextFrame();
        if (button.Pressed)
        {
            ignoringPress = touches.Count > 0;
        }

        var useMouse = !ignoringPress && touches.Count == 0;
        var (pointerX, pointerY) = button.Edge is { } shown ? (shown.X, shown.Y) : caughtPointer ?? (mouse.X, mouse.Y);
        var snapshot = new InputSnapshot
        {
            Touches = ToTouchPoints(touches, screenHeight),
            MousePosition = new System.Numerics.Vector2(pointerX, screenHeight - pointerY),
            MouseHeld = useMouse && button.Held,
            MousePressed = useMouse && button.Pressed,
            MouseReleased = useMouse && button.Released,
            WheelDelta = (mouse.ScrollWheelValue - previousMouse.ScrollWheelValue) / WHEEL_NOTCH,
            BackPressed = back.Pressed,
            BackReleased = back.Released,
            KeyPressed = back.Pressed || HasNewKey(keys, previousKeys),
        };

        if (!button.Held)
        {
            ignoringPress = false;
        }

        previousMouse = mouse;
        previousKeys = keys;
        return snapshot;
    }

    private static bool HasNewKey(KeyboardState keys, KeyboardState before)
    {
        foreach (var key in keys.GetPressedKeys())
        {
            if (before.IsKeyUp(key))
            {
                return true;
            }
        }

        return false;
    }

    private void Take(IReadOnlyList<InputEvent> events)
    {
        foreach (var input in events)
        {
            switch (input.Kind)
            {
                case InputEventKind.LeftButton:
                    leftButton.Add(input);
                    break;
                case InputEventKind.Back:
                    backKey.Add(input);
                    break;
            }
        }
    }

    /// <summary>The pointer after the last caught pointer event, kept for the frames with none.</summary>
    private void FollowPointer(IReadOnlyList<InputEvent> events)
    {
        for (var index = events.Count - 1; index >= 0; index--)
        {
            if (events[index].IsPointer)
            {
                caughtPointer = (events[index].X, events[index].Y);
                return;
            }
        }
    }

    private List<InputEvent> PolledChanges(MouseState mouse, KeyboardState keys)
    {
        var changes = new List<InputEvent>(2);
        var held = mouse.LeftButton == ButtonState.Pressed;
        if (held != (previousMouse.LeftButton == ButtonState.Pressed))
        {
            changes.Add(new InputEvent(InputEventKind.LeftButton, held, mouse.X, mouse.Y));
        }

        var escape = keys.IsKeyDown(Keys.Escape);
        if (escape != previousKeys.IsKeyDown(Keys.Escape))
        {
            changes.Add(new InputEvent(InputEventKind.Back, escape, 0, 0));
        }

        return changes;
    }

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
