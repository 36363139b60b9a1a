/*
 * Guards a device voice so callers can keep their handle after the output disposes it, since every
 * use checks IsDisposed first. MonoGameAudioOutput polls IsFinished at the start of each Play and
 * calls Release on finished voices. After that, reads report silence and not playing, while
 * commands do nothing.
 */
using Klondike.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Klondike.Desktop;

/// <summary>One playing clip; calls after the output has released it are ignored.</summary>
public sealed class MonoGameSoundInstance : ISoundInstance
{
    private readonly SoundEffectInstance instance;

    public MonoGameSoundInstance(SoundEffectInstance instance)
    {
        this.instance = instance;
    }

    /// <summary>
    /// A paused clip is neither playing nor finished, so the output keeps its voice.
    /// </summary>
    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    /// <summary>Finished or stopped: the output may release it.</summary>
    public bool IsFinished => instance.IsDisposed || instance.State == SoundState.Stopped;

    public float Volume
    {
        get => instance.IsDisposed ? 0f : instance.Volume;
        set
        {
            if (!instance.IsDisposed)
            {
                instance.Volume = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    public void Stop()
    {
        if (!instance.IsDisposed)
        {
            instance.Stop();
        }
    }

    public void Pause()
    {
        if (!instance.IsDisposed && instance.State == SoundState.Playing)
        {
            instance.Pause();
        }
    }

    public void Resume()
    {
        // Only a paused voice resumes, so this cannot restart a stopped clip.
        if (!instance.IsDisposed && instance.State == SoundState.Paused)
        {
            instance.Resume();
        }
    }

    internal void Release() => instance.Dispose();
}
