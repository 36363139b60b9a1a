namespace Klondike.Solver;

/// <summary>
/// A win-finder: short depth-first searches, each in a shaken move order and started afresh when its positions
/// run out. A deep search that went wrong early can spend its whole budget under one bad step; searches started
/// again soon try many first steps, and their limits grow in the Luby sequence so that some still run long. Any
/// one of them that searches every line within its limit proves a loss as well.
/// </summary>
internal sealed class RestartingSearch
{
    private readonly SearchRun run;
    private readonly int unit;
    private readonly int spread;
    private SolverPosition position = null!;
    private Random shuffle = null!;
    private long limit;
    private long before;
    private int restarts;

    /// <param name="maxPositions">The table's size, which bounds each search.</param>
    /// <param name="unit">Positions for the shortest searches.</param>
    /// <param name="spread">How far a step may move ahead of the generated order.</param>
    public RestartingSearch(int maxPositions, int unit, int spread)
    {
        run = new SearchRun(maxPositions);
        this.unit = unit;
        this.spread = spread;
    }

    /// <summary>Positions stepped into by every search since <see cref="Start"/>.</summary>
    public long Positions => before + run.Positions;

    public SolverOutcome Outcome => run.Outcome;

    /// <summary>Searches go on until one has an answer.</summary>
    public bool IsRunning => run.Outcome == SolverOutcome.Undecided;

    /// <summary>The steps of the search that won.</summary>
    public ReadOnlySpan<SolverUndo> Path => run.Path;

    /// <summary>Starts the first search; the same position and seed always give the same searches.</summary>
    public void Start(SolverPosition position, int seed)
    {
        this.position = position;
        shuffle = new Random(seed);
        before = 0;
        restarts = 0;
        Restart();
    }

    /// <summary>Searches on until <paramref name="until"/> positions in all, starting again each time a search stops short of an answer.</summary>
    public void Continue(long until)
    {
        while (Positions < until)
        {
            run.Continue(run.Positions + Math.Min(limit - run.Positions, until - Positions));
            if (run.Outcome != SolverOutcome.Undecided)
            {
                return;
            }

            if (!run.IsRunning || run.Positions >= limit)
            {
                before += run.Positions;
                Restart();
            }
        }
    }

    private void Restart()
    {
        restarts++;
        limit = unit * Luby(restarts);
        run.Start(position, talonFirst: (restarts & 1) == 0, shuffle, spread);
    }

    // 1, 1, 2, 1, 1, 2, 4, 1, 1, 2, 1, 1, 2, 4, 8, ... for the first, second, ... search.
    private static long Luby(int index)
    {
        for (int power = 1; ; power++)
        {
            int end = (1 << power) - 1;
            if (index == end)
            {
                return 1L << (power - 1);
            }

            if (index < end)
            {
                return Luby(index - (end >> 1));
            }
        }
    }
}
