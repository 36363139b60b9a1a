/*
 * Checks that ScreenshotWriter.WriteWhole either puts a complete picture at the target path or
 * leaves what was there, and lets the failure reach the caller. Each test also lists the folder,
 * so a temporary file left beside the target makes it fail.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class ScreenshotWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("klondike-shot-").FullName;

    private string Shot => Path.Combine(folder, "shot.png");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWholePictureReplacesTheOldOne()
    {
        File.WriteAllText(Shot, "old");

        ScreenshotWriter.WriteWhole(Shot, stream => stream.Write("new picture"u8));

        Assert.Equal("new picture", File.ReadAllText(Shot));
        Assert.Equal([Shot], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void AWriteThatFailsHalfWayLeavesNoPartialFileAndTheOldPictureWhole()
    {
        File.WriteAllText(Shot, "old");

        Assert.Throws<IOException>(() => ScreenshotWriter.WriteWhole(Shot, stream =>
        {
            stream.Write("half a pic"u8);
            // Thrown after some bytes are written, so there is a partial file to clean up.
            throw new IOException("No space left on device");
        }));

        Assert.Equal("old", File.ReadAllText(Shot));
        Assert.Equal([Shot], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void ARenameThatFailsLeavesNoPartialFile()
    {
        // A directory already sits at the target path, so writing the picture succeeds and putting
        // it in place fails.
        Directory.CreateDirectory(Shot);

        Assert.ThrowsAny<IOException>(() => ScreenshotWriter.WriteWhole(Shot, stream => stream.Write("picture"u8)));

        Assert.Equal([Shot], Directory.GetFileSystemEntries(folder));
    }
}
