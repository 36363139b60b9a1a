namespace Klondike.Table;

/// <summary>
/// One move on the table model, between two piles (<see cref="TablePiles"/>). Asked for, it names the piles and,
/// for a column, how many cards of its top go (a run moves whole, in its order); a draw names the stock and the
/// waste. Done (<see cref="TableModel.TryApply"/>), it also holds what happened, which is all that undoing it needs:
/// the cards moved, turned or turned back, whether a face-down column card was turned up, and the points.
/// </summary>
public readonly record struct TableMove(byte From, byte To, byte Count, bool CausedFlip, bool CausedReplenish, short Points)
{
    /// <summary>Turning cards from the stock, or, with the stock empty, turning the waste back into it.</summary>
    public static TableMove Draw => new(TablePiles.STOCK, TablePiles.WASTE, 0, false, false, 0);

    /// <summary>What kind of move it is, by its piles.</summary>
    public MoveKind Kind
    {
        get
        {
            if (From == TablePiles.STOCK)
            {
                return CausedReplenish ? MoveKind.Recycle : MoveKind.Draw;
            }

            bool toFoundation = TablePiles.IsFoundation(To);
            if (TablePiles.IsColumn(From))
            {
                return toFoundation ? MoveKind.ColumnToFoundation : MoveKind.ColumnToColumn;
            }

            if (TablePiles.IsFoundation(From))
            {
                return toFoundation ? MoveKind.FoundationToFoundation : MoveKind.FoundationToColumn;
            }

            return toFoundation ? MoveKind.WasteToFoundation : MoveKind.WasteToColumn;
        }
    }

    /// <summary>A move of the top <paramref name="count"/> cards of one pile onto another.</summary>
    public static TableMove Between(int from, int to, int count = 1) => new((byte)from, (byte)to, (byte)count, false, false, 0);
}
