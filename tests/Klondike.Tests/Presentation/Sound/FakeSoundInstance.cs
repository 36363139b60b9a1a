/*
 * Stands for one started sound and remembers whether it was paused or stopped, so tests can ask
 * afterwards.
 */
using Klondike.Platform.Audio;

namespace Klondike.Tests.Presentation.Sound;

public sealed class FakeSoundInstance : ISoundInstance
{
    public FakeSoundInstance(SoundClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
    }

    public SoundClip Clip { get; }

    public bool Loop { get; }

    /// <summary>
    /// True from creation until Stop; a sound never ends by itself here, and pausing leaves this
    /// unchanged.
    /// </summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool WasStopped { get; private set; }

    public float Volume { get; set; }

    public void Stop()
    {
        IsPlaying = false;
        WasStopped = true;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;
}
