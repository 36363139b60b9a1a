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
    private ulong openingBases;

    // The destination columns steps onto columns are looked for in.
    private int firstTo;
    private int lastTo = COLUMNS - 1;
    private ulong worthTakingDown;

    /// <summary>Try talon cards before the columns' own moves; the two orders find different wins first.</summary>
    public bool TalonFirst { get; set; }

    /// <summary>A foundation move that never spoils a win: from a column top, or from the talon when one card at a time loses nothing by it.</summary>
    public bool TryFindSafeMove(out SolverMove move)
    {
        for (int column = 0; FaceUpCardGoesUp && column < COLUMNS; column++)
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
        PrepareSets();
        ulong wraps = 0;
        ulong reachable = talonCount > 0 ? Reachable(out wraps) : 0;
        alwaysInReach = !threeCardDraw && recyclesLeft == SolverPosition.UNLIMITED;
        holdable = alwaysInReach && talonCount > 0 ? HoldableCards() : 0;
        worthTakingDown = WorthTakingDown();
        openingBases = SolverCardSets.TwinsOf(Openers());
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
        if (threeCardDraw || talonCount == 0 || (talonCards & nextOnFoundations) == 0)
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
        for (int column = 0; FaceUpCardGoesUp && column < COLUMNS; column++)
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
        foreach (int column in byFaceDown)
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
            ulong bases = PartialRunBases(column);
            for (int place = faceDown[column] + 1; bases != 0 && place < height[column]; place++)
            {
                int card = CardAt(column, place);
                if (SolverCardSets.Holds(bases, card))
                {
                    bases &= ~SolverCardSets.Of(card);
                    count = AddDestinations(moves, count, column, place, card);
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The cards of the column a run may be lifted from, as a set: some column must take the run, and the card
    /// laid bare must be able to go up or the other card that fits where the run lay must be able to come there
    /// now. A run moved off early could as well wait until that card comes, so it must be one the search would
    /// bring, face up, or in the talon (when every talon card is in reach, only one that can be held), or on top
    /// of a foundation and worth bringing down. The run's foot is left out by the caller.
    /// </summary>
    private ulong PartialRunBases(int column) =>
        columnFaceUp[column] & takenAnywhere & (openingBases | OverNextOnFoundations(column));

    // The twins a lifted run makes room for, as PartialRunBases lists them.
    private ulong Openers() =>
        faceUpCards | (alwaysInReach ? talonCards & holdable : talonCards) | (foundationTops & worthTakingDown);

    private int AddDestinations(SolverMove[] moves, int count, int from, int place, int card)
    {
        if (!TakenAnywhere(card))
        {
            return count;
        }

        bool king = SolverCards.Rank(card) == SolverCards.KING;
        for (int to = firstTo; to <= lastTo; to++)
        {
            if (to != from && Takes(to, card))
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
            if ((alwaysInReach && (holdable & (1UL << card)) == 0) || !TakenAnywhere(card))
            {
                continue;
            }

            bool king = SolverCards.Rank(card) == SolverCards.KING;
            for (int to = firstTo; to <= lastTo; to++)
            {
                if (Takes(to, card))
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
        // Talon cards that come are held themselves, so the set grows a rank at a time until nothing is added.
        ulong certain = (faceUpCards & LeavingCards()) | foundationTops;
        ulong coming = certain;
        while (true)
        {
            ulong grown = certain | (talonCards & SolverCardSets.HoldersOf(coming));
            if (grown == coming)
            {
                return SolverCardSets.HoldersOf(coming);
            }

            coming = grown;
        }
    }

    // Face-up cards that may leave their column: from the foot of their run, or off a card that then goes up or
    // that the card's twin could come onto instead (the partial runs the search lifts).
    private ulong LeavingCards()
    {
        ulong leaving = faceUpCards & SolverCardSets.TwinsOf(faceUpCards | talonCards | foundationTops);
        for (int column = 0; column < COLUMNS; column++)
        {
            if (height[column] > 0)
            {
                leaving |= SolverCardSets.Of(CardAt(column, faceDown[column])) | OverNextOnFoundations(column);
            }
        }

        return leaving;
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
        // Each rank is worth it from the rank below, so the set grows a rank at a time until nothing is added.
        ulong onFoundations = FoundationCardsFromThree();
        ulong wanted = faceUpCards | talonCards;
        ulong worth = 0;
        while (true)
        {
            ulong grown = onFoundations & (SolverCardSets.HoldersOf(wanted | worth) | SolverCardSets.NextInSuit(worth));
            if (grown == worth)
            {
                return worth;
            }

            worth = grown;
        }
    }

    /// <summary>A foundation top back onto a column, when that can lead to something landing on it.</summary>
    private int AddFoundationToColumns(SolverMove[] moves, int count)
    {
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            int rank = foundation[suit];
            int card = SolverCards.Of(suit, rank);
            if (rank < 3 || (worthTakingDown & (1UL << card)) == 0 || !TakenAnywhere(card))
            {
                continue;
            }

            bool king = rank == SolverCards.KING;
            for (int to = 0; to < COLUMNS; to++)
            {
                if (Takes(to, card))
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
