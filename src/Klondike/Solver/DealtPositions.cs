using Klondike.Table;

namespace Klondike.Solver;

/// <summary>The position a seed deals, dealt by the table model exactly as the game on screen deals it.</summary>
public static class DealtPositions
{
    public static SolverPosition Deal(int seed, bool threeCardDraw, string scoringMode)
    {
        var model = new TableModel();
        model.Deal(seed, TableRules.Of(scoringMode, threeCardDraw));
        return ModelPositions.Read(model);
    }
}
