/*
 * Bundles named samples with the rate that gives them a length.
 */
namespace Klondike.Platform.Audio;

/// <summary>A sound as 16-bit mono samples.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>
    /// The cast keeps the fraction: 22050 samples at 44100 per second give 0.5, not 0.
    /// </summary>
    public float DurationSeconds => Samples.Length / (float)SampleRate;
}
