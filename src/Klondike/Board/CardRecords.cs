using Klondike.Common;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// A pile's screen records of its cards, one per card and made when first asked for: the table model holds where
/// the cards lie and which side shows, a record only carries the card's sprite while the pile shows it.
/// </summary>
public sealed class CardRecords
{
    private readonly ModCard?[] records = new ModCard?[TableCard.COUNT + 1];

    /// <summary>The card's record, showing the side given; null for no card.</summary>
    public ModCard? Of(TableCard card, bool isFaceDown)
    {
        if (card.IsNone)
        {
            return null;
        }

        var record = records[card.Value] ??= new ModCard(CardCode.Of(card), isFaceDown);
        if (record.isFaceDown != isFaceDown)
        {
            record.SetCardIsFaceDown(isFaceDown);
        }

        return record;
    }

    /// <summary>Makes a record handed in with a card the record of its card, sprite and all; the one it replaces loses its sprite.</summary>
    public void Adopt(TableCard card, ModCard record)
    {
        ref var held = ref records[card.Value];
        if (held != null && held != record)
        {
            held.CardCleanup();
        }

        held = record;
    }

    /// <summary>Drops the card's sprite, for a card that leaves the pile.</summary>
    public void Cleanup(TableCard card)
    {
        if (!card.IsNone)
        {
            records[card.Value]?.CardCleanup();
        }
    }

    /// <summary>Drops every sprite the pile shows.</summary>
    public void CleanupAll()
    {
        foreach (var record in records)
        {
            record?.CardCleanup();
        }
    }
}
