using System.Numerics;
using Klondike.Table;

namespace Klondike.WinningDeals;

/// <summary>
/// A greedy player without look-ahead, used to find deals worth handing out as winning deals. It never draws from
/// the stock and never undoes. It plays on the table model, whose rule questions are the card rules the piles of
/// the game on screen ask too, so it plays by exactly the rules of the game on screen; a move the rules allowed is
/// made at once, without asking again. Source 0 is the waste, 1 to 7 the columns.
/// </summary>
public static class AIPlayer
{
    public const int WASTE_SOURCE = 0;
    public const int LAST_SOURCE = TablePiles.COLUMN_COUNT;
    public const int NO_SOURCE = -1;

    // What a move to the tableau answers besides the move it made (Shift): none made, or one that cannot be taken back.
    private const int NO_MOVE = 0;
    private const int NOT_TAKEN_BACK = -1;
    private const int PILE_BITS = 8;
    private const int PILE_MASK = (1 << PILE_BITS) - 1;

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
        int total = 0;
        bool productive;
        do
        {
            productive = false;
            int lastMover = NO_SOURCE;
            int sweepMoves = 0;
            int firstShift = NOT_TAKEN_BACK;
            bool takenBack = false;
            for (int source = WASTE_SOURCE; source <= LAST_SOURCE && (productive || source <= lastToAsk); source++)
            {
                int shift = TryMoveToFoundation(table, source) ? NOT_TAKEN_BACK : MoveToTableau(table, source);
                if (shift != NO_MOVE)
                {
                    total++;
                    productive = true;
                    lastMover = source;
                    if (++sweepMoves == 1)
                    {
                        firstShift = shift;
                    }
                    else
                    {
                        takenBack = sweepMoves == 2 && firstShift != NOT_TAKEN_BACK && shift == Reversed(firstShift);
                    }
                }
            }

            // The sources after the sweep's last move were asked after it, and refused.
            lastToAsk = lastMover;
            if (takenBack && total < maxMoves)
            {
                // A king's column went to an empty column and straight back: the table is as the sweep found it, and
                // its first mover comes before its last, so every further sweep of the hand would be this one again.
                total += RoundUp(maxMoves - total, sweepMoves);
            }
        }
        while (productive && total < maxMoves);

        return total;
    }

    /// <summary>Moves the source's top card to the lowest-numbered foundation that takes it.</summary>
    public static bool TryMoveToFoundation(TableModel table, int cardSource)
    {
        int pile = PileOf(cardSource);
        int foundations = table.FoundationsTaking(table.Top(pile));
        if (foundations == 0)
        {
            return false;
        }

        table.MoveTop(pile, TablePiles.Foundation(Lowest(foundations)), 1);
        return true;
    }

    /// <summary>Moves the waste's top card, or a column's whole face-up run, to the lowest-numbered column that takes it.</summary>
    public static bool TryMoveToTableau(TableModel table, int cardSource) => MoveToTableau(table, cardSource) != NO_MOVE;

    /// <summary>
    /// <see cref="TryMoveToTableau"/>, answering the move made as its piles and cards (<see cref="Shift"/>), or
    /// <see cref="NOT_TAKEN_BACK"/> when it turned a card up and so cannot be undone by a move back.
    /// </summary>
    private static int MoveToTableau(TableModel table, int cardSource)
    {
        int pile = PileOf(cardSource);
        bool fromWaste = cardSource == WASTE_SOURCE;
        int columns = table.ColumnsTaking(fromWaste ? table.Top(pile) : table.RunBase(pile));
        if (columns == 0)
        {
            return NO_MOVE;
        }

        int target = TablePiles.Column(Lowest(columns));
        int count = fromWaste ? 1 : table.FaceUpCount(pile);
        return table.MoveTop(pile, target, count) ? NOT_TAKEN_BACK : Shift(pile, target, count);
    }

    // A move of cards between piles as one number, so that a move and the one taking it back compare cheaply.
    private static int Shift(int from, int to, int count) => (((from << PILE_BITS) | to) << PILE_BITS) | count;

    private static int Reversed(int shift) => Shift((shift >> PILE_BITS) & PILE_MASK, shift >> (2 * PILE_BITS), shift & PILE_MASK);

    private static int RoundUp(int moves, int step) => (moves + step - 1) / step * step;

    private static int PileOf(int cardSource) => cardSource == WASTE_SOURCE ? TablePiles.WASTE : TablePiles.Column(cardSource);

    /// <summary>The lowest number in a set of pile numbers as bits (bit n − 1 for number n).</summary>
    private static int Lowest(int numbers) => BitOperations.TrailingZeroCount(numbers) + 1;
}
