using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Timing;

namespace Klondike.Platform.UI;

/// <summary>
/// Routes the frame's pointer to the UI. Only the topmost element under the pointer gets it; a control
/// is clicked when the pointer goes down and comes up on it. Canvases run this from their update,
/// once per frame however many canvases there are.
/// </summary>
public static class UiInput
{
    /// <summary>Pointer travel, in screen pixels, after which a press inside a scroll view becomes a drag.</summary>
    public const float DRAG_THRESHOLD = 12f;

    private static InputSnapshot? processedInput;
    private static long processedFrame = -1;
    private static Selectable? pressed;
    private static ScrollView? dragged;
    private static bool dragging;
    private static bool pressOnUi;
    private static Vector2 pressPosition;
    private static Vector2 lastPosition;

    /// <summary>
    /// The pointer is on a UI element, under an open modal, or in a press the UI took. The game's own
    /// touch handling ignores the pointer while this holds.
    /// </summary>
    public static bool PointerOverUi => pressOnUi || IsOverUi(UiPointer.From(InputState.Current).Position);

    /// <summary>Whether a press at this screen point would go to the UI rather than the table.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => UiTree.HitTest(screenPoint).IsConsumed;

    /// <summary>
    /// What a press at this screen point would reach: the UI at all, and a control that the press would work.
    /// </summary>
    public static (bool OverUi, bool OverControl) PointAt(Vector2 screenPoint)
    {
        var hit = UiTree.HitTest(screenPoint);
        return (hit.IsConsumed, UiTree.FindInParents<Selectable>(hit.Target) is { IsUsable: true });
    }

    /// <summary>Handles the current input unless this frame's input was handled already.</summary>
    public static void ProcessFrame()
    {
        var input = InputState.Current;
        if (ReferenceEquals(input, processedInput) && Time.FrameCount == processedFrame)
        {
            return;
        }

        processedInput = input;
        processedFrame = Time.FrameCount;
        UiTree.Layout();
        Route(input);
    }

    /// <summary>Forgets any press in progress (between tests, or when the scene changes under the pointer).</summary>
    public static void Reset()
    {
        processedInput = null;
        processedFrame = -1;
        EndPress();
    }

    private static void Route(InputSnapshot input)
    {
        var pointer = UiPointer.From(input);
        if (input.WheelDelta != 0)
        {
            UiTree.FindInParents<ScrollView>(UiTree.HitTest(input.MousePosition).Target)?.Wheel(input.WheelDelta);
        }

        if (pointer.Down)
        {
            BeginPress(pointer.Position);
        }

        if (pointer.Canceled)
        {
            EndPress();
            return;
        }

        FollowDrag(pointer.Position);
        if (pointer.Up)
        {
            Release(pointer.Position);
        }
    }

    private static void BeginPress(Vector2 position)
    {
        EndPress();
        var hit = UiTree.HitTest(position);
        pressOnUi = hit.IsConsumed;
        pressPosition = position;
        lastPosition = position;
        if (hit.Blocker != null)
        {
            hit.Blocker.OnPressOutside.Invoke();
            return;
        }

        pressed = UiTree.FindInParents<Selectable>(hit.Target);
        if (pressed != null)
        {
            pressed.IsPressed = pressed.IsUsable;
        }

        dragged = UiTree.FindInParents<ScrollView>(hit.Target);
    }

    private static void FollowDrag(Vector2 position)
    {
        if (dragged == null)
        {
            return;
        }

        if (!dragging && MathF.Abs(position.Y - pressPosition.Y) > DRAG_THRESHOLD)
        {
            dragging = true;
            CancelClick();
        }

        if (dragging)
        {
            dragged.Drag(position.Y - lastPosition.Y);
        }

        lastPosition = position;
    }

    private static void Release(Vector2 position)
    {
        var target = pressed;
        EndPress();
        if (target != null && target.IsUsable && UiTree.FindInParents<Selectable>(UiTree.HitTest(position).Target) == target)
        {
            target.Activate();
        }
    }

    private static void CancelClick()
    {
        if (pressed != null)
        {
            pressed.IsPressed = false;
            pressed = null;
        }
    }

    private static void EndPress()
    {
        CancelClick();
        dragged = null;
        dragging = false;
        pressOnUi = false;
    }
}
