using System.Diagnostics;

namespace Klondike.Desktop;

/// <summary>
/// Times the frames: at most one a display refresh while something moves, and when nothing does, a sleep
/// until the next thing due or the next window event, whichever comes first. Input wakes the sleep at once.
/// </summary>
public sealed class FramePacer
{
    public const double FRAME_SECONDS = 1.0 / 60.0;

    /// <summary>The longest sleep: a close asked for by a signal and the reminders are looked at this often.</summary>
    public const double LONGEST_SLEEP_SECONDS = 1.0;

    // A stalled machine must not throw animations far ahead; a full sleep must still count in full.
    private const double LONGEST_FRAME_SECONDS = 2 * LONGEST_SLEEP_SECONDS;

    private readonly Stopwatch clock = new();
    private TimeSpan frameStart;

    /// <summary>Starts a frame and returns the real seconds since the last one started; 0 for the first.</summary>
    public double BeginFrame()
    {
        if (!clock.IsRunning)
        {
            clock.Start();
            return 0;
        }

        var now = clock.Elapsed;
        var seconds = (now - frameStart).TotalSeconds;
        frameStart = now;
        return Math.Min(seconds, LONGEST_FRAME_SECONDS);
    }

    /// <summary>
    /// How long to wait for events after a frame: none when the frame changed the picture (an animation in
    /// a component's update shows only that way), else until the next thing due, and never past the longest sleep.
    /// </summary>
    public static double SleepSeconds(double secondsUntilDue, bool pictureChanged) =>
        pictureChanged ? 0 : Math.Clamp(secondsUntilDue, 0, LONGEST_SLEEP_SECONDS);

    /// <summary>Waits until the next frame may start.</summary>
    public void AwaitNextFrame(SdlEvents events, double secondsUntilDue, bool pictureChanged)
    {
        var sleep = SleepSeconds(secondsUntilDue, pictureChanged);
        if (sleep > FRAME_SECONDS)
        {
            events.WaitAtMost(TimeSpan.FromSeconds(sleep));
        }

        // Never faster than the display: a fast mouse must not run hundreds of frames a second.
        var early = frameStart + TimeSpan.FromSeconds(FRAME_SECONDS) - clock.Elapsed;
        if (early > TimeSpan.Zero)
        {
            Thread.Sleep(early);
        }
    }
}
