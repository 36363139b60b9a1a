/*
 * Turns a chord written as text into the KeyPress that a test hands to the headless host.
 */
using Klondike.Platform.Input;

namespace Klondike.Tests.Play;

/// <summary>Key presses written as players name them: "Ctrl+Shift+Z", "F2", "Shift+Enter".</summary>
public static class KeyChord
{
    public static KeyPress Parse(string keys)
    {
        var parts = keys.Split('+');
        var modifiers = KeyModifiers.None;
        foreach (var part in parts[..^1])
        {
            modifiers |= part switch
            {
                "Ctrl" => KeyModifiers.Control,
                "Shift" => KeyModifiers.Shift,
                "Alt" => KeyModifiers.Alt,
                _ => throw new ArgumentException($"No modifier {part}", nameof(keys)),
            };
        }

        // The last part must be a name from Key in its exact case; Enum.Parse throws on anything
        // else.
        return new KeyPress(Enum.Parse<Key>(parts[^1]), modifiers);
    }
}
