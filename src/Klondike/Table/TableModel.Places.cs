namespace Klondike.Table;

/// <summary>
/// Changes at any place of a pile, for the piles of the game on screen: they put back the cards of a saved game
/// slot by slot and keep the places a damaged one left free. A simulated game never needs them.
/// </summary>
public sealed partial class TableModel
{
    /// <summary>Takes every card off the pile.</summary>
    public void ClearPile(int pile)
    {
        NoteChange();
        ForgetTop(pile);
        counts[pile] = 0;
        faceDown[pile] = 0;
        NoteTop(pile);
    }

    /// <summary>
    /// Puts a card at a 0-based place of the pile, the cards from there up one place higher. In a column it lies face
    /// down when asked and nothing face up lies below, or when face-down cards lie above it, so no card is shown that
    /// was hidden. False when the pile is full, the place is outside it, or it is no card.
    /// </summary>
    public bool InsertCard(int pile, int index, TableCard card, bool isFaceDown = false)
    {
        int count = counts[pile];
        if (card.IsNone || count == PILE_CAPACITY || index < 0 || index > count)
        {
            return false;
        }

        NoteChange();
        ForgetTop(pile);
        var slots = cards.AsSpan(pile * PILE_CAPACITY, count + 1);
        slots[index..count].CopyTo(slots[(index + 1)..]);
        slots[index] = card.Value;
        counts[pile] = count + 1;
        if (TablePiles.IsColumn(pile) && (index < faceDown[pile] || (isFaceDown && index == faceDown[pile])))
        {
            faceDown[pile]++;
        }

        NoteTop(pile);
        return true;
    }

    /// <summary>Takes the card at a 0-based place out of the pile, the cards above one place lower; no card outside the pile.</summary>
    public TableCard RemoveCard(int pile, int index)
    {
        int count = counts[pile];
        if (index < 0 || index >= count)
        {
            return TableCard.None;
        }

        var card = CardIn(pile, index);
        NoteChange();
        ForgetTop(pile);
        var slots = cards.AsSpan(pile * PILE_CAPACITY, count);
        slots[(index + 1)..].CopyTo(slots[index..]);
        counts[pile] = count - 1;
        if (index < faceDown[pile])
        {
            faceDown[pile]--;
        }

        NoteTop(pile);
        return card;
    }

    /// <summary>Makes one pile the same as that pile of another table.</summary>
    public void CopyPileFrom(TableModel other, int pile)
    {
        NoteChange();
        ForgetTop(pile);
        other.cards.AsSpan(pile * PILE_CAPACITY, other.counts[pile]).CopyTo(cards.AsSpan(pile * PILE_CAPACITY));
        counts[pile] = other.counts[pile];
        faceDown[pile] = other.faceDown[pile];
        NoteTop(pile);
    }

    /// <summary>Sets how many cards at a column's base lie face down, at most all of them; other piles hold none.</summary>
    public void SetFaceDownCount(int pile, int count)
    {
        if (TablePiles.IsColumn(pile))
        {
            SetFaceDown(pile, Math.Clamp(count, 0, counts[pile]));
        }
    }
}
