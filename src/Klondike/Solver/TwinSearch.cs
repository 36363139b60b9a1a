namespace Klondike.Solver;

/// <summary>
/// Two depth-first searches of one position that differ only in their move order, the columns' moves first in
/// one and the talon's in the other, sharing one table: the two orders find different wins soon, and a loss is
/// proved once for both instead of once by each.
/// </summary>
/// <remarks>
/// A position one run skips as seen may still be open on the other's stack, so neither run's end alone proves
/// anything. Every position in the table was added by a run that then tries each of its steps, and each step
/// leads to a position in the table or a win; both runs step alike (same safe moves, hash and wait rule), so once
/// both have searched every line with no win, no cut and no full table, the table holds every position the start
/// reaches and none of them is won: a loss. A win by either run is a win.
/// </remarks>
internal sealed class TwinSearch
{
    private readonly SearchRun columnsFirst;
    private readonly SearchRun talonFirst;
    private readonly int alone;

    /// <param name="maxPositions">The shared table's size.</param>
    /// <param name="alone">Positions the columns-first run searches alone before the other joins it: most deals fall to it that soon.</param>
    public TwinSearch(int maxPositions, int alone)
    {
        var table = new PositionTable(maxPositions);
        columnsFirst = new SearchRun(table);
        talonFirst = new SearchRun(table);
        this.alone = alone;
    }

    public long Positions => columnsFirst.Positions + talonFirst.Positions;

    public SolverOutcome Outcome =>
        columnsFirst.Outcome == SolverOutcome.Winnable || talonFirst.Outcome == SolverOutcome.Winnable ? SolverOutcome.Winnable
        : columnsFirst.Outcome == SolverOutcome.NotWinnable && talonFirst.Outcome == SolverOutcome.NotWinnable ? SolverOutcome.NotWinnable
        : SolverOutcome.Undecided;

    /// <summary>Whether another slice may bring an answer.</summary>
    public bool IsRunning => Outcome == SolverOutcome.Undecided && (columnsFirst.IsRunning || talonFirst.IsRunning);

    /// <summary>While the columns-first run searches alone, the other searches wait too.</summary>
    public bool IsAlone => columnsFirst.IsRunning && columnsFirst.Positions < alone;

    /// <summary>The steps of the run that won.</summary>
    public ReadOnlySpan<SolverUndo> Path => columnsFirst.Outcome == SolverOutcome.Winnable ? columnsFirst.Path : talonFirst.Path;

    public void Start(SolverPosition position)
    {
        columnsFirst.Start(position, talonFirst: false);
        talonFirst.Join(position, talonFirst: true);
    }

    /// <summary>
    /// Gives each run <paramref name="positions"/> more, the talon-first one only once the other no longer
    /// searches alone; a run that has stopped leaves its share to the other, so the pair keeps its pace.
    /// </summary>
    public void Continue(long positions)
    {
        long share = columnsFirst.IsRunning && talonFirst.IsRunning ? positions : 2 * positions;
        columnsFirst.Continue(columnsFirst.Positions + share);
        if (Outcome == SolverOutcome.Undecided && !IsAlone)
        {
            talonFirst.Continue(talonFirst.Positions + share);
        }
    }
}
