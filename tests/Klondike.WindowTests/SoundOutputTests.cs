using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The game's sound reaches the device: the sound library's wave driver writes everything played into a
/// WAV file, which is read back here.
/// </summary>
public class SoundOutputTests
{
    private const string NO_DEVICE_LINE = "No audio device";

    // Anything above -40 dB is a sound, not rounding noise.
    private const float SILENCE = 0.01f;

    // The shuffle alone is longer than this.
    private const double AUDIBLE_SECONDS = 0.1;

    // The wave driver takes its output file from a config file named by the environment.
    private const string WAVE_DEVICE =
        "printf '[wave]\\nfile = %s\\n' \"$DATA/sound.wav\" > \"$DATA/alsoft.conf\"; " +
        "export ALSOFT_DRIVERS=wave ALSOFT_CONF=\"$DATA/alsoft.conf\"; ";

    // A returning player's choice; the first run's defaults would overwrite it.
    private const string PREFERENCES = "{ \"game-mode\": \"random-deal\", \"sound-fx\": %d }";

    [SkippableTheory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheDealsShuffleIsHeardOnTheDeviceUnlessSoundEffectsAreOff(int soundEffects, bool audible)
    {
        var preferences = $"printf '{PREFERENCES}' {soundEffects} > \"$DATA/preferences.json\"; ";

        var run = GameProcess.RunUnderDisplay(WAVE_DEVICE + preferences + "game --screenshot \"$DATA/shot.png\" --after 3");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain(NO_DEVICE_LINE, run.Output);
        var wave = WaveFile.Load(Path.Combine(run.DataFolder, "sound.wav"));
        Assert.True(wave.Seconds > 1, $"only {wave.Seconds:F2} s of output was written");
        var loudSeconds = wave.SecondsAbove(SILENCE);
        Assert.True(audible ? loudSeconds >= AUDIBLE_SECONDS : loudSeconds == 0, $"{loudSeconds:F3} s of {wave.Seconds:F2} s are above silence");
    }

    [SkippableTheory]
    [InlineData("none")]
    [InlineData("no-such-driver")]
    public void WithoutASoundDeviceTheGameRunsSilentWithOneLogLine(string driver)
    {
        var run = GameProcess.RunUnderDisplay($"export ALSOFT_DRIVERS={driver}; game --screenshot \"$DATA/shot.png\" --after 2");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "shot.png")), run.Output);
        var log = File.ReadAllLines(Path.Combine(run.DataFolder, "klondike.log"));
        Assert.Single(log, line => line.Contains(NO_DEVICE_LINE, StringComparison.Ordinal));
    }
}
