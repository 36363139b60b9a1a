using Klondike.Board;

namespace Klondike.Play;

/// <summary>Counts the cards of a table, to tell a whole saved game from a missing or damaged one.</summary>
public static class TableCensus
{
    public const int DECK_SIZE = 52;

    /// <summary>True when the four piles hold all 52 cards, each once; <paramref name="cards"/> is how many they hold.</summary>
    public static bool HoldsWholeDeck(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, out int cards)
    {
        var codes = new List<string?>();
        for (int slot = 1; slot <= ModStock.CAPACITY; slot++)
        {
            codes.Add(stock.stockCards[slot]);
            codes.Add(waste.wasteCards[slot]?.cardType);
        }

        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            for (int position = 1; position <= ModTableau.MAX_POSITION; position++)
            {
                codes.Add(tableau.tableauCards[column, position]?.cardType);
            }
        }

        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            for (int position = 1; position <= ModFoundation.PILE_SIZE; position++)
            {
                codes.Add(foundation.foundationCards[pile, position]?.cardType);
            }
        }

        var held = codes.Where(code => !string.IsNullOrEmpty(code) && code != CardCode.NO_CARD).ToList();
        cards = held.Count;
        return cards == DECK_SIZE && held.Distinct(StringComparer.Ordinal).Count() == DECK_SIZE;
    }
}
