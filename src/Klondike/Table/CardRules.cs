namespace Klondike.Table;

/// <summary>
/// The rules of where one card may go, as pure questions on cards. The table model and the piles of the game
/// on screen both ask these, so both play by the same rules.
/// </summary>
public static class CardRules
{
    /// <summary>Only a king may start an empty column.</summary>
    public static bool StartsColumn(TableCard card) => card.IsKing;

    /// <summary>Only an ace may start an empty foundation.</summary>
    public static bool StartsFoundation(TableCard card) => card.IsAce;

    /// <summary>
    /// The two top cards a card may be put on in a column: one rank higher and of the other colour, first the
    /// lower suit of that colour. No card for both when the card goes on no column top (an ace, a king, no card).
    /// </summary>
    public static (TableCard First, TableCard Second) ColumnTopsFor(TableCard card)
    {
        if (card.IsNone || card.IsAce || card.IsKing)
        {
            return (TableCard.None, TableCard.None);
        }

        int firstSuit = card.IsRed ? 2 : 0;
        return (TableCard.Of(firstSuit, card.Rank + 1), TableCard.Of(firstSuit + 1, card.Rank + 1));
    }

    /// <summary>The top card a foundation must show to take the card: the next lower card of its suit; no card for an ace or no card.</summary>
    public static TableCard FoundationTopFor(TableCard card) => card.IsNone || card.IsAce ? TableCard.None : TableCard.FromValue(card.Value - 1);

    /// <summary>Whether the card may go on a column whose top card is <paramref name="top"/> (a card, whatever its side).</summary>
    public static bool GoesOnColumn(TableCard card, TableCard top)
    {
        var (first, second) = ColumnTopsFor(card);
        return !top.IsNone && (top == first || top == second);
    }

    /// <summary>Whether the card may go on a foundation whose top card is <paramref name="top"/> (a card).</summary>
    public static bool GoesOnFoundation(TableCard card, TableCard top) => !top.IsNone && top == FoundationTopFor(card);
}
