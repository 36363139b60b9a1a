/*
 * Runs samples one at a time through a low-pass or band-pass difference equation; Tune rewrites
 * only the coefficients and Process carries the history, so a sweep can retune between samples
 * without restarting the filter.
 */
namespace Klondike.Presentation.Sound;

/// <summary>A second-order filter; the band can be moved while it runs, for sweeps.</summary>
internal sealed class BiquadFilter
{
    private readonly bool bandPass;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private BiquadFilter(bool bandPass) => this.bandPass = bandPass;

    public static BiquadFilter LowPass(float cutoff, float q)
    {
        var filter = new BiquadFilter(false);
        filter.Tune(cutoff, q);
        return filter;
    }

    public static BiquadFilter BandPass(float centre, float q)
    {
        var filter = new BiquadFilter(true);
        filter.Tune(centre, q);
        return filter;
    }

    public void Tune(float frequency, float q)
    {
        // The ceiling of 0.45 of the sample rate stays under the half-rate limit, so omega stays
        // below pi and alpha is positive for a positive q.
        var clamped = Math.Clamp(frequency, 20f, SynthBuffer.SAMPLE_RATE * 0.45f);
        var omega = 2 * Math.PI * clamped / SynthBuffer.SAMPLE_RATE;
        var alpha = Math.Sin(omega) / (2 * q);
        var cos = Math.Cos(omega);
        var a0 = 1 + alpha;
        if (bandPass)
        {
            b0 = alpha / a0;
            b1 = 0;
            b2 = -alpha / a0;
        }
        else
        {
            b0 = (1 - cos) / 2 / a0;
            b1 = (1 - cos) / a0;
            b2 = b0;
        }

        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float input)
    {
        var output = (b0 * input) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        // The older sample must move first, or x2 and y2 would receive the new values.
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return (float)output;
    }
}
