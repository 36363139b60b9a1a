namespace Klondike.Desktop;

/// <summary>What the window system reported between frames.</summary>
public enum InputEventKind
{
    LeftButton,
    Back,
    PointerMove,
}
