using StbImageSharp;

namespace Klondike.WindowTests;

/// <summary>The pixels of a PNG the game wrote, read by screen position.</summary>
public sealed class PngPixels
{
    private const int SAMPLES_ACROSS = 7;
    private const int SAMPLES_DOWN = 5;

    private readonly ImageResult image;

    private PngPixels(ImageResult image)
    {
        this.image = image;
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public static PngPixels Load(string file) =>
        new(ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue));

    public Rgb At(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} picture");
        }

        int index = ((y * Width) + x) * 3;
        return new Rgb(image.Data[index], image.Data[index + 1], image.Data[index + 2]);
    }

    /// <summary>The pixels at a grid of points over the area.</summary>
    public IReadOnlyList<Rgb> Sample(ScreenRect area) =>
        area.Grid(SAMPLES_ACROSS, SAMPLES_DOWN).Select(point => At(point.X, point.Y)).ToList();
}
