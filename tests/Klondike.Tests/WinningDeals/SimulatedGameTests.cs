using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class SimulatedGameTests : IDisposable
{
    private const int SEEDS = 300;

    private readonly WinningDealScope scope = new();

    public void Dispose() => scope.Dispose();

    // The game gives up at the first repeated position instead of playing out all its steps; the answer must not change.
    [Theory]
    [InlineData(false, PreferenceKeys.SCORING_STANDARD)]
    [InlineData(true, PreferenceKeys.SCORING_STANDARD)]
    [InlineData(false, PreferenceKeys.SCORING_VEGAS)]
    [InlineData(true, PreferenceKeys.SCORING_VEGAS)]
    public void GivingUpAtARepeatedPositionAnswersAsPlayingEveryStep(bool threeCardDraw, string scoring)
    {
        Preferences.SetString(PreferenceKeys.SCORING, scoring);
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, threeCardDraw ? 1 : 0);
        int wins = 0;
        for (int seed = 1; seed <= SEEDS; seed++)
        {
            bool won = SimulatedGame.Play(seed, threeCardDraw);
            Assert.Equal(PlayEveryStep(seed, threeCardDraw), won);
            wins += won ? 1 : 0;
            scope.StepFrames(1);
        }

        Assert.InRange(wins, 1, SEEDS - 1);
    }

    private static bool PlayEveryStep(int seed, bool threeCardDraw)
    {
        var game = SimulatedGame.BuildTable(new GameObject("Reference Game"));
        game.Deal(seed);
        for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !game.IsComplete(); step++)
        {
            AIPlayer.PlayHand(game, SimulatedGame.MOVES_PER_HAND);
            int dealt = threeCardDraw ? Math.Min(3, game.stock!.GetCardCount()) : 1;
            game.moveHandler!.DoMove(new Move(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = dealt });
        }

        return game.IsComplete();
    }
}
