namespace Klondike.Platform.Logging;

/// <summary>
/// Appends log lines to "klondike.log" in the data folder. A log grown past <see cref="MAX_BYTES"/> is moved to
/// "klondike.log.1" when the sink opens, so the file never fills the disk over months of play.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FILE_NAME = "klondike.log";

    public const long MAX_BYTES = 1024 * 1024;

    private readonly object gate = new();
    private StreamWriter? writer;

    public FileLogSink(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FILE_NAME);
        RollOverIfLarge();
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null)
            {
                return;
            }

            try
            {
                writer.WriteLine(LogLineFormat.Format(DateTime.Now, level, message));
            }
            catch (IOException failure)
            {
                // A full disk must not stop the game; the log just goes quiet.
                Console.Error.WriteLine($"Log file {FilePath} stopped: {failure.Message}");
                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseWriter();
        }
    }

    private void CloseWriter()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Flushing the last line failed for the reason the writer is being closed.
        }

        writer = null;
    }

    private void RollOverIfLarge()
    {
        var existing = new FileInfo(FilePath);
        if (existing.Exists && existing.Length > MAX_BYTES)
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
    }
}
