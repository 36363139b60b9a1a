using System.Runtime.InteropServices;
using Klondike.Platform.Logging;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>The window states and display areas the framework does not expose: maximised, fullscreen, usable display bounds.</summary>
public static class SdlWindowState
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const uint FULLSCREEN = 0x1;
    private const uint MAXIMIZED = 0x80;

    // Borderless at the desktop's own resolution: no mode switch, so leaving it cannot leave the display in a wrong mode.
    private const uint FULLSCREEN_DESKTOP = 0x1001;

    // Without the native calls the window still works; it is only not remembered.
    private static readonly NativeCalls calls = new("the window's place and fullscreen are not kept");

    public static bool IsMaximised(IntPtr window) => HasFlag(window, MAXIMIZED);

    public static bool IsFullscreen(IntPtr window) => HasFlag(window, FULLSCREEN);

    public static void Maximise(IntPtr window) => calls.Run(() => NativeMaximize(window));

    public static void SetFullscreen(IntPtr window, bool fullscreen) =>
        calls.Run(() =>
        {
            if (NativeSetFullscreen(window, fullscreen ? FULLSCREEN_DESKTOP : 0) != 0)
            {
                Log.Warning($"Fullscreen {(fullscreen ? "on" : "off")} refused: {Marshal.PtrToStringUTF8(NativeGetError())}");
            }
        });

    /// <summary>
    /// The window's size as the window system has it now, and the place of its frame's top-left corner: that
    /// is what a window manager puts at a window's requested place, so keeping it opens the window where it was.
    /// </summary>
    public static Rectangle FrameBounds(IntPtr window)
    {
        var bounds = Rectangle.Empty;
        calls.Run(() =>
        {
            NativeGetPosition(window, out var x, out var y);
            NativeGetSize(window, out var width, out var height);
            if (NativeGetBordersSize(window, out var top, out var left, out _, out _) != 0)
            {
                (top, left) = (0, 0);
            }

            bounds = new Rectangle(x - left, y - top, width, height);
        });
        return bounds;
    }

    /// <summary>The part of each display that windows may use (without panels), the primary display first.</summary>
    public static IReadOnlyList<Rectangle> Displays()
    {
        var displays = new List<Rectangle>();
        calls.Run(() =>
        {
            var count = NativeGetNumVideoDisplays();
            for (var index = 0; index < count; index++)
            {
                if (NativeGetDisplayUsableBounds(index, out var rect) == 0 && rect.Width > 0 && rect.Height > 0)
                {
                    displays.Add(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height));
                }
            }
        });
        return displays;
    }

    private static bool HasFlag(IntPtr window, uint flag)
    {
        var set = false;
        calls.Run(() => set = (NativeGetFlags(window) & flag) != 0);
        return set;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct NativeRect
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowFlags")]
    private static extern uint NativeGetFlags(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_MaximizeWindow")]
    private static extern void NativeMaximize(IntPtr window);

    [DllImport(LIBRARY, EntryPoint = "SDL_SetWindowFullscreen")]
    private static extern int NativeSetFullscreen(IntPtr window, uint flags);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetError")]
    private static extern IntPtr NativeGetError();

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowPosition")]
    private static extern void NativeGetPosition(IntPtr window, out int x, out int y);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowSize")]
    private static extern void NativeGetSize(IntPtr window, out int width, out int height);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetWindowBordersSize")]
    private static extern int NativeGetBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static extern int NativeGetNumVideoDisplays();

    [DllImport(LIBRARY, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int NativeGetDisplayUsableBounds(int index, out NativeRect rect);
}
