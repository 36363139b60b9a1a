using System.Diagnostics;

namespace Klondike.Solver;

/// <summary>
/// A complete search of a position with every card known. Depth-first searches share the time: two exact ones in
/// two move orders, the columns' first and the talon's first, which find different wins soon and share one table,
/// so that a loss is proved once for both; and where the talon is not all in reach, a third searches the same
/// position with every talon card in reach (one card at a time, endless passes), which can only win more: when it
/// is lost, so is the position. Restarted short searches in shaken orders look for the wins the deep ones reach
/// too late; one of them searching every line proves a loss too. It answers winnable with the moves, not winnable,
/// or undecided when the time or position budget runs out or it is cancelled. One instance searches one position
/// at a time and keeps its tables for the next; it is not shared between threads.
/// </summary>
public sealed class PositionSolver
{
    // Positions between looks at the clock and the cancellation token, and each search's slices in one round.
    private const int SLICE = 2048;
    private const int EXACT_SLICES = 2;
    private const int RELAXED_SLICES = 4;

    // Late wins mostly fall to the restarts; giving them more time than this costs losses the deep searches prove late.
    private const int RESTART_SLICES = 5;
    private const int RESTART_UNIT = 4 * SLICE;
    private const int RESTART_SPREAD = 4;
    private const int RESTART_SEED = 1;

    // Most deals fall to the columns-first exact search within this many positions, so the others wait for it that long.
    private const int MAIN_ALONE = 8 * SLICE;

    // The budget's positions are shared out as tables, in eighths: six for the two exact searches, two for the one
    // with the whole talon in reach, and one for the restarts, whose searches are short.
    private const int EXACT_EIGHTHS = 6;
    private const int RELAXED_EIGHTHS = 2;
    private const int RESTART_EIGHTHS = 1;

    private (TwinSearch Exact, SearchRun Relaxed, RestartingSearch Restarts)? runs;
    private int preparedFor;

    public SolverResult Solve(SolverPosition position, SolverBudget budget, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(position);
        ArgumentNullException.ThrowIfNull(budget);
        var clock = Stopwatch.StartNew();
        if (DeadPositions.IsDead(position))
        {
            return new SolverResult(SolverOutcome.NotWinnable, [], 0, clock.Elapsed);
        }

        var (exact, relaxed, restarts) = PrepareRuns(budget.Positions);
        exact.Start(position);
        var easier = position.WithEveryTalonCardInReach();
        if (easier != null)
        {
            relaxed.Start(easier, talonFirst: false);
        }

        var closer = position.WithWasteAtAnyGap();
        restarts.Start(position, RESTART_SEED);

        bool lost = false;
        bool relaxing = easier != null;
        long relaxedBefore = 0;
        while ((exact.IsRunning || (relaxing && relaxed.IsRunning)) && !cancel.IsCancellationRequested && clock.Elapsed < budget.Time)
        {
            exact.Continue(EXACT_SLICES * SLICE);
            if (exact.Outcome != SolverOutcome.Undecided)
            {
                break;
            }

            if (exact.IsAlone)
            {
                continue;
            }

            restarts.Continue(restarts.Positions + (RESTART_SLICES * SLICE));
            if (restarts.Outcome != SolverOutcome.Undecided)
            {
                break;
            }

            if (relaxing && Decides(relaxed, RELAXED_SLICES))
            {
                lost = relaxed.Outcome == SolverOutcome.NotWinnable;
                if (lost)
                {
                    break;
                }
            }

            if (relaxing && !relaxed.IsRunning)
            {
                relaxedBefore += relaxed.Positions;
                relaxing = StartCloser(relaxed, ref closer);
            }
        }

        long positions = exact.Positions + relaxedBefore + (relaxing ? relaxed.Positions : 0) + restarts.Positions;
        var outcome = lost ? SolverOutcome.NotWinnable : exact.Outcome;
        var path = exact.Path;
        if (outcome == SolverOutcome.Undecided && restarts.Outcome != SolverOutcome.Undecided)
        {
            outcome = restarts.Outcome;
            path = restarts.Path;
        }

        var line = outcome == SolverOutcome.Winnable ? SolutionWriter.Write(position, path) : [];
        return new SolverResult(outcome, line, positions, clock.Elapsed);
    }

    /// <summary>
    /// Once the easiest game is won or too big, its table goes to the next, closer to the real one, when there is
    /// one: its loss is a loss too. Answers whether a relaxed game is being searched.
    /// </summary>
    private static bool StartCloser(SearchRun relaxed, ref SolverPosition? closer)
    {
        if (closer == null)
        {
            return false;
        }

        relaxed.Start(closer, talonFirst: false);
        closer = null;
        return true;
    }

    private static bool Decides(SearchRun run, int slices)
    {
        run.Continue(run.Positions + (slices * SLICE));
        return run.Outcome != SolverOutcome.Undecided;
    }

    private (TwinSearch Exact, SearchRun Relaxed, RestartingSearch Restarts) PrepareRuns(int maxPositions)
    {
        if (runs == null || preparedFor != maxPositions)
        {
            runs = (
                new TwinSearch(Eighths(maxPositions, EXACT_EIGHTHS), MAIN_ALONE),
                new SearchRun(Eighths(maxPositions, RELAXED_EIGHTHS)),
                new RestartingSearch(Eighths(maxPositions, RESTART_EIGHTHS), RESTART_UNIT, RESTART_SPREAD));
            preparedFor = maxPositions;
        }

        return runs.Value;
    }

    private static int Eighths(int maxPositions, int eighths) => (int)Math.Max(1, (long)maxPositions * eighths / 8);
}
