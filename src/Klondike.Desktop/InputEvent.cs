using Klondike.Platform.Input;

namespace Klondike.Desktop;

/// <summary>
/// A control going down or up, a key press, or the pointer moving; pointer events keep where the pointer was
/// at that moment (window pixels, y down).
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, bool Down, int X, int Y)
{
    /// <summary>The key and its modifiers, for a <see cref="InputEventKind.Key"/> event.</summary>
    public KeyPress Press { get; init; }

    public bool IsPointer => Kind is InputEventKind.LeftButton or InputEventKind.RightButton or InputEventKind.PointerMove;

    public static InputEvent OfKey(KeyPress press) => new(InputEventKind.Key, true, 0, 0) { Press = press };
}
