using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>The window calls the framework does not expose: opening it, a minimum size, the minimised state and raising.</summary>
public static class SdlWindow
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const uint WINDOW_MINIMIZED = 0x40;

    // Without the native calls the window still works; the host clamps the back buffer instead.
    private static readonly NativeCalls calls = new("minimum size, minimise detection and raising are off");

    public static void SetMinimumSize(IntPtr window, int width, int height) =>
        calls.Run(() => NativeSetMinimumSize(window, width, height));

    /// <summary>Maps the window now rather than when the framework's loop starts, so it opens before the game has loaded.</summary>
    public static void Show(IntPtr window) => calls.Run(() => NativeShow(window));

    public static bool IsMinimized(IntPtr window)
    {
        var minimized = false;
        calls.Run(() => minimized = (NativeGetFlags(window) & WINDOW_MINIMIZED) != 0);
        return minimized;
    }

    /// <summary>Brings the window to the front, restoring it first when it is minimised.</summary>
    public static void Raise(IntPtr window)
    {
        if (IsMinimized(window))
        {
            calls.Run(() => NativeRestore(window));
        }

        calls.Run(() => NativeRaise(window));
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_SetWindowMinimumSize")]
    private static extern void NativeSetMinimumSize(IntPtr window, int width, int height);

    [DllImport(LIBRARY, EntryPoint = "SDL_ShowWindow")]
    private static extern void NativeShow(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint NativeGetFlags(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_RestoreWindow")]
    private static extern void NativeRestore(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_RaiseWindow")]
    private static extern void NativeRaise(IntPtr window);
}
