namespace Klondike.Solver;

/// <summary>
/// A position with every card known, as the solver reads it: the columns (face-down cards first), the talon
/// (the stock and waste as one list in the order the cards are turned: the waste from its first card, then the
/// stock from its top) with the number of cards on the waste, the foundations by suit with the pile each suit
/// is on, the draw mode and how many more times the waste may be turned back.
/// </summary>
public sealed class SolverPosition
{
    public const int COLUMNS = 7;

    /// <summary>Recycles left when the scoring mode sets no limit.</summary>
    public const int UNLIMITED = -1;

    internal SolverPosition(int[][] columns, int[] faceDown, int[] talon, int wasteCount, int[] foundationRanks, int[] foundationPiles, bool threeCardDraw, int recyclesLeft, bool wasteAtAnyGap = false)
    {
        Columns = columns;
        FaceDown = faceDown;
        Talon = talon;
        WasteCount = wasteCount;
        FoundationRanks = foundationRanks;
        FoundationPiles = foundationPiles;
        ThreeCardDraw = threeCardDraw;
        RecyclesLeft = recyclesLeft;
        WasteAtAnyGap = wasteAtAnyGap;
        Check();
    }

    /// <summary>Each column's cards from its base, as solver card numbers.</summary>
    internal int[][] Columns { get; }

    /// <summary>How many of each column's cards, from its base, lie face down.</summary>
    internal int[] FaceDown { get; }

    internal int[] Talon { get; }

    internal int WasteCount { get; }

    /// <summary>The highest rank on the foundation of each suit, 0 for none.</summary>
    internal int[] FoundationRanks { get; }

    /// <summary>The foundation pile (1 to 4) each suit lies on, 0 while its ace is not up.</summary>
    internal int[] FoundationPiles { get; }

    public bool ThreeCardDraw { get; }

    /// <summary>How often the waste may still be turned back into the stock; <see cref="UNLIMITED"/> for no limit.</summary>
    public int RecyclesLeft { get; }

    /// <summary>Three cards at a time with endless passes, where the waste may stand at any gap a play has left in the talon.</summary>
    internal bool WasteAtAnyGap { get; }

    /// <summary>
    /// The same position with one card drawn at a time and no limit on passes, so that every talon card is always
    /// in reach: a line that wins here wins there as well, so a loss there is a loss here. Null when that is how things stand already.
    /// </summary>
    internal SolverPosition? WithEveryTalonCardInReach() =>
        !ThreeCardDraw && RecyclesLeft == UNLIMITED ? null : new(Columns, FaceDown, Talon, WasteCount, FoundationRanks, FoundationPiles, false, UNLIMITED);

    /// <summary>
    /// The same position, three cards at a time with endless passes, where the waste may stand at any place a card
    /// has been played from: a line that wins here wins there as well, so a loss there is a loss here, and it is
    /// closer to the real game than <see cref="WithEveryTalonCardInReach"/>. Null when one card is drawn at a time.
    /// </summary>
    internal SolverPosition? WithWasteAtAnyGap() =>
        !ThreeCardDraw ? null : new(Columns, FaceDown, Talon, WasteCount, FoundationRanks, FoundationPiles, true, UNLIMITED, wasteAtAnyGap: true);

    /// <summary>Every card once, runs that follow the rules, piles that exist: a solver fed anything else would answer nonsense.</summary>
    private void Check()
    {
        var seen = new bool[SolverCards.COUNT];
        for (int suit = 0; suit < SolverCards.SUITS; suit++)
        {
            for (int rank = 1; rank <= FoundationRanks[suit]; rank++)
            {
                See(seen, SolverCards.Of(suit, rank));
            }
        }

        foreach (int card in Talon)
        {
            See(seen, card);
        }

        for (int column = 0; column < COLUMNS; column++)
        {
            CheckColumn(seen, column);
        }

        if (Array.IndexOf(seen, false) >= 0)
        {
            throw new ArgumentException($"The position lacks the card {SolverCards.ToCode(Array.IndexOf(seen, false))}");
        }

        if (WasteCount < 0 || WasteCount > Talon.Length)
        {
            throw new ArgumentException($"A waste of {WasteCount} cards does not fit a talon of {Talon.Length}");
        }
    }

    private void CheckColumn(bool[] seen, int column)
    {
        var cards = Columns[column];
        if (FaceDown[column] < 0 || FaceDown[column] > cards.Length || (cards.Length > 0 && FaceDown[column] == cards.Length))
        {
            throw new ArgumentException($"Column {column + 1} has no face-up top card");
        }

        for (int position = 0; position < cards.Length; position++)
        {
            See(seen, cards[position]);
            if (position > FaceDown[column] && !SolverCards.Fits(cards[position], cards[position - 1]))
            {
                throw new ArgumentException($"Column {column + 1} holds a face-up run out of order at position {position + 1}");
            }
        }
    }

    private static void See(bool[] seen, int card)
    {
        if (card < 0 || card >= SolverCards.COUNT || seen[card])
        {
            throw new ArgumentException(card < 0 ? "The position holds something that is not a card" : $"The card {SolverCards.ToCode(card)} is there twice");
        }

        seen[card] = true;
    }
}
