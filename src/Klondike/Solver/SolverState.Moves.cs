namespace Klondike.Solver;

/// <summary>
/// The steps worth trying from a position, most promising first, and the foundation moves that can never hurt.
/// Steps that cannot lead anywhere new are left out: a king run already at the bottom of its column, a second
/// empty column, a run taken off part of another unless that opens something, a card taken down from the
/// foundations that would go straight back up.
/// </summary>
internal sealed partial class SolverState
{
    /// <summary>The most steps one position can offer, with room to spare.</summary>
    public const int MAX_MOVES = 512;

    // Worked out once for each position whose steps are generated.
    private bool alwaysInReach;
    private ulong holdable;

    // The destination columns steps onto columns are looked for in.
    private int firstTo;
    private int lastTo = COLUMNS - 1;
    private ulong worthTakingDown;

    /// <summary>Try talon cards before the columns' own moves; the two orders find different wins first.</summary>
    public bool TalonFirst { get; set; }

    /// <summary>A foundation move that never spoils a win: from a column top, or from the talon when one card at a time loses nothing by it.</summary>
    public bool TryFindSafeMove(out SolverMove move)
    {
        for (int column = 0; column < COLUMNS; column++)
        {
            if (height[column] > 0)
            {
                int card = Top(column);
                if (TakesOnFoundation(card) && IsSafeOnFoundation(card))
                {
                    move = SolverMove.ColumnToFoundation(column, card);
                    return true;
                }
            }
        }

        return TryFindSafeTalonMove(out move);
    }

    /// <summary>Appends the steps from here to the buffer from <paramref name="count"/>; answers the new count.</summary>
    public int Generate(SolverMove[] moves, int count)
    {
        int start = count;
        ulong wraps = 0;
        ulong reachable = talonCount > 0 ? Reachable(out wraps) : 0;
        alwaysInReach = !threeCardDraw && recyclesLeft == SolverPosition.UNLIMITED;
        holdable = alwaysInReach && talonCount > 0 ? HoldableCards() : 0;
        worthTakingDown = WorthTakingDown();
        int waitingColumn = WaitingColumn();
        if (waitingColumn >= 0)
        {
            return KeepStepsOnto(waitingColumn, moves, start, AddStepsOnto(waitingColumn, moves, count, reachable, wraps));
        }

        if (TalonFirst)
        {
            count = AddTalonToFoundation(moves, count, reachable, wraps);
            count = AddTalonToColumns(moves, count, reachable, wraps);
            count = AddColumnsToFoundation(moves, count);
            count = AddRuns(moves, count, revealing: true);
        }
        else
        {
            count = AddColumnsToFoundation(moves, count);
            count = AddRuns(moves, count, revealing: true);
            count = AddTalonToColumns(moves, count, reachable, wraps);
            count = AddTalonToFoundation(moves, count, reachable, wraps);
        }

        if (CanUseAnotherEmptyColumn())
        {
            count = AddRuns(moves, count, revealing: false);
        }

        count = AddPartialRuns(moves, count);
        return AddFoundationToColumns(moves, count);
    }

    // The steps that can put a card on the given column, among others that the caller drops.
    private int AddStepsOnto(int column, SolverMove[] moves, int count, ulong reachable, ulong wraps)
    {
        (firstTo, lastTo) = (column, column);
        count = AddRuns(moves, count, revealing: true);
        count = AddTalonToColumns(moves, count, reachable, wraps);
        if (CanUseAnotherEmptyColumn())
        {
            count = AddRuns(moves, count, revealing: false);
        }

        count = AddPartialRuns(moves, count);
        (firstTo, lastTo) = (0, COLUMNS - 1);
        return AddFoundationToColumns(moves, count);
    }

    // With one card at a time and endless passes every talon card is always in reach, so taking one up early
    // changes nothing else; under a pass limit only the waste top is free to go.
    private bool TryFindSafeTalonMove(out SolverMove move)
    {
        move = default;
        if (threeCardDraw || talonCount == 0 || (talonCards & NextOnFoundations()) == 0)
        {
            return false;
        }

        int first = recyclesLeft == SolverPosition.UNLIMITED ? 0 : pointer - 1;
        int last = recyclesLeft == SolverPosition.UNLIMITED ? talonCount - 1 : pointer - 1;
        for (int index = Math.Max(0, first); index <= last; index++)
        {
            int card = talon[index];
            if (TakesOnFoundation(card) && IsSafeOnFoundation(card))
            {
                move = SolverMove.TalonToFoundation(index, card, index < pointer - 1);
                return true;
            }
        }

        return false;
    }

    // The card each foundation takes next, one bit per card.
    private ulong NextOnFoundations()
    {
        ulong next = 0;
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            next |= foundation[suit] < SolverCards.KING ? 1UL << SolverCards.Of(suit, foundation[suit] + 1) : 0;
        }

        return next;
    }

    /// <summary>Only a king may go to an empty column: emptying one is worth it while more kings want a column than there are empty ones.</summary>
    private bool CanUseAnotherEmptyColumn()
    {
        int wanting = 0;
        int empty = 0;
        for (int column = 0; column < COLUMNS; column++)
        {
            empty += height[column] == 0 ? 1 : 0;
            wanting += faceDown[column] > 0 && SolverCards.Rank(CardAt(column, faceDown[column])) == SolverCards.KING ? 1 : 0;
        }

        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            int king = SolverCards.Of(suit, SolverCards.KING);
            wanting += IsInTalon(king) || (foundation[suit] == SolverCards.KING && !IsSafeOnFoundation(king)) ? 1 : 0;
        }

        return wanting > empty;
    }

    private int AddColumnsToFoundation(SolverMove[] moves, int count)
    {
        for (int column = 0; column < COLUMNS; column++)
        {
            if (height[column] > 0 && TakesOnFoundation(Top(column)))
            {
                moves[count++] = SolverMove.ColumnToFoundation(column, Top(column));
            }
        }

        return count;
    }

    /// <summary>Whole face-up runs: those that turn a card up, or else those that empty their column.</summary>
    private int AddRuns(SolverMove[] moves, int count, bool revealing)
    {
        Span<int> order = stackalloc int[COLUMNS];
        OrderByFaceDown(order);
        foreach (int column in order)
        {
            int place = faceDown[column];
            if (height[column] == 0 || (place > 0) != revealing)
            {
                continue;
            }

            int card = CardAt(column, place);
            if (!revealing && SolverCards.Rank(card) == SolverCards.KING)
            {
                continue;
            }

            count = AddDestinations(moves, count, column, place, card);
        }

        return count;
    }

    /// <summary>Columns with the most face-down cards first: turning those up opens the most.</summary>
    private void OrderByFaceDown(Span<int> order)
    {
        for (int column = 0; column < COLUMNS; column++)
        {
            int slot = column;
            while (slot > 0 && faceDown[order[slot - 1]] < faceDown[column])
            {
                order[slot] = order[slot - 1];
                slot--;
            }

            order[slot] = column;
        }
    }

    /// <summary>Runs lifted off a face-up card, only when the card left on top can go up or its other holder can come onto it.</summary>
    private int AddPartialRuns(SolverMove[] moves, int count)
    {
        for (int column = 0; column < COLUMNS; column++)
        {
            for (int place = faceDown[column] + 1; place < height[column]; place++)
            {
                int card = CardAt(column, place);
                if (OpensSomething(CardAt(column, place - 1), card))
                {
                    count = AddDestinations(moves, count, column, place, card);
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Whether the card laid bare can go up, or the other card that fits where the run lay can come there now:
    /// a run moved off early could as well wait until that card comes, so it must be one the search would bring,
    /// face up, or in the talon (when every talon card is in reach, only one that can be held), or on top of a
    /// foundation and worth bringing down.
    /// </summary>
    private bool OpensSomething(int uncovered, int runBase)
    {
        if (TakesOnFoundation(uncovered))
        {
            return true;
        }

        int twin = SolverCards.Of(SolverCards.SisterSuit(SolverCards.Suit(runBase)), SolverCards.Rank(runBase));
        ulong bit = 1UL << twin;
        return IsFaceUp(twin)
            || (IsInTalon(twin) && (!alwaysInReach || (holdable & bit) != 0))
            || (foundation[SolverCards.Suit(twin)] == SolverCards.Rank(twin) && (worthTakingDown & bit) != 0);
    }

    private int AddDestinations(SolverMove[] moves, int count, int from, int place, int card)
    {
        bool king = SolverCards.Rank(card) == SolverCards.KING;
        for (int to = firstTo; to <= lastTo; to++)
        {
            if (to != from && Takes(to, card, king))
            {
                moves[count++] = SolverMove.ColumnToColumn(from, place, to, card);
                if (king)
                {
                    break;
                }
            }
        }

        return count;
    }

    // A king goes to an empty column, anything else onto a card one higher of the other colour.
    private bool Takes(int column, int card, bool king) =>
        height[column] == 0 ? king : !king && SolverCards.Fits(card, Top(column));

    /// <summary>
    /// Talon cards onto the columns. With one card at a time and endless passes a talon card can be had at any
    /// time, so it goes onto a column only to hold a card that is free to come onto it, and the position after it
    /// waits for that rider.
    /// </summary>
    private int AddTalonToColumns(SolverMove[] moves, int count, ulong reachable, ulong wraps)
    {
        for (ulong left = reachable; left != 0; left &= left - 1)
        {
            int index = System.Numerics.BitOperations.TrailingZeroCount(left);
            int card = talon[index];
            if (alwaysInReach && (holdable & (1UL << card)) == 0)
            {
                continue;
            }

            bool king = SolverCards.Rank(card) == SolverCards.KING;
            for (int to = firstTo; to <= lastTo; to++)
            {
                if (Takes(to, card, king))
                {
                    moves[count++] = SolverMove.TalonToColumn(index, to, card, (wraps & (1UL << index)) != 0);
                    if (king)
                    {
                        break;
                    }
                }
            }
        }

        return count;
    }

    private int AddTalonToFoundation(SolverMove[] moves, int count, ulong reachable, ulong wraps)
    {
        for (ulong left = reachable; left != 0; left &= left - 1)
        {
            int index = System.Numerics.BitOperations.TrailingZeroCount(left);
            if (TakesOnFoundation(talon[index]) && (!alwaysInReach || IsWantedOnFoundation(talon[index])))
            {
                moves[count++] = SolverMove.TalonToFoundation(index, talon[index], (wraps & (1UL << index)) != 0);
            }
        }

        return count;
    }

    /// <summary>
    /// Whether a talon card that is always in reach is worth putting up now. A card on the foundations is used
    /// only by the next card of its suit going up, or by coming down again, and coming down is the same as
    /// playing it from the talon. So any win can leave the card in the talon until the next card of its suit is
    /// ready to follow it, a column top or itself in the talon, and put it up then; kings may go up at any time.
    /// </summary>
    private bool IsWantedOnFoundation(int card)
    {
        int rank = SolverCards.Rank(card);
        if (rank == SolverCards.KING)
        {
            return true;
        }

        int next = SolverCards.Of(SolverCards.Suit(card), rank + 1);
        return IsInTalon(next) || ColumnTopped(next) >= 0;
    }

    /// <summary>The column the card tops, or -1.</summary>
    private int ColumnTopped(int card)
    {
        if (!IsFaceUp(card))
        {
            return -1;
        }

        for (int column = 0; column < COLUMNS; column++)
        {
            if (height[column] > 0 && Top(column) == card)
            {
                return column;
            }
        }

        return -1;
    }

    /// <summary>
    /// The cards one of whose two possible riders can come onto them now, one bit per card: a rider comes from the
    /// foot of a face-up run, from the top of a foundation, off a card that can go up, or out of the talon when
    /// it can be held itself in the same way. Worked out from the aces up, each rank from the one below.
    /// </summary>
    private ulong HoldableCards()
    {
        ulong leaving = LeavingCards();
        ulong coming = 0;
        ulong holdable = 0;
        for (int rank = 1; rank <= SolverCards.KING; rank++)
        {
            for (int suit = 0; suit < SolverCards.SUITS; suit++)
            {
                int card = SolverCards.Of(suit, rank);
                ulong bit = 1UL << card;
                int otherColour = suit < 2 ? 2 : 0;
                ulong riders = rank == 1 ? 0 : (1UL << SolverCards.Of(otherColour, rank - 1)) | (1UL << SolverCards.Of(otherColour + 1, rank - 1));
                bool held = (coming & riders) != 0;
                holdable |= held ? bit : 0;
                bool comes = IsFaceUp(card) ? (leaving & bit) != 0 : foundation[suit] == rank || (IsInTalon(card) && held);
                coming |= comes ? bit : 0;
            }
        }

        return holdable;
    }

    // Face-up cards that may leave their column: from the foot of their run, or off a card that then goes up or
    // that the card's twin could come onto instead (the partial runs the search lifts).
    private ulong LeavingCards()
    {
        ulong leaving = 0;
        for (int column = 0; column < COLUMNS; column++)
        {
            for (int place = faceDown[column]; place < height[column]; place++)
            {
                if (place == faceDown[column] || TakesOnFoundation(CardAt(column, place - 1)) || TwinCanCome(CardAt(column, place)))
                {
                    leaving |= 1UL << CardAt(column, place);
                }
            }
        }

        return leaving;
    }

    // Whether the card's twin is face up, in the talon or on top of its foundation: a partial run is lifted off
    // for it only then.
    private bool TwinCanCome(int card)
    {
        int twin = SolverCards.Of(SolverCards.SisterSuit(SolverCards.Suit(card)), SolverCards.Rank(card));
        return ((faceUpCards | talonCards) & (1UL << twin)) != 0 || foundation[SolverCards.Suit(twin)] == SolverCards.Rank(twin);
    }

    /// <summary>
    /// The foundation cards worth bringing down, one bit per card. A card comes down only so that something lands
    /// on it or so that the card under it can come down too; in the end some face-up or talon card must land on one
    /// of those brought down (one face down now can wait: the cards can come down once it is up). So a card is
    /// worth it when one of the two cards that may lie on it is face up, in the talon, or itself a foundation card
    /// worth bringing down, or when the card under it is. Twos never are: only an ace could lie on them.
    /// </summary>
    private ulong WorthTakingDown()
    {
        ulong wanted = faceUpCards | talonCards;
        ulong worth = 0;
        for (int rank = 3; rank <= SolverCards.KING; rank++)
        {
            for (int suit = 0; suit < SolverCards.SUITS; suit++)
            {
                if (foundation[suit] < rank)
                {
                    continue;
                }

                int otherColour = suit < 2 ? 2 : 0;
                ulong held = (1UL << SolverCards.Of(otherColour, rank - 1)) | (1UL << SolverCards.Of(otherColour + 1, rank - 1));
                ulong under = 1UL << SolverCards.Of(suit, rank - 1);
                if ((held & (wanted | worth)) != 0 || (under & worth) != 0)
                {
                    worth |= 1UL << SolverCards.Of(suit, rank);
                }
            }
        }

        return worth;
    }

    /// <summary>A foundation top back onto a column, when that can lead to something landing on it.</summary>
    private int AddFoundationToColumns(SolverMove[] moves, int count)
    {
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            int rank = foundation[suit];
            int card = SolverCards.Of(suit, rank);
            if (rank < 3 || (worthTakingDown & (1UL << card)) == 0)
            {
                continue;
            }

            bool king = rank == SolverCards.KING;
            for (int to = 0; to < COLUMNS; to++)
            {
                if (Takes(to, card, king))
                {
                    moves[count++] = SolverMove.FoundationToColumn(card, to);
                    if (king)
                    {
                        break;
                    }
                }
            }
        }

        return count;
    }
}
