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
            first.DuringUpdate = null;
            Add("b");
        };
        Engine.Step(0.1f);
        Engine.Step(0.1f);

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
}
