namespace Klondike.Solver;

/// <summary>
/// A cheap proof that a position is lost, before any search: a set of buried cards of which none can ever
/// leave its column, because each one lies under another of them, or its way to the foundation passes a card of
/// the set, and each card it could be put on lies under a card of the set. Only face-down cards and the lowest
/// face-up card of each column are weighed (a card higher up lies on a card it may leave with); kings, cards
/// in the talon and foundation cards are taken to find their way.
/// </summary>
internal sealed class DeadPositions
{
    private readonly SolverPosition position;
    private readonly bool[] stuck = new bool[SolverCards.COUNT];
    private readonly int[] column = new int[SolverCards.COUNT];
    private readonly int[] place = new int[SolverCards.COUNT];

    private DeadPositions(SolverPosition position)
    {
        this.position = position;
        Array.Fill(column, -1);
        for (int c = 0; c < SolverPosition.COLUMNS; c++)
        {
            var cards = position.Columns[c];
            for (int p = 0; p < cards.Length; p++)
            {
                column[cards[p]] = c;
                place[cards[p]] = p;
                stuck[cards[p]] = p <= position.FaceDown[c];
            }
        }
    }

    public static bool IsDead(SolverPosition position)
    {
        var dead = new DeadPositions(position);
        while (dead.FreeOne())
        {
        }

        return Array.IndexOf(dead.stuck, true) >= 0;
    }

    /// <summary>Takes out of the set every card that may yet leave; true when any was taken out.</summary>
    private bool FreeOne()
    {
        bool freed = false;
        for (int card = 0; card < SolverCards.COUNT; card++)
        {
            if (stuck[card] && !IsCovered(card) && (CanGoUp(card) || CanGoOnto(card)))
            {
                stuck[card] = false;
                freed = true;
            }
        }

        return freed;
    }

    // Whether a card of the set lies above the card in its column.
    private bool IsCovered(int card)
    {
        var cards = position.Columns[column[card]];
        for (int p = place[card] + 1; p < cards.Length; p++)
        {
            if (stuck[cards[p]])
            {
                return true;
            }
        }

        return false;
    }

    private bool CanGoUp(int card)
    {
        for (int rank = 1; rank < SolverCards.Rank(card); rank++)
        {
            if (stuck[SolverCards.Of(SolverCards.Suit(card), rank)])
            {
                return false;
            }
        }

        return true;
    }

    private bool CanGoOnto(int card)
    {
        int rank = SolverCards.Rank(card);
        if (rank == SolverCards.KING)
        {
            return true;
        }

        int otherColour = SolverCards.IsRed(card) ? 2 : 0;
        return rank > 1 && (CanBeTop(SolverCards.Of(otherColour, rank + 1)) || CanBeTop(SolverCards.Of(otherColour + 1, rank + 1)));
    }

    private bool CanBeTop(int card) => column[card] < 0 || !IsCovered(card);
}
