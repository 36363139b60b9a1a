/*
 * Records every sound asked of it, in order and with its volume and loop flag, and plays nothing.
 */
using Klondike.Platform.Audio;

namespace Klondike.Tests.Presentation.Sound;

public sealed class FakeAudioOutput : IAudioOutput
{
    public List<FakeSoundInstance> Started { get; } = new();

    /// <summary>
    /// Evaluated on each read, so it follows Started, including after a test clears that list.
    /// </summary>
    public IEnumerable<string> StartedNames => Started.Select(sound => sound.Clip.Name);

    public ISoundInstance Play(SoundClip clip, float volume, bool loop)
    {
        var sound = new FakeSoundInstance(clip, loop) { Volume = volume };
        Started.Add(sound);
        return sound;
    }
}
