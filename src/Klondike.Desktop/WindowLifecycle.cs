using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Desktop;

/// <summary>
/// Maps window events to the game's lifecycle: minimise and restore pause and resume, deactivate and
/// activate lose and gain focus, and closing pauses, destroys every object and saves the store.
/// </summary>
public sealed class WindowLifecycle
{
    private bool focused = true;

    public bool Paused { get; private set; }

    public bool Closed { get; private set; }

    public void SetMinimized(bool minimized)
    {
        if (!Closed && minimized != Paused)
        {
            Paused = minimized;
            Engine.Pause(minimized);
        }
    }

    public void SetFocused(bool nowFocused)
    {
        if (!Closed && nowFocused != focused)
        {
            focused = nowFocused;
            Engine.Focus(nowFocused);
        }
    }

    public void Close()
    {
        if (Closed)
        {
            return;
        }

        SetMinimized(true);
        Closed = true;
        Engine.Shutdown();
        SaveStore();
    }

    private static void SaveStore()
    {
        try
        {
            Preferences.Save();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save preferences on close: {error.Message}");
        }
    }
}
