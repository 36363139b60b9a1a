namespace Klondike.Presentation.Sound;

/// <summary>Loudness shapes over time; all start and end at zero so no sound clicks.</summary>
internal static class Envelope
{
    /// <summary>A quick rise then an exponential fall, as of a struck or plucked body.</summary>
    public static float Percussive(double t, double attack, double decay)
    {
        if (t < 0)
        {
            return 0f;
        }

        if (t < attack)
        {
            return (float)(t / attack);
        }

        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Smooth rise, hold, smooth fall, within the given length.</summary>
    public static float Swell(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length)
        {
            return 0f;
        }

        if (t < attack)
        {
            return SmoothStep(t / attack);
        }

        var left = length - t;
        return left < release ? SmoothStep(left / release) : 1f;
    }

    private static float SmoothStep(double x) => (float)(x * x * (3 - (2 * x)));
}
