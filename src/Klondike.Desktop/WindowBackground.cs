using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Klondike.Platform.Logging;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// The colour the X server fills the window with the moment it is mapped, before the first frame is drawn, so
/// the window never opens black while the graphics device starts.
/// </summary>
public static class WindowBackground
{
    private const string SDL = "libSDL2-2.0.so.0";
    private const string X11 = "libX11.so.6";
    private const int SUBSYSTEM_X11 = 2;

    // SDL_SysWMinfo: a 3-byte version, the subsystem as an int, then the X11 display and window.
    private const int INFO_SIZE = 128;
    private const int SUBSYSTEM_OFFSET = 4;
    private const int DISPLAY_OFFSET = 8;
    private const int WINDOW_OFFSET = 16;

    /// <summary>Sets the window's background where the window system is X11; elsewhere the first frame does it.</summary>
    public static void TrySet(IntPtr sdlWindow, Color colour)
    {
        var info = new byte[INFO_SIZE];
        try
        {
            NativeGetVersion(info);
            if (!NativeGetWindowWMInfo(sdlWindow, info) || BinaryPrimitives.ReadInt32LittleEndian(info.AsSpan(SUBSYSTEM_OFFSET)) != SUBSYSTEM_X11)
            {
                return;
            }

            var display = (IntPtr)BinaryPrimitives.ReadInt64LittleEndian(info.AsSpan(DISPLAY_OFFSET));
            var window = (nuint)BinaryPrimitives.ReadUInt64LittleEndian(info.AsSpan(WINDOW_OFFSET));
            XSetWindowBackground(display, window, (nuint)((colour.R << 16) | (colour.G << 8) | colour.B));
            XFlush(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No window background colour ({error.Message})");
        }
    }

    [DllImport(SDL, EntryPoint = "SDL_GetVersion")]
    private static extern void NativeGetVersion(byte[] version);

    [DllImport(SDL, EntryPoint = "SDL_GetWindowWMInfo")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool NativeGetWindowWMInfo(IntPtr window, byte[] info);

    [DllImport(X11)]
    private static extern int XSetWindowBackground(IntPtr display, nuint window, nuint pixel);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);
}
