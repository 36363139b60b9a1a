using System.Globalization;

namespace Klondike.Platform.Logging;

/// <summary>The one text form of a log line, shared by the sinks that write text.</summary>
public static class LogLineFormat
{
    public static string Format(DateTime time, LogLevel level, string message) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{time:yyyy-MM-dd HH:mm:ss.fff} {LevelName(level)} {message}");

    private static string LevelName(LogLevel level) => level == LogLevel.Warning ? "WARNING" : "INFO";
}
