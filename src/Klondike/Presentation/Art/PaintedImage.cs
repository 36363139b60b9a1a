namespace Klondike.Presentation.Art;

/// <summary>Pixels painted by code: premultiplied RGBA, 4 bytes a pixel, rows from the top.</summary>
public sealed class PaintedImage
{
    public PaintedImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}");
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public long ByteCount => Pixels.LongLength;

    /// <summary>The premultiplied (r, g, b, a) of one pixel, x from the left and y from the top.</summary>
    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
