namespace Klondike.Platform.Timing;

/// <summary>Local date and time of the running game; tests swap the source.</summary>
public static class Clock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;

    /// <summary>Local date-time as 100-nanosecond ticks.</summary>
    public static long Ticks => Source.Now.Ticks;
}
