using Klondike.Table;

namespace Klondike.WinningDeals;

/// <summary>
/// Hidden games of the simulated player, played one after another on one table model: dealt, played to the end,
/// answered. Nothing of them is drawn, counted, stored or heard, and after the first few games nothing is allocated.
/// </summary>
public sealed class SimulatedGame
{
    public const int MOVES_PER_HAND = 10;

    private readonly TableModel table = new();
    private readonly HashSet<ulong> seen = [];

    /// <summary>Deals the seed and plays it out by the rules; true when all foundations fill.</summary>
    public bool Play(int seed, TableRules rules)
    {
        table.Deal(seed, rules);
        return PlayOut();
    }

    /// <summary>
    /// At most <see cref="WinningDeal.MAX_GAME_DURATION"/> steps of a hand and a draw from the position on the table.
    /// The player is deterministic, so a position met again (kings shuttling, a pass through the stock without a
    /// play) would only go round again: the game is lost there. Every such round passes an empty stock, so the
    /// positions are compared only there, by their hash.
    /// </summary>
    public bool PlayOut()
    {
        seen.Clear();
        var memory = HandMemory.Fresh;
        for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !table.IsWon; step++)
        {
            AIPlayer.PlayHand(table, MOVES_PER_HAND, ref memory);
            if (table.Count(TablePiles.STOCK) == 0 && !seen.Add(table.Hash))
            {
                return false;
            }

            // A draw changes only the stock and the waste, so of the sources only the waste needs asking again.
            table.TryApply(TableMove.Draw, out _);
            memory.LastToAsk = Math.Max(memory.LastToAsk, AIPlayer.WASTE_SOURCE);
        }

        return table.IsWon;
    }
}
