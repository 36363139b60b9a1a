using System.Diagnostics;

namespace Klondike.Solver;

/// <summary>
/// A complete search of a position with every card known. Two depth-first searches share the time: the main one
/// tries the columns' moves first and has the whole position budget; a probe tries the talon first with a smaller
/// table, because the two orders find different wins soon. Either one searching every line proves a loss. It
/// answers winnable with the moves, not winnable, or undecided when the time or position budget runs out or it is
/// cancelled. One instance searches one position at a time and keeps its tables for the next; it is not shared
/// between threads.
/// </summary>
public sealed class PositionSolver
{
    // Positions between looks at the clock and the cancellation token; the main search takes this many slices
    // for each one of the probe's.
    private const int SLICE = 2048;
    private const int MAIN_SLICES = 3;

    // The probe's table holds this share of the budget's positions.
    private const int PROBE_SHARE = 8;

    private SearchRun? main;
    private SearchRun? probe;

    public SolverResult Solve(SolverPosition position, SolverBudget budget, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(position);
        ArgumentNullException.ThrowIfNull(budget);
        var clock = Stopwatch.StartNew();
        if (DeadPositions.IsDead(position))
        {
            return new SolverResult(SolverOutcome.NotWinnable, [], 0, clock.Elapsed);
        }

        var (first, second) = PrepareRuns(budget.Positions);
        first.Start(position, talonFirst: false);
        second.Start(position, talonFirst: true);
        while ((first.IsRunning || second.IsRunning) && !cancel.IsCancellationRequested && clock.Elapsed < budget.Time)
        {
            first.Continue(first.Positions + (MAIN_SLICES * SLICE));
            if (first.Outcome != SolverOutcome.Undecided)
            {
                break;
            }

            second.Continue(second.Positions + SLICE);
            if (second.Outcome != SolverOutcome.Undecided)
            {
                break;
            }
        }

        var decided = first.Outcome != SolverOutcome.Undecided ? first : second;
        var line = decided.Outcome == SolverOutcome.Winnable ? SolutionWriter.Write(position, decided.Path) : [];
        return new SolverResult(decided.Outcome, line, first.Positions + second.Positions, clock.Elapsed);
    }

    private (SearchRun Main, SearchRun Probe) PrepareRuns(int maxPositions)
    {
        if (main == null || probe == null || main.MaxPositions != maxPositions)
        {
            main = new SearchRun(maxPositions);
            probe = new SearchRun(Math.Max(1, maxPositions / PROBE_SHARE));
        }

        return (main, probe);
    }
}
