using Klondike.Common;
using Klondike.Table;
using Klondike.Tests.Board;
using Klondike.Tests.Table;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class SimulatedGameTests : IDisposable
{
    private const int SEEDS = 300;
    private const int MIRRORED_SEEDS = 40;

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    public static TheoryData<bool, string> RuleSets => new()
    {
        { false, PreferenceKeys.SCORING_STANDARD },
        { true, PreferenceKeys.SCORING_STANDARD },
        { false, PreferenceKeys.SCORING_VEGAS },
        { true, PreferenceKeys.SCORING_VEGAS },
    };

    // The game gives up at the first repeated position instead of playing out all its steps; the answer must not change.
    [Theory]
    [MemberData(nameof(RuleSets))]
    public void GivingUpAtARepeatedPositionAnswersAsPlayingEveryStep(bool threeCardDraw, string scoring)
    {
        var rules = TableRules.Of(scoring, threeCardDraw);
        var simulated = new SimulatedGame();
        var reference = new TableModel();
        int wins = 0;
        for (int seed = 1; seed <= SEEDS; seed++)
        {
            bool won = simulated.Play(seed, rules);
            reference.Deal(seed, rules);
            for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !reference.IsWon; step++)
            {
                AIPlayer.PlayHand(reference, SimulatedGame.MOVES_PER_HAND);
                reference.TryApply(TableMove.Draw, out _);
            }

            Assert.Equal(reference.IsWon, won);
            wins += won ? 1 : 0;
        }

        Assert.InRange(wins, 1, SEEDS - 1);
    }

    // A hand told what the last hand left (the sources that refused, a sweep that repeats itself) makes the same
    // moves as a hand that asks every source afresh, hand after hand of whole games.
    [Theory]
    [MemberData(nameof(RuleSets))]
    public void AHandThatRemembersTheLastPlaysAsAFreshHand(bool threeCardDraw, string scoring)
    {
        var rules = TableRules.Of(scoring, threeCardDraw);
        var remembering = new TableModel();
        var fresh = new TableModel();
        for (int seed = 1; seed <= SEEDS; seed++)
        {
            remembering.Deal(seed, rules);
            fresh.Deal(seed, rules);
            var memory = HandMemory.Fresh;
            for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !fresh.IsWon; step++)
            {
                Assert.Equal(
                    AIPlayer.PlayHand(fresh, SimulatedGame.MOVES_PER_HAND),
                    AIPlayer.PlayHand(remembering, SimulatedGame.MOVES_PER_HAND, ref memory));
                Assert.Equal(fresh.Hash, remembering.Hash);

                fresh.TryApply(TableMove.Draw, out _);
                remembering.TryApply(TableMove.Draw, out _);
                memory.LastToAsk = Math.Max(memory.LastToAsk, AIPlayer.WASTE_SOURCE);
            }
        }
    }

    // The player on the model and the player on the piles, through the move handler, leave the same table after
    // every hand and every draw of whole games.
    [Theory]
    [MemberData(nameof(RuleSets))]
    public void ThePlayerOnTheModelMovesAsThePlayerOnThePiles(bool threeCardDraw, string scoring)
    {
        var mirror = new PileMirror(scoring, threeCardDraw);
        var piles = mirror.Piles;
        var pilePlayer = new PilePlayer(piles.Waste, piles.Tableau, piles.Foundation, piles.Handler);
        for (int seed = 1; seed <= MIRRORED_SEEDS; seed++)
        {
            mirror.Deal(seed);
            for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !mirror.Model.IsWon; step++)
            {
                AIPlayer.PlayHand(mirror.Model, SimulatedGame.MOVES_PER_HAND);
                pilePlayer.PlayHand(SimulatedGame.MOVES_PER_HAND);
                Assert.Equal(mirror.DescribePiles(), mirror.DescribeModel());

                piles.Handler.DoMove(mirror.ToHandlerMove(TableMove.Draw));
                mirror.Model.TryApply(TableMove.Draw, out _);
                Assert.Equal(mirror.DescribePiles(), mirror.DescribeModel());
            }
        }
    }
}
