using System.Numerics;

namespace Klondike.Solver;

/// <summary>
/// A cheap proof that a position is lost: a set of cards that must all leave where they lie, of which none can
/// leave before another of them has. The set starts as every card in the talon, every face-down card and the
/// lowest face-up card of each column (a card higher up lies on a card it may leave with), and loses each card
/// that may yet leave: one not lying under a card of the set, whose lower cards of its suit are all out of the
/// set, or one of whose holders can come to a column top before any card of the set leaves. A holder in a
/// column can when no card of the set lies on it; one in the talon or on the foundations must first be put
/// down, onto a holder of its own that can (or, a king, onto an empty column), and one in the talon must be
/// free to leave it. A king goes only to an empty column, and a column empties only when its bottom card leaves:
/// so one must lie empty already, or another column's bottom card be out of the set. A talon card no draw can
/// bring to the waste top waits for another talon card to leave. Whatever is left, none of its cards can be the
/// first to leave, so it never leaves and the game is lost.
/// </summary>
internal sealed class DeadPositions
{
    private const int HOLDER_DEPTH = 3;

    private readonly ulong[] covering = new ulong[SolverCards.COUNT];

    // The bottom card of each card's own column, one bit; none for cards not in the columns.
    private readonly ulong[] bottomUnder = new ulong[SolverCards.COUNT];
    private ulong bottoms;
    private bool anyEmpty;
    private ulong inColumns;
    private ulong inTalon;
    private ulong outOfReach;
    private ulong stuck;

    public static bool IsDead(SolverPosition position) => new DeadPositions().IsDead(new SolverState(position));

    private bool IsDead(SolverState state)
    {
        Read(state);
        while (FreeSome())
        {
        }

        return stuck != 0;
    }

    // Each column card's covering set is the set's cards above it in its column.
    private void Read(SolverState state)
    {
        inTalon = state.TalonSet;
        outOfReach = inTalon & ~CardsInReach(state);
        stuck = inTalon;
        inColumns = bottoms = 0;
        anyEmpty = false;
        for (int column = 0; column < SolverState.COLUMNS; column++)
        {
            anyEmpty |= state.Height(column) == 0;
            ulong bottom = state.Height(column) > 0 ? 1UL << state.CardAt(column, 0) : 0;
            bottoms |= bottom;
            ulong above = 0;
            for (int place = state.Height(column) - 1; place >= 0; place--)
            {
                int card = state.CardAt(column, place);
                ulong bit = 1UL << card;
                covering[card] = above;
                bottomUnder[card] = bottom;
                inColumns |= bit;
                if (place <= state.FaceDownCount(column))
                {
                    stuck |= bit;
                    above |= bit;
                }
            }
        }
    }

    /// <summary>Takes out of the set every card that may yet leave; true when any was taken out.</summary>
    private bool FreeSome()
    {
        bool freed = false;
        for (ulong left = stuck; left != 0; left &= left - 1)
        {
            int card = BitOperations.TrailingZeroCount(left);
            if (!IsCovered(card) && !IsOutOfReach(card) && (CanGoUp(card) || CanGoOnto(card)))
            {
                stuck &= ~(1UL << card);
                freed = true;
            }
        }

        return freed;
    }

    // A talon card no draw brings to the waste top comes in reach only once another talon card leaves.
    private bool IsOutOfReach(int card) => (outOfReach & (1UL << card)) != 0 && (inTalon & ~stuck & ~(1UL << card)) == 0;

    private static ulong CardsInReach(SolverState state)
    {
        ulong cards = 0;
        for (ulong places = state.TalonCount > 0 ? state.Reachable(out _) : 0; places != 0; places &= places - 1)
        {
            cards |= 1UL << state.TalonCard(BitOperations.TrailingZeroCount(places));
        }

        return cards;
    }

    private bool IsCovered(int card) => (inColumns & (1UL << card)) != 0 && (covering[card] & stuck) != 0;

    private bool CanGoUp(int card)
    {
        int rank = SolverCards.Rank(card);
        ulong lower = ((1UL << (rank - 1)) - 1) << SolverCards.Of(SolverCards.Suit(card), 1);
        return (lower & stuck) == 0;
    }

    private bool CanGoOnto(int card)
    {
        int rank = SolverCards.Rank(card);
        if (rank == SolverCards.KING || rank == 1)
        {
            return rank == SolverCards.KING && CanReachEmptyColumn(card);
        }

        var (first, second) = Holders(card);
        return CanBeTop(first, HOLDER_DEPTH) || CanBeTop(second, HOLDER_DEPTH);
    }

    /// <summary>
    /// Whether the card can come to a column top before any card of the set leaves; one in the talon or on the
    /// foundations must be put down onto a holder of its own first, followed down this many holders (those
    /// beyond are taken to find their way).
    /// </summary>
    private bool CanBeTop(int holder, int depth)
    {
        ulong bit = 1UL << holder;
        if ((inColumns & bit) != 0)
        {
            return !IsCovered(holder);
        }

        if ((inTalon & stuck & bit) != 0)
        {
            return false;
        }

        if (SolverCards.Rank(holder) == SolverCards.KING)
        {
            return CanReachEmptyColumn(holder);
        }

        var (first, second) = Holders(holder);
        return depth == 0 || CanBeTop(first, depth - 1) || CanBeTop(second, depth - 1);
    }

    private bool CanReachEmptyColumn(int king)
    {
        ulong own = (inColumns & (1UL << king)) != 0 ? bottomUnder[king] : 0;
        return anyEmpty || (bottoms & ~own & ~stuck) != 0;
    }

    // The two cards one higher of the other colour.
    private static (int First, int Second) Holders(int card)
    {
        int rank = SolverCards.Rank(card) + 1;
        int otherColour = SolverCards.IsRed(card) ? 2 : 0;
        return (SolverCards.Of(otherColour, rank), SolverCards.Of(otherColour + 1, rank));
    }
}
