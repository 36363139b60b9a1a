/*
 * Decodes a PNG into four bytes per pixel, whatever channels the file stores, so tests can check
 * its size and count its colours.
 */
using StbImageSharp;

namespace Klondike.WindowTests;

/// <summary>A PNG the game wrote, decoded for assertions.</summary>
public sealed class Screenshot
{
    private readonly ImageResult image;

    private Screenshot(ImageResult image)
    {
        this.image = image;
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public static Screenshot Load(string file) =>
        new(ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha));

    /// <summary>
    /// Reads each pixel's four bytes as one int, so two pixels that differ only in alpha count as
    /// two colours.
    /// </summary>
    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (var index = 0; index < image.Data.Length; index += 4)
        {
            colours.Add(BitConverter.ToInt32(image.Data, index));
        }

        return colours.Count;
    }
}
