using System.Numerics;
using System.Runtime.InteropServices;
using Klondike.Platform.Randomness;

namespace Klondike.Table;

/// <summary>
/// The table as plain data: the thirteen piles (<see cref="TablePiles"/>) as flat arrays of cards, bottom first,
/// with each column's face-down cards counted at its base, the recycles of the game, the rules it is played by
/// and a position hash kept up to date with every card that moves. It answers the rule questions (where a card
/// may go, whether the stock may be drawn or recycled, whether a move is legal), applies and undoes moves and
/// scores them. It knows nothing of scenes, drawing, sound or the preference store, and changing it allocates
/// nothing. A position holds each card at most once.
/// </summary>
public sealed class TableModel
{
    /// <summary>The most cards any pile can hold.</summary>
    public const int PILE_CAPACITY = TableCard.COUNT;

    private const int HASH_ROTATION_PER_PILE = 5;

    private readonly byte[] cards = new byte[TablePiles.COUNT * PILE_CAPACITY];
    private readonly int[] counts = new int[TablePiles.COUNT];
    private readonly int[] faceDown = new int[TablePiles.COUNT];
    private readonly ulong[] pileHashes = new ulong[TablePiles.COUNT];

    // For each card on top of a column or a foundation, that pile plus one; 0 for every other card. It turns
    // "which column tops take this card" into two look-ups.
    private readonly byte[] pileOfTop = new byte[TableCard.COUNT + 1];

    private readonly SeededRandom random = new(0);

    /// <summary>Draw mode and scoring mode; set by <see cref="Clear"/> and <see cref="Deal"/>.</summary>
    public TableRules Rules { get; private set; }

    /// <summary>How many times the waste has been turned back into the stock in this game.</summary>
    public int Recycles { get; private set; }

    /// <summary>
    /// The position: every card's pile, place and side, and the recycles where the rules limit them. Equal
    /// positions have equal hashes; different ones almost surely differ.
    /// </summary>
    public ulong Hash
    {
        get
        {
            ulong hash = Rules.LimitsRecycles ? PositionKeys.Of(PositionKeys.RECYCLES, 0, Math.Min(Recycles, ushort.MaxValue)) : 0;
            for (int pile = 0; pile < TablePiles.COUNT; pile++)
            {
                hash ^= BitOperations.RotateLeft(pileHashes[pile], pile * HASH_ROTATION_PER_PILE);
            }

            return hash;
        }
    }

    /// <summary>True when every foundation holds its king.</summary>
    public bool IsWon
    {
        get
        {
            for (int foundation = 1; foundation <= TablePiles.FOUNDATION_COUNT; foundation++)
            {
                if (counts[TablePiles.Foundation(foundation)] != TableCard.RANK_COUNT)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True when stock and waste are empty and no column card lies face down: every card can go up in order.</summary>
    public bool IsCompletable
    {
        get
        {
            if (counts[TablePiles.STOCK] != 0 || counts[TablePiles.WASTE] != 0)
            {
                return false;
            }

            for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
            {
                if (faceDown[TablePiles.Column(column)] != 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The stock is empty and the rules allow turning the waste back (an empty waste too: it still counts as a recycle).</summary>
    public bool CanRecycle => counts[TablePiles.STOCK] == 0 && Rules.AllowsRecycle(Recycles);

    /// <summary>A draw would change the table: the stock holds cards, or it may be refilled.</summary>
    public bool CanDraw => counts[TablePiles.STOCK] > 0 || CanRecycle;

    /// <summary>The number of cards the next draw turns: the draw mode's count, or fewer when the stock holds fewer.</summary>
    public int CardsToDraw => Math.Min(Rules.DrawCount, counts[TablePiles.STOCK]);

    public int Count(int pile) => counts[pile];

    /// <summary>The face-down cards at the base of a column; 0 for every other pile.</summary>
    public int FaceDownCount(int pile) => faceDown[pile];

    public int FaceUpCount(int pile) => counts[pile] - faceDown[pile];

    /// <summary>The card at a 0-based place counted from the bottom of the pile; no card outside the pile.</summary>
    public TableCard CardAt(int pile, int index) =>
        index >= 0 && index < counts[pile] ? TableCard.FromValue(cards[(pile * PILE_CAPACITY) + index]) : TableCard.None;

    /// <summary>The top card of the pile; no card when it is empty.</summary>
    public TableCard Top(int pile) => CardAt(pile, counts[pile] - 1);

    /// <summary>The pile's cards, bottom first.</summary>
    public ReadOnlySpan<TableCard> Cards(int pile) => MemoryMarshal.Cast<byte, TableCard>(cards.AsSpan(pile * PILE_CAPACITY, counts[pile]));

    /// <summary>The lowest face-up card of a column, the base of the run that moves whole; no card when none lies face up.</summary>
    public TableCard RunBase(int pile) => FaceUpCount(pile) > 0 ? CardAt(pile, faceDown[pile]) : TableCard.None;

    /// <summary>
    /// The hash of one pile's cards (and of a column's face-down count). It does not depend on which column or which
    /// foundation holds them, so positions that differ only in the order of their columns can be told the same.
    /// </summary>
    public ulong PileHash(int pile) => pileHashes[pile];

    /// <summary>An empty table played by the rules, with no recycles.</summary>
    public void Clear(TableRules rules)
    {
        Rules = rules;
        Recycles = 0;
        Array.Clear(counts);
        Array.Clear(faceDown);
        Array.Clear(pileHashes);
        Array.Clear(pileOfTop);
    }

    /// <summary>
    /// Deals the seed exactly as the game on screen does: the deck in order (hearts, diamonds, clubs, spades, each
    /// from ace to king), shuffled from the seed, then 28 cards row by row onto the columns, only each column's last
    /// card face up; 24 cards stay in the stock.
    /// </summary>
    public void Deal(int seed, TableRules rules)
    {
        Clear(rules);
        var stock = cards.AsSpan(TablePiles.STOCK * PILE_CAPACITY, TableCard.COUNT);
        for (int slot = 1; slot <= TableCard.COUNT; slot++)
        {
            stock[slot - 1] = (byte)slot;
        }

        random.Reseed(seed);
        for (int i = TableCard.COUNT; i >= 1; i--)
        {
            int r = random.Range(1, i + 1);
            (stock[r - 1], stock[i - 1]) = (stock[i - 1], stock[r - 1]);
        }

        counts[TablePiles.STOCK] = TableCard.COUNT;
        RehashPile(TablePiles.STOCK);
        for (int row = 1; row <= TablePiles.COLUMN_COUNT; row++)
        {
            for (int column = row; column <= TablePiles.COLUMN_COUNT; column++)
            {
                Push(TablePiles.Column(column), Pop(TablePiles.STOCK));
            }
        }

        for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
        {
            SetFaceDown(TablePiles.Column(column), column - 1);
        }
    }

    /// <summary>
    /// Puts a card on top of a pile, for setting up a position. A face-down card is kept face down only at the base of
    /// a column, below every face-up card; anywhere else it lies face up. False when the pile is full or it is no card.
    /// </summary>
    public bool AddCard(int pile, TableCard card, bool isFaceDown = false)
    {
        if (card.IsNone || counts[pile] == PILE_CAPACITY)
        {
            return false;
        }

        Push(pile, card.Value);
        if (isFaceDown && TablePiles.IsColumn(pile) && faceDown[pile] == counts[pile] - 1)
        {
            SetFaceDown(pile, faceDown[pile] + 1);
        }

        return true;
    }

    /// <summary>Sets the recycles of the game, for setting up a position.</summary>
    public void SetRecycles(int recycles) => Recycles = Math.Max(0, recycles);

    /// <summary>Makes this table the same position as another, rules included.</summary>
    public void CopyFrom(TableModel other)
    {
        Rules = other.Rules;
        Recycles = other.Recycles;
        other.cards.CopyTo(cards, 0);
        other.counts.CopyTo(counts, 0);
        other.faceDown.CopyTo(faceDown, 0);
        other.pileHashes.CopyTo(pileHashes, 0);
        other.pileOfTop.CopyTo(pileOfTop, 0);
    }

    /// <summary>The foundations that take the card, as bits (bit n − 1 for foundation n): every empty one for an ace.</summary>
    public int FoundationsTaking(TableCard card)
    {
        if (CardRules.StartsFoundation(card))
        {
            return EmptyPiles(TablePiles.FIRST_FOUNDATION, TablePiles.FOUNDATION_COUNT);
        }

        return PileBitOfTop(CardRules.FoundationTopFor(card), TablePiles.FIRST_FOUNDATION, TablePiles.FOUNDATION_COUNT);
    }

    /// <summary>The columns that take the card, as bits (bit n − 1 for column n): every empty one for a king.</summary>
    public int ColumnsTaking(TableCard card)
    {
        if (CardRules.StartsColumn(card))
        {
            return EmptyPiles(TablePiles.FIRST_COLUMN, TablePiles.COLUMN_COUNT);
        }

        var (first, second) = CardRules.ColumnTopsFor(card);
        return PileBitOfTop(first, TablePiles.FIRST_COLUMN, TablePiles.COLUMN_COUNT)
            | PileBitOfTop(second, TablePiles.FIRST_COLUMN, TablePiles.COLUMN_COUNT);
    }

    /// <summary>Whether the pile (a column or a foundation) takes the card on its top.</summary>
    public bool Takes(int pile, TableCard card)
    {
        if (TablePiles.IsColumn(pile))
        {
            return counts[pile] == 0 ? CardRules.StartsColumn(card) : CardRules.GoesOnColumn(card, Top(pile));
        }

        return TablePiles.IsFoundation(pile)
            && (counts[pile] == 0 ? CardRules.StartsFoundation(card) : CardRules.GoesOnFoundation(card, Top(pile)));
    }

    /// <summary>
    /// Whether a player may make the move: a draw while the stock holds cards or may be refilled; the waste's top card,
    /// a foundation's top card or the top <c>Count</c> face-up cards of a column onto a column that takes the lowest
    /// of them; one card to a foundation that takes it; an ace from one foundation to another, empty one.
    /// </summary>
    public bool IsLegal(TableMove move)
    {
        int from = move.From;
        int to = move.To;
        if (from == TablePiles.STOCK)
        {
            return to == TablePiles.WASTE && CanDraw;
        }

        if (!IsMovable(from, to, move.Count))
        {
            return false;
        }

        var card = CardAt(from, counts[from] - move.Count);
        if (TablePiles.IsFoundation(to) && move.Count != 1)
        {
            return false;
        }

        return Takes(to, card);
    }

    /// <summary>
    /// Applies a move without asking whether it is legal (<see cref="IsLegal"/> does), and hands back the move as done.
    /// A draw turns <see cref="CardsToDraw"/> cards, or turns the whole waste back when the stock is empty. After a move
    /// out of a column, a face-down card it uncovers is turned up. False, with nothing changed, for a recycle the rules
    /// refuse, a pile without the cards asked for, or a move from a pile onto itself.
    /// </summary>
    public bool TryApply(TableMove move, out TableMove done)
    {
        done = move;
        int from = move.From;
        int to = move.To;
        if (from == TablePiles.STOCK)
        {
            return to == TablePiles.WASTE && TryDraw(out done);
        }

        if (!IsMovable(from, to, move.Count))
        {
            return false;
        }

        MoveCards(from, to, move.Count);
        bool turnedUp = TablePiles.IsColumn(from) && TurnUpTop(from);
        var scoring = Rules.Scoring;
        int points = MovePoints.Of(scoring, move.Kind) + (turnedUp ? MovePoints.ForTurningUp(scoring) : 0);
        done = move with { CausedFlip = turnedUp, CausedReplenish = false, Points = (short)points };
        return true;
    }

    /// <summary>Reverts a move this table did last (as <see cref="TryApply"/> handed it back); a card it turned up goes face down again.</summary>
    public void Undo(TableMove done)
    {
        if (done.From == TablePiles.STOCK)
        {
            UndoDraw(done);
            return;
        }

        if (done.CausedFlip)
        {
            SetFaceDown(done.From, faceDown[done.From] + 1);
        }

        MoveCards(done.To, done.From, done.Count);
    }

    private bool TryDraw(out TableMove done)
    {
        int dealt = CardsToDraw;
        if (dealt > 0)
        {
            for (int i = 0; i < dealt; i++)
            {
                Push(TablePiles.WASTE, Pop(TablePiles.STOCK));
            }

            done = TableMove.Draw with { Count = (byte)dealt };
            return true;
        }

        if (!CanRecycle)
        {
            done = TableMove.Draw;
            return false;
        }

        int returned = counts[TablePiles.WASTE];
        while (counts[TablePiles.WASTE] > 0)
        {
            Push(TablePiles.STOCK, Pop(TablePiles.WASTE));
        }

        Recycles++;
        done = TableMove.Draw with { Count = (byte)returned, CausedReplenish = true };
        return true;
    }

    private void UndoDraw(TableMove done)
    {
        if (done.CausedReplenish)
        {
            while (counts[TablePiles.STOCK] > 0)
            {
                Push(TablePiles.WASTE, Pop(TablePiles.STOCK));
            }

            Recycles--;
            return;
        }

        for (int i = 0; i < done.Count; i++)
        {
            Push(TablePiles.STOCK, Pop(TablePiles.WASTE));
        }
    }

    /// <summary>
    /// Whether the top cards can be taken from the pile (the waste or a foundation: one; a column: its face-up cards)
    /// and put on another pile that builds (a column or a foundation).
    /// </summary>
    private bool IsMovable(int from, int to, int count)
    {
        bool buildsOn = to != from && (TablePiles.IsColumn(to) || TablePiles.IsFoundation(to));
        bool gives = from == TablePiles.WASTE || TablePiles.IsFoundation(from) ? count == 1 : TablePiles.IsColumn(from);
        return buildsOn && gives && count >= 1 && count <= FaceUpCount(from);
    }

    /// <summary>
    /// Moves the top cards of one pile onto another, keeping their order. They leave first, so that each card is
    /// on one pile at a time; their bytes stay in the old slots until something is put there.
    /// </summary>
    private void MoveCards(int from, int to, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Pop(from);
        }

        int first = counts[from];
        for (int i = 0; i < count; i++)
        {
            Push(to, cards[(from * PILE_CAPACITY) + first + i]);
        }
    }

    /// <summary>Turns a column's top card up when it lies face down; true when it did.</summary>
    private bool TurnUpTop(int pile)
    {
        if (counts[pile] == 0 || faceDown[pile] < counts[pile])
        {
            return false;
        }

        SetFaceDown(pile, counts[pile] - 1);
        return true;
    }

    private void Push(int pile, byte card)
    {
        int count = counts[pile];
        cards[(pile * PILE_CAPACITY) + count] = card;
        pileHashes[pile] ^= PositionKeys.Of(PositionKeys.KindOf(pile), count, card);
        counts[pile] = count + 1;
        if (pile >= TablePiles.FIRST_COLUMN)
        {
            if (count > 0)
            {
                pileOfTop[cards[(pile * PILE_CAPACITY) + count - 1]] = 0;
            }

            pileOfTop[card] = (byte)(pile + 1);
        }
    }

    private byte Pop(int pile)
    {
        int count = counts[pile] - 1;
        byte card = cards[(pile * PILE_CAPACITY) + count];
        pileHashes[pile] ^= PositionKeys.Of(PositionKeys.KindOf(pile), count, card);
        counts[pile] = count;
        if (pile >= TablePiles.FIRST_COLUMN)
        {
            pileOfTop[card] = 0;
            if (count > 0)
            {
                pileOfTop[cards[(pile * PILE_CAPACITY) + count - 1]] = (byte)(pile + 1);
            }
        }

        return card;
    }

    private void SetFaceDown(int pile, int count)
    {
        pileHashes[pile] ^= PositionKeys.Of(PositionKeys.FACE_DOWN, 0, faceDown[pile]) ^ PositionKeys.Of(PositionKeys.FACE_DOWN, 0, count);
        faceDown[pile] = count;
    }

    private void RehashPile(int pile)
    {
        ulong hash = 0;
        int kind = PositionKeys.KindOf(pile);
        for (int index = 0; index < counts[pile]; index++)
        {
            hash ^= PositionKeys.Of(kind, index, cards[(pile * PILE_CAPACITY) + index]);
        }

        pileHashes[pile] = hash ^ PositionKeys.Of(PositionKeys.FACE_DOWN, 0, faceDown[pile]);
    }

    /// <summary>The bit of the pile among <paramref name="pileCount"/> piles from <paramref name="firstPile"/> that the card tops; 0 when none.</summary>
    private int PileBitOfTop(TableCard card, int firstPile, int pileCount)
    {
        int pile = pileOfTop[card.Value] - 1 - firstPile;
        return pile >= 0 && pile < pileCount ? 1 << pile : 0;
    }

    private int EmptyPiles(int firstPile, int pileCount)
    {
        int empty = 0;
        for (int i = 0; i < pileCount; i++)
        {
            empty |= counts[firstPile + i] == 0 ? 1 << i : 0;
        }

        return empty;
    }
}
