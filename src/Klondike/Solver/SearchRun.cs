namespace Klondike.Solver;

/// <summary>
/// One depth-first search of a position, run a slice at a time so that searches with different move orders can
/// share one thread. Safe foundation moves are made at once and every position met is remembered by its hash; a
/// run that has searched every line without a win, with its table to itself, proves a loss.
/// </summary>
internal sealed class SearchRun
{
    // Deeper lines are not followed, which keeps the path's memory small; a search that had to stop one can no
    // longer prove a loss.
    private const int MAX_DEPTH = 20_000;

    private readonly PositionTable table;
    private SolverState state = null!;
    private SolverMove[] moves = new SolverMove[4 * SolverState.MAX_MOVES];
    private int moveCount;
    private SearchFrame[] frames = new SearchFrame[256];
    private int frameCount;
    private SolverUndo[] path = new SolverUndo[512];
    private int pathCount;
    private bool cutShort;
    private Random? shuffle;
    private int spread;

    public SearchRun(int maxPositions)
        : this(new PositionTable(maxPositions))
    {
    }

    /// <summary>A run on a table that another run may share.</summary>
    public SearchRun(PositionTable table)
    {
        this.table = table;
    }

    /// <summary>Positions stepped into since <see cref="Start"/>.</summary>
    public long Positions { get; private set; }

    /// <summary>What the run has found: undecided while it may still go on, or once it has stopped without an answer.</summary>
    public SolverOutcome Outcome { get; private set; }

    /// <summary>Whether another slice may bring an answer.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The steps from the start to the win, safe moves included, once <see cref="Outcome"/> is winnable.</summary>
    public ReadOnlySpan<SolverUndo> Path => path.AsSpan(0, pathCount);

    /// <summary>
    /// Starts a search; with <paramref name="shuffle"/> each position's steps are tried in an order shaken by up to
    /// <paramref name="spread"/> places, so that searches started again go down other lines than the first one.
    /// </summary>
    public void Start(SolverPosition position, bool talonFirst, Random? shuffle = null, int spread = 0)
    {
        table.Clear();
        Begin(position, talonFirst, shuffle, spread);
    }

    /// <summary>Starts a search of the position on the table as another run left it, which goes on searching beside this one.</summary>
    public void Join(SolverPosition position, bool talonFirst) => Begin(position, talonFirst, null, 0);

    private void Begin(SolverPosition position, bool talonFirst, Random? shuffle, int spread)
    {
        this.shuffle = shuffle;
        this.spread = spread;
        state = new SolverState(position) { TalonFirst = talonFirst };
        pathCount = frameCount = moveCount = 0;
        Positions = 0;
        cutShort = false;
        IsRunning = true;
        Outcome = SolverOutcome.Undecided;
        var first = Enter();
        if (first != SearchStep.Entered)
        {
            Stop(first == SearchStep.Won ? SolverOutcome.Winnable : SolverOutcome.Undecided);
        }
    }

    /// <summary>Searches on until the run has stepped into <paramref name="until"/> positions in all, or has stopped.</summary>
    public void Continue(long until)
    {
        while (IsRunning && Positions < until)
        {
            Step();
        }
    }

    private void Step()
    {
        if (frameCount == 0)
        {
            Stop(cutShort ? SolverOutcome.Undecided : SolverOutcome.NotWinnable);
            return;
        }

        ref var frame = ref frames[frameCount - 1];
        if (frame.Next < frame.End)
        {
            PushPath(state.Apply(moves[frame.Next++]));
            switch (Enter())
            {
                case SearchStep.Won:
                    Stop(SolverOutcome.Winnable);
                    break;
                case SearchStep.Full:
                    Stop(SolverOutcome.Undecided);
                    break;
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

    private void Stop(SolverOutcome outcome)
    {
        Outcome = outcome;
        IsRunning = false;
    }

    /// <summary>Steps into the position just reached: safe moves first, then a frame of its steps unless it was met before.</summary>
    private SearchStep Enter()
    {
        Positions++;
        int mark = pathCount;
        while (state.TryFindSafeMove(out var safe))
        {
            PushPath(state.Apply(safe));
        }

        if (state.IsSolved)
        {
            return SearchStep.Won;
        }

        if (table.IsFull)
        {
            return SearchStep.Full;
        }

        if (frameCount == MAX_DEPTH)
        {
            cutShort = true;
            RevertTo(mark);
            return SearchStep.Seen;
        }

        // The start is searched even when another run on the same table has it already, or this run would end at once.
        if (!table.Add(state.Hash()) && frameCount > 0)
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
        if (shuffle != null)
        {
            Shake(start, moveCount);
        }

        if (frameCount == frames.Length)
        {
            Array.Resize(ref frames, frames.Length * 2);
        }

        frames[frameCount++] = new SearchFrame { Start = start, Next = start, End = moveCount, PathMark = mark };
        return SearchStep.Entered;
    }

    // Each step moves ahead of those generated up to a random number of places before it.
    private void Shake(int start, int end)
    {
        for (int next = start + 1; next < end; next++)
        {
            var move = moves[next];
            int place = Math.Max(start, next - shuffle!.Next(spread + 1));
            Array.Copy(moves, place, moves, place + 1, next - place);
            moves[place] = move;
        }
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
