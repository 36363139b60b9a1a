namespace Klondike.Platform.Timing;

/// <summary>
/// Frames that components ask for beyond their tweens and scheduled tasks, such as a clock label's next
/// second. A request holds for the frame it was made in; a component that keeps wanting frames asks again
/// in each update. The host sleeps until the soonest request when nothing else is due.
/// </summary>
public static class FrameRequests
{
    private static double soonestSeconds = double.PositiveInfinity;

    /// <summary>Real seconds from now until the soonest frame asked for; infinite when none was asked for.</summary>
    public static double SecondsUntilDue => soonestSeconds;

    /// <summary>Asks for a frame after this many scaled seconds; nothing when time stands still.</summary>
    public static void In(float scaledSeconds)
    {
        if (Time.TimeScale > 0f)
        {
            InRealtime(scaledSeconds / Time.TimeScale);
        }
    }

    public static void InRealtime(float seconds) => soonestSeconds = Math.Min(soonestSeconds, Math.Max(0f, seconds));

    internal static void Clear() => soonestSeconds = double.PositiveInfinity;
}
