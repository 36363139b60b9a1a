using System.Runtime.CompilerServices;
using Klondike.Platform.Audio;

namespace Klondike.Presentation.Sound;

/// <summary>
/// A mixing buffer of float samples. A circular buffer wraps everything that runs past its end back to the
/// start, which is what makes a music loop seamless.
/// </summary>
internal sealed class SynthBuffer
{
    public const int SAMPLE_RATE = 44100;
    private const double FADE_IN_SECONDS = 0.002;
    private const double FADE_OUT_SECONDS = 0.03;

    private readonly float[] samples;
    private readonly bool circular;

    public SynthBuffer(double seconds, bool circular = false)
    {
        samples = new float[Math.Max(1, (int)Math.Round(seconds * SAMPLE_RATE))];
        this.circular = circular;
    }

    public int Length => samples.Length;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SAMPLE_RATE);

    /// <summary>Mixes in signal(t), t in seconds since the voice started, for the given length.</summary>
    public void AddVoice(double start, double length, Func<double, float> signal)
    {
        var count = ToSamples(length);
        var index = ToSamples(start);
        for (var i = 0; i < count; i++, index++)
        {
            index = Wrap(index);
            if (index >= 0 && index < samples.Length)
            {
                samples[index] += signal(i / (double)SAMPLE_RATE);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddSamples(double start, float[] voice, float gain)
    {
        var index = ToSamples(start);
        for (var i = 0; i < voice.Length; i++, index++)
        {
            index = Wrap(index);
            if (index >= 0 && index < samples.Length)
            {
                samples[index] += voice[i] * gain;
            }
        }
    }

    /// <summary>A feedback echo mixed under the dry sound; a circular buffer runs it twice so the tail wraps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyEcho(double delaySeconds, float feedback, float mix)
    {
        var delay = ToSamples(delaySeconds);
        var wet = new float[samples.Length];
        var passes = circular ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var back = i - delay;
                var echoed = back >= 0 ? wet[back] : circular ? wet[back + samples.Length] : 0f;
                wet[i] = (samples[i] + echoed) * feedback;
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet[i] * mix;
        }
    }

    /// <summary>Scales to the given peak, fades the edges of a one-shot sound, and converts to 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundClip ToClip(string name, float peak)
    {
        var loudest = Peak();
        var gain = loudest > 0f ? peak / loudest : 0f;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = Math.Clamp(samples[i] * gain * EdgeFade(i), -1f, 1f);
            pcm[i] = (short)Math.Round(value * short.MaxValue);
        }

        return new SoundClip(name, pcm, SAMPLE_RATE);
    }

    private float Peak()
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    private float EdgeFade(int index)
    {
        if (circular)
        {
            return 1f;
        }

        var fadeIn = index / (float)ToSamples(FADE_IN_SECONDS);
        var fadeOut = (samples.Length - 1 - index) / (float)ToSamples(FADE_OUT_SECONDS);
        return Math.Min(1f, Math.Min(fadeIn, fadeOut));
    }

    /// <summary>Brings an index into the buffer when it wraps; a one-shot buffer leaves it to be skipped.</summary>
    private int Wrap(int index)
    {
        if (!circular || (index >= 0 && index < samples.Length))
        {
            return index;
        }

        return ((index % samples.Length) + samples.Length) % samples.Length;
    }
}
