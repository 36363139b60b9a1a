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
        for (int slot = 1; slot <= stock.GetCardCount(); slot++)
        {
            model.AddCard(TablePiles.STOCK, TableCard.FromCode(stock.GetSlotCard(slot)));
        }

        for (int slot = 1; slot <= waste.GetCardCount(); slot++)
        {
            model.AddCard(TablePiles.WASTE, TableCard.FromCode(waste.GetCardObject(slot)!.cardType));
        }

        for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
        {
            for (int position = 1; position <= tableau.GetStackHeight(column); position++)
            {
                var card = tableau.GetSpecificCardObject(column, position);
                if (card != null)
                {
                    model.AddCard(TablePiles.Column(column), TableCard.FromCode(card.cardType), card.isFaceDown);
                }
            }
        }

        for (int pile = 1; pile <= TablePiles.FOUNDATION_COUNT; pile++)
        {
            for (int position = 1; position <= ModFoundation.PILE_SIZE && foundation.GetCardObject(pile, position) is { } card; position++)
            {
                model.AddCard(TablePiles.Foundation(pile), TableCard.FromCode(card.cardType));
            }
        }
    }
}
