using System.Numerics;
using Klondike.Platform.Input;

namespace Klondike.Platform.UI;

/// <summary>The one pointer the UI follows in a frame: the first finger when there are touches, else the mouse.</summary>
internal readonly record struct UiPointer(Vector2 Position, bool Down, bool Up, bool Canceled)
{
    public static UiPointer From(InputSnapshot input)
    {
        if (input.Touches.Count == 0)
        {
            return new UiPointer(input.MousePosition, input.MousePressed, input.MouseReleased, false);
        }

        var touch = input.Touches[0];
        return new UiPointer(
            touch.Position,
            touch.Phase == TouchPhase.Began,
            touch.Phase == TouchPhase.Ended,
            touch.Phase == TouchPhase.Canceled);
    }
}
