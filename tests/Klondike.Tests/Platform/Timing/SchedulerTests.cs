/*
 * Checks when delayed calls and routines run, counted in frames. Each test schedules work,
 * advances the engine by steps of 0.1 seconds and compares the journal, whose entries start with
 * the frame number, so both order and timing are checked at once. Work may belong to a component,
 * which ends it when the component goes, or to no owner. Scheduler, Time and the scene objects are
 * static, so the engine is reset before and after each test.
 */
using System.Collections;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Tests.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Platform.Timing;

public sealed class SchedulerTests : IDisposable
{
    private readonly List<string> journal = new();

    public SchedulerTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    private static void Frames(int count, float seconds = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>
    /// Frame 0 is the time before the first step, so a "0" entry ran straight from the scheduling
    /// call.
    /// </summary>
    private void Note(string what) => journal.Add($"{Time.FrameCount} {what}");

    /// <summary>
    /// A call runs in the first frame whose summed time reaches the delay: 0.25 needs 0.1 + 0.1 +
    /// 0.1, so frame 3. A delay of 0.3 must not slip to frame 4 through float rounding, and 0 still
    /// waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.3f, 3)]
    [InlineData(1f, 10)]
    public void DelayedCallRunsInTheFrameItsDelayIsUsedUp(float delay, int frame)
    {
        Scheduler.Invoke(null, () => Note("call"), delay);

        // Runs past the longest delay of 10 frames, so a call that repeated would show up too.
        Frames(12);

        Assert.Equal(new[] { $"{frame} call" }, journal);
    }

    [Fact]
    public void RoutineResumesAfterEachKindOfWait()
    {
        var ready = false;
        IEnumerator Inner()
        {
            Note("inner");
            yield return null;
            Note("inner done");
        }

        IEnumerator Outer()
        {
            Note("begin");
            yield return null;
            Note("after frame");
            yield return new WaitForSeconds(0.2f);
            Note("after seconds");
            ready = true;
            yield return new WaitUntil(() => ready);
            Note("condition already true");
            ready = false;
            yield return new WaitUntil(() => ready);
            Note("after condition");
            yield return Inner();
            Note("end");
        }

        // The routine runs up to its first yield inside this call, which gives "0 begin".
        Scheduler.StartRoutine(null, Outer());
        // The wait of 0.2 seconds starts in frame 1 and ends in frame 3. The first condition
        // already holds, so the routine goes on in that same frame, then blocks on the second one
        // through frame 5.
        Frames(5);
        // Set between frames, so frame 6 is the first to see it. The inner routine starts in that
        // frame and ends in frame 7, where the outer one resumes without losing a frame.
        ready = true;
        Frames(3);

        Assert.Equal(
            new[]
            {
                "0 begin", "1 after frame", "3 after seconds", "3 condition already true",
                "6 after condition", "6 inner", "7 inner done", "7 end",
            },
            journal);
        // Neither the outer nor the nested routine may stay in the scheduler once finished.
        Assert.Equal(0, Scheduler.PendingCount);
    }

    [Fact]
    public void WorkScheduledDuringUpdateWaitsFromTheNextFrame()
    {
        IEnumerator OneFrame()
        {
            Note("routine");
            yield return null;
            Note("routine resumed");
        }

        var recorder = new GameObject("a").AddComponent<LifecycleRecorder>();
        recorder.DuringUpdate = () =>
        {
            // Update runs in each frame, so the hook clears itself to schedule the work only once.
            recorder.DuringUpdate = null;
            Scheduler.StartRoutine(recorder, OneFrame());
            Scheduler.Invoke(recorder, () => Note("no delay"), 0f);
            Scheduler.Invoke(recorder, () => Note("0.2 s"), 0.2f);
        };

        Frames(4);

        // All three are scheduled in frame 1, whose time does not count towards their waits: 0.2
        // seconds is used up by frames 2 and 3. The two entries of frame 2 keep the order of
        // scheduling.
        Assert.Equal(new[] { "1 routine", "2 routine resumed", "2 no delay", "3 0.2 s" }, journal);
    }

    [Fact]
    public void DestroyedOrRemovedOwnerEndsItsTasks()
    {
        IEnumerator Forever()
        {
            // Endless, so only the end of its owner can stop it.
            while (true)
            {
                Note("tick");
                yield return null;
            }
        }

        var destroyed = new GameObject("destroyed").AddComponent<LifecycleRecorder>();
        var removed = new GameObject("removed").AddComponent<LifecycleRecorder>();
        var kept = new GameObject("kept").AddComponent<LifecycleRecorder>();
        Scheduler.Invoke(destroyed, () => Note("destroyed call"), 0.5f);
        Scheduler.StartRoutine(destroyed, Forever());
        Scheduler.Invoke(removed, () => Note("removed call"), 0.5f);
        Scheduler.Invoke(kept, () => Note("kept call"), 0.5f);

        // Destruction waits for the end of the next frame, so this routine still ticks in frame 1
        // and then stops.
        GameObject.Destroy(destroyed.GameObject);
        removed.GameObject.RemoveComponent(removed);
        // Six frames go past the 0.5 second delay, which ends in frame 5, so calls of the lost
        // owners would have had time to run.
        Frames(6);

        Assert.Equal(new[] { "0 tick", "1 tick", "5 kept call" }, journal);
    }

    [Fact]
    public void CancelEndsOneTaskAndCancelAllEndsAnOwnersTasks()
    {
        var owner = new GameObject("owner").AddComponent<LifecycleRecorder>();
        // Has no owner, so it can be stopped only through the returned task and not by CancelAll
        // below.
        var cancelled = Scheduler.Invoke(null, () => Note("cancelled"), 0.1f);
        Scheduler.Invoke(owner, () => Note("owner 1"), 0.1f);
        Scheduler.Invoke(owner, () => Note("owner 2"), 0.1f);
        // Due at the same time but without an owner: it shows that cancelling touches nothing
        // else.
        Scheduler.Invoke(null, () => Note("other"), 0.1f);

        cancelled.Cancel();
        Scheduler.CancelAll(owner);
        Frames(2);

        Assert.Equal(new[] { "1 other" }, journal);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealtimeWaits()
    {
        IEnumerator Waits(object wait, string name)
        {
            yield return wait;
            Note(name);
        }

        Scheduler.Invoke(null, () => Note("call"), 0.15f);
        Scheduler.StartRoutine(null, Waits(new WaitForSeconds(0.15f), "scaled"));
        // Realtime waits ignore the time scale: 0.15 seconds is used up in frame 2, while the
        // scale is zero.
        Scheduler.StartRoutine(null, Waits(new WaitForSecondsRealtime(0.15f), "realtime"));
        Time.TimeScale = 0f;
        Frames(5);
        // Frames 1 to 5 added nothing to the scaled waits. Frames 6 and 7 bring 0.1 and 0.2
        // seconds, so both pass 0.15 in frame 7, in the order they were scheduled.
        Time.TimeScale = 1f;
        Frames(2);

        Assert.Equal(new[] { "2 realtime", "7 call", "7 scaled" }, journal);
    }
}
