using Klondike.Solver;

namespace Klondike.Tests.Solver;

/// <summary>
/// Small end games dealt at random from a seed: most of each suit on the foundations, the rest spread over the
/// columns (face down under one face-up top) and the talon, in either draw mode with or without a recycle
/// limit. Small enough for the exhaustive search, and varied enough to meet every shortcut of the solver.
/// </summary>
public static class RandomEndGames
{
    private const int MOST_MISSING_PER_SUIT = 7;
    private const int FEWEST_CARDS = 9;
    private const int MOST_CARDS = 16;
    private const int MOST_TALON_CARDS = 7;
    private const int MOST_COLUMNS_USED = 5;

    public static SolverPosition Deal(int seed)
    {
        var random = new Random(seed);
        var ranks = new int[SolverCards.SUITS];
        int missing;
        do
        {
            missing = 0;
            for (int suit = 0; suit < SolverCards.SUITS; suit++)
            {
                ranks[suit] = SolverCards.KING - random.Next(MOST_MISSING_PER_SUIT + 1);
                missing += SolverCards.KING - ranks[suit];
            }
        }
        while (missing < FEWEST_CARDS || missing > MOST_CARDS);

        var cards = Enumerable.Range(0, SolverCards.COUNT).Where(card => SolverCards.Rank(card) > ranks[SolverCards.Suit(card)]).ToArray();
        random.Shuffle(cards);
        int talonCount = random.Next(Math.Min(MOST_TALON_CARDS, cards.Length) + 1);
        var columns = new List<int>[SolverPosition.COLUMNS];
        for (int column = 0; column < columns.Length; column++)
        {
            columns[column] = [];
        }

        // Few columns hold deep piles, which buries cards under each other and loses games.
        int used = random.Next(MOST_COLUMNS_USED) + 1;
        foreach (int card in cards[talonCount..])
        {
            columns[random.Next(used)].Add(card);
        }

        var faceDown = columns.Select(column => Math.Max(0, column.Count - 1)).ToArray();
        var piles = ranks.Select((rank, suit) => rank > 0 ? suit + 1 : 0).ToArray();
        bool threeCardDraw = random.Next(2) == 1;
        int recyclesLeft = random.Next(-1, 3);
        return new SolverPosition(
            columns.Select(column => column.ToArray()).ToArray(), faceDown, cards[..talonCount], random.Next(talonCount + 1), ranks, piles, threeCardDraw, recyclesLeft);
    }
}
