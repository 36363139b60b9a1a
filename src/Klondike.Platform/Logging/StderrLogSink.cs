namespace Klondike.Platform.Logging;

/// <summary>Writes log lines to the standard error stream, for runs from a terminal.</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine(LogLineFormat.Format(DateTime.Now, level, message));
}
