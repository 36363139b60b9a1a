namespace Klondike.Platform.Randomness;

/// <summary>
/// PCG32 (permuted congruential generator, XSH-RR output, 64-bit state) seeded from a 32-bit integer.
/// Stored seeds must deal the same cards in every build, so this never delegates to System.Random.
/// </summary>
public sealed class SeededRandom
{
    private const ulong MULTIPLIER = 6364136223846793005UL;
    private const ulong INCREMENT = 1442695040888963407UL;

    private ulong state;

    public SeededRandom(int seed)
    {
        Reseed(seed);
    }

    /// <summary>Starts the sequence of the seed again, exactly as a new generator would, without making one.</summary>
    public void Reseed(int seed)
    {
        state = 0;
        NextUInt();
        state += unchecked((ulong)(uint)seed);
        NextUInt();
    }

    public uint NextUInt()
    {
        ulong old = state;
        state = unchecked(old * MULTIPLIER + INCREMENT);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        uint bound = (uint)(maxExclusive - minInclusive);
        uint threshold = RejectionThreshold(bound);
        uint value;
        do
        {
            value = NextUInt();
        }
        while (value < threshold);

        return minInclusive + (int)(value % bound);
    }

    /// <summary>
    /// Values below 2^32 mod bound are redrawn, which removes the modulo bias. The subtraction must stay in
    /// 32 bits: negating a uint in C# widens it to long, which would make the threshold always 0.
    /// </summary>
    internal static uint RejectionThreshold(uint bound) => unchecked(0u - bound) % bound;
}
