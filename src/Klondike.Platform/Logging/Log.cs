/*
 * Hands each message, with its level, to the registered sinks in the order they were added, on the
 * caller's own thread; with no sinks registered the message is dropped.
 */
namespace Klondike.Platform.Logging;

/// <summary>
/// The diagnostic log: plain text lines at two levels. Nothing written here reaches the player.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void AddSink(ILogSink sink)
    {
        lock (sinks)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sinks)
        {
            sinks.Remove(sink);
        }
    }

    public static void ClearSinks()
    {
        lock (sinks)
        {
            sinks.Clear();
        }
    }

    private static void Write(LogLevel level, string message)
    {
        ILogSink[] current;
        lock (sinks)
        {
            // The copy lets sinks run outside the lock, so one may add or remove sinks mid-loop; a
            // sink removed meanwhile can still get this line.
            current = sinks.ToArray();
        }

        foreach (var sink in current)
        {
            sink.Write(level, message);
        }
    }
}
