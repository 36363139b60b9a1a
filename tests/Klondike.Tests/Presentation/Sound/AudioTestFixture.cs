/*
 * Gives sound tests clean static state before and after each run and a way to move the engine's
 * clock in small frames.
 */
using Klondike.Platform;
using Klondike.Platform.Audio;
using Klondike.Platform.Storage;

namespace Klondike.Tests.Presentation.Sound;

/// <summary>A fresh engine, preference store and recording audio output for each test.</summary>
public abstract class AudioTestFixture : IDisposable
{
    protected AudioTestFixture()
    {
        Engine.Reset();
        Preferences.Store = new MemoryPreferenceStore();
        AudioDevice.Output = Output;
    }

    protected FakeAudioOutput Output { get; } = new();

    public void Dispose()
    {
        Engine.Reset();
        AudioDevice.Output = new SilentAudioOutput();
        Preferences.Store = new MemoryPreferenceStore();
        GC.SuppressFinalize(this);
    }

    protected static void StepSeconds(float seconds, float frame = 0.1f)
    {
        // The margin keeps float rounding from adding a frame: 2.3 s runs 23 frames of 0.1 s.
        // Frames are never cut short, so 0.25 s runs three.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += frame)
        {
            Engine.Step(frame);
        }
    }
}
