using System.Runtime.CompilerServices;

namespace Klondike.Presentation.Sound;

/// <summary>A plucked string: a burst of soft noise fed round a tuned, slowly damped loop.</summary>
internal static class PluckedString
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pluck(double frequency, double seconds, float damping, NoiseSource noise)
    {
        var output = new float[SynthBuffer.ToSamples(seconds)];
        // The averaging step delays by half a sample, so the loop is shortened by that much to stay in tune.
        var period = (SynthBuffer.SAMPLE_RATE / frequency) - 0.5;
        var whole = (int)period;
        var fraction = (float)(period - whole);
        Excite(output, whole + 2, noise);
        for (var i = whole + 2; i < output.Length; i++)
        {
            var delayed = Lerp(output[i - whole], output[i - whole - 1], fraction);
            var before = Lerp(output[i - whole - 1], output[i - whole - 2], fraction);
            output[i] = damping * 0.5f * (delayed + before);
        }

        FadeOut(output);
        return output;
    }

    private static void Excite(float[] output, int length, NoiseSource noise)
    {
        var smoothed = 0f;
        for (var i = 0; i < length && i < output.Length; i++)
        {
            // Low-passed noise gives a soft, nylon-like attack instead of a bright twang.
            smoothed += (noise.Next() - smoothed) * 0.5f;
            output[i] = smoothed;
        }
    }

    private static void FadeOut(float[] output)
    {
        var fade = Math.Min(output.Length, SynthBuffer.ToSamples(0.05));
        for (var i = 0; i < fade; i++)
        {
            output[output.Length - 1 - i] *= i / (float)fade;
        }
    }

    private static float Lerp(float a, float b, float amount) => a + ((b - a) * amount);
}
