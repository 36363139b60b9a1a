using Klondike.Solver;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class TwinSearchTests : IDisposable
{
    private const int MAX_EXHAUSTIVE_POSITIONS = 200_000;
    private const int RANDOM_END_GAMES = 250;

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// In turns this short each run meets many positions the other has open on its stack, so one run may finish
    /// long before the pair has seen every line: only the pair's answer may count, and it must be the full search's.
    /// With every talon card in reach, cards played from the talon wait for a rider in both runs alike.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 7, false)]
    [InlineData(64, 3, true)]
    public void RunsTakingTurnsOnOneTableGetTheFullSearchsAnswer(int alone, int turn, bool everyTalonCardInReach)
    {
        var search = new TwinSearch(MAX_EXHAUSTIVE_POSITIONS, alone);
        var endGames = EndGameAgreement.EndGames(RANDOM_END_GAMES, everyTalonCardInReach);

        var (disagreements, outcomes) = EndGameAgreement.Check(endGames, position =>
        {
            search.Start(position);
            while (search.IsRunning)
            {
                search.Continue(turn);
            }

            return search.Outcome;
        });

        Assert.Empty(disagreements);
        Assert.Equal(2, outcomes.Count);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void AWinByEitherRunPlaysOutThroughTheMoveHandler(int seed, bool threeCardDraw)
    {
        var table = SolverTable.Dealt(seed, threeCardDraw);
        var position = table.Read();
        var search = new TwinSearch(2_000_000, alone: 1);
        search.Start(position);

        while (search.IsRunning)
        {
            search.Continue(16);
        }

        Assert.Equal(SolverOutcome.Winnable, search.Outcome);
        table.Replay(SolutionWriter.Write(position, search.Path));
        table.AssertWon();
    }

    /// <summary>A full table stops both runs short of an answer, never with a loss the table could not hold.</summary>
    [Fact]
    public void AFullTableLeavesItUndecided()
    {
        var search = new TwinSearch(1000, alone: 1);
        search.Start(SolverTable.Dealt(2, threeCardDraw: true).Read());

        while (search.IsRunning)
        {
            search.Continue(100);
        }

        Assert.Equal(SolverOutcome.Undecided, search.Outcome);
    }
}
