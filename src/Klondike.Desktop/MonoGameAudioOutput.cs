using System.Runtime.CompilerServices;
using Klondike.Platform.Audio;
using Klondike.Platform.Logging;
using Microsoft.Xna.Framework.Audio;

namespace Klondike.Desktop;

/// <summary>Plays synthesised clips through the sound device. Each clip's buffer is built once.</summary>
public sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private const int MIN_SAMPLE_RATE = 8000;
    private const int MAX_SAMPLE_RATE = 48000;

    private readonly ConditionalWeakTable<SoundClip, SoundEffect> effects = new();
    private readonly List<MonoGameSoundInstance> playing = new();

    /// <summary>The device output, or a silent one with a log line when the machine has no sound device.</summary>
    public static IAudioOutput CreateOrSilent()
    {
        try
        {
            // Building a short clip opens the device, so a missing one shows up here and not mid-game.
            using var probe = new SoundEffect(new byte[2], MIN_SAMPLE_RATE, AudioChannels.Mono);
            return new MonoGameAudioOutput();
        }
        catch (Exception error) when (error is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning($"No audio device ({error.GetType().Name}); the game runs without sound");
            return new SilentAudioOutput();
        }
    }

    public ISoundInstance Play(SoundClip clip, float volume, bool loop)
    {
        ReleaseFinished();
        if (clip.Samples.Length == 0 || clip.SampleRate < MIN_SAMPLE_RATE || clip.SampleRate > MAX_SAMPLE_RATE)
        {
            Log.Warning($"Sound clip {clip.Name} is empty or has an unplayable rate ({clip.SampleRate} Hz); not played");
            return new SilentSoundInstance { Volume = volume };
        }

        var instance = effects.GetValue(clip, ToEffect).CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
        var wrapper = new MonoGameSoundInstance(instance);
        playing.Add(wrapper);
        return wrapper;
    }

    public void Dispose()
    {
        foreach (var instance in playing)
        {
            instance.Release();
        }

        playing.Clear();
        effects.Clear();
    }

    private static SoundEffect ToEffect(SoundClip clip)
    {
        var bytes = new byte[clip.Samples.Length * 2];
        // Samples are little-endian in memory on every machine this host targets, as the device wants them.
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        return new SoundEffect(bytes, clip.SampleRate, AudioChannels.Mono);
    }

    // The device has a limited number of voices; finished one-shots give theirs back.
    private void ReleaseFinished()
    {
        foreach (var instance in playing.Where(candidate => candidate.IsFinished).ToArray())
        {
            instance.Release();
            playing.Remove(instance);
        }
    }
}
