/*
 * Checks when PositionWatch asks for the table to be read again. Look passes the same four piles
 * each time with a scoring name and a search task, so a true answer can only come from what the
 * test changed since the previous call.
 */
using Klondike.Play;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class PositionWatchTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();
    private readonly PositionWatch watch = new();

    public void Dispose() => scope.Dispose();

    // Looked at once per change of the piles, the recycles or the rules, and once when a search has finished.
    [Fact]
    public void TheTableIsReadAgainOnlyAfterAChangeOrAFinishedSearch()
    {
        // A task without a result plays the search still running; SetResult later finishes it,
        // which earns one more look.
        var running = new TaskCompletionSource<int>();
        Assert.True(Look("standard", running.Task));
        Assert.False(Look("standard", running.Task));

        table.Waste.AddCard(table.Stock.RemoveTopCard());
        Assert.True(Look("standard", running.Task));
        Assert.False(Look("standard", running.Task));

        running.SetResult(0);
        Assert.True(Look("standard", running.Task));
        Assert.False(Look("standard", running.Task));

        table.Stock.SetDeckCount(1);
        Assert.True(Look("standard", running.Task));
        Assert.True(Look("vegas", running.Task));
        // Two changes with no look between them earn a single look.
        table.Tableau.AddCard("KS", 4);
        table.Tableau.FlipTopCardDown(4);
        Assert.True(Look("vegas", running.Task));
        Assert.False(Look("vegas", running.Task));
    }

    private bool Look(string scoring, Task search) =>
        watch.ShouldLook(table.Stock, table.Waste, table.Tableau, table.Foundation, scoring, false, search);
}
