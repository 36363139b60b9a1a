namespace Klondike.Platform.Timing;

/// <summary>
/// Frame time of the running game. Scaled time stops when <see cref="TimeScale"/> is 0 (the pause dialog).
/// </summary>
public static class Time
{
    /// <summary>Waits this close to their end count as over, so float sums of frame times do not cost a frame.</summary>
    internal const float TOLERANCE_SECONDS = 1e-5f;

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double TimeSinceStart { get; private set; }

    public static double UnscaledTimeSinceStart { get; private set; }

    public static long FrameCount { get; private set; }

    internal static void BeginFrame(float unscaledSeconds)
    {
        FrameRequests.Clear();
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        UnscaledTimeSinceStart += unscaledSeconds;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        TimeScale = 1f;
        FrameRequests.Clear();
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0;
        UnscaledTimeSinceStart = 0;
        FrameCount = 0;
    }
}
