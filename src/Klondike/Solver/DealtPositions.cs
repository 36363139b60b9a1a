using Klondike.Board;

namespace Klondike.Solver;

/// <summary>The position a seed deals, dealt by the game's own dealing on bare piles that nothing draws.</summary>
public static class DealtPositions
{
    public static SolverPosition Deal(int seed, bool threeCardDraw, string scoringMode)
    {
        var stock = new ModStock { interactive = false };
        var waste = new ModWaste { interactive = false };
        var tableau = new ModTableau { interactive = false };
        var foundation = new ModFoundation { interactive = false };
        var game = new Game { stock = stock, waste = waste, tableau = tableau, foundation = foundation };
        game.SetInteractive(false);
        game.Deal(seed);
        return PilePositions.Read(stock, waste, tableau, foundation, scoringMode, threeCardDraw);
    }
}
