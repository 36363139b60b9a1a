using Klondike.Solver;

namespace Klondike.Tests.Solver;

/// <summary>Answers for small end games set against the exhaustive search's, on those it can finish.</summary>
public static class EndGameAgreement
{
    private const int MAX_EXHAUSTIVE_POSITIONS = 200_000;

    /// <summary>The random end games from seed 1 on, each with every talon card put in reach when asked and possible.</summary>
    public static IEnumerable<SolverPosition> EndGames(int count, bool everyTalonCardInReach = false) =>
        Enumerable.Range(1, count).Select(RandomEndGames.Deal)
            .Select(dealt => everyTalonCardInReach ? dealt.WithEveryTalonCardInReach() ?? dealt : dealt);

    /// <summary>The end games, numbered from 1, whose answer differs from the full search's, and every answer given.</summary>
    /// <param name="undecidedAgrees">Whether undecided may stand for either answer.</param>
    public static (List<string> Disagreements, HashSet<SolverOutcome> Outcomes) Check(IEnumerable<SolverPosition> endGames, Func<SolverPosition, SolverOutcome> answer, bool undecidedAgrees = false)
    {
        var disagreements = new List<string>();
        var outcomes = new HashSet<SolverOutcome>();
        int number = 0;
        foreach (var position in endGames)
        {
            number++;
            bool? canWin = new ExhaustiveSearch(position.ThreeCardDraw).CanWin(ExhaustiveTable.From(position), MAX_EXHAUSTIVE_POSITIONS);
            if (canWin == null)
            {
                continue;
            }

            var outcome = answer(position);
            outcomes.Add(outcome);
            if (outcome != (canWin.Value ? SolverOutcome.Winnable : SolverOutcome.NotWinnable) && !(undecidedAgrees && outcome == SolverOutcome.Undecided))
            {
                disagreements.Add($"end game {number}: the full search says {canWin}, the answer is {outcome}");
            }
        }

        return (disagreements, outcomes);
    }
}
