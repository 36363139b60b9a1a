using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Klondike.Platform.Randomness;

namespace Klondike.Table;

/// <summary>
/// The table as plain data: the thirteen piles (<see cref="TablePiles"/>) as flat arrays of cards, bottom first,
/// with each column's face-down cards counted at its base, the recycles of the game, the rules it is played by
/// and a position hash, worked out per pile when asked for and kept until that pile changes. It answers the rule
/// questions (where a card may go, whether the stock may be drawn or recycled, whether a move is legal), applies
/// and undoes moves and scores them. It knows nothing of scenes, drawing, sound or the preference store, and
/// changing it allocates nothing. A position holds each card at most once.
/// </summary>
public sealed partial class TableModel
{
    /// <summary>The most cards any pile can hold.</summary>
    public const int PILE_CAPACITY = TableCard.COUNT;

    private const int HASH_ROTATION_PER_PILE = 5;
    private const int BUILDING_PILES = (1 << TablePiles.COUNT) - (1 << TablePiles.FIRST_COLUMN);
    private const int ALL_COLUMNS = (1 << TablePiles.COLUMN_COUNT) - 1;
    private const int ALL_FOUNDATIONS = (1 << TablePiles.FOUNDATION_COUNT) - 1;

    private readonly byte[] cards = new byte[TablePiles.COUNT * PILE_CAPACITY];
    private readonly int[] counts = new int[TablePiles.COUNT];
    private readonly int[] faceDown = new int[TablePiles.COUNT];
    private readonly ulong[] pileHashes = new ulong[TablePiles.COUNT];

    // Bit n set while the hash of pile n is out of date: hashes are worked out when asked for, as most moves of a
    // simulated game are never looked up.
    private int stalePileHashes;

    // For each card on top of a column or a foundation, the bit of that pile (bit n for pile n); 0 for every
    // other card. It turns "which column tops take this card" into two look-ups.
    private readonly ushort[] topPileBits = new ushort[TableCard.COUNT + 1];

    // Bit n set while pile n, a column or a foundation, is empty.
    private int emptyPiles = BUILDING_PILES;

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
                hash ^= BitOperations.RotateLeft(PileHash(pile), pile * HASH_ROTATION_PER_PILE);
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Count(int pile) => counts[pile];

    /// <summary>The face-down cards at the base of a column; 0 for every other pile.</summary>
    public int FaceDownCount(int pile) => faceDown[pile];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int FaceUpCount(int pile) => counts[pile] - faceDown[pile];

    /// <summary>The card at a 0-based place counted from the bottom of the pile; no card outside the pile.</summary>
    public TableCard CardAt(int pile, int index) => index >= 0 && index < counts[pile] ? CardIn(pile, index) : TableCard.None;

    /// <summary>The top card of the pile; no card when it is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TableCard Top(int pile)
    {
        int count = counts[pile];
        return count == 0 ? TableCard.None : CardIn(pile, count - 1);
    }

    /// <summary>The pile's cards, bottom first.</summary>
    public ReadOnlySpan<TableCard> Cards(int pile) => MemoryMarshal.Cast<byte, TableCard>(cards.AsSpan(pile * PILE_CAPACITY, counts[pile]));

    /// <summary>The lowest face-up card of a column, the base of the run that moves whole; no card when none lies face up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TableCard RunBase(int pile) => counts[pile] > faceDown[pile] ? CardIn(pile, faceDown[pile]) : TableCard.None;

    /// <summary>
    /// The hash of one pile's cards (and of a column's face-down count). It does not depend on which column or which
    /// foundation holds them, so positions that differ only in the order of their columns can be told the same.
    /// </summary>
    public ulong PileHash(int pile)
    {
        if ((stalePileHashes & (1 << pile)) != 0)
        {
            RehashPile(pile);
            stalePileHashes &= ~(1 << pile);
        }

        return pileHashes[pile];
    }

    /// <summary>An empty table played by the rules, with no recycles.</summary>
    public void Clear(TableRules rules)
    {
        NoteChange();
        Rules = rules;
        Recycles = 0;
        Array.Clear(counts);
        Array.Clear(faceDown);
        Array.Clear(pileHashes);
        stalePileHashes = 0;
        Array.Clear(topPileBits);
        emptyPiles = BUILDING_PILES;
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

        // Dealt straight into the slots: the table is empty, so no top is there to forget.
        int stockTop = TableCard.COUNT;
        for (int row = 1; row <= TablePiles.COLUMN_COUNT; row++)
        {
            for (int column = row; column <= TablePiles.COLUMN_COUNT; column++)
            {
                Slot(TablePiles.Column(column), row - 1) = stock[--stockTop];
            }
        }

        counts[TablePiles.STOCK] = stockTop;
        stalePileHashes |= 1 << TablePiles.STOCK;
        for (int column = 1; column <= TablePiles.COLUMN_COUNT; column++)
        {
            int pile = TablePiles.Column(column);
            counts[pile] = column;
            faceDown[pile] = column - 1;
            NoteTop(pile);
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
    public void SetRecycles(int recycles)
    {
        NoteChange();
        Recycles = Math.Max(0, recycles);
    }

    /// <summary>Makes this table the same position as another, rules included.</summary>
    public void CopyFrom(TableModel other)
    {
        NoteChange();
        Rules = other.Rules;
        Recycles = other.Recycles;
        other.cards.CopyTo(cards, 0);
        other.counts.CopyTo(counts, 0);
        other.faceDown.CopyTo(faceDown, 0);
        other.pileHashes.CopyTo(pileHashes, 0);
        stalePileHashes = other.stalePileHashes;
        other.topPileBits.CopyTo(topPileBits, 0);
        emptyPiles = other.emptyPiles;
    }

    /// <summary>The foundations that take the card, as bits (bit n − 1 for foundation n): every empty one for an ace.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int FoundationsTaking(TableCard card) => FoundationsTaking(card.Value);

    /// <summary>The columns that take the card, as bits (bit n − 1 for column n): every empty one for a king.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ColumnsTaking(TableCard card) => ColumnsTaking(card.Value);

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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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

        bool turnedUp = MoveTop(from, to, move.Count);
        var scoring = Rules.Scoring;
        int points = MovePoints.Of(scoring, move.Kind) + (turnedUp ? MovePoints.ForTurningUp(scoring) : 0);
        done = move with { CausedFlip = turnedUp, CausedReplenish = false, Points = (short)points };
        return true;
    }

    /// <summary>
    /// Moves the top cards of a pile onto another and turns up a face-down column card they uncover (true when one
    /// was), without asking whether the move is legal or scoring it: for a player that has just asked the rules.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool MoveTop(int from, int to, int count)
    {
        MoveCards(from, to, count);
        return TablePiles.IsColumn(from) && TurnUpTop(from);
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
            TurnOver(TablePiles.STOCK, TablePiles.WASTE, dealt);
            done = TableMove.Draw with { Count = (byte)dealt };
            return true;
        }

        if (!CanRecycle)
        {
            done = TableMove.Draw;
            return false;
        }

        int returned = counts[TablePiles.WASTE];
        TurnOver(TablePiles.WASTE, TablePiles.STOCK, returned);
        Recycles++;
        done = TableMove.Draw with { Count = (byte)returned, CausedReplenish = true };
        return true;
    }

    private void UndoDraw(TableMove done)
    {
        if (done.CausedReplenish)
        {
            TurnOver(TablePiles.STOCK, TablePiles.WASTE, counts[TablePiles.STOCK]);
            Recycles--;
            return;
        }

        TurnOver(TablePiles.WASTE, TablePiles.STOCK, done.Count);
    }

    /// <summary>
    /// Turns the top cards of the stock or the waste over onto the other one at a time, as a draw or a recycle does,
    /// so that their order reverses.
    /// </summary>
    private void TurnOver(int from, int to, int count)
    {
        // Counted even when no card turns: a recycle of an empty waste still changes the recycles.
        NoteChange();
        if (count == 0)
        {
            return;
        }

        ref byte source = ref Slot(from, counts[from] - 1);
        ref byte target = ref Slot(to, counts[to]);
        for (int i = 0; i < count; i++)
        {
            Unsafe.Add(ref target, i) = Unsafe.Subtract(ref source, i);
        }

        counts[from] -= count;
        counts[to] += count;
        stalePileHashes |= (1 << from) | (1 << to);
    }

    /// <summary>
    /// Whether the top cards can be taken from the pile (the waste or a foundation: one; a column: its face-up cards)
    /// and put on another pile that builds (a column or a foundation).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsMovable(int from, int to, int count)
    {
        bool buildsOn = to != from && (TablePiles.IsColumn(to) || TablePiles.IsFoundation(to));
        bool gives = from == TablePiles.WASTE || TablePiles.IsFoundation(from) ? count == 1 : TablePiles.IsColumn(from);
        return buildsOn && gives && count >= 1 && count <= FaceUpCount(from);
    }

    /// <summary>Moves the top cards of one pile onto another, keeping their order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void MoveCards(int from, int to, int count)
    {
        NoteChange();
        ForgetTop(from);
        ForgetTop(to);
        ref byte source = ref Slot(from, counts[from] - count);
        ref byte target = ref Slot(to, counts[to]);
        for (int i = 0; i < count; i++)
        {
            Unsafe.Add(ref target, i) = Unsafe.Add(ref source, i);
        }

        counts[from] -= count;
        counts[to] += count;
        NoteTop(from);
        NoteTop(to);
    }

    /// <summary>Turns a column's top card up when it lies face down; true when it did.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TurnUpTop(int pile)
    {
        if (counts[pile] == 0 || faceDown[pile] < counts[pile])
        {
            return false;
        }

        SetFaceDown(pile, counts[pile] - 1);
        return true;
    }

    // A card is one byte, so a slot reads as a card as it is; only places inside the pile are read.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private TableCard CardIn(int pile, int index) => Unsafe.As<byte, TableCard>(ref Slot(pile, index));

    // The slot of a place in a pile, unchecked: every caller has a pile below 13 and a place below 52 in hand, and the
    // moves of a simulated game go through here hundreds of times.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref byte Slot(int pile, int index) =>
        ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(cards), (pile * PILE_CAPACITY) + index);

    // The top-pile bit of a card value (0 to 52, so always inside the array).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ref ushort TopPileBit(int value) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(topPileBits), value);

    // The rule questions by card value, as the simulated player asks them thousands of times a game: the card
    // rules' tables answer no card and aces (foundations) or aces and kings (columns) with no top card at all.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int FoundationsTaking(int value)
    {
        int below = CardRules.FoundationTopOf(value);
        int piles = below == 0 ? (value == 0 ? 0 : emptyPiles) : TopPileBit(below);
        return (piles >> TablePiles.FIRST_FOUNDATION) & ALL_FOUNDATIONS;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ColumnsTaking(int value)
    {
        int first = CardRules.FirstColumnTopOf(value);
        int piles = first == 0
            ? (CardRules.StartsColumn(TableCard.FromValue(value)) ? emptyPiles : 0)
            : TopPileBit(first) | TopPileBit(CardRules.SecondColumnTopOf(value));
        return (piles >> TablePiles.FIRST_COLUMN) & ALL_COLUMNS;
    }

    private void Push(int pile, byte card)
    {
        NoteChange();
        ForgetTop(pile);
        Slot(pile, counts[pile]) = card;
        counts[pile]++;
        NoteTop(pile);
    }

    /// <summary>Before a column's or a foundation's top changes: its top card tops no pile any more.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ForgetTop(int pile)
    {
        int count = counts[pile];
        if (pile >= TablePiles.FIRST_COLUMN && count > 0)
        {
            TopPileBit(Slot(pile, count - 1)) = 0;
        }
    }

    /// <summary>After a pile changed: its hash is out of date, and a column's or a foundation's top card or emptiness is noted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void NoteTop(int pile)
    {
        int bit = 1 << pile;
        stalePileHashes |= bit;
        if (pile < TablePiles.FIRST_COLUMN)
        {
            return;
        }

        int count = counts[pile];
        if (count > 0)
        {
            TopPileBit(Slot(pile, count - 1)) = (ushort)bit;
            emptyPiles &= ~bit;
        }
        else
        {
            emptyPiles |= bit;
        }
    }

    private void SetFaceDown(int pile, int count)
    {
        NoteChange();
        faceDown[pile] = count;
        stalePileHashes |= 1 << pile;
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
}
