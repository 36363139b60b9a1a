using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>
/// Gives the window the class launchers match it by. The windowing library reads its class from the
/// environment when it makes the window, but writes one name into both halves; the instance half is
/// put right while the window is still unmapped, which is when window managers read it.
/// </summary>
public static class WindowClass
{
    private const string SDL = "libSDL2-2.0.so.0";
    private const string X11 = "libX11.so.6";
    private const int SUBSYSTEM_X11 = 2;
    private const int WM_INFO_SIZE = 128;
    private const int SUBSYSTEM_OFFSET = 4;
    private const int DISPLAY_OFFSET = 8;
    private const int WINDOW_OFFSET = 16;

    private static readonly NativeCalls calls = new("launchers may not match the window");

    /// <summary>Call before the window is made.</summary>
    public static void PrepareEnvironment()
    {
        NativeEnvironment.Set("SDL_VIDEO_X11_WMCLASS", DesktopIdentity.WM_CLASS);
        NativeEnvironment.Set("SDL_VIDEO_WAYLAND_WMCLASS", DesktopIdentity.APP_ID);
    }

    /// <summary>Call once the window exists and before it is shown. Elsewhere than on X11 there is nothing to do.</summary>
    public static void Apply(IntPtr window)
    {
        var info = Marshal.AllocHGlobal(WM_INFO_SIZE);
        try
        {
            calls.Run(() => Apply(window, info));
        }
        finally
        {
            Marshal.FreeHGlobal(info);
        }
    }

    private static void Apply(IntPtr window, IntPtr info)
    {
        for (var i = 0; i < WM_INFO_SIZE; i++)
        {
            Marshal.WriteByte(info, i, 0);
        }

        NativeGetVersion(info);
        if (NativeGetWindowWmInfo(window, info) != 0 && Marshal.ReadInt32(info, SUBSYSTEM_OFFSET) == SUBSYSTEM_X11)
        {
            SetClassHint(Marshal.ReadIntPtr(info, DISPLAY_OFFSET), (nuint)Marshal.ReadIntPtr(info, WINDOW_OFFSET));
        }
    }

    private static void SetClassHint(IntPtr display, nuint window)
    {
        var name = Marshal.StringToHGlobalAnsi(DesktopIdentity.WM_INSTANCE);
        var className = Marshal.StringToHGlobalAnsi(DesktopIdentity.WM_CLASS);
        var hint = Marshal.AllocHGlobal(2 * IntPtr.Size);
        try
        {
            Marshal.WriteIntPtr(hint, 0, name);
            Marshal.WriteIntPtr(hint, IntPtr.Size, className);
            NativeSetClassHint(display, window, hint);
            NativeFlush(display);
        }
        finally
        {
            Marshal.FreeHGlobal(hint);
            Marshal.FreeHGlobal(className);
            Marshal.FreeHGlobal(name);
        }
    }

    [DllImport(SDL, EntryPoint = "SDL_GetVersion")]
    private static extern void NativeGetVersion(IntPtr version);

    [DllImport(SDL, EntryPoint = "SDL_GetWindowWMInfo")]
    private static extern int NativeGetWindowWmInfo(IntPtr window, IntPtr info);

    [DllImport(X11, EntryPoint = "XSetClassHint")]
    private static extern int NativeSetClassHint(IntPtr display, nuint window, IntPtr hint);

    [DllImport(X11, EntryPoint = "XFlush")]
    private static extern int NativeFlush(IntPtr display);
}
