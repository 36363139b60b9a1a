using System.Diagnostics;

namespace Klondike.Solver;

/// <summary>
/// A complete search of a position with every card known. Depth-first searches share the time: the main one
/// tries the columns' moves first; a probe tries the talon first, because the two orders find different wins
/// soon; and where the talon is not all in reach, a third searches the same position with every talon card in
/// reach (one card at a time, endless passes), which can only win more: when it is lost, so is the position.
/// Restarted short searches in shaken orders look for the wins the deep ones reach too late. The main search,
/// the probe or one of the restarts searching every line proves a loss too. It answers winnable with the moves, not
/// winnable, or undecided when the time or position budget runs out or it is cancelled. One instance searches
/// one position at a time and keeps its tables for the next; it is not shared between threads.
/// </summary>
public sealed class PositionSolver
{
    // Positions between looks at the clock and the cancellation token, and each search's slices in one round.
    private const int SLICE = 2048;
    private const int MAIN_SLICES = 2;
    private const int PROBE_SLICES = 2;
    private const int RELAXED_SLICES = 4;

    // Late wins mostly fall to the restarts; giving them more time than this costs losses the deep searches prove late.
    private const int RESTART_SLICES = 5;
    private const int RESTART_UNIT = 4 * SLICE;
    private const int RESTART_SPREAD = 4;
    private const int RESTART_SEED = 1;

    // Most deals fall to the main search within this many positions, so the others wait for it that long.
    private const int MAIN_ALONE = 8 * SLICE;

    // The budget's positions are shared out as tables: a half for the main search, a quarter each for the probe
    // and the one with the whole talon in reach, and an eighth for the restarts, whose searches are short.
    private const int MAIN_SHARE = 2;
    private const int RELAXED_SHARE = 4;
    private const int PROBE_SHARE = 4;
    private const int RESTART_SHARE = 8;

    private (SearchRun Main, SearchRun Probe, SearchRun Relaxed, RestartingSearch Restarts)? runs;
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

        var (main, probe, relaxed, restarts) = PrepareRuns(budget.Positions);
        main.Start(position, talonFirst: false);
        probe.Start(position, talonFirst: true);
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
        while ((main.IsRunning || probe.IsRunning || (relaxing && relaxed.IsRunning)) && !cancel.IsCancellationRequested && clock.Elapsed < budget.Time)
        {
            if (Decides(main, MAIN_SLICES))
            {
                break;
            }

            if (main.IsRunning && main.Positions < MAIN_ALONE)
            {
                continue;
            }

            if (Decides(probe, PROBE_SLICES))
            {
                break;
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

        long positions = main.Positions + probe.Positions + relaxedBefore + (relaxing ? relaxed.Positions : 0) + restarts.Positions;
        var decided = main.Outcome != SolverOutcome.Undecided ? main : probe;
        var outcome = lost ? SolverOutcome.NotWinnable : decided.Outcome;
        var path = decided.Path;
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

    private (SearchRun Main, SearchRun Probe, SearchRun Relaxed, RestartingSearch Restarts) PrepareRuns(int maxPositions)
    {
        if (runs == null || preparedFor != maxPositions)
        {
            runs = (
                new SearchRun(Math.Max(1, maxPositions / MAIN_SHARE)),
                new SearchRun(Math.Max(1, maxPositions / PROBE_SHARE)),
                new SearchRun(Math.Max(1, maxPositions / RELAXED_SHARE)),
                new RestartingSearch(Math.Max(1, maxPositions / RESTART_SHARE), RESTART_UNIT, RESTART_SPREAD));
            preparedFor = maxPositions;
        }

        return runs.Value;
    }
}
