/*
 * Checks the sound tables in SoundBank and the rule that turns a sound's name into its index. The
 * effects are compared with the name list below as a whole, then clip by clip through a theory fed
 * from that list. AssertAudibleAndUnclipped holds the level limits that the effects and the
 * background music share, with samples divided by 32768 to bring full scale to 1.
 */
using Klondike.Platform.Audio;
using Xunit;

namespace Klondike.Tests.Presentation.Sound;

using Klondike.Presentation.Sound;

public sealed class SoundBankTests
{
    private const int SAMPLE_RATE = 44100;

    private static readonly string[] effectNames =
    [
        "01_CROWN EARNED", "02_FOUNDATION SOUND", "07_TROPHY EARNED", "08_VICTORY!!!", "10_GRAB & PUT", "11_GRAB CARD",
        "13_HINT", "14_PUT ON_1", "15_PUT ON_2", "16_RECLAIM STOCK_1", "17_RECLAIM STOCK_2", "19_SHUFFLE CARDS_2",
        "20_STOCK 1 CARD", "21_STOCK 3 CARDS", "22_WRONG MOVEMENT", "23_CANCEL BUTTON", "25_CROWN BUTTON",
        "26_CROWN MENU SLIDE UP", "27_DONE BUTTON", "28_OK BUTTON", "29_SELECT BUTTON_1", "30_SELECT BUTTON_2",
        "31_SLIDE BUTTON SETTINGS", "32_UNDO",
    ];

    public static TheoryData<string> EffectNames => new(effectNames);

    /// <summary>
    /// Count takes in the empty slots: the highest prefix is 32, so slots 0 to 32 make 33, while
    /// only 24 of them carry a name. Both lists are sorted so that table order does not matter.
    /// </summary>
    [Fact]
    public void EffectTableHoldsExactlyTheGameSounds()
    {
        Assert.Equal(effectNames.Order(), SoundBank.Effects.Names.Order());
        Assert.Equal(33, SoundBank.Effects.Count);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectIsAShortAudibleCleanClip(string name)
    {
        var clip = SoundBank.Effects.Find(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.DurationSeconds, 0.05f, 4f);
        AssertAudibleAndUnclipped(clip);
        // A limit of 0.01 keeps the first and last samples within about 327 of zero; a larger jump
        // from or to silence can be heard as a click.
        Assert.InRange(Math.Abs(clip.Samples[0] / 32768f), 0f, 0.01f);
        Assert.InRange(Math.Abs(clip.Samples[^1] / 32768f), 0f, 0.01f);
    }

    [Fact]
    public void ClipsAreMadeOnceAndShared()
    {
        Assert.Same(SoundBank.Effects.Find("28_OK BUTTON"), SoundBank.Effects[28]);
        Assert.Same(SoundBank.Effects[28], SoundBank.Effects[28]);
    }

    [Fact]
    public void BackgroundMusicIsAHalfMinuteToMinuteLoopWithoutASeam()
    {
        var clip = SoundBank.Music.Find("01_MUSIC GAME BACKGROUND");

        Assert.NotNull(clip);
        Assert.InRange(clip.DurationSeconds, 30f, 60f);
        AssertAudibleAndUnclipped(clip);
        // Across the loop point the wave moves no more than it does between neighbouring samples anywhere else.
        var largestStep = clip.Samples.Zip(clip.Samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
        Assert.True(Math.Abs(clip.Samples[^1] - clip.Samples[0]) <= largestStep);
        // The fixed limit is needed as well, because one big jump inside the clip would raise
        // largestStep and let an equally big seam pass.
        Assert.True(Math.Abs(clip.Samples[^1] - clip.Samples[0]) < 300);
    }

    /// <summary>
    /// A rejected name must also yield index 0. An ordinary integer parse would accept "+8", so
    /// that row makes sure both leading characters are digits.
    /// </summary>
    [Theory]
    [InlineData("08_VICTORY!!!", true, 8)]
    [InlineData("32_UNDO", true, 32)]
    [InlineData("AB_LETTERS", false, 0)]
    [InlineData("8_ONE DIGIT", false, 0)]
    [InlineData("+8_SIGNED", false, 0)]
    [InlineData("8", false, 0)]
    [InlineData(null, false, 0)]
    public void SoundNamesCarryTheirIndexInTheFirstTwoDigits(string? name, bool valid, int index)
    {
        Assert.Equal(valid, SoundName.TryGetIndex(name, out var found));
        Assert.Equal(index, found);
    }

    private static void AssertAudibleAndUnclipped(SoundClip clip)
    {
        Assert.Equal(SAMPLE_RATE, clip.SampleRate);
        // The cast widens the sample first, since Math.Abs throws for -32768 held as a short.
        var peak = clip.Samples.Max(sample => Math.Abs((int)sample)) / 32768.0;
        var rms = Math.Sqrt(clip.Samples.Average(sample => (double)sample * sample)) / 32768.0;
        Assert.InRange(peak, 0.2, 0.9);
        Assert.True(rms > 0.01, $"{clip.Name} is nearly silent (rms {rms:F4})");
    }
}
