/*
 * Tests SolverCardSets, which keeps a set of cards in a ulong with one bit per card and finds
 * related cards for a whole set at once. The expected masks are built card by card from the plain
 * rules in SolverCards, first for single cards and then for a mixed set. Suit ranges are checked
 * by their size and by their members.
 */
using Klondike.Solver;
using Xunit;

namespace Klondike.Tests.Solver;

/// <summary>The mask forms of the card relations, checked against the card-by-card rules for every card.</summary>
public sealed class SolverCardSetsTests
{
    /// <summary>
    /// Gives one test case per card, so a failure names the card.
    /// </summary>
    public static TheoryData<int> Cards()
    {
        var cards = new TheoryData<int>();
        for (int card = 0; card < SolverCards.COUNT; card++)
        {
            cards.Add(card);
        }

        return cards;
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void EachCardsRelativesAreThoseTheRulesName(int card)
    {
        ulong bit = SolverCardSets.Of(card);
        int suit = SolverCards.Suit(card);
        int rank = SolverCards.Rank(card);

        // Holders are the cards this one may be laid on; riders, with the arguments swapped, are
        // those that may be laid on it.
        Assert.Equal(Where(other => SolverCards.Fits(card, other)), SolverCardSets.HoldersOf(bit));
        Assert.Equal(Where(other => SolverCards.Fits(other, card)), SolverCardSets.RidersOf(bit));
        Assert.Equal(SolverCardSets.Of(SolverCards.Of(SolverCards.SisterSuit(suit), rank)), SolverCardSets.TwinsOf(bit));
        // A king has no next card. Adding one to card 12 would give 13, the ace of the next suit,
        // and adding one to 51 would leave the deck.
        Assert.Equal(rank == SolverCards.KING ? SolverCardSets.NONE : SolverCardSets.Of(card + 1), SolverCardSets.NextInSuit(bit));
        Assert.Equal(rank == SolverCards.KING, SolverCardSets.Holds(SolverCardSets.KINGS, card));
    }

    [Fact]
    public void ASetsRelativesAreTheUnionOfItsCards()
    {
        // An ace (0), two kings (12 and 38), an eight (20) and a seven (45) from all four suits,
        // so a shift that spills over the end of a suit would show.
        ulong set = SolverCardSets.Of(0) | SolverCardSets.Of(12) | SolverCardSets.Of(20) | SolverCardSets.Of(38) | SolverCardSets.Of(45);
        ulong holders = 0;
        ulong riders = 0;
        ulong twins = 0;
        for (int card = 0; card < SolverCards.COUNT; card++)
        {
            holders |= SolverCardSets.Holds(set, card) ? SolverCardSets.HoldersOf(SolverCardSets.Of(card)) : 0;
            riders |= SolverCardSets.Holds(set, card) ? SolverCardSets.RidersOf(SolverCardSets.Of(card)) : 0;
            twins |= SolverCardSets.Holds(set, card) ? SolverCardSets.TwinsOf(SolverCardSets.Of(card)) : 0;
        }

        Assert.Equal(holders, SolverCardSets.HoldersOf(set));
        Assert.Equal(riders, SolverCardSets.RidersOf(set));
        Assert.Equal(twins, SolverCardSets.TwinsOf(set));
    }

    /// <summary>
    /// The first case has its highest rank just below its lowest and must give an empty set; ranks
    /// 3 to 13 give 13 - 3 + 1 = 11 cards.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 0)]
    [InlineData(0, 3, 3, 1)]
    [InlineData(3, 3, 13, 11)]
    [InlineData(2, 1, 13, 13)]
    public void ASuitRangeHoldsItsRanksOnly(int suit, int lowest, int highest, int count)
    {
        ulong range = SolverCardSets.SuitRange(suit, lowest, highest);

        // Counts the bits of the whole mask, since the loop below looks at one suit and would miss
        // stray cards in the others.
        Assert.Equal(count, System.Numerics.BitOperations.PopCount(range));
        for (int rank = 1; rank <= SolverCards.KING; rank++)
        {
            Assert.Equal(rank >= lowest && rank <= highest, SolverCardSets.Holds(range, SolverCards.Of(suit, rank)));
        }
    }

    /// <summary>
    /// Builds the expected mask by asking the rule about each of the cards in turn, independent of
    /// the mask arithmetic under test.
    /// </summary>
    private static ulong Where(Func<int, bool> rule)
    {
        ulong set = 0;
        for (int card = 0; card < SolverCards.COUNT; card++)
        {
            set |= rule(card) ? SolverCardSets.Of(card) : 0;
        }

        return set;
    }
}
