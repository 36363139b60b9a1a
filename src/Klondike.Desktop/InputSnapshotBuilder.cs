using System.Diagnostics;
using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Klondike.Desktop;

/// <summary>
/// Turns this frame's device states into the game's input snapshot: touches when a finger is down,
/// else the left mouse button (with double clicks told apart) and the right button's press; Escape as the
/// back key, and the game's other keys with their modifiers. Positions become y-up screen pixels.
/// When the host catches the window system's events, the button, Escape and pointer come from them, so no
/// change is lost between frames; otherwise from comparing this frame's polled states with the last.
/// </summary>
public sealed class InputSnapshotBuilder
{
    private const float WHEEL_NOTCH = 120f;

    /// <summary>A second press this soon after the first, and this close to it, is a double click.</summary>
    public const double DOUBLE_CLICK_SECONDS = 0.5;
    public const int DOUBLE_CLICK_DISTANCE = 6;

    private readonly EdgeAccumulator leftButton = new();
    private readonly EdgeAccumulator backKey = new();
    private readonly List<KeyPress> keyPresses = new();
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private bool rightPressed;
    private (double Seconds, int X, int Y)? lastPress;
    private MouseState previousMouse;
    private KeyboardState previousKeys;
    private bool previousInitialised;
    private (int X, int Y)? caughtPointer;

    // A press that began while a finger was down is the system's copy of that touch, not the player's click.
    private bool ignoringPress;

    /// <summary>Seconds on a steady clock, for telling double clicks; tests give their own.</summary>
    public Func<double> Seconds { get; init; }

    public InputSnapshotBuilder() => Seconds = () => watch.Elapsed.TotalSeconds;

    /// <summary>True when a caught press or release is still to reach the game in a later frame.</summary>
    public bool HasPending => leftButton.HasPending || backKey.HasPending;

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
        bool doubleClick = useMouse && button.Pressed && IsSecondClick(pointerX, pointerY);
        var snapshot = new InputSnapshot
        {
            Touches = ToTouchPoints(touches, screenHeight),
            MousePosition = new System.Numerics.Vector2(pointerX, screenHeight - pointerY),
            MouseHeld = useMouse && button.Held,
            MousePressed = useMouse && button.Pressed,
            MouseReleased = useMouse && button.Released,
            MouseDoubleClicked = doubleClick,
            RightPressed = rightPressed && touches.Count == 0,
            KeyPresses = keyPresses.Count == 0 ? Array.Empty<KeyPress>() : keyPresses.ToArray(),
            WheelDelta = (mouse.ScrollWheelValue - previousMouse.ScrollWheelValue) / WHEEL_NOTCH,
            BackPressed = back.Pressed,
            BackReleased = back.Released,
            KeyPressed = back.Pressed || keyPresses.Count > 0 || HasNewKey(keys, previousKeys),
        };

        if (!button.Held)
        {
            ignoringPress = false;
        }

        previousMouse = mouse;
        previousKeys = keys;
        keyPresses.Clear();
        rightPressed = false;
        return snapshot;
    }

    /// <summary>A press near the last one and soon after it; a third quick press starts a new pair.</summary>
    private bool IsSecondClick(int x, int y)
    {
        double now = Seconds();
        bool second = lastPress is { } last && now - last.Seconds <= DOUBLE_CLICK_SECONDS
            && Math.Abs(x - last.X) <= DOUBLE_CLICK_DISTANCE && Math.Abs(y - last.Y) <= DOUBLE_CLICK_DISTANCE;
        lastPress = second ? null : (now, x, y);
        return second;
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
                case InputEventKind.RightButton:
                    rightPressed |= input.Down;
                    break;
                case InputEventKind.Key:
                    keyPresses.Add(input.Press);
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

        if (mouse.RightButton == ButtonState.Pressed && previousMouse.RightButton != ButtonState.Pressed)
        {
            changes.Add(new InputEvent(InputEventKind.RightButton, true, mouse.X, mouse.Y));
        }

        changes.AddRange(DesktopKeys.NewlyDown(keys, previousKeys).Select(InputEvent.OfKey));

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
