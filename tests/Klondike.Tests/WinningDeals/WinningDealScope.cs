using Klondike.Platform;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Progress;
using Klondike.Tests.Presentation.Sound;
using Klondike.WinningDeals;

namespace Klondike.Tests.WinningDeals;

/// <summary>
/// A fresh engine, store, log, clock, sound output and search message for one test, with the app-wide
/// <see cref="Util"/> the searches run on. Everything is put back on dispose.
/// </summary>
public sealed class WinningDealScope : IDisposable
{
    public WinningDealScope()
    {
        Engine.Reset();
        Preferences.Store = Store;
        Log.AddSink(LogLines);
        Clock.Source = FakeClock;
        AudioDevice.Output = Sounds;
        WinningDeal.Dialogs = Dialogs;
        new GameObject("Util").AddComponent<Util>();
    }

    public SnapshotPreferenceStore Store { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public ManualClock FakeClock { get; } = new(new DateTime(2024, 3, 5, 10, 0, 0));

    public FakeAudioOutput Sounds { get; } = new();

    public FakeSearchDialogs Dialogs { get; } = new();

    /// <summary>Puts the clock where the next candidate seed is exactly <paramref name="seed"/>.</summary>
    public void SetCandidate(int seed) => FakeClock.Now = new DateTime(seed);

    public void StepFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(HeadlessHost.FRAME_SECONDS);
        }
    }

    public void Dispose()
    {
        Engine.Reset();
        WinningDeal.Dialogs = new FactorySearchDialogs();
        AudioDevice.Output = new SilentAudioOutput();
        Clock.Source = new SystemClock();
        Log.RemoveSink(LogLines);
        Preferences.Store = new MemoryPreferenceStore();
    }
}
