using Klondike.Platform.Audio;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;

namespace Klondike.Presentation.Sound;

/// <summary>The app-wide player of the looping background music; it plays on across scene changes.</summary>
public sealed class GameMusic : Component
{
    public const string MUSIC_KEY = "music";
    private const float MUSIC_VOLUME = 1f;

    private readonly SoundBank clips = SoundBank.Music;
    private SoundClip? currentClip;
    private ISoundInstance? source;

    public static GameMusic? Instance { get; private set; }

    /// <summary>The clip set to play (it may be paused), or null before any music started.</summary>
    public SoundClip? CurrentClip => currentClip;

    public override void Awake()
    {
        if (AppWideComponent.Claim(this, Instance))
        {
            Instance = this;
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            source?.Stop();
            Instance = null;
        }
    }

    /// <summary>Starts a music clip looping, unless music is off or that clip is already playing or paused.</summary>
    public void SafePlayMusic(string soundName)
    {
        if (Preferences.GetInt(MUSIC_KEY, 0) == 0)
        {
            return;
        }

        var clip = clips.Find(soundName);
        if (clip == null || clip == currentClip)
        {
            return;
        }

        source?.Stop();
        currentClip = clip;
        source = AudioDevice.Output.Play(clip, MUSIC_VOLUME, true);
    }

    public void PauseMusic() => source?.Pause();

    /// <summary>Resumes where the music stopped; music that never started stays silent.</summary>
    public void UnPauseMusic() => source?.Resume();
}
