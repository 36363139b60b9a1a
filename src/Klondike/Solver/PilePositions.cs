using Klondike.Board;

namespace Klondike.Solver;

/// <summary>Reads the solver's position off the four piles of a table, taking every face-down card as known.</summary>
public static class PilePositions
{
    // More recycles than this and the scoring mode sets no limit: a game never needs as many.
    private const int RECYCLE_PROBE_LIMIT = 64;

    /// <summary>The position on the piles, under the recycle limits of the scoring mode; throws <see cref="ArgumentException"/> for a table the rules cannot reach.</summary>
    public static SolverPosition Read(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, string scoringMode, bool threeCardDraw)
    {
        var columns = new int[SolverPosition.COLUMNS][];
        var faceDown = new int[SolverPosition.COLUMNS];
        for (int column = 1; column <= SolverPosition.COLUMNS; column++)
        {
            columns[column - 1] = ReadColumn(tableau, column, out faceDown[column - 1]);
        }

        if (tableau.GetStackHeight(ModTableau.MEMORISED_STACK) > 0)
        {
            throw new ArgumentException("A run is lifted off the table");
        }

        var ranks = new int[SolverCards.SUITS];
        var piles = new int[SolverCards.SUITS];
        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            ReadPile(foundation, pile, ranks, piles);
        }

        return new SolverPosition(columns, faceDown, ReadTalon(stock, waste), waste.GetCardCount(), ranks, piles, threeCardDraw, RecyclesLeft(stock, scoringMode, threeCardDraw));
    }

    /// <summary>How many more recycles the stock's own rule allows from here.</summary>
    private static int RecyclesLeft(ModStock stock, string scoringMode, bool threeCardDraw)
    {
        var probe = new ModStock { interactive = false };
        for (int left = 0; left <= RECYCLE_PROBE_LIMIT; left++)
        {
            probe.deckCounter = stock.deckCounter + left;
            if (!probe.IsRecycleAllowed(scoringMode, threeCardDraw))
            {
                return left;
            }
        }

        return SolverPosition.UNLIMITED;
    }

    private static int[] ReadColumn(ModTableau tableau, int column, out int faceDown)
    {
        int height = tableau.GetStackHeight(column);
        var cards = new int[height];
        faceDown = 0;
        for (int position = 1; position <= height; position++)
        {
            var card = tableau.GetSpecificCardObject(column, position)!;
            cards[position - 1] = SolverCards.FromCode(card.cardType);
            if (card.isFaceDown)
            {
                if (faceDown != position - 1)
                {
                    throw new ArgumentException($"Column {column} has a face-down card above a face-up one");
                }

                faceDown = position;
            }
        }

        return cards;
    }

    private static void ReadPile(ModFoundation foundation, int pile, int[] ranks, int[] piles)
    {
        var ace = foundation.foundationCards[pile, 1];
        if (ace == null)
        {
            return;
        }

        int suit = SolverCards.Suit(Math.Max(0, SolverCards.FromCode(ace.cardType)));
        if (piles[suit] != 0)
        {
            throw new ArgumentException($"Two foundation piles hold {CardCode.SUITS[suit]}");
        }

        piles[suit] = pile;
        for (int rank = 1; rank <= ModFoundation.PILE_SIZE && foundation.foundationCards[pile, rank] != null; rank++)
        {
            if (SolverCards.FromCode(foundation.foundationCards[pile, rank]!.cardType) != SolverCards.Of(suit, rank))
            {
                throw new ArgumentException($"Foundation pile {pile} is not one suit from the ace up");
            }

            ranks[suit] = rank;
        }
    }

    /// <summary>The waste from its first card, then the stock from its top: the order a pass turns them.</summary>
    private static int[] ReadTalon(ModStock stock, ModWaste waste)
    {
        var talon = new List<int>();
        for (int slot = 1; slot <= waste.GetCardCount(); slot++)
        {
            talon.Add(SolverCards.FromCode(waste.wasteCards[slot]!.cardType));
        }

        for (int slot = stock.GetCardCount(); slot >= 1; slot--)
        {
            talon.Add(SolverCards.FromCode(stock.stockCards[slot]));
        }

        return [.. talon];
    }
}
