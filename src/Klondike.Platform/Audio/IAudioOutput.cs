namespace Klondike.Platform.Audio;

/// <summary>Plays clips; implemented by the host. A silent output stands in where no device exists.</summary>
public interface IAudioOutput
{
    ISoundInstance Play(SoundClip clip, float volume, bool loop);
}
