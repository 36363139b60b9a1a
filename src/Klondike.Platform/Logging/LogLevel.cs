/*
 * Labels each line for the sinks; Log passes both levels unfiltered.
 */
namespace Klondike.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
}
