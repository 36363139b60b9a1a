using System.Runtime.CompilerServices;

namespace Klondike.Presentation.Sound;

/// <summary>
/// The sustained instruments of the music, rendered in tight loops: the loop is long, and it is made while
/// the game screen starts, so it has to be quick.
/// </summary>
internal static class MusicVoices
{
    private const double STEP = 1.0 / SynthBuffer.SAMPLE_RATE;

    /// <summary>A soft pad: two slightly detuned sines with a slow shimmer, swelling in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pad(double frequency, double length, double attack, double release, double shimmerPhase)
    {
        var output = new float[SynthBuffer.ToSamples(length)];
        var low = new SineOscillator(frequency * 0.998);
        var high = new SineOscillator(frequency * 1.002);
        var shimmer = new SineOscillator(0.2, shimmerPhase);
        var t = 0.0;
        for (var i = 0; i < output.Length; i++, t += STEP)
        {
            output[i] = (low.Next() + high.Next()) * (0.85f + (0.15f * shimmer.Next())) * Envelope.Swell(t, length, attack, release);
        }

        return output;
    }

    /// <summary>A struck tone: a sine with an octave partial, each dying away at its own rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Mallet(double frequency, double length, float octaveGain, double octaveDecay, double decay)
    {
        const double attack = 0.01;
        const double release = 0.3;
        var output = new float[SynthBuffer.ToSamples(length)];
        var fundamental = new SineOscillator(frequency);
        var octave = new SineOscillator(frequency * 2);
        var fall = Math.Exp(-1.0 / (decay * SynthBuffer.SAMPLE_RATE));
        var octaveFall = Math.Exp(-1.0 / (octaveDecay * SynthBuffer.SAMPLE_RATE));
        var level = 1.0;
        var octaveLevel = (double)octaveGain;
        var t = 0.0;
        for (var i = 0; i < output.Length; i++, t += STEP)
        {
            var shape = Math.Min(1.0, t / attack) * level * Envelope.Swell(t, length, 0.001, release);
            output[i] = (float)((fundamental.Next() + (octave.Next() * octaveLevel)) * shape);
            level *= fall;
            octaveLevel *= octaveFall;
        }

        return output;
    }
}
