using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>
/// Opens the display before the game makes its window, so a missing or unusable display gives a clear
/// failure instead of a window nobody can see. Left alone, the windowing library falls back to drawing off
/// screen and the game would run invisibly until killed. The display stays open for the framework, with the
/// graphics library loaded, so the window's start does not pay for them again.
/// </summary>
public static class DisplayProbe
{
    private const string LIBRARY = "libSDL2-2.0.so.0";
    private const string DRIVER_VARIABLE = "SDL_VIDEODRIVER";
    private const uint INIT_VIDEO = 0x20;
    private const uint INIT_INPUT_DEVICES = 0x200 | 0x1000 | 0x2000; // joystick, haptic, game controller
    private const string NO_DRIVER = "no display to show the window on: neither DISPLAY nor WAYLAND_DISPLAY is set";

    // A display server that accepts the connection and then stops answering would hold the start for good.
    private static readonly TimeSpan openTimeout = TimeSpan.FromSeconds(4);

    /// <summary>Points the windowing library at the desktops the session names, unless the player chose one.</summary>
    public static void ChooseDriver()
    {
        var drivers = DriversOfSession(Environment.GetEnvironmentVariable);
        if (drivers != null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DRIVER_VARIABLE)))
        {
            NativeEnvironment.Set(DRIVER_VARIABLE, drivers);
        }
    }

    /// <summary>The video drivers the windowing library will try, in order; null when none is set.</summary>
    public static string? ChosenDrivers => Environment.GetEnvironmentVariable(DRIVER_VARIABLE);

    /// <summary>Opens the desktop <see cref="ChooseDriver"/> chose.</summary>
    /// <returns>The size of the largest display, or the reason no window can be shown.</returns>
    public static DisplayProbeResult Open()
    {
        if (string.IsNullOrEmpty(ChosenDrivers))
        {
            return DisplayProbeResult.Failed(NO_DRIVER);
        }

        var opening = Task.Run(OpenAndMeasure);
        return opening.Wait(openTimeout)
            ? opening.Result
            : DisplayProbeResult.Failed($"the display {DisplayName()} did not answer within {openTimeout.TotalSeconds} seconds");
    }

    /// <summary>The video drivers for the display variables that are set, X11 first; null when none is.</summary>
    public static string? DriversOfSession(Func<string, string?> environment)
    {
        var drivers = new List<string>();
        if (!string.IsNullOrEmpty(environment("DISPLAY")))
        {
            drivers.Add("x11");
        }

        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            drivers.Add("wayland");
        }

        return drivers.Count == 0 ? null : string.Join(',', drivers);
    }

    private static DisplayProbeResult OpenAndMeasure()
    {
        try
        {
            if (NativeInitSubSystem(INIT_VIDEO) != 0)
            {
                return DisplayProbeResult.Failed($"cannot open the display {DisplayName()}: {LastError()}");
            }

            // The framework starts these too, on the main thread once the display is open; started here, they
            // are ready by then, and start while the GL driver is still loading. A failure only costs game
            // controllers, which the framework copes with.
            NativeInitSubSystem(INIT_INPUT_DEVICES);

            // A failure here is the framework's to report when it makes the window.
            NativeGlLoadLibrary(IntPtr.Zero);
            return DisplayProbeResult.Opened(LargestDisplay());
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return DisplayProbeResult.Failed($"the windowing library cannot be loaded ({error.Message})");
        }
    }

    private static (int Width, int Height) LargestDisplay()
    {
        var largest = (Width: 0, Height: 0);
        for (var index = 0; index < NativeGetNumVideoDisplays(); index++)
        {
            if (NativeGetDisplayBounds(index, out var bounds) == 0
                && (long)bounds.Width * bounds.Height > (long)largest.Width * largest.Height)
            {
                largest = (bounds.Width, bounds.Height);
            }
        }

        return largest;
    }

    private static string DisplayName() =>
        $"'{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}'";

    private static string LastError() => Marshal.PtrToStringUTF8(NativeGetError()) ?? "unknown error";

    [DllImport(LIBRARY, EntryPoint = "SDL_InitSubSystem")]
    private static extern int NativeInitSubSystem(uint flags);

    [DllImport(LIBRARY, EntryPoint = "SDL_GL_LoadLibrary")]
    private static extern int NativeGlLoadLibrary(IntPtr path);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetNumVideoDisplays")]
    private static extern int NativeGetNumVideoDisplays();

    [DllImport(LIBRARY, EntryPoint = "SDL_GetDisplayBounds")]
    private static extern int NativeGetDisplayBounds(int index, out SdlRectangle bounds);

    [DllImport(LIBRARY, EntryPoint = "SDL_GetError")]
    private static extern IntPtr NativeGetError();
}
