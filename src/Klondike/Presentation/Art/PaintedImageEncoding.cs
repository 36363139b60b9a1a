using System.Runtime.InteropServices;
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Painted pixels in the forms other programs read: PNG files and straight (not premultiplied) alpha.</summary>
public static class PaintedImageEncoding
{
    public static byte[] ToPng(PaintedImage image)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>RGBA rows from the top with each colour divided back out of its alpha, as window systems take icons.</summary>
    public static byte[] ToStraightAlpha(PaintedImage image)
    {
        using var bitmap = ToBitmap(image);
        using var straight = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.PeekPixels().ReadPixels(straight.PeekPixels());
        return straight.GetPixelSpan().ToArray();
    }

    private static SKBitmap ToBitmap(PaintedImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }
}
