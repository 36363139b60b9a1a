using System.Runtime.InteropServices;
using Klondike.Platform.Logging;
using Klondike.Presentation.Art;

namespace Klondike.Desktop;

/// <summary>Puts the game's painted icon on its window, for the taskbar and the window switcher.</summary>
public static class WindowIcon
{
    /// <summary>Large enough for a window switcher; the window system scales it down for the taskbar.</summary>
    public const int SIZE = 128;

    private const string SDL = "libSDL2-2.0.so.0";

    // RGBA bytes in memory order, as masks of a little-endian 32-bit pixel.
    private const uint RED_MASK = 0x000000FF;
    private const uint GREEN_MASK = 0x0000FF00;
    private const uint BLUE_MASK = 0x00FF0000;
    private const uint ALPHA_MASK = 0xFF000000;

    private static readonly NativeCalls calls = new("the window keeps the default icon");

    /// <summary>
    /// Paints the icon off the main thread: its first paint loads the font machinery, which the opening
    /// window must not wait for.
    /// </summary>
    public static Task<byte[]> PaintInBackground() =>
        Task.Run(() => PaintedImageEncoding.ToStraightAlpha(AppIconPainter.Paint(SIZE)));

    /// <param name="pixels">Straight-alpha RGBA pixels of the icon at <see cref="SIZE"/>.</param>
    public static void Apply(IntPtr window, byte[] pixels)
    {
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            calls.Run(() => SetIcon(window, pinned.AddrOfPinnedObject()));
        }
        finally
        {
            pinned.Free();
        }
    }

    private static void SetIcon(IntPtr window, IntPtr pixels)
    {
        var surface = NativeCreateSurfaceFrom(pixels, SIZE, SIZE, 32, SIZE * 4, RED_MASK, GREEN_MASK, BLUE_MASK, ALPHA_MASK);
        if (surface == IntPtr.Zero)
        {
            Log.Warning("Window icon not set: no surface for it");
            return;
        }

        NativeSetWindowIcon(window, surface);
        NativeFreeSurface(surface);
    }

    [DllImport(SDL, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    private static extern IntPtr NativeCreateSurfaceFrom(
        IntPtr pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [DllImport(SDL, EntryPoint = "SDL_SetWindowIcon")]
    private static extern void NativeSetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(SDL, EntryPoint = "SDL_FreeSurface")]
    private static extern void NativeFreeSurface(IntPtr surface);
}
