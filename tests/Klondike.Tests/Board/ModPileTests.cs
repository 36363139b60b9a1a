/*
 * Checks when board piles write themselves to the saved game: on a pause, on destruction, and not
 * at all once they are marked non-interactive. The tests build piles as scene components, drive
 * the engine by hand and then read the scope's store. The last test covers a tableau that has no
 * layout to measure itself by.
 */
using Klondike.Board;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModPileTests : IDisposable
{
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void PausingTheApp_SavesEachInteractivePile()
    {
        var stock = new GameObject("ModStock").AddComponent<ModStock>();
        var waste = new GameObject("ModWaste").AddComponent<ModWaste>();
        waste.AddCard("3C");

        // Pause(false) must not save, so the count of 2 further down comes from Pause(true) alone,
        // one save per pile.
        Engine.Pause(false);
        Assert.Equal(0, scope.Store.SaveCount);

        Engine.Pause(true);

        Assert.Equal(2, scope.Store.SaveCount);
        Assert.Equal("KS", scope.Store.GetString("stock-52"));
        Assert.Equal("3C", scope.Store.GetString("waste-1-card-type"));
        Assert.Equal(0, stock.GetDeckCount());
    }

    [Fact]
    public void DestroyingAPile_SavesIt()
    {
        var owner = new GameObject("ModFoundation");
        owner.AddComponent<ModFoundation>().AddCard("AD", 1, true);

        GameObject.Destroy(owner);
        Engine.Step(0.016f);

        Assert.Equal("AD", scope.Store.GetString("foundation-1-1-card-type"));
    }

    [Fact]
    public void SimulatedPiles_NeverWriteTheSavedGameOnTheirOwn()
    {
        var owner = new GameObject("Hidden table");
        owner.AddComponent<ModTableau>().SetInteractive(false);
        owner.AddComponent<ModStock>().SetInteractive(false);

        // These are the two triggers that save interactive piles in the tests above, so an empty
        // store shows that SetInteractive(false) blocks both.
        Engine.Pause(true);
        GameObject.Destroy(owner);
        Engine.Step(0.016f);

        Assert.Equal(0, scope.Store.SaveCount);
        Assert.Empty(scope.Store.Keys);
    }

    [Fact]
    public void PileSetUpWithoutLayout_LogsOnceAndAnswersWithEmptyMetrics()
    {
        // Built with no layout in the scene, so both calls below lack metrics, yet only one log
        // line may come out.
        var tableau = new ModTableau();

        Assert.Equal(0, tableau.GetColumnClicked(10, 10));
        Assert.False(tableau.IsInTapRegion(10, 10));
        Assert.Single(scope.LogLines.Lines, line => line.Contains("No UIGlobals in the scene", StringComparison.Ordinal));
    }
}
