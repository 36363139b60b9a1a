using Klondike.Platform.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Klondike.Desktop;

/// <summary>
/// Opens the window where it was left and keeps track of it until the quit, when its placement is
/// written for the next start. Also owns the fullscreen switch, whose state is part of the placement.
/// </summary>
public sealed class RememberedWindow
{
    private readonly WindowPlacement start;
    private readonly FullscreenToggle fullscreenKeys;
    private WindowPlacement current;
    private IntPtr handle;

    private RememberedWindow(WindowPlacement start)
    {
        this.start = start;
        current = start;
        fullscreenKeys = new FullscreenToggle(ToggleFullscreen);
    }

    /// <summary>The size to make the window at.</summary>
    public Point StartSize => new(start.Width, start.Height);

    /// <summary>Call once the windowing library is up and before the window is made.</summary>
    public static RememberedWindow Plan(CommandLineOptions options) =>
        new(WindowPlacement.ForStart(options, Preferences.Store, SdlWindowState.Displays()));

    /// <summary>Call once the window exists and before it is shown.</summary>
    public void Attach(Game game)
    {
        handle = game.Window.Handle;
        if (start.Position is { } position)
        {
            game.Window.Position = position;
        }

        if (start.Maximised)
        {
            SdlWindowState.Maximise(handle);
        }

        if (start.Fullscreen)
        {
            SdlWindowState.SetFullscreen(handle, true);
        }

        game.Window.KeyDown += (_, key) => fullscreenKeys.KeyDown(key.Key, IsAltHeld());
        game.Window.KeyUp += (_, key) => fullscreenKeys.KeyUp(key.Key);
        game.Deactivated += (_, _) => fullscreenKeys.ReleaseAll();
    }

    /// <summary>Notes the window's size and place while it is neither maximised, fullscreen nor minimised.</summary>
    public void Observe()
    {
        if (handle == IntPtr.Zero || SdlWindow.IsMinimized(handle))
        {
            return;
        }

        var maximised = SdlWindowState.IsMaximised(handle);
        var fullscreen = SdlWindowState.IsFullscreen(handle);
        current = current with { Maximised = maximised, Fullscreen = fullscreen };
        var bounds = SdlWindowState.FrameBounds(handle);
        if (!maximised && !fullscreen && bounds.Width > 0 && bounds.Height > 0)
        {
            current = current with { Width = bounds.Width, Height = bounds.Height, Position = bounds.Location };
        }
    }

    /// <summary>Writes the placement into the store; the quit saves it.</summary>
    public void Store()
    {
        Observe();
        current.Store(Preferences.Store);
    }

    private void ToggleFullscreen()
    {
        Observe();
        SdlWindowState.SetFullscreen(handle, !SdlWindowState.IsFullscreen(handle));
    }

    private static bool IsAltHeld()
    {
        var keyboard = Keyboard.GetState();
        return keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
    }
}
