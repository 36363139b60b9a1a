namespace Klondike.Presentation.Sound;

/// <summary>Waveforms as functions of time in seconds.</summary>
internal static class Oscillator
{
    private const double TWO_PI = 2 * Math.PI;

    public static double MidiToHz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static float Sine(double frequency, double t) => (float)Math.Sin(TWO_PI * frequency * t);

    /// <summary>A bell: a few slightly stretched partials, the high ones dying first.</summary>
    public static float Bell(double frequency, double t)
    {
        return (float)((Math.Sin(TWO_PI * frequency * t) * 0.6)
            + (Math.Sin(TWO_PI * frequency * 2.01 * t) * 0.25 * Math.Exp(-t * 6))
            + (Math.Sin(TWO_PI * frequency * 3.02 * t) * 0.12 * Math.Exp(-t * 10))
            + (Math.Sin(TWO_PI * frequency * 4.17 * t) * 0.06 * Math.Exp(-t * 16)));
    }

    /// <summary>A brass-like tone: odd and even harmonics falling off, brighter as it swells.</summary>
    public static float Brass(double frequency, double t, double brightness)
    {
        var sum = 0.0;
        var falloff = 1.0;
        for (var harmonic = 1; harmonic <= 6; harmonic++)
        {
            sum += Math.Sin(TWO_PI * frequency * harmonic * t) * falloff / harmonic;
            falloff *= brightness;
        }

        return (float)(sum * 0.6);
    }

    /// <summary>A warm, hollow tone (odd harmonics only), softer than a square wave.</summary>
    public static float Hollow(double frequency, double t)
    {
        return (float)((Math.Sin(TWO_PI * frequency * t) * 0.7)
            + (Math.Sin(TWO_PI * frequency * 3 * t) * 0.2)
            + (Math.Sin(TWO_PI * frequency * 5 * t) * 0.08));
    }
}
