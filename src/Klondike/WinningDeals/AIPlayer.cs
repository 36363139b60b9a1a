using System.Numerics;
using System.Runtime.CompilerServices;
using Klondike.Table;

namespace Klondike.WinningDeals;

/// <summary>
/// A greedy player without look-ahead, used to find deals worth handing out as winning deals. It never draws from
/// the stock and never undoes. It plays on the table model, whose rule questions are the card rules the piles of
/// the game on screen ask too, so it plays by exactly the rules of the game on screen; a move the rules allowed is
/// made at once, without asking again. Source 0 is the waste, 1 to 7 the columns.
/// </summary>
/// <remarks>
/// A lost deal mostly ends with kings' columns going round the empty columns, so the hands keep track of where the
/// columns they moved whole onto empty columns are (the arrangement: column n's nibble names the column its cards
/// came from, an empty column its own number). Once a sweep or a hand leaves the table as it found it, the sweeps or
/// the hands after it are known without playing them.
/// </remarks>
public static class AIPlayer
{
    public const int WASTE_SOURCE = 0;
    public const int LAST_SOURCE = TablePiles.COLUMN_COUNT;
    public const int NO_SOURCE = -1;

    // What a move answers: one that changed the table, or else a column moved whole onto an empty one, as
    // (from column << COLUMN_BITS) | to column.
    private const int CHANGED = 1;
    private const int COLUMN_BITS = 4;
    private const int COLUMN_MASK = (1 << COLUMN_BITS) - 1;

    // Every column holding its own cards: nibble n − 1 is n.
    private const int HOME = 0x7654321;

    /// <summary>
    /// Sweeps the sources, each trying the foundations before the columns, until a sweep makes no move or the total
    /// reaches maxMoves; the limit is checked after each whole sweep. Answers the number of moves made: fewer than
    /// maxMoves only when the last sweep made none.
    /// </summary>
    public static int PlayHand(TableModel table, int maxMoves)
    {
        int lastToAsk = LAST_SOURCE;
        return PlayHand(table, maxMoves, ref lastToAsk);
    }

    /// <summary>
    /// The same hand, told the last source that needs asking: every source after it has refused since the table last
    /// changed, so it would refuse again until a move is made. Hands back the same for the table it leaves (-1 when
    /// every source refused).
    /// </summary>
    public static int PlayHand(TableModel table, int maxMoves, ref int lastToAsk)
    {
        var memory = new HandMemory { LastToAsk = lastToAsk };
        int total = PlayHand(table, maxMoves, ref memory);
        lastToAsk = memory.LastToAsk;
        return total;
    }

    /// <summary>The same hand, told what the last hand on the table left (<see cref="HandMemory"/>), and leaving the same.</summary>
    /// <remarks>Compiled on its own: inlined into its caller, the rule questions would no longer be inlined into it.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int PlayHand(TableModel table, int maxMoves, ref HandMemory memory)
    {
        if (memory.RepeatingMoves > 0 && memory.FirstMover <= memory.LastToAsk && !WastePlays(table))
        {
            // The last hand asked the same sources of the same columns and foundations; a waste card that plays
            // nowhere now plays nowhere while only whole columns change places.
            return memory.RepeatingMoves;
        }

        int total = 0;
        int changes = 0;
        int firstMover = NO_SOURCE;
        int arrangement = HOME;
        bool productive;
        do
        {
            productive = false;
            int lastMover = NO_SOURCE;
            int sweepStart = total;
            int changesBefore = changes;
            int arrangementBefore = arrangement;
            for (int source = WASTE_SOURCE; source <= LAST_SOURCE && (productive || source <= memory.LastToAsk); source++)
            {
                // Asked here rather than through the Try methods so that the questions, unlike the moves, are inlined.
                int pile = PileOf(source);
                var top = table.Top(pile);
                int foundations = table.FoundationsTaking(top);
                int moved;
                if (foundations != 0)
                {
                    MoveToFoundation(table, pile, foundations);
                    moved = CHANGED;
                }
                else
                {
                    int columns = table.ColumnsTaking(source == WASTE_SOURCE ? top : table.RunBase(pile));
                    if (columns == 0)
                    {
                        continue;
                    }

                    moved = MoveToColumn(table, source, columns);
                }

                total++;
                productive = true;
                firstMover = firstMover == NO_SOURCE ? source : firstMover;
                lastMover = source;
                if (moved == CHANGED)
                {
                    changes++;
                }
                else
                {
                    arrangement = Relocated(arrangement, moved >> COLUMN_BITS, moved & COLUMN_MASK);
                }
            }

            // The sources after the sweep's last move were asked after it, and refused.
            memory.LastToAsk = lastMover;
            if (productive && changes == changesBefore && arrangement == arrangementBefore)
            {
                // The sweep left the table as it found it, and its first mover comes before its last, so every
                // further sweep of the hand would be this one again.
                total = sweepStart + RoundUpAtLeastOnce(maxMoves - sweepStart, total - sweepStart);
            }
        }
        while (productive && total < maxMoves);

        memory.RepeatingMoves = changes == 0 && arrangement == HOME ? total : 0;
        memory.FirstMover = firstMover;
        return total;
    }

    /// <summary>Moves the source's top card to the lowest-numbered foundation that takes it.</summary>
    public static bool TryMoveToFoundation(TableModel table, int cardSource)
    {
        int pile = PileOf(cardSource);
        int foundations = table.FoundationsTaking(table.Top(pile));
        if (foundations != 0)
        {
            MoveToFoundation(table, pile, foundations);
        }

        return foundations != 0;
    }

    /// <summary>Moves the waste's top card, or a column's whole face-up run, to the lowest-numbered column that takes it.</summary>
    public static bool TryMoveToTableau(TableModel table, int cardSource)
    {
        int pile = PileOf(cardSource);
        int columns = table.ColumnsTaking(cardSource == WASTE_SOURCE ? table.Top(pile) : table.RunBase(pile));
        if (columns != 0)
        {
            MoveToColumn(table, cardSource, columns);
        }

        return columns != 0;
    }

    private static void MoveToFoundation(TableModel table, int pile, int foundations) =>
        table.MoveTop(pile, TablePiles.Foundation(Lowest(foundations)), 1);

    /// <summary>
    /// Moves the source's cards to the lowest of the columns that take them, and answers what the move was: a
    /// column moved whole onto an empty one, or <see cref="CHANGED"/>.
    /// </summary>
    private static int MoveToColumn(TableModel table, int cardSource, int columns)
    {
        int pile = PileOf(cardSource);
        bool fromWaste = cardSource == WASTE_SOURCE;
        int target = Lowest(columns);
        int count = fromWaste ? 1 : table.FaceUpCount(pile);
        bool turnedUp = table.MoveTop(pile, TablePiles.Column(target), count);

        // Nothing turned up, so the source is empty now; the target holding only the run was empty before.
        bool wholeColumnToEmpty = !fromWaste && !turnedUp && table.Count(TablePiles.Column(target)) == count;
        return wholeColumnToEmpty ? (cardSource << COLUMN_BITS) | target : CHANGED;
    }

    // The arrangement after the cards of one column went whole onto an empty one.
    private static int Relocated(int arrangement, int from, int to)
    {
        int fromShift = COLUMN_BITS * (from - 1);
        int toShift = COLUMN_BITS * (to - 1);
        int origin = (arrangement >> fromShift) & COLUMN_MASK;
        arrangement &= ~((COLUMN_MASK << fromShift) | (COLUMN_MASK << toShift));
        return arrangement | (origin << toShift) | (from << fromShift);
    }

    private static bool WastePlays(TableModel table)
    {
        var card = table.Top(TablePiles.WASTE);
        return (table.FoundationsTaking(card) | table.ColumnsTaking(card)) != 0;
    }

    // The moves of the sweeps of a hand that repeats one sweep until the limit: at least that one sweep.
    private static int RoundUpAtLeastOnce(int maxMoves, int sweepMoves) => Math.Max(1, (maxMoves + sweepMoves - 1) / sweepMoves) * sweepMoves;

    // The waste's pile comes just before column 1's, so the piles follow the sources without a branch.
    private static int PileOf(int cardSource) => cardSource + TablePiles.WASTE;

    /// <summary>The lowest number in a set of pile numbers as bits (bit n − 1 for number n).</summary>
    private static int Lowest(int numbers) => BitOperations.TrailingZeroCount(numbers) + 1;
}
