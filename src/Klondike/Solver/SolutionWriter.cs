using Klondike.Board;

namespace Klondike.Solver;

/// <summary>
/// Turns the search's winning steps into the moves the move handler takes: the draws and recycles that bring a
/// talon card up, foundation piles by number (a new ace takes the lowest empty pile), and at the end the cards
/// that go up without a choice.
/// </summary>
internal sealed class SolutionWriter
{
    private static readonly Location stockPlace = new('S', 0, 0);
    private static readonly Location wastePlace = new('W', 0, 0);

    private readonly SolverState state;
    private readonly int[] piles;
    private readonly List<Move> written = [];
    private int shown;

    private SolutionWriter(SolverPosition position)
    {
        state = new SolverState(position);
        piles = (int[])position.FoundationPiles.Clone();
        shown = position.WasteCount;
    }

    public static IReadOnlyList<Move> Write(SolverPosition position, ReadOnlySpan<SolverUndo> steps)
    {
        var writer = new SolutionWriter(position);
        foreach (var step in steps)
        {
            writer.Add(step.Move);
        }

        writer.Finish();
        return writer.written;
    }

    private void Add(SolverMove move)
    {
        if (move.FromTalon)
        {
            DrawUntilOnTop(move.Card);
        }

        written.Add(ToMove(move));
        state.Apply(move);
        shown = state.Pointer;
    }

    /// <summary>Every card left lies face up on the columns: the lowest of them is always a column top that goes up.</summary>
    private void Finish()
    {
        while (!state.IsWon)
        {
            int column = 0;
            while (state.Height(column) == 0 || !state.TakesOnFoundation(state.Top(column)))
            {
                column++;
            }

            Add(SolverMove.ColumnToFoundation(column, state.Top(column)));
        }
    }

    private void DrawUntilOnTop(int card)
    {
        while (shown == 0 || state.TalonCard(shown - 1) != card)
        {
            int inStock = state.TalonCount - shown;
            if (inStock == 0)
            {
                written.Add(new Move(stockPlace, wastePlace) { CardsDealt = state.ThreeCardDraw ? 0 : 1 });
                shown = 0;
            }
            else
            {
                int dealt = state.ThreeCardDraw ? Math.Min(3, inStock) : 1;
                written.Add(new Move(stockPlace, wastePlace) { CardsDealt = dealt });
                shown += dealt;
            }
        }
    }

    private Move ToMove(SolverMove move) => move.Kind switch
    {
        SolverMoveKind.ColumnToFoundation => new Move(new Location('T', move.From + 1, state.Height(move.From)), Pile(move.Card)),
        SolverMoveKind.ColumnToColumn => new Move(new Location('T', move.From + 1, move.Index + 1), OnColumn(move.To))
        {
            IsStack = state.Height(move.From) - move.Index > 1,
        },
        SolverMoveKind.TalonToFoundation => new Move(wastePlace, Pile(move.Card)),
        SolverMoveKind.TalonToColumn => new Move(wastePlace, OnColumn(move.To)),
        _ => new Move(Pile(move.Card), OnColumn(move.To)),
    };

    private Location OnColumn(int column) => new('T', column + 1, state.Height(column) + 1);

    private Location Pile(int card)
    {
        int suit = SolverCards.Suit(card);
        if (piles[suit] == 0)
        {
            int pile = 1;
            while (Array.IndexOf(piles, pile) >= 0)
            {
                pile++;
            }

            piles[suit] = pile;
        }

        return new Location('F', piles[suit], 0);
    }
}
