using Klondike.Board;
using Klondike.Table;

namespace Klondike.Solver;

/// <summary>Reads the solver's position off the four piles of a table, through a table model of their cards.</summary>
public static class PilePositions
{
    /// <summary>The position on the piles, under the recycle limits of the scoring mode; throws <see cref="ArgumentException"/> for a table the rules cannot reach.</summary>
    public static SolverPosition Read(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, string scoringMode, bool threeCardDraw)
    {
        if (tableau.GetStackHeight(ModTableau.MEMORISED_STACK) > 0)
        {
            throw new ArgumentException("A run is lifted off the table");
        }

        var model = new TableModel();
        TableSnapshot.Read(model, TableRules.Of(scoringMode, threeCardDraw), stock, waste, tableau, foundation);
        return ModelPositions.Read(model);
    }
}
