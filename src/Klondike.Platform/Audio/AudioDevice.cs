namespace Klondike.Platform.Audio;

/// <summary>The audio output of the running host.</summary>
public static class AudioDevice
{
    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();
}
