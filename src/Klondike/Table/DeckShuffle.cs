using Klondike.Platform.Randomness;

namespace Klondike.Table;

/// <summary>
/// The deal's shuffle: from the top of the deck down, slot i swaps with a slot from 1 to i drawn exactly as
/// <see cref="SeededRandom.Range"/> draws it, biased values redrawn alike, so every seed deals the same cards. The
/// bounds are only the deck's slot numbers, so their thresholds and reciprocals are worked out once and the two
/// divisions per card go: the simulated player deals hundreds of thousands of games a second.
/// </summary>
public static class DeckShuffle
{
    private static readonly uint[] thresholds = BuildThresholds();
    private static readonly ulong[] reciprocals = BuildReciprocals();

    /// <summary>Shuffles a deck of at most <see cref="TableCard.COUNT"/> cards in place.</summary>
    public static void Shuffle(Span<byte> deck, SeededRandom random)
    {
        for (int slot = deck.Length; slot >= 1; slot--)
        {
            int other = Below(random, slot);
            (deck[other], deck[slot - 1]) = (deck[slot - 1], deck[other]);
        }
    }

    /// <summary>A uniform number from 0 to bound − 1, as Range(1, bound + 1) − 1 answers it.</summary>
    private static int Below(SeededRandom random, int bound)
    {
        uint threshold = thresholds[bound];
        uint value;
        do
        {
            value = random.NextUInt();
        }
        while (value < threshold);

        // The remainder by multiplying with the divisor's 64-bit reciprocal, exact for every 32-bit value.
        return (int)Math.BigMul(reciprocals[bound] * value, (ulong)bound, out _);
    }

    // 2^32 mod bound: the values below it are redrawn.
    private static uint[] BuildThresholds()
    {
        var table = new uint[TableCard.COUNT + 1];
        for (int bound = 1; bound <= TableCard.COUNT; bound++)
        {
            table[bound] = (uint)((1UL << 32) % (ulong)bound);
        }

        return table;
    }

    private static ulong[] BuildReciprocals()
    {
        var table = new ulong[TableCard.COUNT + 1];
        for (int bound = 1; bound <= TableCard.COUNT; bound++)
        {
            table[bound] = (ulong.MaxValue / (ulong)bound) + 1;
        }

        return table;
    }
}
