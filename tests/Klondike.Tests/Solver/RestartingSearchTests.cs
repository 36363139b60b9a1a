/*
 * Tests RestartingSearch, which is given a position and a seed by Start and then driven by
 * Continue. Its wins are turned into moves by SolutionWriter and played out on the table, and its
 * answers on small end games are compared with the full search. Start has to come before Continue,
 * and one instance can be started again for another position.
 */
using Klondike.Solver;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class RestartingSearchTests : IDisposable
{
    // Searches this short start again many times before a deal is won.
    private const int SHORT_UNIT = 16;
    private const int SPREAD = 3;
    private const int MAX_POSITIONS = 2_000_000;
    private const int MAX_EXHAUSTIVE_POSITIONS = 200_000;

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(8, true)]
    public void AWinFoundAfterRestartsPlaysOutThroughTheMoveHandler(int seed, bool threeCardDraw)
    {
        var table = SolverTable.Dealt(seed, threeCardDraw);
        var position = table.Read();
        var search = new RestartingSearch(MAX_POSITIONS, SHORT_UNIT, SPREAD);
        search.Start(position, seed);

        search.Continue(MAX_POSITIONS);

        Assert.Equal(SolverOutcome.Winnable, search.Outcome);
        // More positions than the first short search may visit means that at least one restart
        // took place.
        Assert.True(search.Positions > SHORT_UNIT, $"won by the first search after {search.Positions} positions");
        // The path is written out from the position read before the search, which the table still
        // shows at this point.
        table.Replay(SolutionWriter.Write(position, search.Path));
        table.AssertWon();
    }

    /// <summary>Every answer, a win or a proof of loss by one search that saw every line, matches the full search's.</summary>
    [Fact]
    public void ItsAnswersOnSmallEndGamesAgreeWithTheFullSearch()
    {
        var search = new RestartingSearch(MAX_EXHAUSTIVE_POSITIONS, unit: 8, SPREAD);
        int seed = 0;
        var (disagreements, outcomes) = EndGameAgreement.Check(
            EndGameAgreement.EndGames(60),
            position =>
            {
                // One search serves all the games, so leftovers from an earlier game would show as
                // disagreements. Each game gets its own seed, counting from 1.
                search.Start(position, ++seed);
                search.Continue(MAX_EXHAUSTIVE_POSITIONS);
                return search.Outcome;
            },
            undecidedAgrees: true);

        Assert.Empty(disagreements);
        // Both answers must turn up, or a search that stayed undecided throughout could pass.
        Assert.Contains(SolverOutcome.Winnable, outcomes);
        Assert.Contains(SolverOutcome.NotWinnable, outcomes);
    }

    [Fact]
    public void ItStopsAtThePositionsAskedForAndGoesOnFromThere()
    {
        // This deal is pinned as not winnable in the solver's tests, so no win can end the search
        // early.
        var position = SolverTable.Dealt(20, threeCardDraw: false).Read();
        var search = new RestartingSearch(MAX_POSITIONS, SHORT_UNIT, SPREAD);
        search.Start(position, 1);

        search.Continue(1000);
        long first = search.Positions;
        // The argument is a total since Start, not an addition: after 1000 positions, asking for
        // 5000 ends at 5000, not 6000.
        search.Continue(5000);

        Assert.Equal(1000, first);
        Assert.Equal(5000, search.Positions);
        Assert.True(search.IsRunning);
    }
}
