using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// One pile of the table model seen as the numbered slots of the saved game (slot 1 at the bottom). The model keeps
/// the cards packed; a damaged saved game can leave free slots below a card, and those are kept here, lowest first,
/// so the pile plays and saves as its slots lay until they are filled or nothing lies above them.
/// </summary>
public sealed class PileSlots
{
    private readonly List<int> freeSlots = new();

    public PileSlots(TableModel table, int pile)
    {
        Table = table;
        Pile = pile;
    }

    public TableModel Table { get; private set; }

    public int Pile { get; }

    /// <summary>The cards the pile holds.</summary>
    public int Count => Table.Count(Pile);

    public bool HasFreeSlot => freeSlots.Count > 0;

    /// <summary>The filled slots counted from slot 1 up to the first free one.</summary>
    public int FilledFromBottom => freeSlots.Count == 0 ? Count : freeSlots[0] - 1;

    /// <summary>The slot of the top card; 0 for an empty pile.</summary>
    public int TopSlot => Count + freeSlots.Count;

    /// <summary>The card in the slot; no card in a free slot or one above the top.</summary>
    public TableCard CardIn(int slot)
    {
        int index = IndexOf(slot);
        return index < 0 ? TableCard.None : Table.CardAt(Pile, index);
    }

    /// <summary>Whether the card in the slot lies face down; only a column's cards can.</summary>
    public bool IsFaceDown(int slot)
    {
        int index = IndexOf(slot);
        return index >= 0 && index < Table.FaceDownCount(Pile);
    }

    /// <summary>Puts the card into a free slot or the slot just above the top; false for any other slot, a full pile or no card.</summary>
    public bool Fill(int slot, TableCard card, bool isFaceDown = false)
    {
        int free = freeSlots.IndexOf(slot);
        if (free < 0 && slot != TopSlot + 1)
        {
            return false;
        }

        if (!Table.InsertCard(Pile, slot - 1 - (free < 0 ? freeSlots.Count : free), card, isFaceDown))
        {
            return false;
        }

        if (free >= 0)
        {
            freeSlots.RemoveAt(free);
        }

        return true;
    }

    /// <summary>Takes the card out of the slot, which is free from then on; no card for a slot that holds none.</summary>
    public TableCard Take(int slot)
    {
        int index = IndexOf(slot);
        if (index < 0)
        {
            return TableCard.None;
        }

        var card = Table.RemoveCard(Pile, index);
        freeSlots.Insert(~freeSlots.BinarySearch(slot), slot);
        ForgetFreeSlotsAboveTop();
        return card;
    }

    /// <summary>Empties the pile and forgets its free slots.</summary>
    public void Clear()
    {
        Table.ClearPile(Pile);
        freeSlots.Clear();
    }

    /// <summary>Fills the pile slot by slot from the bottom, as the saved game or a shuffle lays it: no card is a free slot.</summary>
    public void Lay(int slots, Func<int, (TableCard Card, bool IsFaceDown)> cardInSlot)
    {
        Clear();
        for (int slot = 1; slot <= slots; slot++)
        {
            var (card, isFaceDown) = cardInSlot(slot);
            if (card.IsNone || !Table.AddCard(Pile, card, isFaceDown))
            {
                freeSlots.Add(slot);
            }
        }

        ForgetFreeSlotsAboveTop();
    }

    /// <summary>Moves the pile onto another table model, its cards and free slots as they are.</summary>
    public void MoveTo(TableModel table)
    {
        if (table == Table)
        {
            return;
        }

        table.CopyPileFrom(Table, Pile);
        Table.ClearPile(Pile);
        Table = table;
    }

    /// <summary>The 0-based place in the model of the card in the slot; -1 for a free slot or one outside the pile.</summary>
    private int IndexOf(int slot)
    {
        if (slot < 1 || slot > TopSlot)
        {
            return -1;
        }

        int below = freeSlots.BinarySearch(slot);
        return below >= 0 ? -1 : slot - 1 - ~below;
    }

    // Only free slots below a card are kept: the top card's slot is always the count plus the free slots.
    private void ForgetFreeSlotsAboveTop()
    {
        while (freeSlots.Count > 0 && freeSlots[^1] >= Count + freeSlots.Count)
        {
            freeSlots.RemoveAt(freeSlots.Count - 1);
        }
    }
}
