/*
 * Carries out the elementary changes to columns, foundations and talon from which a search step is
 * built or taken back. Each change also updates the hashes or card masks that depend on it, so
 * that nothing is recounted from the whole position. The methods come in opposite pairs, and since
 * keys are combined by XOR, applying one a second time removes it. Nothing here checks bounds or
 * card rules; callers must pass a legal change and undo changes in reverse order.
 */
namespace Klondike.Solver;

/// <summary>The card-by-card changes of the search position, each keeping the hashes and the card masks in step.</summary>
internal sealed partial class SolverState
{
    private void Push(int column, int card)
    {
        int place = height[column]++;
        cards[(column * MAX_HEIGHT) + place] = (byte)card;
        columnHash[column] ^= SolverKeys.FaceUp(card, place);
        changedColumns |= 1U << column;
        columnFaceUp[column] |= 1UL << card;
        faceUpCards |= 1UL << card;
    }

    /// <summary>
    /// The top card must be face up, because its face-up key and mask bit are what get removed.
    /// </summary>
    private void Pop(int column)
    {
        int place = --height[column];
        int card = cards[(column * MAX_HEIGHT) + place];
        columnHash[column] ^= SolverKeys.FaceUp(card, place);
        changedColumns |= 1U << column;
        columnFaceUp[column] &= ~(1UL << card);
        faceUpCards &= ~(1UL << card);
    }

    /// <summary>Moves the cards from the place up to the top of one column onto another, in their order.</summary>
    private void Lift(int from, int place, int to)
    {
        int target = height[to];
        var lifted = cards.AsSpan((from * MAX_HEIGHT) + place, height[from] - place);
        lifted.CopyTo(cards.AsSpan((to * MAX_HEIGHT) + target, lifted.Length));
        // Keys depend on the place, so each card needs one key out and another in. A run from
        // place 4 of a seven-card column onto two cards lands at places 2 to 4, leaving heights 4
        // and 5. The cards stay face up, so faceUpCards does not change.
        ulong run = 0;
        ulong leaving = 0;
        ulong arriving = 0;
        for (int offset = 0; offset < lifted.Length; offset++)
        {
            int card = lifted[offset];
            run |= 1UL << card;
            leaving ^= SolverKeys.FaceUp(card, place + offset);
            arriving ^= SolverKeys.FaceUp(card, target + offset);
        }

        columnHash[from] ^= leaving;
        columnHash[to] ^= arriving;
        height[from] = place;
        height[to] = target + lifted.Length;
        changedColumns |= (1U << from) | (1U << to);
        columnFaceUp[from] &= ~run;
        columnFaceUp[to] |= run;
    }

    /// <summary>Turns up a column's top card when it lies face down; true when it did.</summary>
    private bool TurnUpTop(int column)
    {
        int place = height[column] - 1;
        // Equal counts mean no face-up card is left on the column; an empty column gives place -1
        // and stops here.
        if (place < 0 || faceDown[column] != height[column])
        {
            return false;
        }

        Turn(column, place);
        faceDown[column]--;
        faceDownTotal--;
        return true;
    }

    /// <summary>
    /// Takes the answer TurnUpTop gave, and must run before cards are put back, while the turned
    /// card is still on top.
    /// </summary>
    private void TurnDownTop(int column, bool wasTurnedUp)
    {
        if (wasTurnedUp)
        {
            TurnDown(column, height[column] - 1);
        }
    }

    private void TurnDown(int column, int place)
    {
        Turn(column, place);
        faceDown[column]++;
        faceDownTotal++;
    }

    // Swaps the card's key between its face-up and face-down forms and its face-up bit.
    private void Turn(int column, int place)
    {
        int card = cards[(column * MAX_HEIGHT) + place];
        // One of the two keys is in the hash already, so XOR with both swaps them in either
        // direction.
        columnHash[column] ^= SolverKeys.Column(card, place, false) ^ SolverKeys.Column(card, place, true);
        changedColumns |= 1U << column;
        faceDownChanged = true;
        columnFaceUp[column] ^= 1UL << card;
        faceUpCards ^= 1UL << card;
    }

    private void RaiseFoundation(int suit) => SetFoundation(suit, foundation[suit] + 1);

    private void LowerFoundation(int suit) => SetFoundation(suit, foundation[suit] - 1);

    private void SetFoundation(int suit, int rank)
    {
        ulong others = ~SolverCardSets.OfSuit(suit);
        foundation[suit] = rank;
        // Only this suit's bit is replaced: at rank 5 the six is next, at 0 the ace, and after a
        // king none.
        nextOnFoundations = (nextOnFoundations & others) | (rank < SolverCards.KING ? SolverCardSets.Of(SolverCards.Of(suit, rank + 1)) : 0);
        foundationTops = (foundationTops & others) | (rank > 0 ? SolverCardSets.Of(SolverCards.Of(suit, rank)) : 0);
    }

    private void InsertIntoTalon(int index, int card)
    {
        Array.Copy(talon, index, talon, index + 1, talonCount - index);
        talon[index] = (byte)card;
        talonCount++;
        // The key ignores the index, so the hash tells which cards the talon holds, not their
        // order.
        talonHash ^= SolverKeys.Talon(card);
        talonCards |= 1UL << card;
    }

    private void RemoveFromTalon(int index)
    {
        int card = talon[index];
        talonCount--;
        // The count is already lowered: removing index 1 of five cards shifts three.
        Array.Copy(talon, index + 1, talon, index, talonCount - index);
        talonHash ^= SolverKeys.Talon(card);
        talonCards &= ~(1UL << card);
    }
}
