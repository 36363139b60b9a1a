/*
 * Controls one sound after IAudioOutput.Play has returned it to the caller.
 */
namespace Klondike.Platform.Audio;

/// <summary>One playing sound.</summary>
public interface ISoundInstance
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    void Stop();

    void Pause();

    void Resume();
}
