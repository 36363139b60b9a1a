/*
 * Checks that BackgroundSolver refuses a second search while one is running, ends a cancelled one
 * as undecided and can then be started again.
 */
using Klondike.Solver;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class BackgroundSolverTests : IDisposable
{
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public async Task ASearchRunsOffTheCallersThread_AndACancelEndsItUndecided()
    {
        var background = new BackgroundSolver(SolverBudget.Default);
        // This search must still be running at the IsBusy check and the second Start, so the deal
        // can't be one that is solved at once.
        var hard = SolverTable.Dealt(2, threeCardDraw: true).Read();
        using var cancel = new CancellationTokenSource();

        var search = background.Start(hard, cancel.Token);
        Assert.True(background.IsBusy);
        Action second = () => background.Start(hard, CancellationToken.None);
        Assert.Throws<InvalidOperationException>(second);
        cancel.Cancel();
        // The time limit turns a search that ignores the cancel into a failure instead of a hang.
        var cancelled = await search.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(SolverOutcome.Undecided, cancelled.Outcome);
        Assert.False(background.IsBusy);
        var next = await background.Start(SolverTable.Dealt(1, threeCardDraw: false).Read(), CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(SolverOutcome.Winnable, next.Outcome);
    }
}
