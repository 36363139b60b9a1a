using System.Diagnostics;

namespace Klondike.Solver;

/// <summary>
/// A complete depth-first search of a position with every card known. Safe foundation moves are made at once,
/// every position met is remembered by its hash (columns in any order count as one), and talon cards are
/// played in one step with the draws that bring them up. It answers winnable with the moves, not winnable
/// once every line is searched, or undecided when the time or position budget runs out or it is cancelled.
/// One instance searches one position at a time and keeps its buffers for the next; it is not shared between threads.
/// </summary>
public sealed class PositionSolver
{
    // How many positions pass between looks at the clock and the cancellation token.
    private const int CHECK_INTERVAL = 2048;

    // The first order's share of the time: a quarter.
    private const int FIRST_ORDER_SHARE = 4;

    // Deeper lines are not followed, which keeps the path's memory small; a search that had to stop one can no
    // longer prove a loss.
    private const int MAX_DEPTH = 20_000;

    private PositionTable? table;
    private int tablePositions;
    private SolverState state = null!;
    private SolverMove[] moves = new SolverMove[4 * SolverState.MAX_MOVES];
    private int moveCount;
    private SearchFrame[] frames = new SearchFrame[256];
    private int frameCount;
    private SolverUndo[] path = new SolverUndo[512];
    private int pathCount;
    private long positions;
    private bool cutShort;


    public SolverResult Solve(SolverPosition position, SolverBudget budget, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(position);
        ArgumentNullException.ThrowIfNull(budget);
        var clock = Stopwatch.StartNew();
        positions = 0;
        if (DeadPositions.IsDead(position))
        {
            return new SolverResult(SolverOutcome.NotWinnable, [], 0, clock.Elapsed);
        }

        // A first search tries the columns' moves first for a quarter of the time; when it cannot decide, a second
        // tries the talon first with the rest. Either one searching every line proves a loss.
        var outcome = SolverOutcome.Undecided;
        foreach (bool talonFirst in new[] { false, true })
        {
            var until = talonFirst ? budget.Time : budget.Time / FIRST_ORDER_SHARE;
            if (outcome != SolverOutcome.Undecided || cancel.IsCancellationRequested || clock.Elapsed >= until)
            {
                continue;
            }

            PrepareTable(budget.Positions);
            state = new SolverState(position) { TalonFirst = talonFirst };
            pathCount = frameCount = moveCount = 0;
            cutShort = false;
            outcome = Search(until, clock, cancel);
        }

        var line = outcome == SolverOutcome.Winnable ? SolutionWriter.Write(position, path.AsSpan(0, pathCount)) : [];
        return new SolverResult(outcome, line, positions, clock.Elapsed);
    }

    private void PrepareTable(int maxPositions)
    {
        if (table == null || tablePositions != maxPositions)
        {
            table = new PositionTable(maxPositions);
            tablePositions = maxPositions;
        }

        table.Clear();
    }

    private SolverOutcome Search(TimeSpan until, Stopwatch clock, CancellationToken cancel)
    {
        var first = Enter();
        if (first != SearchStep.Entered)
        {
            return first == SearchStep.Won ? SolverOutcome.Winnable : SolverOutcome.Undecided;
        }

        long checkAt = CHECK_INTERVAL;
        while (frameCount > 0)
        {
            if (positions >= checkAt)
            {
                checkAt = positions + CHECK_INTERVAL;
                if (cancel.IsCancellationRequested || clock.Elapsed > until)
                {
                    return SolverOutcome.Undecided;
                }
            }

            ref var frame = ref frames[frameCount - 1];
            if (frame.Next < frame.End)
            {
                PushPath(state.Apply(moves[frame.Next++]));

                switch (Enter())
                {
                    case SearchStep.Won:
                        return SolverOutcome.Winnable;
                    case SearchStep.Full:
                        return SolverOutcome.Undecided;
                    case SearchStep.Seen:
                        state.Revert(path[--pathCount]);
                        break;
                }
            }
            else
            {
                RevertTo(frame.PathMark);
                moveCount = frame.Start;
                frameCount--;
                if (frameCount > 0)
                {
                    state.Revert(path[--pathCount]);
                }
            }
        }

        return cutShort ? SolverOutcome.Undecided : SolverOutcome.NotWinnable;
    }

    /// <summary>Steps into the position just reached: safe moves first, then a frame of its steps unless it was met before.</summary>
    private SearchStep Enter()
    {
        positions++;
        int mark = pathCount;
        while (state.TryFindSafeMove(out var safe))
        {
            PushPath(state.Apply(safe));
        }

        if (state.IsSolved)
        {
            return SearchStep.Won;
        }

        if (table!.IsFull)
        {
            return SearchStep.Full;
        }

        if (frameCount == MAX_DEPTH)
        {
            cutShort = true;
            RevertTo(mark);
            return SearchStep.Seen;
        }

        if (!table.Add(state.Hash()))
        {
            RevertTo(mark);
            return SearchStep.Seen;
        }

        if (moveCount + SolverState.MAX_MOVES > moves.Length)
        {
            Array.Resize(ref moves, moves.Length * 2);
        }

        int start = moveCount;
        moveCount = state.Generate(moves, moveCount);
        if (frameCount == frames.Length)
        {
            Array.Resize(ref frames, frames.Length * 2);
        }

        frames[frameCount++] = new SearchFrame { Start = start, Next = start, End = moveCount, PathMark = mark };
        return SearchStep.Entered;
    }

    private void PushPath(SolverUndo undo)
    {
        if (pathCount == path.Length)
        {
            Array.Resize(ref path, path.Length * 2);
        }

        path[pathCount++] = undo;
    }

    private void RevertTo(int mark)
    {
        while (pathCount > mark)
        {
            state.Revert(path[--pathCount]);
        }
    }
}
