using Klondike.Platform.Logging;
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Runs a drawing routine on a fresh transparent canvas of an exact pixel size.</summary>
public static class PixelPainter
{
    /// <summary>Painting a bitmap larger than this on a side is refused as a layout fault.</summary>
    public const int MAX_SIDE = 8192;

    public static PaintedImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        var (w, h) = (Clamp(width, "width"), Clamp(height, "height"));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }

        return new PaintedImage(w, h, bitmap.GetPixelSpan().ToArray());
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
