namespace Klondike.Platform.Input;

/// <summary>The modifier keys held with a key press; left and right count the same.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}
