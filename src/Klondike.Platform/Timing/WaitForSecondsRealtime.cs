namespace Klondike.Platform.Timing;

/// <summary>Yielded from a step-wise routine: resume after this many unscaled seconds (runs while paused).</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
