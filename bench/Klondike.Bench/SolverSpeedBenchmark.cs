using BenchmarkDotNet.Attributes;
using Klondike.Common;
using Klondike.Play;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>
/// The solver's speed on deals it cannot settle within its budget, one per draw mode, each searched for a fixed
/// number of positions and no time limit: every run walks the same positions, so the time is the cost of a
/// position and nothing else.
/// </summary>
[MemoryDiagnoser]
public class SolverSpeedBenchmark
{
    // Enough for every search of the schedule to have its turn, small enough for a benchmark's many runs.
    private static readonly SolverBudget fixedPositions = new(TimeSpan.FromDays(1), 100_000);

    private readonly PositionSolver solver = new();
    private SolverPosition drawOne = null!;
    private SolverPosition drawThree = null!;

    [GlobalSetup]
    public void Setup()
    {
        drawOne = DealtPositions.Deal(26, threeCardDraw: false, PreferenceKeys.SCORING_STANDARD);
        drawThree = DealtPositions.Deal(120, threeCardDraw: true, PreferenceKeys.SCORING_STANDARD);
    }

    [Benchmark]
    public long SearchDrawOne() => solver.Solve(drawOne, fixedPositions).Positions;

    [Benchmark]
    public long SearchDrawThree() => solver.Solve(drawThree, fixedPositions).Positions;
}
