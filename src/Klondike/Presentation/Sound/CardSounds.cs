namespace Klondike.Presentation.Sound;

/// <summary>Paper-on-felt sounds built from filtered noise: taps, slides, flicks and riffles.</summary>
internal static class CardSounds
{
    /// <summary>A card landing: a bright paper snap over a soft low thump.</summary>
    public static void Tap(SynthBuffer buffer, double start, float gain, float brightness, NoiseSource noise)
    {
        var snap = FilteredNoise(0.06, noise, t => Envelope.Percussive(t, 0.0015, 0.012), _ => 1800f + (2200f * brightness), 1.2f);
        buffer.AddSamples(start, snap, gain);
        var thumpHz = 110 + (60 * brightness);
        buffer.AddVoice(start, 0.09, t => Envelope.Percussive(t, 0.002, 0.02) * Oscillator.Sine(thumpHz * (1 - (t * 2)), t) * gain * 0.7f);
    }

    /// <summary>A card sliding over the cloth, its band moving from one pitch to another.</summary>
    public static void Slide(SynthBuffer buffer, double start, double length, float gain, float fromHz, float toHz, NoiseSource noise)
    {
        var whoosh = FilteredNoise(length, noise, t => Envelope.Swell(t, length, length * 0.3, length * 0.6), t => fromHz + ((toHz - fromHz) * (float)(t / length)), 1.5f);
        buffer.AddSamples(start, whoosh, gain);
    }

    /// <summary>One card flicked off a pile: a short slide ending in a light tap.</summary>
    public static void Flick(SynthBuffer buffer, double start, float gain, NoiseSource noise)
    {
        Slide(buffer, start, 0.07, gain * 0.8f, 2500f, 4500f, noise);
        Tap(buffer, start + 0.055, gain * 0.6f, 0.8f, noise);
    }

    /// <summary>A riffle: many tiny clicks, fast in the middle and slowing at the ends, over a faint rustle.</summary>
    public static void Riffle(SynthBuffer buffer, double start, double length, int clicks, NoiseSource noise)
    {
        Slide(buffer, start, length, 0.12f, 3000f, 5000f, noise);
        for (var i = 0; i < clicks; i++)
        {
            var progress = i / (double)(clicks - 1);
            var eased = 0.5 - (Math.Cos(progress * Math.PI) * 0.5);
            var at = start + (eased * length) + (noise.Next() * 0.002);
            var loudness = 0.35f + (0.25f * noise.NextUnit());
            var click = FilteredNoise(0.012, noise, t => Envelope.Percussive(t, 0.0004, 0.0025), _ => 2500f + (3000f * noise.NextUnit()), 2f);
            buffer.AddSamples(at, click, loudness);
        }
    }

    private static float[] FilteredNoise(double length, NoiseSource noise, Func<double, float> envelope, Func<double, float> centre, float q)
    {
        var samples = new float[SynthBuffer.ToSamples(length)];
        var filter = BiquadFilter.BandPass(centre(0), q);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)SynthBuffer.SAMPLE_RATE;
            if ((i & 31) == 0)
            {
                filter.Tune(centre(t), q);
            }

            samples[i] = filter.Process(noise.Next()) * envelope(t);
        }

        return samples;
    }
}
