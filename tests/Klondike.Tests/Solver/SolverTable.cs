using Klondike.Board;
using Klondike.Solver;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Solver;

/// <summary>A table with a real move handler, read by the solver and played by replaying the solver's moves.</summary>
public sealed class SolverTable
{
    public SolverTable(string scoring = "standard", bool threeCardDraw = false)
    {
        Scoring = scoring;
        ThreeCardDraw = threeCardDraw;
        Play = new PlayTable(scoring: scoring, threeCardDraw: threeCardDraw);
    }

    public PlayTable Play { get; }

    public string Scoring { get; }

    public bool ThreeCardDraw { get; }

    public static SolverTable Dealt(int seed, bool threeCardDraw)
    {
        var table = new SolverTable(threeCardDraw: threeCardDraw);
        table.Play.Table.Deal(seed);
        return table;
    }

    public SolverPosition Read() =>
        PilePositions.Read(Play.Stock, Play.Waste, Play.Tableau, Play.Foundation, Scoring, ThreeCardDraw);

    public SolverResult Solve(SolverBudget? budget = null) => new PositionSolver().Solve(Read(), budget ?? SolverBudget.Default);

    /// <summary>Plays the moves through the move handler, each one a move the rules allow where it is played.</summary>
    public void Replay(IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            Play.Handler.DoMove(move);
            Assert.False(Play.Handler.MoveInProgress);
        }
    }

    public void AssertWon()
    {
        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            Assert.True(Play.Foundation.IsPileComplete(pile), $"foundation {pile} ends at {Play.Foundation.GetTopCard(pile)}");
        }
    }

    /// <summary>Solves, expects a win, and plays it out to a won game.</summary>
    public SolverResult SolveAndPlayOut()
    {
        var result = Solve();
        Assert.Equal(SolverOutcome.Winnable, result.Outcome);
        Replay(result.Moves);
        AssertWon();
        return result;
    }
}
