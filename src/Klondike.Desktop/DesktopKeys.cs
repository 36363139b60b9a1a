using Klondike.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Klondike.Desktop;

/// <summary>The game's keys as the window system names them: SDL key codes and the framework's polled keys.</summary>
public static class DesktopKeys
{
    // SDL names the keys that have no character by their scan code with this bit set.
    private const int SCANCODE_KEY = 1 << 30;

    private const int SDL_SHIFT = 0x0003;
    private const int SDL_CONTROL = 0x00C0;
    private const int SDL_ALT = 0x0300;

    private static readonly Dictionary<int, Key> sdlKeys = new()
    {
        [13] = Key.Enter,
        [SCANCODE_KEY | 88] = Key.Enter,
        [32] = Key.Space,
        [9] = Key.Tab,
        [SCANCODE_KEY | 79] = Key.Right,
        [SCANCODE_KEY | 80] = Key.Left,
        [SCANCODE_KEY | 81] = Key.Down,
        [SCANCODE_KEY | 82] = Key.Up,
        [SCANCODE_KEY | 58] = Key.F1,
        [SCANCODE_KEY | 59] = Key.F2,
        [SCANCODE_KEY | 62] = Key.F5,
        [SCANCODE_KEY | 67] = Key.F10,
        ['h'] = Key.H,
        ['n'] = Key.N,
        ['q'] = Key.Q,
        ['y'] = Key.Y,
        ['z'] = Key.Z,
    };

    private static readonly (Keys Polled, Key Key)[] polledKeys =
    [
        (Keys.Enter, Key.Enter), (Keys.Space, Key.Space), (Keys.Tab, Key.Tab),
        (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
        (Keys.F1, Key.F1), (Keys.F2, Key.F2), (Keys.F5, Key.F5), (Keys.F10, Key.F10),
        (Keys.H, Key.H), (Keys.N, Key.N), (Keys.Q, Key.Q), (Keys.Y, Key.Y), (Keys.Z, Key.Z),
    ];

    /// <summary>Held arrows move the focus on; every other key acts once per press.</summary>
    public static bool Repeats(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down;

    public static Key? FromSdl(int keyCode) => sdlKeys.TryGetValue(keyCode, out var key) ? key : null;

    public static KeyModifiers ModifiersFromSdl(int modifiers) =>
        ((modifiers & SDL_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
        | ((modifiers & SDL_CONTROL) != 0 ? KeyModifiers.Control : KeyModifiers.None)
        | ((modifiers & SDL_ALT) != 0 ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>The game's keys that are down now and were not in the last frame.</summary>
    public static IEnumerable<KeyPress> NewlyDown(KeyboardState now, KeyboardState before)
    {
        var modifiers = PolledModifiers(now);
        foreach (var (polled, key) in polledKeys)
        {
            if (now.IsKeyDown(polled) && !before.IsKeyDown(polled))
            {
                yield return new KeyPress(key, modifiers);
            }
        }
    }

    private static KeyModifiers PolledModifiers(KeyboardState keys) =>
        (keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift) ? KeyModifiers.Shift : KeyModifiers.None)
        | (keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl) ? KeyModifiers.Control : KeyModifiers.None)
        | (keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt) ? KeyModifiers.Alt : KeyModifiers.None);
}
