using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;

namespace Klondike.Tests.Platform.Scenes;

/// <summary>Writes each lifecycle call, tagged with its frame, into a shared journal.</summary>
public sealed class LifecycleRecorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "c";

    /// <summary>Runs inside this component's Update, for tests that act mid-frame.</summary>
    public Action? DuringUpdate { get; set; }

    public override void Awake() => Note("Awake");

    public override void Start() => Note("Start");

    public override void Update()
    {
        Note("Update");
        DuringUpdate?.Invoke();
    }

    public override void OnDestroy() => Note("OnDestroy");

    public override void OnApplicationPause(bool paused) => Note($"Pause {paused}");

    public override void OnApplicationFocus(bool focused) => Note($"Focus {focused}");

    private void Note(string call) => Journal.Add($"{Time.FrameCount} {Tag} {call}");
}
