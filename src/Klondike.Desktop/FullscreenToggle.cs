using Microsoft.Xna.Framework.Input;

namespace Klondike.Desktop;

/// <summary>F11 and Alt+Enter switch fullscreen on every screen; a held key's repeats do not switch it back and forth.</summary>
public sealed class FullscreenToggle
{
    private readonly HashSet<Keys> held = new();
    private readonly Action toggle;

    public FullscreenToggle(Action toggle)
    {
        this.toggle = toggle;
    }

    public void KeyDown(Keys key, bool altHeld)
    {
        if (held.Add(key) && (key == Keys.F11 || (key == Keys.Enter && altHeld)))
        {
            toggle();
        }
    }

    public void KeyUp(Keys key) => held.Remove(key);

    /// <summary>A window that loses the keyboard may never hear its keys come up.</summary>
    public void ReleaseAll() => held.Clear();
}
