/*
 * Synthesises the game's sound effects from code and hands them to a SoundBank as pairs of sound
 * name and recipe. Definitions ties each name to a method or lambda; these go through Make, either
 * directly or by way of Button, which puts a click under the tone. Make creates the buffer and the
 * noise source, lets the recipe mix its layers in, and turns the result into a clip. Times within
 * a recipe are seconds from the start of the clip, and layers may overlap because they add up in
 * one buffer.
 */
using Klondike.Platform.Audio;

namespace Klondike.Presentation.Sound;

/// <summary>The recipes of every sound effect, by sound name.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// One more than the highest number that starts a sound name, 32, since clips are indexed by
    /// that number from zero. A sound numbered 33 or above needs a larger table.
    /// </summary>
    public const int TABLE_SIZE = 33;
    /// <summary>
    /// Peaks are set per family of sounds and passed to ToClip, while the gains inside a recipe
    /// balance its layers against each other. Buttons and the buzz sit below the cards, and the
    /// fanfare is highest.
    /// </summary>
    private const float CARD_PEAK = 0.55f;
    private const float BUTTON_PEAK = 0.35f;
    private const float BUZZ_PEAK = 0.3f;
    private const float CHIME_PEAK = 0.6f;
    private const float FANFARE_PEAK = 0.75f;

    public static SoundBank CreateBank() => new(TABLE_SIZE, Definitions());

    /// <summary>
    /// Each entry carries only a delegate, so listing the definitions computes no samples. The
    /// names are the keys that callers play sounds by, so changing one here means changing it at
    /// every call too.
    /// </summary>
    private static IEnumerable<SoundDefinition> Definitions()
    {
        yield return new("01_CROWN EARNED", CrownEarned);
        yield return new("02_FOUNDATION SOUND", Foundation);
        yield return new("07_TROPHY EARNED", TrophyEarned);
        yield return new("08_VICTORY!!!", Victory);
        yield return new("10_GRAB & PUT", GrabAndPut);
        yield return new("11_GRAB CARD", GrabCard);
        yield return new("13_HINT", Hint);
        yield return new("14_PUT ON_1", name => Make(name, 0.2, CARD_PEAK, (b, n) => CardSounds.Tap(b, 0, 1f, 0.5f, n)));
        yield return new("15_PUT ON_2", PutOnSecond);
        yield return new("16_RECLAIM STOCK_1", ReclaimFirst);
        yield return new("17_RECLAIM STOCK_2", ReclaimSecond);
        yield return new("19_SHUFFLE CARDS_2", Shuffle);
        yield return new("20_STOCK 1 CARD", name => Make(name, 0.24, CARD_PEAK, (b, n) => CardSounds.Flick(b, 0, 1f, n)));
        yield return new("21_STOCK 3 CARDS", StockThree);
        yield return new("22_WRONG MOVEMENT", WrongMovement);
        yield return new("23_CANCEL BUTTON", name => Button(name, 0.25, b => ToneSounds.Blip(b, 0.005, 76, 69, 0.12, 1f)));
        yield return new("25_CROWN BUTTON", CrownButton);
        yield return new("26_CROWN MENU SLIDE UP", name => Make(name, 0.45, CARD_PEAK, (b, n) => CardSounds.Slide(b, 0, 0.38, 1f, 700f, 5000f, n)));
        yield return new("27_DONE BUTTON", DoneButton);
        yield return new("28_OK BUTTON", name => Button(name, 0.25, b => ToneSounds.Blip(b, 0.005, 74, 79, 0.13, 1f)));
        yield return new("29_SELECT BUTTON_1", name => Button(name, 0.12, b => ToneSounds.Blip(b, 0.004, 84, 84, 0.05, 0.6f)));
        yield return new("30_SELECT BUTTON_2", name => Button(name, 0.14, b => ToneSounds.Blip(b, 0.004, 79, 79, 0.06, 0.7f)));
        yield return new("31_SLIDE BUTTON SETTINGS", SlideSwitch);
        yield return new("32_UNDO", Undo);
    }

    /// <summary>
    /// The noise source is obtained by sound name and shared by all layers of the recipe. Each
    /// layer draws from it in turn, so reordering noisy layers changes which noise values each one
    /// gets.
    /// </summary>
    private static SoundClip Make(string name, double seconds, float peak, Action<SynthBuffer, NoiseSource> compose)
    {
        var buffer = new SynthBuffer(seconds);
        compose(buffer, NoiseSource.ForName(name));
        return buffer.ToClip(name, peak);
    }

    /// <summary>
    /// The click sits at time zero and the tones passed in start 4 or 5 ms later, so the press is
    /// heard as one sound with a sharp front.
    /// </summary>
    private static SoundClip Button(string name, double seconds, Action<SynthBuffer> tone)
    {
        return Make(name, seconds, BUTTON_PEAK, (b, n) =>
        {
            ToneSounds.Click(b, 0, 0.6f, n);
            tone(b);
        });
    }

    private static SoundClip CrownEarned(string name)
    {
        return Make(name, 2.2, CHIME_PEAK, (b, _) =>
        {
            // MIDI notes G5, C6, E6 and G6, starting at 0, 0.09, 0.18 and 0.27 s; the C7 at 0.4 s
            // completes the climb.
            double[] notes = [79, 84, 88, 91];
            for (var i = 0; i < notes.Length; i++)
            {
                ToneSounds.Chime(b, i * 0.09, notes[i], 0.5f, 0.35);
            }

            ToneSounds.Chime(b, 0.4, 96, 0.4f, 0.5);
            // Echo comes last, when every note is already in the buffer.
            b.ApplyEcho(0.19, 0.35f, 0.5f);
        });
    }

    private static SoundClip Foundation(string name)
    {
        return Make(name, 0.5, CARD_PEAK, (b, n) =>
        {
            CardSounds.Tap(b, 0, 1f, 0.9f, n);
            // Much quieter than the tap and 15 ms behind it, so the card landing leads and the
            // chime only colours it.
            ToneSounds.Chime(b, 0.015, 88, 0.18f, 0.12);
        });
    }

    private static SoundClip TrophyEarned(string name)
    {
        return Make(name, 3.2, CHIME_PEAK, (b, _) =>
        {
            // Seven notes 0.07 s apart, so the last starts at 0.42 s, before the horns at 0.55 s
            // and the held chord at 0.6 s.
            double[] run = [72, 76, 79, 84, 88, 91, 96];
            for (var i = 0; i < run.Length; i++)
            {
                ToneSounds.Chime(b, i * 0.07, run[i], 0.35f, 0.25);
            }

            foreach (var note in new double[] { 84, 88, 91 })
            {
                ToneSounds.Chime(b, 0.6, note, 0.3f, 0.6);
            }

            // Both horns end at 1.95 s, which leaves 1.25 s of the 3.2 s buffer for the chimes and
            // echo to fade.
            ToneSounds.Horn(b, 0.55, 1.4, 60, 0.25f);
            ToneSounds.Horn(b, 0.55, 1.4, 67, 0.2f);
            b.ApplyEcho(0.21, 0.3f, 0.4f);
        });
    }

    private static SoundClip Victory(string name)
    {
        return Make(name, 3.4, FANFARE_PEAK, (b, _) =>
        {
            (double At, double Length, double Midi)[] melody =
                [(0, 0.15, 67), (0.16, 0.15, 72), (0.32, 0.15, 76), (0.48, 0.35, 79), (0.86, 0.15, 76), (1.02, 1.5, 79)];
            foreach (var (at, length, midi) in melody)
            {
                ToneSounds.Horn(b, at, length, midi, 0.5f);
            }

            // The chord shares the start and length of the last melody note, 1.02 s and 1.5 s, so
            // all end together at 2.52 s. Its lower gain keeps the melody on top; retime both
            // together.
            foreach (var midi in new double[] { 48, 60, 64, 67 })
            {
                ToneSounds.Horn(b, 1.02, 1.5, midi, 0.22f);
            }

            ToneSounds.Chime(b, 1.04, 91, 0.25f, 0.4);
            ToneSounds.Chime(b, 1.14, 96, 0.2f, 0.5);
            b.ApplyEcho(0.22, 0.3f, 0.35f);
        });
    }

    private static SoundClip GrabAndPut(string name)
    {
        return Make(name, 0.35, CARD_PEAK, (b, n) =>
        {
            CardSounds.Slide(b, 0, 0.18, 0.8f, 2000f, 3500f, n);
            // Lands 0.02 s before the slide ends, so there is no gap between moving and putting
            // down.
            CardSounds.Tap(b, 0.16, 1f, 0.6f, n);
        });
    }

    private static SoundClip GrabCard(string name)
    {
        return Make(name, 0.22, CARD_PEAK, (b, n) =>
        {
            CardSounds.Tap(b, 0, 0.3f, 1f, n);
            CardSounds.Slide(b, 0.01, 0.1, 1f, 3000f, 5500f, n);
        });
    }

    private static SoundClip Hint(string name)
    {
        return Make(name, 1.2, CHIME_PEAK, (b, _) =>
        {
            ToneSounds.Chime(b, 0, 88, 0.4f, 0.2);
            // Seven semitones above the first chime, which is still fresh when this one enters.
            ToneSounds.Chime(b, 0.12, 95, 0.35f, 0.22);
            b.ApplyEcho(0.17, 0.3f, 0.4f);
        });
    }

    private static SoundClip PutOnSecond(string name)
    {
        return Make(name, 0.22, CARD_PEAK, (b, n) =>
        {
            CardSounds.Tap(b, 0, 1f, 0.75f, n);
            // A weaker second contact 22 ms later, close enough to blend with the first tap.
            CardSounds.Tap(b, 0.022, 0.3f, 0.9f, n);
        });
    }

    private static SoundClip ReclaimFirst(string name)
    {
        return Make(name, 0.7, CARD_PEAK, (b, n) =>
        {
            CardSounds.Slide(b, 0, 0.45, 0.9f, 1500f, 3500f, n);
            CardSounds.Tap(b, 0.42, 1f, 0.4f, n);
            CardSounds.Tap(b, 0.47, 0.5f, 0.5f, n);
        });
    }

    private static SoundClip ReclaimSecond(string name)
    {
        return Make(name, 0.7, CARD_PEAK, (b, n) =>
        {
            for (var i = 0; i < 4; i++)
            {
                // The slides start at 0, 0.09, 0.18 and 0.27 s and last 0.14 s, so neighbours
                // overlap by 0.05 s and the last ends at 0.41 s, just before the tap. Their
                // starting pitch climbs from 2200 to 3100 Hz towards a fixed 3800 Hz.
                CardSounds.Slide(b, i * 0.09, 0.14, 0.7f, 2200f + (i * 300f), 3800f, n);
            }

            CardSounds.Tap(b, 0.42, 1f, 0.45f, n);
        });
    }

    private static SoundClip Shuffle(string name)
    {
        return Make(name, 1.9, CARD_PEAK, (b, n) =>
        {
            // The click count must stay above one, because Riffle divides by the count less one.
            // The riffle spans 0.05 to 1.15 s, and the falling slide and two taps then square up
            // the pack.
            CardSounds.Riffle(b, 0.05, 1.1, 56, n);
            CardSounds.Slide(b, 1.2, 0.35, 0.7f, 4000f, 1500f, n);
            CardSounds.Tap(b, 1.5, 1f, 0.4f, n);
            CardSounds.Tap(b, 1.56, 0.6f, 0.5f, n);
        });
    }

    private static SoundClip StockThree(string name)
    {
        return Make(name, 0.35, CARD_PEAK, (b, n) =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Each flick rings for about 0.145 s, so the third, starting at 0.14 s, ends near
                // 0.285 s, inside the 0.35 s buffer.
                CardSounds.Flick(b, i * 0.07, 0.85f, n);
            }
        });
    }

    private static SoundClip WrongMovement(string name)
    {
        return Make(name, 0.45, BUZZ_PEAK, (b, _) =>
        {
            ToneSounds.Buzz(b, 0, 0.14, 50, 1f);
            // Four semitones below the first buzz.
            ToneSounds.Buzz(b, 0.16, 0.22, 46, 1f);
        });
    }

    private static SoundClip CrownButton(string name)
    {
        return Button(name, 0.5, b =>
        {
            ToneSounds.Blip(b, 0.005, 79, 84, 0.08, 1f);
            ToneSounds.Chime(b, 0.05, 96, 0.2f, 0.12);
        });
    }

    private static SoundClip DoneButton(string name)
    {
        return Button(name, 0.35, b =>
        {
            ToneSounds.Blip(b, 0.005, 72, 72, 0.07, 0.9f);
            ToneSounds.Blip(b, 0.08, 79, 79, 0.12, 1f);
        });
    }

    private static SoundClip SlideSwitch(string name)
    {
        // Built with Make instead of Button because the click belongs at the end of the slide, not
        // at time zero.
        return Make(name, 0.22, BUTTON_PEAK, (b, n) =>
        {
            CardSounds.Slide(b, 0, 0.12, 0.6f, 2000f, 4000f, n);
            ToneSounds.Click(b, 0.11, 1f, n);
        });
    }

    private static SoundClip Undo(string name)
    {
        return Make(name, 0.4, CARD_PEAK, (b, n) =>
        {
            // The band falls here, where most card slides rise, and the tap arrives exactly as the
            // slide ends at 0.2 s.
            CardSounds.Slide(b, 0, 0.2, 0.8f, 5000f, 2000f, n);
            ToneSounds.Blip(b, 0.05, 79, 72, 0.15, 0.35f);
            CardSounds.Tap(b, 0.2, 0.8f, 0.5f, n);
        });
    }
}
