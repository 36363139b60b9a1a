/*
 * Checks the search for challenging seeds, those the solver can win and the simulated player
 * loses. A helper counts seeds up from 1 and reports those passed over, so that both the found
 * seed and the rejected ones can be judged again independently.
 */
using Klondike.Solver;
using Klondike.Table;
using Klondike.Tests.Board;
using Klondike.Tests.Solver;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class ChallengeFinderTests : IDisposable
{
    // Bounded by positions alone, so a seed gets the same answer however busy the machine is.
    private static readonly SolverBudget positionsOnly = new(TimeSpan.FromMinutes(1), ChallengeFinder.BUDGET.Positions);

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>The first challenging seed counting up from 1, in the draw mode under standard scoring.</summary>
    public static int FirstChallengingSeed(bool threeCardDraw, out int[] skipped)
    {
        var asked = new List<int>();
        int next = 1;
        int found = new ChallengeFinder(positionsOnly).FindSeed(() => { asked.Add(next); return next++; }, threeCardDraw, "standard", CancellationToken.None);
        // The search ends on the seed it returns, so the last one asked for is the find and all
        // before it were rejected.
        skipped = asked.Take(asked.Count - 1).ToArray();
        return found;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFoundSeedIsWonByTheSolversLineAndLostByTheSimulatedPlayer_AndEverySeedPassedOverIsNot(bool threeCardDraw)
    {
        int seed = FirstChallengingSeed(threeCardDraw, out int[] skipped);

        Assert.False(new SimulatedGame().Play(seed, TableRules.Of("standard", threeCardDraw)));
        SolverTable.Dealt(seed, threeCardDraw).SolveAndPlayOut();
        foreach (int passed in skipped)
        {
            // Either reason is enough to pass a seed over, and an outcome the solver left
            // undecided counts as not winnable. The budget is the one used in the search, so the
            // verdicts match.
            bool simulatedWins = new SimulatedGame().Play(passed, TableRules.Of("standard", threeCardDraw));
            var outcome = new PositionSolver().Solve(DealtPositions.Deal(passed, threeCardDraw, "standard"), positionsOnly).Outcome;
            Assert.True(simulatedWins || outcome != SolverOutcome.Winnable, $"seed {passed} was challenging");
        }
    }

    [Fact]
    public void ACancelledSearchAnswersNoSeed()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        // Zero stands for no seed.
        Assert.Equal(0, new ChallengeFinder().FindSeed(() => 1, false, "standard", cancel.Token));
    }
}
