using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Klondike.Table;

/// <summary>
/// The rules of where one card may go, as pure questions on cards. The table model and the piles of the game
/// on screen both ask these, so both play by the same rules. The answers for every card are worked out once, from
/// the rules as written below, and then looked up: the simulated player asks them thousands of times a game.
/// </summary>
public static class CardRules
{
    /// <summary>In the tables by card value, the top an ace or a king needs: an empty pile.</summary>
    internal const int EMPTY_PILE = 0;

    /// <summary>In the tables by card value, a top that no pile ever shows: the card goes nowhere (no card).</summary>
    internal const int NO_TOP = TableCard.COUNT + 1;

    private const int TOPS_PER_CARD = 2;

    private static readonly byte[] columnTops = BuildColumnTops();
    private static readonly byte[] foundationTops = BuildFoundationTops();

    /// <summary>Only a king may start an empty column.</summary>
    public static bool StartsColumn(TableCard card) => card.IsKing;

    /// <summary>Only an ace may start an empty foundation.</summary>
    public static bool StartsFoundation(TableCard card) => card.IsAce;

    /// <summary>
    /// The two top cards a card may be put on in a column: one rank higher and of the other colour, first the
    /// lower suit of that colour. No card for both when the card goes on no column top (an ace, a king, no card).
    /// </summary>
    public static (TableCard First, TableCard Second) ColumnTopsFor(TableCard card) =>
        (TableCard.FromValue(FirstColumnTopOf(card.Value)), TableCard.FromValue(SecondColumnTopOf(card.Value)));

    /// <summary>The top card a foundation must show to take the card: the next lower card of its suit; no card for an ace or no card.</summary>
    public static TableCard FoundationTopFor(TableCard card) => TableCard.FromValue(FoundationTopOf(card.Value));

    /// <summary>
    /// <see cref="ColumnTopsFor"/> by card values, for the table model's hot paths, with <see cref="EMPTY_PILE"/>
    /// first for a king and <see cref="NO_TOP"/> where a card needs no other top: unchecked, as a value is 0 (no
    /// card) to 52 wherever it comes from.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int FirstColumnTopOf(int value) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(columnTops), TOPS_PER_CARD * value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int SecondColumnTopOf(int value) =>
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(columnTops), (TOPS_PER_CARD * value) + 1);

    /// <summary><see cref="FoundationTopFor"/> by card values: <see cref="EMPTY_PILE"/> for an ace, <see cref="NO_TOP"/> for no card.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int FoundationTopOf(int value) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(foundationTops), value);

    /// <summary>Whether the card may go on a column whose top card is <paramref name="top"/> (a card, whatever its side).</summary>
    public static bool GoesOnColumn(TableCard card, TableCard top)
    {
        var (first, second) = ColumnTopsFor(card);
        return !top.IsNone && (top == first || top == second);
    }

    /// <summary>Whether the card may go on a foundation whose top card is <paramref name="top"/> (a card).</summary>
    public static bool GoesOnFoundation(TableCard card, TableCard top) => !top.IsNone && top == FoundationTopFor(card);

    private static byte[] BuildColumnTops()
    {
        var tops = new byte[TOPS_PER_CARD * (TableCard.COUNT + 1)];
        Array.Fill(tops, (byte)NO_TOP);
        for (int value = 1; value <= TableCard.COUNT; value++)
        {
            var card = TableCard.FromValue(value);
            if (card.IsKing)
            {
                tops[TOPS_PER_CARD * value] = EMPTY_PILE;
            }

            if (card.IsAce || card.IsKing)
            {
                continue;
            }

            int firstSuit = card.IsRed ? 2 : 0;
            tops[TOPS_PER_CARD * value] = TableCard.Of(firstSuit, card.Rank + 1).Value;
            tops[(TOPS_PER_CARD * value) + 1] = TableCard.Of(firstSuit + 1, card.Rank + 1).Value;
        }

        return tops;
    }

    private static byte[] BuildFoundationTops()
    {
        var tops = new byte[TableCard.COUNT + 1];
        tops[0] = NO_TOP;
        for (int value = 1; value <= TableCard.COUNT; value++)
        {
            var card = TableCard.FromValue(value);
            tops[value] = card.IsAce ? (byte)EMPTY_PILE : TableCard.Of(card.Suit, card.Rank - 1).Value;
        }

        return tops;
    }
}
