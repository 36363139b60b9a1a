using System.Runtime.InteropServices;

namespace Klondike.FrameProbe;

/// <summary>
/// Reads the mean colour of a small block of the root window straight from the X server: one request, well
/// under a millisecond, so it can be asked every few milliseconds without slowing the game it watches.
/// </summary>
public sealed class ScreenReader : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int Z_PIXMAP = 2;
    private const int BLOCK = 8;
    private static readonly nuint allPlanes = nuint.MaxValue;

    private readonly IntPtr display;
    private readonly nuint root;

    private ScreenReader(IntPtr display)
    {
        this.display = display;
        root = XDefaultRootWindow(display);
    }

    /// <summary>Connects to the display DISPLAY names; null when there is none.</summary>
    public static ScreenReader? Open()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        return display == IntPtr.Zero ? null : new ScreenReader(display);
    }

    /// <summary>The mean colour of the 8x8 pixels from (x, y) on, as on a 24-bit screen; null when it cannot be read.</summary>
    public (int R, int G, int B)? ColourAt(int x, int y)
    {
        var image = XGetImage(display, root, x, y, BLOCK, BLOCK, allPlanes, Z_PIXMAP);
        if (image == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return MeanColour(image);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    private static (int R, int G, int B) MeanColour(IntPtr image)
    {
        long red = 0, green = 0, blue = 0;
        for (var row = 0; row < BLOCK; row++)
        {
            for (var column = 0; column < BLOCK; column++)
            {
                var pixel = (long)XGetPixel(image, column, row);
                red += (pixel >> 16) & 0xFF;
                green += (pixel >> 8) & 0xFF;
                blue += pixel & 0xFF;
            }
        }

        const int count = BLOCK * BLOCK;
        return ((int)(red / count), (int)(green / count), (int)(blue / count));
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XGetImage(
        IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport(X11)]
    private static extern nuint XGetPixel(IntPtr image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(IntPtr image);
}
