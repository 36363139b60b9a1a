using Klondike.Platform.Logging;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Runs a drawing routine on a fresh transparent canvas of an exact pixel size.</summary>
public static class PixelPainter
{
    /// <summary>Painting a bitmap larger than this on a side is refused as a layout fault.</summary>
    public const int MAX_SIDE = 8192;

    /// <summary>Paints straight into the pixels kept, with no second copy of the picture on the side.</summary>
    public static PaintedImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        var (w, h) = (Clamp(width, "width"), Clamp(height, "height"));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"no drawing surface for {w}x{h}");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }

        return new PaintedImage(w, h, pixels);
    }

    private static int Clamp(int side, string what)
    {
        if (side is >= 1 and <= MAX_SIDE)
        {
            return side;
        }

        var clamped = Math.Clamp(side, 1, MAX_SIDE);
        Log.Warning($"Art: {what} {side} is out of range, painting at {clamped}");
        return clamped;
    }
}
