namespace Klondike.Platform.Input;

/// <summary>A key that went down this frame (or repeated, for keys that repeat), with the modifiers held.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None);
