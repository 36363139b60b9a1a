using Klondike.Board;
using Klondike.Play;

namespace Klondike.WinningDeals;

/// <summary>
/// A greedy player without look-ahead, used to find deals worth handing out as winning deals.
/// It never draws from the stock and never undoes; every move goes through the game's move handler,
/// so it plays by exactly the rules of the game on screen. Source 0 is the waste, 1 to 7 the columns.
/// </summary>
public static class AIPlayer
{
    public const int WASTE_SOURCE = 0;
    public const int LAST_SOURCE = ModTableau.COLUMN_COUNT;
    public const int NO_SOURCE = -1;

    /// <summary>
    /// Sweeps the sources until a sweep makes no move or the total reaches maxMoves; the limit is
    /// checked after each whole sweep. Answers the number of moves made: fewer than maxMoves only when
    /// the last sweep made none.
    /// </summary>
    public static int PlayHand(Game game, int maxMoves)
    {
        int lastToAsk = LAST_SOURCE;
        return PlayHand(game, maxMoves, ref lastToAsk);
    }

    /// <summary>
    /// The same hand, told the last source that needs asking: every source after it has refused since the table
    /// last changed, so it would refuse again until a move is made. Hands back the same for the table it leaves
    /// (-1 when every source refused).
    /// </summary>
    public static int PlayHand(Game game, int maxMoves, ref int lastToAsk) =>
        PlayHand(game, maxMoves, ref lastToAsk, new SourceRefusals());

    /// <summary>
    /// The same hand, also told which questions each source refused since the table last changed for it, as
    /// left by the hands before it on this table; the refusals are kept in step with every move made.
    /// </summary>
    public static int PlayHand(Game game, int maxMoves, ref int lastToAsk, SourceRefusals refusals)
    {
        int total = 0;
        bool productive;
        do
        {
            productive = false;
            int lastMover = NO_SOURCE;
            for (int source = WASTE_SOURCE; source <= LAST_SOURCE && (productive || source <= lastToAsk); source++)
            {
                if (TryMove(game, source, refusals))
                {
                    total++;
                    productive = true;
                    lastMover = source;
                }
            }

            // The sources after the sweep's last move were asked after it, and refused.
            lastToAsk = lastMover;
        }
        while (productive && total < maxMoves);

        return total;
    }

    /// <summary>Moves the source's top card to the first foundation that takes it.</summary>
    public static bool TryMoveToFoundation(Game game, int cardSource) => MoveToFoundation(game, cardSource) != 0;

    /// <summary>Moves the waste's top card, or a column's whole face-up run, to the first column that takes it.</summary>
    public static bool TryMoveToTableau(Game game, int cardSource) => MoveToTableau(game, cardSource, out _) != 0;

    // A refused question is asked again only once a move has touched what its answer reads.
    private static bool TryMove(Game game, int source, SourceRefusals refusals)
    {
        if (!refusals.FoundationRefused(source))
        {
            int pile = MoveToFoundation(game, source);
            if (pile != 0)
            {
                refusals.MovedToFoundation(source, pile, game);
                return true;
            }

            refusals.RefuseFoundation(source);
        }

        if (refusals.TableauRefused(source))
        {
            return false;
        }

        int column = MoveToTableau(game, source, out string card);
        if (column == 0)
        {
            refusals.RefuseTableau(source, card);
            return false;
        }

        refusals.MovedToColumn(source, column, game.tableau!);
        return true;
    }

    /// <summary>The pile the source's top card went to, 0 when none took it.</summary>
    private static int MoveToFoundation(Game game, int cardSource)
    {
        bool fromWaste = cardSource == WASTE_SOURCE;
        string card = fromWaste ? game.waste!.GetTopCard() : game.tableau!.GetTopCard(cardSource);
        if (CardCode.IsNoCard(card))
        {
            return 0;
        }

        string piles = game.foundation!.GetValidMoves(card);
        if (piles.Length == 0)
        {
            return 0;
        }

        var from = fromWaste ? TablePlaces.Waste : TablePlaces.Column(cardSource);
        int pile = piles[0] - '0';
        var handler = game.moveHandler!;
        handler.DoMove(ScratchMove.Between(handler, from, TablePlaces.Foundation(pile)));
        return pile;
    }

    /// <summary>The column the waste's top card or the column's face-up run went to, 0 when none took the card offered.</summary>
    private static int MoveToTableau(Game game, int cardSource, out string card)
    {
        bool fromWaste = cardSource == WASTE_SOURCE;
        var tableau = game.tableau!;
        int height = fromWaste ? 0 : tableau.GetStackHeight(cardSource);
        int faceUp = fromWaste ? 1 : tableau.GetFaceUpCardCount(cardSource);
        int runBase = height - faceUp + 1;
        card = fromWaste ? game.waste!.GetTopCard() : RunBaseCard(tableau, cardSource, height, runBase);
        if (CardCode.IsNoCard(card))
        {
            return 0;
        }

        string columns = tableau.GetValidMoves(card);
        if (columns.Length == 0)
        {
            return 0;
        }

        var from = fromWaste ? TablePlaces.Waste : TablePlaces.Card(cardSource, runBase);
        int column = columns[0] - '0';
        var handler = game.moveHandler!;
        var move = ScratchMove.Between(handler, from, TablePlaces.Column(column));
        move.IsStack = faceUp > 1;
        handler.DoMove(move);
        return column;
    }

    // An empty column has no run; asking the tableau for position 0 would only log a clamp.
    private static string RunBaseCard(ModTableau tableau, int column, int height, int runBase) =>
        height == 0 ? CardCode.NO_CARD : tableau.GetSpecificCard(column, runBase);
}
