using System.Runtime.CompilerServices;

namespace Klondike.Solver;

/// <summary>
/// Sets of solver cards as 64-bit masks, one bit per card number: each suit is a block of thirteen bits from
/// the ace up, hearts and diamonds the red blocks, clubs and spades the black, so a whole set of cards can be
/// turned into the cards that hold it, lie under it or are its twins in a few shifts instead of a loop over cards.
/// </summary>
internal static class SolverCardSets
{
    public const ulong NONE = 0;

    private const int RANKS = SolverCards.RANKS;
    private const ulong SUIT_BITS = (1UL << RANKS) - 1;
    private const ulong FIRST_OF_COLOUR = SUIT_BITS | (SUIT_BITS << (2 * RANKS));
    private const ulong SECOND_OF_COLOUR = FIRST_OF_COLOUR << RANKS;

    /// <summary>The four kings.</summary>
    public const ulong KINGS = (1UL << (RANKS - 1)) | (1UL << ((2 * RANKS) - 1)) | (1UL << ((3 * RANKS) - 1)) | (1UL << ((4 * RANKS) - 1));

    public static ulong Of(int card) => 1UL << card;

    public static bool Holds(ulong cards, int card) => (cards & (1UL << card)) != 0;

    /// <summary>The cards that may lie on one of the given cards in a column: one rank lower, of the other colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong RidersOf(ulong cards) => OfRanks(BlackRanks(cards) >> 1, RedRanks(cards) >> 1);

    /// <summary>The cards that one of the given cards may lie on: one rank higher, of the other colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong HoldersOf(ulong cards) => OfRanks((BlackRanks(cards) << 1) & SUIT_BITS, (RedRanks(cards) << 1) & SUIT_BITS);

    /// <summary>The cards of the same rank and colour as the given ones, the other suit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong TwinsOf(ulong cards) => ((cards & FIRST_OF_COLOUR) << RANKS) | ((cards & SECOND_OF_COLOUR) >> RANKS);

    /// <summary>The cards one rank above the given ones in their suit (nothing above a king).</summary>
    public static ulong NextInSuit(ulong cards) => (cards & ~KINGS) << 1;

    /// <summary>Every card of the suit.</summary>
    public static ulong OfSuit(int suit) => SUIT_BITS << (suit * RANKS);

    /// <summary>A suit's cards from the <paramref name="lowest"/> rank up to the <paramref name="highest"/>; none when the highest is below the lowest.</summary>
    public static ulong SuitRange(int suit, int lowest, int highest) =>
        highest < lowest ? NONE : (((1UL << highest) - 1) & ~((1UL << (lowest - 1)) - 1)) << (suit * RANKS);

    // The ranks some red or some black card of the set has, one bit per rank from the ace.
    private static ulong RedRanks(ulong cards) => (cards | (cards >> RANKS)) & SUIT_BITS;

    private static ulong BlackRanks(ulong cards) => ((cards >> (2 * RANKS)) | (cards >> (3 * RANKS))) & SUIT_BITS;

    // Both cards of each colour at the ranks given.
    private static ulong OfRanks(ulong red, ulong black) => red | (red << RANKS) | (black << (2 * RANKS)) | (black << (3 * RANKS));
}
