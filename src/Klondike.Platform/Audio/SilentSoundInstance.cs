/*
 * Keeps state without sound: IsPlaying stays true until Stop, through Pause and past the clip's
 * length.
 */
namespace Klondike.Platform.Audio;

public sealed class SilentSoundInstance : ISoundInstance
{
    public bool IsPlaying { get; private set; } = true;

    public float Volume { get; set; }

    public void Stop() => IsPlaying = false;

    public void Pause()
    {
    }

    public void Resume()
    {
    }
}
