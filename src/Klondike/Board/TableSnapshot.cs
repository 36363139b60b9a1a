using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// Copies the position of the piles into a table model, for questions asked of the model about the game on
/// screen. A run lifted by a move in flight (the memorised stack) is not part of the position; ask between moves.
/// </summary>
public static class TableSnapshot
{
    /// <summary>Makes the model hold the piles' cards and recycles, played by the rules given.</summary>
    public static void Read(TableModel model, TableRules rules, ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation)
    {
        model.Clear(rules);
        model.SetRecycles(stock.deckCounter);
        model.CopyPileFrom(stock.Table, TablePiles.STOCK);
        model.CopyPileFrom(waste.Table, TablePiles.WASTE);
        for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
        {
            model.CopyPileFrom(tableau.Table, TablePiles.Column(column));
        }

        for (int pile = 1; pile <= TablePiles.FOUNDATION_COUNT; pile++)
        {
            model.CopyPileFrom(foundation.Table, TablePiles.Foundation(pile));
        }
    }
}
