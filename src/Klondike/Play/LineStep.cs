using Klondike.Board;
using Klondike.Table;

namespace Klondike.Play;

/// <summary>
/// Where one move of a winning line leads on the table model: the position it reaches, to know the player took it.
/// </summary>
public static class LineStep
{
    /// <summary>
    /// Copies <paramref name="position"/> into <paramref name="scratch"/> and makes the move there; false when the
    /// model would not make it (the line is then searched afresh, as without this).
    /// </summary>
    public static bool TryReach(TableModel position, Move move, TableModel scratch)
    {
        scratch.CopyFrom(position);
        return TableMoveOf(scratch, move) is { } step && scratch.TryApply(step, out _);
    }

    private static TableMove? TableMoveOf(TableModel model, Move move)
    {
        if (move.From is not { } from || move.To is not { } to)
        {
            return null;
        }

        if (from.Container == 'S')
        {
            return TableMove.Draw;
        }

        if (PileOf(from) is not { } source || PileOf(to) is not { } target)
        {
            return null;
        }

        // A run from a column takes the card at its position and every card above it.
        int count = from.Container == 'T' ? model.Count(source) - from.Position + 1 : 1;
        return count < 1 ? null : TableMove.Between(source, target, count);
    }

    private static int? PileOf(Location place) => place.Container switch
    {
        'W' => TablePiles.WASTE,
        'T' when place.Section is >= 1 and <= TablePiles.COLUMN_COUNT => TablePiles.Column(place.Section),
        'F' when place.Section is >= 1 and <= TablePiles.FOUNDATION_COUNT => TablePiles.Foundation(place.Section),
        _ => null,
    };
}
