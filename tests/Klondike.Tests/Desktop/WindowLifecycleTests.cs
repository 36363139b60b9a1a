/*
 * Checks which window events WindowLifecycle passes on to the scene, and how they are ordered
 * against saving the preferences. A LifecycleRecorder in the scene and a CallRecordingStore behind
 * Preferences write to one shared list, so a test can compare the order across both. The scene and
 * Preferences.Store are global, so Dispose resets the one and replaces the other.
 */
using Klondike.Desktop;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class WindowLifecycleTests : IDisposable
{
    private readonly List<string> calls = new();
    private readonly CallRecordingStore store;

    public WindowLifecycleTests()
    {
        Engine.Reset();
        store = new CallRecordingStore(calls);
        Preferences.Store = store;
        new GameObject("Recorder").AddComponent(new LifecycleRecorder(calls));
    }

    public void Dispose()
    {
        Engine.Reset();
        Preferences.Store = new MemoryPreferenceStore();
    }

    [Fact]
    public void MinimiseAndRestorePauseAndResumeOnce()
    {
        var lifecycle = new WindowLifecycle();

        // A new lifecycle already counts as not minimised, so this call reports nothing.
        lifecycle.SetMinimized(false);
        lifecycle.SetMinimized(true);
        lifecycle.SetMinimized(true);
        lifecycle.SetMinimized(false);

        Assert.Equal(new[] { "pause True", "pause False" }, calls);
    }

    [Fact]
    public void FocusChangesAreReportedOnlyWhenTheyChange()
    {
        var lifecycle = new WindowLifecycle();

        // A new lifecycle already counts as focused, so the list starts with the loss of focus.
        lifecycle.SetFocused(true);
        lifecycle.SetFocused(false);
        lifecycle.SetFocused(false);
        lifecycle.SetFocused(true);

        Assert.Equal(new[] { "focus False", "focus True" }, calls);
    }

    [Fact]
    public void ClosePausesThenDestroysThenSavesExactlyOnce()
    {
        var lifecycle = new WindowLifecycle();

        lifecycle.Close();
        // The scene is empty by now; neither this second Close nor the late focus change may add a
        // call.
        lifecycle.Close();
        lifecycle.SetFocused(false);

        Assert.Equal(new[] { "pause True", "destroy", "save" }, calls);
        Assert.Empty(SceneManager.Objects);
    }

    [Fact]
    public void CloseWhileMinimisedDoesNotPauseTwice()
    {
        var lifecycle = new WindowLifecycle();
        // This sends the only pause; Close must go straight on to destroying and saving.
        lifecycle.SetMinimized(true);

        lifecycle.Close();

        Assert.Equal(new[] { "pause True", "destroy", "save" }, calls);
    }

    [Fact]
    public void AFailedSaveOnCloseIsLoggedNotThrown()
    {
        store.FailSave = true;

        // Close has to catch the store's IOException itself, since one that escaped would fail the
        // test here. The objects are still destroyed.
        new WindowLifecycle().Close();

        Assert.Equal(new[] { "pause True", "destroy" }, calls);
    }

    private sealed class LifecycleRecorder : Component
    {
        private readonly List<string> calls;

        public LifecycleRecorder(List<string> calls)
        {
            this.calls = calls;
        }

        public override void OnApplicationPause(bool paused) => calls.Add($"pause {paused}");

        public override void OnApplicationFocus(bool focused) => calls.Add($"focus {focused}");

        public override void OnDestroy() => calls.Add("destroy");
    }

    private sealed class CallRecordingStore : MemoryPreferenceStore
    {
        private readonly List<string> calls;

        public CallRecordingStore(List<string> calls)
        {
            this.calls = calls;
        }

        public bool FailSave { get; set; }

        /// <summary>
        /// Records only after the failure check, so a save that fails leaves no entry in the list.
        /// </summary>
        protected override void Persist()
        {
            if (FailSave)
            {
                throw new IOException("disk full");
            }

            calls.Add("save");
        }
    }
}
