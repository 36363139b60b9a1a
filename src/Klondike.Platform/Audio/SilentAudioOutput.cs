namespace Klondike.Platform.Audio;

/// <summary>Accepts every clip and plays nothing: headless runs and machines without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public List<string> Played { get; } = new();

    public ISoundInstance Play(SoundClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return new SilentSoundInstance { Volume = volume };
    }
}
