using System.Runtime.InteropServices;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

/// <summary>The window calls the framework does not expose: a minimum size, the minimised state and raising.</summary>
public static class SdlWindow
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const uint WINDOW_MINIMIZED = 0x40;

    private static bool available = true;

    public static void SetMinimumSize(IntPtr window, int width, int height) =>
        Call(() => NativeSetMinimumSize(window, width, height));

    public static bool IsMinimized(IntPtr window)
    {
        var minimized = false;
        Call(() => minimized = (NativeGetFlags(window) & WINDOW_MINIMIZED) != 0);
        return minimized;
    }

    /// <summary>Brings the window to the front, restoring it first when it is minimised.</summary>
    public static void Raise(IntPtr window)
    {
        if (IsMinimized(window))
        {
            Call(() => NativeRestore(window));
        }

        Call(() => NativeRaise(window));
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
            Log.Warning($"Window system calls unavailable ({error.Message}); minimum size, minimise detection and raising are off");
        }
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void NativeSetMinimumSize(IntPtr window, int width, int height);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint NativeGetFlags(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_RestoreWindow")]
    private static extern void NativeRestore(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_RaiseWindow")]
    private static extern void NativeRaise(IntPtr window);
}
