/*
 * Checks which clip Audio plays for a requested name, and how immediate, delayed and stopped
 * effects behave together. The fixture swaps in a recording output before the component is
 * created, and StepSeconds moves time for the delayed effects. Results are read from Output, which
 * lists the sounds that actually started, in order.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Xunit;

namespace Klondike.Tests.Presentation.Sound;

using Klondike.Presentation.Sound;

public sealed class AudioTests : AudioTestFixture
{
    private readonly Audio audio;

    /// <summary>
    /// The fixture's constructor has already run by now, so the component is created in a fresh
    /// engine with the recorder in place.
    /// </summary>
    public AudioTests() => audio = new GameObject("Audio").AddComponent<Audio>();

    /// <summary>
    /// The two-digit number at the front selects the clip and the rest is ignored, so 28 with any
    /// description plays the OK button sound.
    /// </summary>
    [Theory]
    [InlineData("08_VICTORY!!!", "08_VICTORY!!!")]
    [InlineData("28_OK BUTTON", "28_OK BUTTON")]
    [InlineData("28_ANY DESCRIPTION", "28_OK BUTTON")]
    public void PlaysTheClipTheNumberPointsAt(string requested, string played)
    {
        audio.SafePlaySound(requested);

        Assert.Equal([played], Output.StartedNames);
        Assert.False(Output.Started[0].Loop);
    }

    /// <summary>
    /// Covers a prefix that is no number, an unused index, indexes past the table, a lone digit and
    /// an empty name; each must pass silently, without an exception.
    /// </summary>
    [Theory]
    [InlineData("AB_NOT A NUMBER")]
    [InlineData("03_UNUSED INDEX")]
    [InlineData("33_PAST THE TABLE")]
    [InlineData("99_PAST THE TABLE")]
    [InlineData("8")]
    [InlineData("")]
    public void NamesWithoutAClipPlayNothing(string requested)
    {
        audio.SafePlaySound(requested);
        audio.SafeDelayPlaySound(requested, 0.5f);
        // One second outlasts the 0.5 s delay, so a wrongly accepted delayed sound would have
        // started by now.
        StepSeconds(1f);

        Assert.Empty(Output.Started);
    }

    [Fact]
    public void EffectsOverlapInsteadOfCuttingEachOtherOff()
    {
        audio.SafePlaySound("11_GRAB CARD");
        audio.SafePlaySound("14_PUT ON_1");

        Assert.All(Output.Started, sound => Assert.False(sound.WasStopped));
        Assert.Equal(2, Output.Started.Count);
    }

    [Fact]
    public void SoundSwitchedOffSilencesNowAndDelayedEffects()
    {
        Preferences.SetInt("sound-fx", 0);

        audio.SafePlaySound("28_OK BUTTON");
        audio.SafeDelayPlaySound("19_SHUFFLE CARDS_2", 2.5f);
        StepSeconds(3f);

        Assert.Empty(Output.Started);
    }

    [Fact]
    public void DelayedEffectWaitsItsTimeEvenWhileGameTimeIsStopped()
    {
        Time.TimeScale = 0f;
        audio.SafeDelayPlaySound("19_SHUFFLE CARDS_2", 2.5f);

        // The two steps bracket the 2.5 s delay: silent at 2.3 s, started by 2.6 s.
        StepSeconds(2.3f);
        Assert.Empty(Output.Started);

        StepSeconds(0.3f);
        Assert.Equal(["19_SHUFFLE CARDS_2"], Output.StartedNames);
    }

    [Fact]
    public void LaterDelayedEffectReplacesOneNotYetStarted()
    {
        audio.SafeDelayPlaySound("19_SHUFFLE CARDS_2", 2.5f);
        StepSeconds(1f);
        audio.SafeDelayPlaySound("13_HINT", 0.5f);
        // The replacement is due at 1.5 s and the first effect would have been at 2.5 s; running
        // on to 4 s shows that it was dropped, not just late.
        StepSeconds(3f);

        Assert.Equal(["13_HINT"], Output.StartedNames);
    }

    [Fact]
    public void StopSilencesPlayingEffectsAndCancelsTheDelayedOne()
    {
        audio.SafePlaySound("08_VICTORY!!!");
        audio.SafeDelayPlaySound("19_SHUFFLE CARDS_2", 0.5f);

        audio.Stop();
        StepSeconds(1f);

        // Single proves that the delayed effect never started, as the clock has run past its 0.5
        // s.
        var victory = Assert.Single(Output.Started);
        Assert.True(victory.WasStopped);
    }
}
