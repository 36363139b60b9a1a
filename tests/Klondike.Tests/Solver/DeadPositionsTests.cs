using Klondike.Common;
using Klondike.Solver;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class DeadPositionsTests
{
    private const int END_GAMES = 1000;
    private const int MAX_EXHAUSTIVE_POSITIONS = 200_000;

    /// <summary>Deals lost at the start, each for a reason of its own, seen without a search.</summary>
    [Theory]
    [InlineData(1573, false, "a king over face-down cards, while every column's bottom card stays")]
    [InlineData(1750, true, "talon cards that no draw of three brings to the waste top")]
    [InlineData(615, false, "a card whose holders lie in the talon, and theirs buried")]
    public void DealsLostAtTheStartAreCalledDead(int seed, bool threeCardDraw, string reason)
    {
        Assert.True(DeadPositions.IsDead(DealtPositions.Deal(seed, threeCardDraw, PreferenceKeys.SCORING_STANDARD)), reason);
    }

    /// <summary>
    /// Each end game as dealt, and again with every talon card in reach, where the full search wins the most: a
    /// position called dead must be lost. Those too big for the full search are passed over.
    /// </summary>
    [Fact]
    public void EveryEndGameCalledDeadIsLostToTheFullSearch()
    {
        int dead = 0;
        var wrong = new List<string>();
        for (int seed = 1; seed <= END_GAMES; seed++)
        {
            var dealt = RandomEndGames.Deal(seed);
            foreach (var position in new[] { dealt, dealt.WithEveryTalonCardInReach() ?? dealt }.Distinct())
            {
                if (!DeadPositions.IsDead(position))
                {
                    continue;
                }

                dead++;
                if (new ExhaustiveSearch(position.ThreeCardDraw).CanWin(ExhaustiveTable.From(position), MAX_EXHAUSTIVE_POSITIONS) == true)
                {
                    wrong.Add($"end game {seed}, {(position.ThreeCardDraw ? "three" : "one")} at a time, {position.RecyclesLeft} recycles left");
                }
            }
        }

        Assert.Empty(wrong);
        Assert.True(dead > END_GAMES / 20, $"only {dead} end games were called dead");
    }
}
