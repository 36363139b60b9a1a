using BenchmarkDotNet.Attributes;
using Klondike.Common;
using Klondike.Play;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>
/// Whole searches of two deals the solver wins quickly, one per draw mode, with the solver's buffers kept between
/// runs as in the game; and the speed on two deals it cannot settle within its budget, each searched for a fixed
/// number of positions and no time limit, so every run walks the same positions and the time is the cost of a
/// position and nothing else.
/// </summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    // Enough for every search of the schedule to have its turn, small enough for a benchmark's many runs.
    private static readonly SolverBudget fixedPositions = new(TimeSpan.FromDays(1), 100_000);

    private readonly PositionSolver solver = new();
    private SolverPosition drawOne = null!;
    private SolverPosition drawThree = null!;
    private SolverPosition hardDrawOne = null!;
    private SolverPosition hardDrawThree = null!;

    [GlobalSetup]
    public void Setup()
    {
        drawOne = DealtPositions.Deal(1, threeCardDraw: false, PreferenceKeys.SCORING_STANDARD);
        drawThree = DealtPositions.Deal(7, threeCardDraw: true, PreferenceKeys.SCORING_STANDARD);
        hardDrawOne = DealtPositions.Deal(26, threeCardDraw: false, PreferenceKeys.SCORING_STANDARD);
        hardDrawThree = DealtPositions.Deal(120, threeCardDraw: true, PreferenceKeys.SCORING_STANDARD);
    }

    [Benchmark]
    public SolverOutcome SolveDrawOne() => solver.Solve(drawOne, SolverBudget.Default).Outcome;

    [Benchmark]
    public SolverOutcome SolveDrawThree() => solver.Solve(drawThree, SolverBudget.Default).Outcome;

    [Benchmark]
    public long SearchHardDrawOne() => solver.Solve(hardDrawOne, fixedPositions).Positions;

    [Benchmark]
    public long SearchHardDrawThree() => solver.Solve(hardDrawThree, fixedPositions).Positions;
}
