using System.Runtime.InteropServices;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>The window facts the framework does not expose: its size before it opens, a minimum size and the minimised state.</summary>
public static class SdlWindow
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const uint WINDOW_MINIMIZED = 0x40;

    private static bool available = true;

    public static void SetMinimumSize(IntPtr window, int width, int height) =>
        Call(() => NativeSetMinimumSize(window, width, height));

    public static void SetSize(IntPtr window, int width, int height) =>
        Call(() => NativeSetSize(window, width, height));

    public static bool IsMinimized(IntPtr window)
    {
        var minimized = false;
        Call(() => minimized = (NativeGetFlags(window) & WINDOW_MINIMIZED) != 0);
        return minimized;
    }

    // Without the native calls the window still works; the host clamps the back buffer instead.
    private static void Call(Action call)
    {
        if (!available)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            Log.Warning($"Window system calls unavailable ({error.Message}); minimum size and minimise detection are off");
        }
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void NativeSetMinimumSize(IntPtr window, int width, int height);

    [DllImport(LIBRARY, EntryPoint = "SDL_SetWindowSize")]
    private static extern void NativeSetSize(IntPtr window, int width, int height);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint NativeGetFlags(IntPtr window);
}
