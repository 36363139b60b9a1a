using Klondike.Solver;
using Klondike.Table;

namespace Klondike.WinningDeals;

/// <summary>
/// Tells challenging seeds: deals the solver proves winnable that the simulated player still loses. Runs off the
/// frame's thread; one finder serves one search at a time, as its solver and simulated table are reused.
/// </summary>
public sealed class ChallengeFinder
{
    /// <summary>A quarter second and 300,000 positions a seed (some 3 MB of table): a seed the solver cannot settle so soon is passed over.</summary>
    public static readonly SolverBudget BUDGET = new(TimeSpan.FromMilliseconds(250), 300_000);

    private readonly PositionSolver solver = new();
    private readonly SimulatedGame simulated = new();
    private readonly SolverBudget budget;

    public ChallengeFinder(SolverBudget budget) => this.budget = budget;

    public ChallengeFinder()
        : this(BUDGET)
    {
    }

    /// <summary>True when the simulated player loses the seed and the solver proves it winnable within the budget.</summary>
    public bool IsChallenging(int seed, bool threeCardDraw, string scoringMode, CancellationToken cancel = default)
    {
        if (simulated.Play(seed, TableRules.Of(scoringMode, threeCardDraw)))
        {
            return false;
        }

        var position = DealtPositions.Deal(seed, threeCardDraw, scoringMode);
        return solver.Solve(position, budget, cancel).Outcome == SolverOutcome.Winnable;
    }

    /// <summary>Tries candidate seeds until one is challenging; 0 once cancelled.</summary>
    public int FindSeed(Func<int> candidates, bool threeCardDraw, string scoringMode, CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested)
        {
            int seed = candidates();
            if (IsChallenging(seed, threeCardDraw, scoringMode, cancel) && !cancel.IsCancellationRequested)
            {
                return seed;
            }
        }

        return 0;
    }
}
