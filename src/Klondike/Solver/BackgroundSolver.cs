namespace Klondike.Solver;

/// <summary>
/// Runs searches on a thread of their own, never on the one that drives frames: the caller gets a task to look
/// at once per frame and a token to cancel it with. One search at a time; its solver, and so its position table,
/// is kept for the next one.
/// </summary>
public sealed class BackgroundSolver
{
    private readonly PositionSolver solver = new();
    private readonly SolverBudget budget;
    private Task<SolverResult>? running;

    public BackgroundSolver(SolverBudget budget) => this.budget = budget;

    public bool IsBusy => running is { IsCompleted: false };

    /// <summary>Starts a search of the position; throws <see cref="InvalidOperationException"/> while the last one still runs (cancel it and wait first).</summary>
    public Task<SolverResult> Start(SolverPosition position, CancellationToken cancel)
    {
        if (IsBusy)
        {
            throw new InvalidOperationException("A search is still running");
        }

        running = Task.Factory.StartNew(() => solver.Solve(position, budget, cancel), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return running;
    }
}
