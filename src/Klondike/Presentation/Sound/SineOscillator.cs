namespace Klondike.Presentation.Sound;

/// <summary>
/// A sine wave stepped one sample at a time by rotation, far cheaper than a sine call per sample.
/// A struct, so a loop keeps it in registers.
/// </summary>
internal struct SineOscillator
{
    private readonly double coefficient;
    private double previous;
    private double current;

    public SineOscillator(double frequency, double phase = 0)
    {
        var step = 2 * Math.PI * frequency / SynthBuffer.SAMPLE_RATE;
        coefficient = 2 * Math.Cos(step);
        current = Math.Sin(phase);
        previous = Math.Sin(phase - step);
    }

    public float Next()
    {
        var value = current;
        var next = (coefficient * current) - previous;
        previous = current;
        current = next;
        return (float)value;
    }
}
