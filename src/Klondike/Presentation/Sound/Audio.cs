using Klondike.Platform.Audio;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;

namespace Klondike.Presentation.Sound;

/// <summary>The app-wide player of sound effects, addressed by sound names ("28_OK BUTTON").</summary>
public sealed class Audio : Component
{
    public const string SOUND_FX_KEY = "sound-fx";
    private const float EFFECT_VOLUME = 1f;

    private readonly List<(ISoundInstance Sound, double EndsAt)> playing = new();
    private ISoundInstance? delayedSound;
    private ScheduledTask? pendingDelay;

    public static Audio? Instance { get; private set; }

    /// <summary>The effect clips, indexed by the number of the sound name.</summary>
    public SoundBank Clips { get; } = SoundBank.Effects;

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
            Stop();
            Instance = null;
        }
    }

    /// <summary>Plays an effect now, over whatever else is sounding.</summary>
    public void SafePlaySound(string soundName)
    {
        var clip = PlayableClip(soundName);
        if (clip != null)
        {
            Track(Start(clip), clip);
        }
    }

    /// <summary>Plays an effect after a delay in real seconds; a later call replaces one not yet started.</summary>
    public void SafeDelayPlaySound(string soundName, float delaySeconds)
    {
        var clip = PlayableClip(soundName);
        if (clip == null)
        {
            return;
        }

        CancelDelayed();
        if (delaySeconds <= 0f)
        {
            delayedSound = Start(clip);
            return;
        }

        pendingDelay = Scheduler.StartRoutine(this, PlayAfter(clip, delaySeconds));
    }

    /// <summary>Silences every effect and forgets the one waiting to play.</summary>
    public void Stop()
    {
        CancelDelayed();
        foreach (var (sound, _) in playing)
        {
            sound.Stop();
        }

        playing.Clear();
    }

    private static ISoundInstance Start(SoundClip clip) => AudioDevice.Output.Play(clip, EFFECT_VOLUME, false);

    private SoundClip? PlayableClip(string soundName)
    {
        return Preferences.GetInt(SOUND_FX_KEY, 1) == 0 ? null : Clips.Find(soundName);
    }

    private System.Collections.IEnumerator PlayAfter(SoundClip clip, float delaySeconds)
    {
        yield return new WaitForSecondsRealtime(delaySeconds);
        pendingDelay = null;
        delayedSound = Start(clip);
    }

    private void CancelDelayed()
    {
        pendingDelay?.Cancel();
        pendingDelay = null;
        delayedSound?.Stop();
        delayedSound = null;
    }

    private void Track(ISoundInstance sound, SoundClip clip)
    {
        // Outputs that cannot tell when a sound ends (the silent one) are pruned by the clip's length.
        var now = Time.UnscaledTimeSinceStart;
        playing.RemoveAll(entry => !entry.Sound.IsPlaying || entry.EndsAt <= now);
        playing.Add((sound, now + clip.DurationSeconds));
    }
}
