using Klondike.Table;

namespace Klondike.Solver;

/// <summary>
/// The solver's card numbers: suit × 13 + rank − 1, suits in deck order (hearts, diamonds, clubs, spades), so
/// a card fits in a byte and a set of cards in one 64-bit mask. They are the table model's card values less one.
/// </summary>
public static class SolverCards
{
    public const int COUNT = 52;
    public const int RANKS = 13;
    public const int SUITS = 4;
    public const int KING = 13;

    public static int Suit(int card) => card / RANKS;

    /// <summary>1 for the ace up to 13 for the king.</summary>
    public static int Rank(int card) => (card % RANKS) + 1;

    public static bool IsRed(int card) => card < 2 * RANKS;

    public static int Of(int suit, int rank) => (suit * RANKS) + rank - 1;

    /// <summary>Whether the card may lie on the other in a column: one rank lower and of the other colour.</summary>
    public static bool Fits(int card, int onto) => Rank(onto) == Rank(card) + 1 && IsRed(card) != IsRed(onto);

    /// <summary>The other suit of the same colour.</summary>
    public static int SisterSuit(int suit) => suit ^ 1;

    /// <summary>The card number of a two-character code; −1 for anything that is not a card.</summary>
    public static int FromCode(string? code) => FromCard(TableCard.FromCode(code));

    /// <summary>The card number of a model card (one less than its value); −1 for no card.</summary>
    public static int FromCard(TableCard card) => card.Value - 1;

    public static string ToCode(int card) => TableCard.FromValue(card + 1).Code;
}
