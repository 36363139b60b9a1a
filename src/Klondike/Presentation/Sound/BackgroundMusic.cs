using Klondike.Platform.Audio;

namespace Klondike.Presentation.Sound;

/// <summary>
/// The calm background loop: sixteen bars of soft pads, a plucked arpeggio, a mallet melody and a round bass,
/// rendered into a circular buffer so that every tail runs on over the loop point.
/// </summary>
internal static class BackgroundMusic
{
    public const int TABLE_SIZE = 2;
    public const string BACKGROUND_NAME = "01_MUSIC GAME BACKGROUND";
    private const double BEAT = 0.75;
    private const double BAR = BEAT * 4;
    private const int BARS_PER_CHORD = 2;
    private const float PEAK = 0.45f;

    // Root and four chord tones of each two-bar chord: Cmaj7 Am7 Fmaj7 G6 Em7 Am7 Dm7 G7sus.
    private static readonly int[][] chords =
    [
        [36, 60, 64, 67, 71], [33, 57, 60, 64, 67], [41, 53, 57, 60, 64], [43, 55, 59, 62, 64],
        [40, 52, 55, 59, 62], [33, 57, 60, 64, 67], [38, 50, 53, 57, 60], [43, 55, 60, 62, 65],
    ];

    private static readonly int[] arpeggio = [1, 3, 2, 4, 3, 2, 4, 3];

    // Bar, beat, note and length in beats.
    private static readonly (int Bar, double Beat, int Midi, double Beats)[] melody =
    [
        (0, 0, 76, 1.5), (0, 1.5, 79, 0.5), (0, 2, 81, 2), (1, 0, 79, 3),
        (2, 0, 76, 1), (2, 1, 74, 1), (2, 2, 72, 2), (3, 0, 74, 3),
        (4, 0, 72, 1.5), (4, 1.5, 74, 0.5), (4, 2, 76, 2), (5, 0, 81, 3),
        (6, 0, 79, 1), (6, 1, 76, 1), (6, 2, 74, 2), (7, 0, 71, 3),
        (8, 0, 71, 1.5), (8, 1.5, 74, 0.5), (8, 2, 79, 2), (9, 0, 76, 3),
        (10, 0, 72, 1), (10, 1, 76, 1), (10, 2, 81, 2), (11, 0, 79, 3),
        (12, 0, 77, 1.5), (12, 1.5, 76, 0.5), (12, 2, 74, 2), (13, 0, 72, 3),
        (14, 0, 74, 2), (14, 2, 72, 1), (14, 3, 74, 1), (15, 0, 67, 2),
    ];

    public static double LoopSeconds => chords.Length * BARS_PER_CHORD * BAR;

    public static SoundBank CreateBank() => new(TABLE_SIZE, [new SoundDefinition(BACKGROUND_NAME, Render)]);

    private static SoundClip Render(string name)
    {
        var buffer = new SynthBuffer(LoopSeconds, circular: true);
        var noise = NoiseSource.ForName(name);
        for (var chord = 0; chord < chords.Length; chord++)
        {
            var start = chord * BARS_PER_CHORD * BAR;
            AddPad(buffer, start, chords[chord]);
            AddBass(buffer, start, chords[chord][0]);
            AddArpeggio(buffer, start, chords[chord], noise);
        }

        AddMelody(buffer);
        buffer.ApplyEcho(BEAT * 0.75, 0.35f, 0.3f);
        return buffer.ToClip(name, PEAK);
    }

    private static void AddPad(SynthBuffer buffer, double start, int[] chord)
    {
        // Each pad starts a little early and fades out under the next chord, so the changes are seamless.
        const double overlap = 1.5;
        var length = (BARS_PER_CHORD * BAR) + overlap;
        for (var tone = 1; tone < chord.Length; tone++)
        {
            var pad = MusicVoices.Pad(Oscillator.MidiToHz(chord[tone]), length, 1.8, 2.2, tone * 0.37);
            buffer.AddSamples(start - (overlap / 2), pad, 0.05f);
        }
    }

    private static void AddBass(SynthBuffer buffer, double start, int root)
    {
        // One struck note serves every hit of the chord: the bass repeats the root on each half bar.
        var note = MusicVoices.Mallet(Oscillator.MidiToHz(root), BAR / 2 * 1.5, 0.3f, 10, 0.6);
        for (var hit = 0; hit < BARS_PER_CHORD * 2; hit++)
        {
            buffer.AddSamples(start + (hit * BAR / 2), note, 0.16f);
        }
    }

    private static void AddArpeggio(SynthBuffer buffer, double start, int[] chord, NoiseSource noise)
    {
        for (var step = 0; step < BARS_PER_CHORD * 8; step++)
        {
            var midi = chord[arpeggio[step % arpeggio.Length]] + 12;
            var accent = step % 4 == 0 ? 1f : 0.7f;
            var pluck = PluckedString.Pluck(Oscillator.MidiToHz(midi), 1.6, 0.994f, noise);
            buffer.AddSamples(start + (step * BEAT / 2), pluck, 0.09f * accent);
        }
    }

    private static void AddMelody(SynthBuffer buffer)
    {
        foreach (var (bar, beat, midi, beats) in melody)
        {
            var note = MusicVoices.Mallet(Oscillator.MidiToHz(midi), (beats * BEAT) + 1.2, 0.2f, 0.25, 0.7);
            buffer.AddSamples((bar * BAR) + (beat * BEAT), note, 0.16f);
        }
    }
}
