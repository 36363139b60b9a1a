using BenchmarkDotNet.Attributes;
using Klondike.Common;
using Klondike.Play;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>Whole searches of two deals the solver wins quickly, one per draw mode, with the solver's buffers kept between runs as in the game.</summary>
[MemoryDiagnoser]
public class SolverBenchmark
{
    private readonly PositionSolver solver = new();
    private SolverPosition drawOne = null!;
    private SolverPosition drawThree = null!;

    [GlobalSetup]
    public void Setup()
    {
        drawOne = DealtPositions.Deal(1, threeCardDraw: false, PreferenceKeys.SCORING_STANDARD);
        drawThree = DealtPositions.Deal(7, threeCardDraw: true, PreferenceKeys.SCORING_STANDARD);
    }

    [Benchmark]
    public SolverOutcome SolveDrawOne() => solver.Solve(drawOne, SolverBudget.Default).Outcome;

    [Benchmark]
    public SolverOutcome SolveDrawThree() => solver.Solve(drawThree, SolverBudget.Default).Outcome;
}
