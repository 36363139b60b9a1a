namespace Klondike.Solver;

/// <summary>
/// The position the search walks: flat arrays changed in place by <see cref="Apply"/> and put back by
/// <see cref="Revert"/>, with a hash kept up to date as cards move. Columns are hashed one by one and summed,
/// so two positions that differ only in the order of their columns hash alike.
/// </summary>
internal sealed partial class SolverState
{
    public const int COLUMNS = SolverPosition.COLUMNS;
    public const int MAX_HEIGHT = 20;

    private readonly byte[] cards = new byte[COLUMNS * MAX_HEIGHT];
    private readonly int[] height = new int[COLUMNS];
    private readonly int[] faceDown = new int[COLUMNS];
    private readonly ulong[] columnFaceUp = new ulong[COLUMNS];
    private readonly ulong[] columnHash = new ulong[COLUMNS];

    // The sum of the columns' mixed hashes, brought up to date for the columns changed since it was last asked for.
    private readonly ulong[] mixedColumnHash = new ulong[COLUMNS];
    private ulong columnsHash;
    private uint changedColumns;
    private readonly byte[] talon = new byte[SolverCards.COUNT];
    private readonly int[] foundation = new int[SolverCards.SUITS];
    private readonly bool threeCardDraw;
    private int talonCount;
    private int pointer;
    private int recyclesLeft;
    private ulong talonHash;
    private int faceDownTotal;

    // Cards face up on the columns and cards in the talon, one bit per card.
    private ulong faceUpCards;
    private ulong talonCards;

    public SolverState(SolverPosition position)
    {
        threeCardDraw = position.ThreeCardDraw;
        recyclesLeft = position.RecyclesLeft;
        wasteAtAnyGap = position.WasteAtAnyGap;
        NoteStartPlaces(position);
        for (int column = 0; column < COLUMNS; column++)
        {
            foreach (int card in position.Columns[column])
            {
                Push(column, card);
            }

            for (int place = 0; place < position.FaceDown[column]; place++)
            {
                TurnDown(column, place);
            }
        }

        foreach (int card in position.Talon)
        {
            InsertIntoTalon(talonCount, card);
        }

        pointer = position.WasteCount;
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            SetFoundation(suit, position.FoundationRanks[suit]);
        }
    }

    public bool ThreeCardDraw => threeCardDraw;

    public int TalonCount => talonCount;

    public int Pointer => pointer;

    public int Height(int column) => height[column];

    public int CardAt(int column, int place) => cards[(column * MAX_HEIGHT) + place];

    public int Top(int column) => cards[(column * MAX_HEIGHT) + height[column] - 1];

    public int TalonCard(int index) => talon[index];

    /// <summary>Every card up, or nothing left face down and no talon: then every card goes up in order without a choice.</summary>
    public bool IsSolved => talonCount == 0 && faceDownTotal == 0;

    public bool IsWon
    {
        get
        {
            for (int suit = 0; suit < SolverCards.SUITS; suit++)
            {
                if (foundation[suit] != SolverCards.KING)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The position's hash: the columns as a set, the talon, and the waste size where it still matters.</summary>
    public ulong Hash()
    {
        for (uint left = changedColumns; left != 0; left &= left - 1)
        {
            int column = System.Numerics.BitOperations.TrailingZeroCount(left);
            ulong mixed = SolverKeys.Mix(columnHash[column]);
            columnsHash += mixed - mixedColumnHash[column];
            mixedColumnHash[column] = mixed;
        }

        changedColumns = 0;
        return columnsHash ^ SolverKeys.Mix(talonHash ^ SolverKeys.Pointer(PointerClass()) ^ SolverKeys.Waiting(WaitingColumn() >= 0 ? waiting : NONE_WAITING));
    }

    public bool TakesOnFoundation(int card) => SolverCardSets.Holds(nextOnFoundations, card);

    /// <summary>
    /// A card that can never be wanted on the columns again: an ace or a two (nothing is ever put on a two), or a
    /// card whose both possible holders and the cards those could hold are already up.
    /// </summary>
    public bool IsSafeOnFoundation(int card)
    {
        int rank = SolverCards.Rank(card);
        if (rank <= 2)
        {
            return true;
        }

        int suit = SolverCards.Suit(card);
        int otherColour = SolverCards.IsRed(card) ? 2 : 0;
        return foundation[otherColour] >= rank - 1 && foundation[otherColour + 1] >= rank - 1 && foundation[SolverCards.SisterSuit(suit)] >= rank - 2;
    }

    public bool IsFaceUp(int card) => (faceUpCards & (1UL << card)) != 0;

    public bool IsInTalon(int card) => (talonCards & (1UL << card)) != 0;

    /// <summary>
    /// Which talon cards draws can bring to the waste top, one bit per place; <paramref name="wraps"/> holds those
    /// reached only by drawing the stock out and turning the waste back first.
    /// </summary>
    public ulong Reachable(out ulong wraps)
    {
        if (wasteAtAnyGap)
        {
            wraps = 0;
            return ReachableFromEveryGap();
        }

        int step = threeCardDraw ? 3 : 1;
        ulong forward = pointer > 0 ? 1UL << (pointer - 1) : 0;
        if (pointer < talonCount)
        {
            forward |= WasteTops(pointer, step);
        }

        wraps = 0;
        if (recyclesLeft != 0 && talonCount > 0)
        {
            wraps = WasteTops(0, step) & ~forward;
        }

        return forward | wraps;
    }

    public SolverUndo Apply(SolverMove move)
    {
        var undo = new SolverUndo(move, (byte)pointer, (sbyte)recyclesLeft, false, 0, (sbyte)waiting);
        waiting = WaitingAfter(move);
        switch (move.Kind)
        {
            case SolverMoveKind.ColumnToFoundation:
                Pop(move.From);
                RaiseFoundation(SolverCards.Suit(move.Card));
                return undo with { Flipped = TurnUpTop(move.From) };
            case SolverMoveKind.ColumnToColumn:
                int count = height[move.From] - move.Index;
                Lift(move.From, move.Index, move.To);
                return undo with { Flipped = TurnUpTop(move.From), Count = (byte)count };
            case SolverMoveKind.FoundationToColumn:
                LowerFoundation(move.From);
                Push(move.To, move.Card);
                return undo;
            case SolverMoveKind.TalonToFoundation:
                PlayFromTalon(move);
                RaiseFoundation(SolverCards.Suit(move.Card));
                return undo;
            default:
                PlayFromTalon(move);
                Push(move.To, move.Card);
                return undo;
        }
    }

    public void Revert(SolverUndo undo)
    {
        var move = undo.Move;
        switch (move.Kind)
        {
            case SolverMoveKind.ColumnToFoundation:
                TurnDownTop(move.From, undo.Flipped);
                LowerFoundation(SolverCards.Suit(move.Card));
                Push(move.From, move.Card);
                break;
            case SolverMoveKind.ColumnToColumn:
                TurnDownTop(move.From, undo.Flipped);
                Lift(move.To, height[move.To] - undo.Count, move.From);
                break;
            case SolverMoveKind.FoundationToColumn:
                Pop(move.To);
                RaiseFoundation(move.From);
                break;
            case SolverMoveKind.TalonToFoundation:
                LowerFoundation(SolverCards.Suit(move.Card));
                InsertIntoTalon(move.Index, move.Card);
                break;
            default:
                Pop(move.To);
                InsertIntoTalon(move.Index, move.Card);
                break;
        }

        pointer = undo.Pointer;
        recyclesLeft = undo.RecyclesLeft;
        waiting = undo.Waiting;
    }

    // The talon places a pass from the given waste size shows on top, one bit per place.
    private ulong WasteTops(int from, int step)
    {
        ulong tops = 0;
        for (int shown = from + step; shown < talonCount; shown += step)
        {
            tops |= 1UL << (shown - 1);
        }

        return tops | (1UL << (talonCount - 1));
    }

    private int PointerClass()
    {
        if (wasteAtAnyGap)
        {
            return 0;
        }

        if (recyclesLeft != SolverPosition.UNLIMITED)
        {
            return pointer + ((recyclesLeft + 1) * 64);
        }

        // With endless passes every waste size one card at a time reaches every other, and so does every
        // multiple of three (and the empty stock) three at a time: those are one position.
        if (!threeCardDraw || pointer % 3 == 0 || pointer == talonCount)
        {
            return 0;
        }

        return pointer;
    }

    private void PlayFromTalon(SolverMove move)
    {
        RemoveFromTalon(move.Index);
        pointer = move.Index;
        if (move.Wraps && recyclesLeft > 0)
        {
            recyclesLeft--;
        }
    }
}
