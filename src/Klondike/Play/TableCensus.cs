using Klondike.Board;
using Klondike.Common;

namespace Klondike.Play;

/// <summary>Checks a table read from the saved game, to tell a whole saved game from a missing or damaged one.</summary>
public static class TableCensus
{
    public const int DECK_SIZE = 52;

    /// <summary>True when the four piles hold all 52 cards, each once, with no gaps; <paramref name="cards"/> is how many they hold.</summary>
    public static bool HoldsWholeDeck(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, out int cards) =>
        FindDamage(stock, waste, tableau, foundation, out cards) == null;

    /// <summary>
    /// What makes the table unplayable, in words for the log ("holds 51 cards, not the whole deck once"), or null
    /// for a whole table. Only real cards count; a pile with a free slot below a card hides the cards above it.
    /// </summary>
    public static string? FindDamage(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, out int cards)
    {
        var piles = new List<(string Name, string?[] Slots)>
        {
            ("the stock", stock.GetSlotCards().Skip(1).ToArray()),
            Slots("the waste", ModWaste.CAPACITY, slot => waste.GetCardObject(slot)),
        };
        for (int column = 1; column <= ModTableau.MEMORISED_STACK; column++)
        {
            int section = column;
            piles.Add(Slots($"tableau column {column}", ModTableau.MAX_POSITION, position => tableau.GetSpecificCardObject(section, position)));
        }

        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            int section = pile;
            piles.Add(Slots($"foundation {pile}", ModFoundation.PILE_SIZE, position => foundation.GetCardObject(section, position)));
        }

        var held = piles.SelectMany(pile => pile.Slots).Where(code => code != null && CardCode.IsCard(code)).ToList();
        cards = held.Count;
        if (cards != DECK_SIZE || held.Distinct(StringComparer.Ordinal).Count() != DECK_SIZE)
        {
            return $"holds {cards} cards, not the whole deck once";
        }

        var gapped = piles.FirstOrDefault(pile => HasGap(pile.Slots));
        return gapped.Name == null ? null : $"has a free place below a card in {gapped.Name}";
    }

    private static (string Name, string?[] Slots) Slots(string name, int slots, Func<int, ModCard?> cardIn) =>
        (name, Enumerable.Range(1, slots).Select(slot => cardIn(slot)?.cardType).ToArray());

    private static bool HasGap(string?[] slots)
    {
        int filled = slots.Count(code => !string.IsNullOrEmpty(code));
        return slots.Take(filled).Any(string.IsNullOrEmpty);
    }
}
