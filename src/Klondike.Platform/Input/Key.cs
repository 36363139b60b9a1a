namespace Klondike.Platform.Input;

/// <summary>The keys the game listens to besides Escape (the back key); the host reports no others.</summary>
public enum Key
{
    Enter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F5,
    F10,
    H,
    N,
    Q,
    Y,
    Z,
}
