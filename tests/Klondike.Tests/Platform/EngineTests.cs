/*
 * Pins down the order of work inside Engine.Step and the sleep time reported by
 * Engine.SecondsUntilDue. LifecycleRecorder components write their calls to a shared journal as
 * frame number, tag and event, and whole journals are compared, so order and absence count as much
 * as presence. Within a frame come Start calls, updates, the scheduler and then frame services.
 * Engine state is static, so it is reset before and after each test.
 */
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Tests.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Platform;

public sealed class EngineTests : IDisposable
{
    private readonly List<string> journal = new();

    public EngineTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Awake runs inside AddComponent, so the journal and tag must be set on the recorder before it
    /// is added. Without a target, a new object named after the tag is made.
    /// </summary>
    private LifecycleRecorder Add(string tag, GameObject? on = null)
    {
        var target = on ?? new GameObject(tag);
        var recorder = new LifecycleRecorder { Journal = journal, Tag = tag };
        return target.AddComponent(recorder);
    }

    [Fact]
    public void AwakeOnAddStartBeforeFirstUpdateAndDestroyAtEndOfFrame()
    {
        var recorder = Add("a");
        Engine.Step(0.1f);
        recorder.DuringUpdate = () => GameObject.Destroy(recorder.GameObject);
        Engine.Step(0.1f);
        // The third step adds nothing to the journal, which shows that the destroyed component is
        // no longer updated.
        Engine.Step(0.1f);

        Assert.Equal(
            new[] { "0 a Awake", "1 a Start", "1 a Update", "2 a Update", "2 a OnDestroy" },
            journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsInTheNextFrame()
    {
        var first = Add("a");
        first.DuringUpdate = () =>
        {
            // Clears itself first, or a further b would be added in the second frame.
            first.DuringUpdate = null;
            Add("b");
        };
        Engine.Step(0.1f);
        Engine.Step(0.1f);

        // In frame 2 b starts before a updates: pending starts are finished before the first
        // update of a frame. In frame 1 b only wakes.
        Assert.Equal(
            new[] { "0 a Awake", "1 a Start", "1 a Update", "1 b Awake", "2 b Start", "2 a Update", "2 b Update" },
            journal);
    }

    [Fact]
    public void DisabledComponentsAndInactiveObjectsAreSkippedIncludingBroadcasts()
    {
        var parent = new GameObject("parent");
        Add("child", new GameObject("child", parent));
        Add("off").Enabled = false;
        Add("on");
        parent.SetActive(false);
        // Drops the Awake entries, which were written while the objects were being built.
        journal.Clear();

        Engine.Step(0.1f);
        Engine.Pause(true);
        Engine.Focus(false);

        Assert.Equal(new[] { "1 on Start", "1 on Update", "1 on Pause True", "1 on Focus False" }, journal);
    }

    [Fact]
    public void FrameServicesRunAfterUpdatesAndSchedulerEveryFrame()
    {
        var recorder = Add("a");
        // A delay of zero does not mean at once: the call runs in the next step, after that
        // frame's updates.
        Scheduler.Invoke(recorder, () => journal.Add("delayed"), 0f);
        Engine.AddFrameService(() => journal.Add($"{Time.FrameCount} service"));
        journal.Clear();

        Engine.Step(0.1f);
        Engine.Step(0.1f);

        Assert.Equal(
            new[] { "1 a Start", "1 a Update", "delayed", "1 service", "2 a Update", "2 service" },
            journal);
    }

    [Fact]
    public void TimeScaleScalesDeltaButNotUnscaledTime()
    {
        // The first step adds 0.2 * 0.5 = 0.1 scaled seconds and the second adds 0, while unscaled
        // time reaches 0.2 + 0.2 = 0.4.
        Time.TimeScale = 0.5f;
        Engine.Step(0.2f);
        Time.TimeScale = 0f;
        Engine.Step(0.2f);

        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.2f, Time.UnscaledDeltaTime);
        Assert.Equal(0.1, Time.TimeSinceStart, 5);
        Assert.Equal(0.4, Time.UnscaledTimeSinceStart, 5);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void NothingScheduledMeansNothingIsDue()
    {
        Add("idle");
        Engine.Step(0.1f);

        // Infinity means that nothing needs a wake-up; an idle component by itself does not ask
        // for frames.
        Assert.Equal(double.PositiveInfinity, Engine.SecondsUntilDue());
    }

    /// <summary>The window sleeps exactly this long; one frame of that length must then fire the call.</summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 0.5)]
    [InlineData(0.5f, 0.5f, false, 1.0)]
    [InlineData(0.5f, 0.5f, true, 0.5)]
    [InlineData(0.5f, 0f, true, 0.5)]
    public void ADelayedCallIsDueOnTimeAndFiresInTheFrameAfterTheSleep(float delay, float timeScale, bool realtime, double expectedDue)
    {
        var fired = 0;
        Time.TimeScale = timeScale;
        Engine.Step(0.1f);
        if (realtime)
        {
            Scheduler.StartRoutine(null, WaitRealtime(delay, () => fired++));
        }
        else
        {
            Scheduler.Invoke(null, () => fired++, delay);
        }

        // Due is given in real seconds: a scaled delay of 0.5 at time scale 0.5 takes 1.0, while a
        // realtime wait takes 0.5 at any scale, even 0.
        var due = Engine.SecondsUntilDue();
        // Stops just short, at 0.98 of 1.0 seconds for example, where the call must not have
        // fired. The next step covers the 0.02 that is left, asked for afresh.
        Engine.Step((float)(due * 0.98));
        Assert.Equal(0, fired);
        Engine.Step((float)(Engine.SecondsUntilDue()));

        Assert.Equal(expectedDue, due, 5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AFrozenScaledCallIsNeverDue()
    {
        // At scale 0 the scaled delay makes no progress, so no sleep would ever be long enough and
        // the answer must not be a finite number.
        Time.TimeScale = 0f;
        Scheduler.Invoke(null, () => { }, 0.5f);

        Assert.Equal(double.PositiveInfinity, Engine.SecondsUntilDue());
    }

    [Fact]
    public void ATweenStartedByInputIsDueAtOnceAndMovesInTheNextFrame()
    {
        var card = new GameObject("card");
        var recorder = Add("input");
        recorder.DuringUpdate = () => Klondike.Platform.Tweening.Tweens.Move(card, new System.Numerics.Vector3(100, 0, 0), 0.5f);
        Engine.Step(0.1f);
        // Cleared so that the next frame moves the existing tween and does not start another.
        recorder.DuringUpdate = null;

        Assert.Equal(0, Engine.SecondsUntilDue());
        Engine.Step(1 / 60f);
        Assert.True(card.Transform.Position.X > 0f);
    }

    [Fact]
    public void ADelayedTweenIsDueWhenItStartsMoving()
    {
        Klondike.Platform.Tweening.Tweens.Move(new GameObject("card"), System.Numerics.Vector3.One, 0.2f).SetDelay(0.3f);

        // Until the delay has passed there is nothing to draw, so the wait is the full 0.3 and not
        // 0.
        Assert.Equal(0.3, Engine.SecondsUntilDue(), 5);
    }

    [Fact]
    public void ARoutineWaitingOnAConditionIsLookedAtEveryFrame()
    {
        Scheduler.StartRoutine(null, WaitFor(() => false));

        // A condition can change without notice, so it has to be polled; due stays 0 as long as
        // the routine waits.
        Assert.Equal(0, Engine.SecondsUntilDue());
    }

    [Fact]
    public void AFrameRequestHoldsOnlyUntilTheNextFrame()
    {
        var recorder = Add("clock");
        recorder.DuringUpdate = () => FrameRequests.In(0.25f);
        Engine.Step(0.1f);
        // The 0.25 counts from the frame that asked; the 0.1 seconds of that same step are not
        // taken off.
        Assert.Equal(0.25, Engine.SecondsUntilDue(), 5);

        recorder.DuringUpdate = null;
        Engine.Step(0.1f);
        // The request was not renewed in this frame, so it has lapsed even though its 0.25 seconds
        // have not passed.
        Assert.Equal(double.PositiveInfinity, Engine.SecondsUntilDue());
    }

    [Fact]
    public void AFrameThatBuiltObjectsToStartIsHalfMadeAndTheNextIsDueAtOnce()
    {
        Add("old");
        Engine.Step(0.1f);
        Assert.False(Engine.HasComponentsToStart);

        var recorder = Add("builder");
        // Lets the builder start first, so that the component added in the next frame is the only
        // one still waiting.
        Engine.Step(0.1f);
        recorder.DuringUpdate = () => Add("built");
        Engine.Step(0.1f);

        // The built component has woken but not started, which is why another frame is due without
        // delay.
        Assert.True(Engine.HasComponentsToStart);
        Assert.Equal(0, Engine.SecondsUntilDue());
        recorder.DuringUpdate = null;
        Engine.Step(0.1f);
        Assert.False(Engine.HasComponentsToStart);
    }

    /// <summary>
    /// The callback runs when the scheduler resumes the routine after the wait, so counting it
    /// shows the frame in which the wait ended.
    /// </summary>
    private static System.Collections.IEnumerator WaitRealtime(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }

    private static System.Collections.IEnumerator WaitFor(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
    }
}
