namespace Klondike.Desktop;

/// <summary>What the window system reported between frames.</summary>
public enum InputEventKind
{
    LeftButton,
    RightButton,
    Back,
    Key,
    PointerMove,
}
