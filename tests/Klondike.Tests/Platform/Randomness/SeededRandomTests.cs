/*
 * Pins down the seeded generator: exact numbers for fixed seeds, equal sequences for equal seeds,
 * the half-open bounds of Range and the threshold used for rejecting numbers. Each test builds its
 * own generators, so no test depends on another's draws.
 */
using Klondike.Platform.Randomness;
using Xunit;

namespace Klondike.Tests.Platform.Randomness;

public sealed class SeededRandomTests
{
    // Stored seeds deal from these numbers; a change here changes every saved deal.
    [Theory]
    [InlineData(0, 3894649422u, 2055130073u, 2315086854u)]
    [InlineData(42, 3270867926u, 1795671209u, 1924641435u)]
    public void OutputIsPinnedForASeed(int seed, uint first, uint second, uint third)
    {
        var random = new SeededRandom(seed);

        Assert.Equal(new[] { first, second, third }, new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void SameSeedGivesTheSameSequenceAndAnotherSeedDoesNot()
    {
        var first = Draw(new SeededRandom(20240131), 52);
        var again = Draw(new SeededRandom(20240131), 52);
        var other = Draw(new SeededRandom(20240201), 52);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The last case spans 4294967295 values, so a width computed as a signed int would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 52)]
    [InlineData(1, 8)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void RangeStaysWithinItsBounds(int min, int max)
    {
        var random = new SeededRandom(7);

        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(min, max);
            // InRange accepts both ends but Range must not give max, hence max - 1: for (0, 52)
            // the highest allowed value is 51.
            Assert.InRange(value, min, max - 1);
        }
    }

    [Fact]
    public void RangeReachesBothEnds()
    {
        var random = new SeededRandom(11);
        // With 500 draws over four values a missing one is very unlikely, and the fixed seed makes
        // the outcome repeatable.
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(1, 5)).ToHashSet();

        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Order());
    }

    /// <summary>
    /// Covers equal bounds and also a maximum below the minimum.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void EmptyRangeGivesItsMinimum(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    [Theory]
    [InlineData(1u, 0u)]
    [InlineData(3u, 1u)]
    [InlineData(52u, 48u)]
    [InlineData(4294967295u, 1u)]
    public void RejectionThresholdIsTwoToTheThirtyTwoModuloTheBound(uint bound, uint expected)
    {
        Assert.Equal(expected, SeededRandom.RejectionThreshold(bound));
        // The shift needs a ulong, as 2^32 does not fit a uint. For 52: 4294967296 = 52 * 82595524
        // + 48.
        Assert.Equal((uint)((1UL << 32) % bound), SeededRandom.RejectionThreshold(bound));
    }

    /// <summary>
    /// Numbers can repeat, so this gives a sequence to compare and not a shuffled deck.
    /// </summary>
    private static int[] Draw(SeededRandom random, int count) =>
        Enumerable.Range(0, count).Select(_ => random.Range(0, 52)).ToArray();
}
