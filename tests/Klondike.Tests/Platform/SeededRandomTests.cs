/*
 * Compares two generators with one seed draw by draw, and checks that Range gives nothing below
 * min and nothing from max upwards.
 */
using Klondike.Platform.Randomness;
using Xunit;

namespace Klondike.Tests.Platform;

public class SeededRandomTests
{
    [Fact]
    public void SameSeedGivesSameSequence()
    {
        var first = new SeededRandom(12345);
        var second = new SeededRandom(12345);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(first.Range(1, 53), second.Range(1, 53));
        }
    }

    /// <summary>
    /// The first case leaves 1 as the only legal value; the last one crosses zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 53)]
    [InlineData(-5, 5)]
    public void RangeStaysInsideHalfOpenBounds(int min, int max)
    {
        var random = new SeededRandom(7);
        for (int i = 0; i < 1000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
        }
    }
}
