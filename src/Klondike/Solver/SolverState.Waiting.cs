namespace Klondike.Solver;

/// <summary>
/// With every talon card in reach, a card played from the talon onto a column is there only to hold a rider:
/// until one comes it may as well stay in the talon, so any win can play it just before its rider comes (one
/// that moves on without a rider could have gone straight to where it moves). The search does so: the position
/// after such a play waits for a rider and offers nothing else. The wait is part of the position's hash, so the
/// same cards without it are searched in full.
/// </summary>
internal sealed partial class SolverState
{
    public const int NONE_WAITING = -1;

    private int waiting = NONE_WAITING;

    private int WaitingAfter(SolverMove move)
    {
        if (threeCardDraw || recyclesLeft != SolverPosition.UNLIMITED)
        {
            return NONE_WAITING;
        }

        return move.Kind switch
        {
            SolverMoveKind.TalonToColumn => move.Card,

            // Only the safe foundation moves are made while a card waits; they leave it waiting.
            SolverMoveKind.ColumnToFoundation or SolverMoveKind.TalonToFoundation => waiting,
            _ => NONE_WAITING,
        };
    }

    /// <summary>The column the waiting card tops, or -1 when no card waits or it has gone up again.</summary>
    private int WaitingColumn() => waiting == NONE_WAITING ? -1 : ColumnTopped(waiting);

    /// <summary>Drops the steps from <paramref name="start"/> that do not put a card on the given column; answers the new count.</summary>
    private static int KeepStepsOnto(int column, SolverMove[] moves, int start, int count)
    {
        int kept = start;
        for (int index = start; index < count; index++)
        {
            var move = moves[index];
            if (move.Kind is SolverMoveKind.ColumnToColumn or SolverMoveKind.TalonToColumn or SolverMoveKind.FoundationToColumn && move.To == column)
            {
                moves[kept++] = move;
            }
        }

        return kept;
    }
}
