/*
 * Checks the file log sink against a real file in a temp folder. xUnit builds a new instance for
 * each test and disposes it afterwards, so tests share no folder. They write through a sink and
 * read the file back to check line format, appending, rollover on opening, silence after disposal
 * and recovery from a failed write.
 */
using Klondike.Platform.Logging;
using Xunit;

namespace Klondike.Tests.Platform.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "log-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws when the folder is missing, so each test has to have it created, directly or
    /// by opening a sink.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogPath => Path.Combine(folder, FileLogSink.FILE_NAME);

    [Fact]
    public void LinesAreAppendedWithTimestampAndLevelAcrossRuns()
    {
        using (var first = new FileLogSink(folder))
        {
            Log.AddSink(first);
            Log.Info("Scene loaded: Game");
            // Log is static, so the sink is taken off before the using block disposes it.
            Log.RemoveSink(first);
        }

        using (var second = new FileLogSink(folder))
        {
            second.Write(LogLevel.Warning, "ERROR: tableau max 8");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} INFO Scene loaded: Game$", lines[0]);
        Assert.Matches(@"^\S+ \S+ WARNING ERROR: tableau max 8$", lines[1]);
    }

    [Fact]
    public void LargeLogIsRolledOverWhenOpened()
    {
        Directory.CreateDirectory(folder);
        // One byte past the limit, as "x" takes a single byte in UTF-8.
        File.WriteAllText(LogPath, new string('x', (int)FileLogSink.MAX_BYTES + 1));

        using (var sink = new FileLogSink(folder))
        {
            sink.Write(LogLevel.Info, "fresh");
        }

        Assert.EndsWith("INFO fresh", Assert.Single(File.ReadAllLines(LogPath)));
        Assert.Equal(FileLogSink.MAX_BYTES + 1, new FileInfo(LogPath + ".1").Length);
    }

    [Fact]
    public void WritesAfterDisposeAreIgnored()
    {
        var sink = new FileLogSink(folder);
        sink.Dispose();

        sink.Write(LogLevel.Info, "late");

        Assert.Empty(File.ReadAllLines(LogPath));
    }

    [Fact]
    public void LogComesBackAfterAFailedWrite()
    {
        Directory.CreateDirectory(folder);
        // Every write to this device fails with "no space left"; removing the link gives the space back.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var sink = new FileLogSink(folder);
        sink.Write(LogLevel.Info, "lost to the full disk");
        // Removes only the link, not the device, so the next write needs a new regular file at
        // this path.
        File.Delete(LogPath);

        sink.Write(LogLevel.Info, "after the space came back");

        var lines = File.ReadAllLines(LogPath);
        // The failed message is not written later; the sink's own notice takes its place before
        // the new line.
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("WARNING Log file reopened after a failed write", lines[0]);
        Assert.EndsWith("INFO after the space came back", lines[1]);
    }
}
