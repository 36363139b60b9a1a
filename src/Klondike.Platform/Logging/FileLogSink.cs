namespace Klondike.Platform.Logging;

/// <summary>
/// Appends log lines to "klondike.log" in the data folder. A log grown past <see cref="MAX_BYTES"/> is moved to
/// "klondike.log.1" when the sink opens, so the file never fills the disk over months of play. A write that
/// fails (a full disk) closes the file; the next line opens it again, so the log comes back with the space.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FILE_NAME = "klondike.log";

    public const long MAX_BYTES = 1024 * 1024;

    private readonly object gate = new();
    private StreamWriter? writer;
    private bool disposed;
    private bool stopped;

    public FileLogSink(string folder)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FILE_NAME);
        RollOverIfLarge();
        writer = Open();
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                if (writer == null)
                {
                    Reopen();
                }

                writer!.WriteLine(LogLineFormat.Format(DateTime.Now, level, message));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game; the log goes quiet until a write succeeds again.
                if (!stopped)
                {
                    Console.Error.WriteLine($"Log file {FilePath} stopped: {failure.Message}");
                    stopped = true;
                }

                CloseWriter();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            CloseWriter();
        }
    }

    private StreamWriter Open()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    // Held in the field at once, so a write that fails again closes this stream too.
    private void Reopen()
    {
        writer = Open();
        if (stopped)
        {
            writer.WriteLine(LogLineFormat.Format(DateTime.Now, LogLevel.Warning, "Log file reopened after a failed write"));
            stopped = false;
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
