using Klondike.Table;

namespace Klondike.Solver;

/// <summary>Reads the solver's position off a table model, taking every face-down card as known.</summary>
public static class ModelPositions
{
    // More recycles than this and the rules set no limit: a game never needs as many.
    private const int RECYCLE_PROBE_LIMIT = 64;

    /// <summary>The model's position under its rules; throws <see cref="ArgumentException"/> for one the rules cannot reach.</summary>
    public static SolverPosition Read(TableModel model)
    {
        var columns = new int[SolverPosition.COLUMNS][];
        var faceDown = new int[SolverPosition.COLUMNS];
        for (int column = 0; column < SolverPosition.COLUMNS; column++)
        {
            int pile = TablePiles.Column(column + 1);
            columns[column] = Numbers(model.Cards(pile));
            faceDown[column] = model.FaceDownCount(pile);
        }

        var ranks = new int[SolverCards.SUITS];
        var piles = new int[SolverCards.SUITS];
        for (int pile = 1; pile <= TablePiles.FOUNDATION_COUNT; pile++)
        {
            ReadFoundation(model.Cards(TablePiles.Foundation(pile)), pile, ranks, piles);
        }

        // The talon is the waste from its first card, then the stock from its top.
        var stock = Numbers(model.Cards(TablePiles.STOCK));
        Array.Reverse(stock);
        int[] talon = [.. Numbers(model.Cards(TablePiles.WASTE)), .. stock];
        return new SolverPosition(columns, faceDown, talon, model.Count(TablePiles.WASTE), ranks, piles, model.Rules.DrawThree, RecyclesLeft(model));
    }

    /// <summary>How many more recycles the model's rules allow from here.</summary>
    private static int RecyclesLeft(TableModel model)
    {
        for (int left = 0; left <= RECYCLE_PROBE_LIMIT; left++)
        {
            if (!model.Rules.AllowsRecycle(model.Recycles + left))
            {
                return left;
            }
        }

        return SolverPosition.UNLIMITED;
    }

    private static void ReadFoundation(ReadOnlySpan<TableCard> cards, int pile, int[] ranks, int[] piles)
    {
        if (cards.IsEmpty)
        {
            return;
        }

        int suit = Math.Max(0, cards[0].Suit);
        if (piles[suit] != 0)
        {
            throw new ArgumentException($"Two foundation piles hold {TableCard.SUIT_CHARACTERS[suit]}");
        }

        piles[suit] = pile;
        for (int rank = 1; rank <= cards.Length; rank++)
        {
            if (cards[rank - 1] != TableCard.Of(suit, rank))
            {
                throw new ArgumentException($"Foundation pile {pile} is not one suit from the ace up");
            }
        }

        ranks[suit] = cards.Length;
    }

    private static int[] Numbers(ReadOnlySpan<TableCard> cards)
    {
        var numbers = new int[cards.Length];
        for (int index = 0; index < cards.Length; index++)
        {
            numbers[index] = SolverCards.FromCard(cards[index]);
        }

        return numbers;
    }
}
