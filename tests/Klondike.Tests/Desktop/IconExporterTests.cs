/*
 * Checks that the exporter writes the application icon as PNG files in the folder layout of an
 * icon theme. Each test works in its own temporary folder, and the written files are decoded again
 * to compare size and content.
 */
using Klondike.Desktop;
using Klondike.Presentation.Art;
using SkiaSharp;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class IconExporterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "klondike-icons-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws when the folder is missing, so each test has to have created it,
    /// either through Export or by itself.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryThemeSizeIsWrittenWhereAnIconThemeLooksAndShowsTheCards()
    {
        var written = IconExporter.Export(folder);

        Assert.Equal(AppIconPainter.Sizes.Count, written.Count);
        foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
        {
            var file = Path.Combine(folder, $"{size}x{size}", "apps", DesktopIdentity.APP_ID + ".png");
            using var icon = SKBitmap.Decode(file);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            AssertShowsCards(icon, size);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAnError()
    {
        Directory.CreateDirectory(folder);
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "a file, not a folder");

        // A plain file stands where the folder should be made. ThrowsAny also accepts classes
        // derived from IOException.
        Assert.ThrowsAny<IOException>(() => IconExporter.Export(notAFolder));
    }

    // Not blank: transparent corners around white card paper, the red back and the black spade.
    private static void AssertShowsCards(SKBitmap icon, int size)
    {
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        Assert.Equal(0, icon.GetPixel(size - 1, 0).Alpha);
        var pixels = icon.Pixels;
        var covered = pixels.Count(pixel => pixel.Alpha > 0);
        // For the 16 pixel icon this means between 64 and 230 of its 256 pixels, which rules out
        // both an empty picture and a filled square.
        Assert.InRange(covered, pixels.Length / 4, pixels.Length * 9 / 10);
        // The three colour checks look only at fully opaque pixels, since the blended edges of the
        // shapes could have almost any shade.
        Assert.Contains(pixels, pixel => pixel.Alpha == 255 && pixel.Red > 200 && pixel.Green > 200 && pixel.Blue > 200);
        Assert.Contains(pixels, pixel => pixel.Alpha == 255 && pixel.Red > 150 && pixel.Green < 80 && pixel.Blue < 80);
        Assert.Contains(pixels, pixel => pixel.Alpha == 255 && pixel.Red < 60 && pixel.Green < 60 && pixel.Blue < 60);
    }
}
