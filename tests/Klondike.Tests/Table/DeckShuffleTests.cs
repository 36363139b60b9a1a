using Klondike.Platform.Randomness;
using Klondike.Table;
using Xunit;

namespace Klondike.Tests.Table;

public sealed class DeckShuffleTests
{
    // Every stored seed must keep its deal: the shuffle draws exactly as the generator's own bounded draw, biased
    // values redrawn alike, for whole decks and short ones. Seeds 844905 and 13009598 meet a value to redraw (for
    // the 49th slot and the 24th).
    [Theory]
    [InlineData(844905, TableCard.COUNT)]
    [InlineData(13009598, TableCard.COUNT)]
    [InlineData(int.MinValue, TableCard.COUNT)]
    [InlineData(-1, TableCard.COUNT)]
    [InlineData(0, TableCard.COUNT)]
    [InlineData(int.MaxValue, TableCard.COUNT)]
    [InlineData(1, 3)]
    [InlineData(1, 1)]
    public void TheShuffleDealsAsTheGeneratorsBoundedDraw(int firstSeed, int deckSize)
    {
        for (long seed = firstSeed; seed < (long)firstSeed + 2000 && seed <= int.MaxValue; seed++)
        {
            var shuffled = Deck(deckSize);
            var shuffler = new SeededRandom((int)seed);
            DeckShuffle.Shuffle(shuffled, shuffler);

            var expected = Deck(deckSize);
            var reference = new SeededRandom((int)seed);
            for (int slot = deckSize; slot >= 1; slot--)
            {
                int other = reference.Range(1, slot + 1) - 1;
                (expected[other], expected[slot - 1]) = (expected[slot - 1], expected[other]);
            }

            Assert.Equal(expected, shuffled);
            Assert.Equal(reference.NextUInt(), shuffler.NextUInt());
        }
    }

    private static byte[] Deck(int size) => Enumerable.Range(1, size).Select(value => (byte)value).ToArray();
}
