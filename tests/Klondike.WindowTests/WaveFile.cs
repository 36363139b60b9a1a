/*
 * Parses a WAV file into floats so that a test can measure how long its sound lasts and how much
 * of it exceeds a level. Load walks the chunks, keeps what ReadFormat finds in "fmt ", and returns
 * at the first "data" chunk, whose bytes Decode converts. The format must therefore come before
 * the data.
 */
using System.Buffers.Binary;

namespace Klondike.WindowTests;

/// <summary>The samples of a RIFF WAV file (16- or 32-bit integer, or 32-bit float), scaled to -1..1.</summary>
public sealed class WaveFile
{
    private const ushort FORMAT_PCM = 1;
    private const ushort FORMAT_FLOAT = 3;
    private const ushort FORMAT_EXTENSIBLE = 0xFFFE;

    // The extensible header's sub-format starts with the plain format tag.
    private const int SUB_FORMAT_OFFSET = 24;

    private WaveFile(int channels, int sampleRate, float[] samples)
    {
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Every channel's samples, interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>
    /// Samples holds all channels, hence the division by both: 88200 samples in stereo at 44100 Hz
    /// last one second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(Channels * SampleRate);

    /// <summary>How long the output is louder than the level, counting every channel's samples.</summary>
    public double SecondsAbove(float level) =>
        Samples.Count(sample => Math.Abs(sample) > level) / (double)(Channels * SampleRate);

    public static WaveFile Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException($"{file} is not a RIFF WAVE file");
        }

        (ushort Tag, int Channels, int Rate, int Bits)? format = null;
        // Chunks start after the 12-byte RIFF header. Fewer than eight bytes left cannot hold a
        // chunk header, so the walk ends there.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            // The declared size is capped at the bytes that remain, which keeps the slice within
            // the file: in a 1000-byte file, a chunk at 36 declaring 0xFFFFFFFF gets 956.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (HasTag(bytes, at, "fmt "))
            {
                format = ReadFormat(body);
            }
            else if (HasTag(bytes, at, "data"))
            {
                var (tag, channels, rate, bits) = format ?? throw new InvalidDataException($"{file} has data before its format");
                return new WaveFile(channels, rate, Decode(body, tag, bits));
            }

            // Chunks are padded to an even length that their size does not count: a size of 5
            // advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{file} has no data chunk");
    }

    private static (ushort Tag, int Channels, int Rate, int Bits) ReadFormat(ReadOnlySpan<byte> body)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        if (tag == FORMAT_EXTENSIBLE)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[SUB_FORMAT_OFFSET..]);
        }

        return (tag, BinaryPrimitives.ReadUInt16LittleEndian(body[2..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(body[4..]), BinaryPrimitives.ReadUInt16LittleEndian(body[14..]));
    }

    /// <summary>
    /// Dividing by 2^15 or 2^31 maps the lowest integer to exactly -1 and the highest to about 1.
    /// Float samples are taken unscaled.
    /// </summary>
    private static float[] Decode(ReadOnlySpan<byte> data, ushort tag, int bits) => (tag, bits) switch
    {
        (FORMAT_PCM, 16) => DecodeEach(data, 2, bytes => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f),
        (FORMAT_PCM, 32) => DecodeEach(data, 4, bytes => BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648f),
        (FORMAT_FLOAT, 32) => DecodeEach(data, 4, BinaryPrimitives.ReadSingleLittleEndian),
        _ => throw new InvalidDataException($"unsupported WAV sample format {tag} with {bits} bits"),
    };

    /// <summary>
    /// The integer division drops an incomplete last sample: 7 bytes at width 2 give 3 samples.
    /// </summary>
    private static float[] DecodeEach(ReadOnlySpan<byte> data, int width, Func<ReadOnlySpan<byte>, float> read)
    {
        var samples = new float[data.Length / width];
        for (var index = 0; index < samples.Length; index++)
        {
            samples[index] = read(data.Slice(index * width, width));
        }

        return samples;
    }

    /// <summary>
    /// The bounds test comes first, so a tag that would run past the end is false instead of an
    /// exception.
    /// </summary>
    private static bool HasTag(byte[] bytes, int at, string tag) =>
        at + 4 <= bytes.Length && System.Text.Encoding.ASCII.GetString(bytes, at, 4) == tag;
}
