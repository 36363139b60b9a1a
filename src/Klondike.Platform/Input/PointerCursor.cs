using System.Numerics;
using Klondike.Platform.UI;

namespace Klondike.Platform.Input;

/// <summary>
/// The pointer shape the game wants: a hand over a usable button and over what the screen says can be picked
/// up, an arrow elsewhere. The host asks for the choice once per frame and shows it.
/// </summary>
public static class PointerCursor
{
    public static PointerShape Shape { get; private set; }

    /// <summary>Set by a screen with things to pick up: whether the mouse at this screen point is over one.</summary>
    public static Func<Vector2, bool>? GrabbableAt { get; set; }

    public static PointerShape Choose()
    {
        var point = InputState.Current.MousePosition;
        var (overUi, overControl) = UiInput.PointAt(point);
        bool hand = overControl || (!overUi && GrabbableAt?.Invoke(point) == true);
        Shape = hand ? PointerShape.Hand : PointerShape.Arrow;
        return Shape;
    }
}
