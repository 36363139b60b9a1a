/*
 * Reads the machine's local time afresh each call, so it can jump backwards.
 */
namespace Klondike.Platform.Timing;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
