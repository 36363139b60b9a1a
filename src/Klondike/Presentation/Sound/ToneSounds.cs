namespace Klondike.Presentation.Sound;

/// <summary>Pitched sounds: bells, button blips, soft brass and a gentle buzz.</summary>
internal static class ToneSounds
{
    public static void Chime(SynthBuffer buffer, double start, double midi, float gain, double decay)
    {
        var frequency = Oscillator.MidiToHz(midi);
        buffer.AddVoice(start, decay * 6, t => Envelope.Percussive(t, 0.003, decay) * Oscillator.Bell(frequency, t) * gain);
    }

    /// <summary>A short round tone gliding between two pitches.</summary>
    public static void Blip(SynthBuffer buffer, double start, double fromMidi, double toMidi, double length, float gain)
    {
        var samples = new float[SynthBuffer.ToSamples(length)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = i / (double)samples.Length;
            phase += Oscillator.MidiToHz(fromMidi + ((toMidi - fromMidi) * Math.Sqrt(progress))) / SynthBuffer.SAMPLE_RATE;
            var t = i / (double)SynthBuffer.SAMPLE_RATE;
            var body = Math.Sin(2 * Math.PI * phase) + (0.15 * Math.Sin(4 * Math.PI * phase));
            samples[i] = (float)body * Envelope.Swell(t, length, 0.003, length * 0.8) * gain;
        }

        buffer.AddSamples(start, samples, 1f);
    }

    /// <summary>The tick of a button being pressed.</summary>
    public static void Click(SynthBuffer buffer, double start, float gain, NoiseSource noise)
    {
        var filter = BiquadFilter.BandPass(3500f, 1.5f);
        buffer.AddVoice(start, 0.02, t => filter.Process(noise.Next()) * Envelope.Percussive(t, 0.0003, 0.002) * gain);
    }

    /// <summary>A brass-like note that brightens as it swells, with a slow vibrato.</summary>
    public static void Horn(SynthBuffer buffer, double start, double length, double midi, float gain)
    {
        var frequency = Oscillator.MidiToHz(midi);
        buffer.AddVoice(start, length, t =>
        {
            var swell = Envelope.Swell(t, length, 0.04, Math.Min(0.25, length * 0.5));
            var vibrato = 1 + (0.004 * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t * 3));
            return Oscillator.Brass(frequency * vibrato, t, 0.35 + (0.3 * swell)) * swell * gain;
        });
    }

    /// <summary>A soft low buzz: a hollow tone with a fast flutter, round rather than harsh.</summary>
    public static void Buzz(SynthBuffer buffer, double start, double length, double midi, float gain)
    {
        var frequency = Oscillator.MidiToHz(midi);
        var smoothing = BiquadFilter.LowPass(1400f, 0.7f);
        buffer.AddVoice(start, length, t =>
        {
            var flutter = 0.75 + (0.25 * Math.Sin(2 * Math.PI * 28 * t));
            var tone = Oscillator.Hollow(frequency, t) * (float)flutter;
            return smoothing.Process(tone) * Envelope.Swell(t, length, 0.01, length * 0.4) * gain;
        });
    }
}
