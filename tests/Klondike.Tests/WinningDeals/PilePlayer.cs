/*
 * Plays one hand of simulated moves straight on the piles. PlayHand sweeps the sources from the
 * waste to the last column, offering each card first to the foundation and then to the tableau,
 * and sweeps again while something moved. Both Try methods read the first digit of a pile's
 * valid-move text as the destination and send the move through the handler, so a later source
 * already sees the moves before it.
 */
using Klondike.Board;
using Klondike.Play;
using Klondike.WinningDeals;

namespace Klondike.Tests.WinningDeals;

/// <summary>
/// The simulated player as it was first built, on the game's piles: it asks the piles' valid-move texts and makes
/// its moves through a move handler. The reference the player on the table model is held to, move for move.
/// </summary>
public sealed class PilePlayer(ModWaste waste, ModTableau tableau, ModFoundation foundation, MoveHandler handler)
{
    /// <summary>
    /// The limit is checked only between sweeps: one sweep runs even for zero, and a sweep that
    /// crosses the limit is still finished.
    /// </summary>
    public void PlayHand(int maxMoves)
    {
        int total = 0;
        bool productive;
        do
        {
            productive = false;
            for (int source = AIPlayer.WASTE_SOURCE; source <= AIPlayer.LAST_SOURCE; source++)
            {
                if (TryMoveToFoundation(source) || TryMoveToTableau(source))
                {
                    total++;
                    productive = true;
                }
            }
        }
        while (productive && total < maxMoves);
    }

    private bool TryMoveToFoundation(int source)
    {
        string card = source == AIPlayer.WASTE_SOURCE ? waste.GetTopCard() : tableau.GetTopCard(source);
        string piles = CardCode.IsNoCard(card) ? string.Empty : foundation.GetValidMoves(card);
        if (piles.Length == 0)
        {
            return false;
        }

        var from = source == AIPlayer.WASTE_SOURCE ? new Location('W', 0, 0) : new Location('T', source, 0);
        handler.DoMove(new Move(from, new Location('F', piles[0] - '0', 0)));
        return true;
    }

    private bool TryMoveToTableau(int source)
    {
        bool fromWaste = source == AIPlayer.WASTE_SOURCE;
        int height = fromWaste ? 0 : tableau.GetStackHeight(source);
        int faceUp = fromWaste ? 1 : tableau.GetFaceUpCardCount(source);
        // Counts from 1 at the bottom of the column: height 5 with 2 face up gives 4, so cards 4
        // and 5 move together. An empty column never uses it.
        int runBase = height - faceUp + 1;
        string card = fromWaste ? waste.GetTopCard() : height == 0 ? CardCode.NO_CARD : tableau.GetSpecificCard(source, runBase);
        string columns = CardCode.IsNoCard(card) ? string.Empty : tableau.GetValidMoves(card);
        if (columns.Length == 0)
        {
            return false;
        }

        var from = fromWaste ? new Location('W', 0, 0) : new Location('T', source, runBase);
        handler.DoMove(new Move(from, new Location('T', columns[0] - '0', 0)) { IsStack = faceUp > 1 });
        return true;
    }
}
