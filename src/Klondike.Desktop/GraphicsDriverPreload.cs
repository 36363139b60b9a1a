using System.Runtime.InteropServices;

namespace Klondike.Desktop;

/// <summary>
/// Loads the X server's GL driver on a display connection of its own while the windowing library opens the
/// display on another thread. Loading the driver (for the software renderer, its code generator) is the
/// longest step before the window can exist; the windowing library then finds it loaded. The connection is
/// closed once the game's own GL context exists, which keeps the driver loaded.
/// </summary>
public sealed class GraphicsDriverPreload
{
    private const string X11 = "libX11.so.6";
    private const string GL = "libGL.so.1";

    private readonly Thread thread;
    private IntPtr display;

    private GraphicsDriverPreload()
    {
        thread = new Thread(Load) { IsBackground = true, Name = "GL driver preload" };
    }

    /// <summary>Starts loading where the game will use X11; null elsewhere. Call once the environment is final.</summary>
    public static GraphicsDriverPreload? Start(string? drivers)
    {
        if (!AppliesTo(drivers))
        {
            return null;
        }

        var preload = new GraphicsDriverPreload();
        preload.thread.Start();
        return preload;
    }

    /// <summary>True when the windowing library tries X11 first (drivers as in SDL_VIDEODRIVER): the only system loaded ahead.</summary>
    public static bool AppliesTo(string? drivers) =>
        drivers != null && drivers.Split(',')[0].Trim().Equals("x11", StringComparison.OrdinalIgnoreCase);

    /// <summary>Waits, at most <paramref name="limit"/>, for the loading to end; a display that hangs is left to it.</summary>
    public bool Wait(TimeSpan limit) => thread.Join(limit);

    /// <summary>Closes the connection when the loading has ended; a load still running keeps it.</summary>
    public void ReleaseIfLoaded()
    {
        if (Wait(TimeSpan.Zero) && display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private void Load()
    {
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero)
            {
                // The first GLX query on a connection makes the GL library load and start the screen's driver.
                glXQueryExtensionsString(display, XDefaultScreen(display));
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the libraries the windowing library fails the same way and the game says so.
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(GL)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
}
