/*
 * Tests Game's deal, its replay and its checks for a won or completable table. Most tests use a
 * bare Game wired to the fixture's piles, whose deal finishes at once and creates no scene
 * objects. Those that need sprites, animation or the shuffle notice build a TableScene and step
 * its host through time. DealText and EmptyTable read and prepare the fixture's piles.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Table;
using Klondike.Tests.Screens;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class GameTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();
    private readonly Game game;

    public GameTests()
    {
        game = new Game { stock = table.Stock, waste = table.Waste, tableau = table.Tableau, foundation = table.Foundation };
    }

    public void Dispose() => scope.Dispose();

    // Pins the generator and the shuffle: any change to either deals other cards for stored seeds.
    // Columns 1 to 7 from their base card up, then the stock from slot 1 to its top.
    [Theory]
    [InlineData(0, "2D 6H3H 5HJHAS 3C4H9S5S QCQS9D2SQH 0CJS7H9CKC6C 4C4S5DAD8D3S9H | 7C2H7DJD0SAC7S2CKH0D8H3DKS5C0H8S4D8CAHJC6DQDKD6S")]
    [InlineData(20240315, "JH KH3D 6DJC5D 6H3CKC8S 8CKD2SKS5S 2CQS9D0D0C3S 9HJS9CASADQH4S | 8DAH4H7C2DQDQC4C5H5C9SAC2H3H4D7D0S6CJD0H8H7S6S7H")]
    public void AFixedSeedAlwaysDealsTheSameCards(int seed, string expected)
    {
        game.Deal(seed);
        Assert.Equal(expected, DealText());

        // Dealing the seed again on the used table must give the same text, so nothing of the
        // first deal may leak into the second.
        game.Deal(seed);
        Assert.Equal(expected, DealText());
    }

    [Fact]
    public void ASimulatedDealLaysSevenColumnsWithOnlyTheirTopCardUpAndLeavesNoTrace()
    {
        // Cards left on the foundation and waste show that a deal clears both.
        table.Foundation.AddCard("AH", 1, false);
        table.Waste.AddCard("2C");

        game.Deal(7);

        for (int column = 1; column <= 7; column++)
        {
            Assert.Equal(column, table.Tableau.GetStackHeight(column));
            Assert.Equal(1, table.Tableau.GetFaceUpCardCount(column));
            Assert.True(table.Tableau.GetTopCardObject(column)!.IsCardFaceUp());
        }

        // The columns take 1 + 2 + ... + 7 = 28 cards, which leaves 52 - 28 = 24 in the stock.
        // "XX" is the code for no card.
        Assert.Equal((24, 0, "XX"), (table.Stock.GetCardCount(), table.Waste.GetCardCount(), table.Foundation.GetTopCard(1)));
        Assert.False(game.isDealInProgress);
        // A deal without a scene leaves the stored seed alone, while the scene deal further down
        // stores its seed.
        Assert.False(Preferences.HasKey(PreferenceKeys.SEED));
        Assert.Empty(SceneManager.Objects);
        Assert.Empty(scope.LogLines.Lines);
    }

    // The piles keep their cards in the game's one model: the full stock moves over on joining, and a deal through
    // the piles leaves the model as the model's own deal of the seed.
    [Fact]
    public void JoinedPilesShareTheGamesModelWhichHoldsTheirDeal()
    {
        game.Connect(table.Stock, table.Waste, table.Tableau, table.Foundation, new MoveHandler());
        Assert.Equal(52, game.Table.Count(TablePiles.STOCK));

        game.Deal(11);

        // A second model deals the same seed under the same rules without any piles, and so gives
        // the expected cards.
        var dealt = new TableModel();
        dealt.Deal(11, game.Table.Rules);
        Assert.All(new ModPile[] { table.Stock, table.Waste, table.Tableau, table.Foundation }, pile => Assert.Same(game.Table, pile.Table));
        for (int pile = 0; pile < TablePiles.COUNT; pile++)
        {
            Assert.Equal(dealt.Cards(pile).ToArray(), game.Table.Cards(pile).ToArray());
            Assert.Equal(dealt.FaceDownCount(pile), game.Table.FaceDownCount(pile));
        }
    }

    [Fact]
    public void AReplayWithNoStoredSeedDealsSeedZero()
    {
        game.Deal(0);
        string seedZero = DealText();

        // Another deal comes between, so a replay that repeated the last deal or left the table as
        // it was would fail.
        game.Deal(99);
        game.DealReplay();

        Assert.Equal(seedZero, DealText());
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 3, true)]
    [InlineData(1, 0, 3, false)]
    [InlineData(0, 1, 3, false)]
    [InlineData(0, 0, -1, false)]
    public void CompletableOnlyWithStockAndWasteEmptyAndNoCardFaceDown(int stockCards, int wasteCards, int faceUpInColumn3, bool expected)
    {
        EmptyTable();
        for (int i = 0; i < stockCards; i++)
        {
            table.Stock.AddCard("9C");
        }

        for (int i = 0; i < wasteCards; i++)
        {
            table.Waste.AddCard("9D");
        }

        // -1 stands for a column with one face-down card under two face-up ones. The other values
        // give that many face-up cards, and 0 leaves the column empty.
        if (faceUpInColumn3 < 0)
        {
            table.FillColumn(3, 1, 2);
        }
        else
        {
            table.FillColumn(3, 0, faceUpInColumn3);
        }

        Assert.Equal(expected, game.IsCompletable());
    }

    [Fact]
    public void CompleteOnlyWhenEveryFoundationHoldsItsKing()
    {
        EmptyTable();
        for (int pile = 1; pile <= 4; pile++)
        {
            // The first three piles get all 13 ranks. The fourth stops after 12, at the queen, so
            // only the king of spades is missing.
            foreach (char rank in CardCode.RANKS[..(pile == 4 ? 12 : 13)])
            {
                table.Foundation.AddCard($"{rank}{CardCode.SUITS[pile - 1]}", pile, false);
            }
        }

        Assert.False(game.IsComplete());

        table.Foundation.AddCard("KS", 4, false);
        Assert.True(game.IsComplete());
    }

    /// <summary>
    /// Sound moves the whole timetable back by 2.5 seconds: 0.09 becomes 2.59, 4.32 becomes 6.82
    /// and 4.62 becomes 7.12. In both cases the deal ends 0.3 seconds after the last card starts.
    /// </summary>
    [Theory]
    [InlineData(true, 2.59f, 6.82f, 7.12f)]
    [InlineData(false, 0.09f, 4.32f, 4.62f)]
    public void TheDealAnimationKeepsItsTimetable(bool sound, float firstStart, float lastStart, float end)
    {
        using var scene = new TableScene(sound: sound);
        scene.Game.Deal(5);
        var first = scene.Tableau.GetSpecificCardObject(1, 1)!.cardSprite!;
        var last = scene.Tableau.GetSpecificCardObject(7, 7)!.cardSprite!;
        // Both cards wait at the same spot, so this one position serves to tell whether either has
        // left it.
        var waiting = first.Transform.Position;
        float now = 0f;

        // Turns a time since the deal into a step from the last one, so the calls must come in
        // rising order.
        void StepTo(float time)
        {
            scene.Host.Step(time - now);
            now = time;
        }

        // Each start is bracketed: 0.02 seconds before it the card still lies at its waiting spot,
        // and 0.04 seconds after it the card has moved.
        StepTo(firstStart - 0.02f);
        Assert.Equal(waiting, first.Transform.Position);
        StepTo(firstStart + 0.04f);
        Assert.NotEqual(waiting, first.Transform.Position);
        StepTo(lastStart - 0.02f);
        Assert.Equal(waiting, last.Transform.Position);
        StepTo(lastStart + 0.04f);
        Assert.NotEqual(waiting, last.Transform.Position);
        StepTo(end - 0.02f);
        Assert.True(scene.Game.isDealInProgress);
        StepTo(end + 0.02f);
        Assert.False(scene.Game.isDealInProgress);
    }

    [Fact]
    public void WithoutDealAnimationEveryCardLiesInPlaceAtOnce()
    {
        using var scene = new TableScene(dealAnimation: false);

        scene.Game.Deal(5);

        Assert.False(scene.Game.isDealInProgress);
        var metrics = scene.Metrics;
        for (int column = 1; column <= 7; column++)
        {
            for (int position = 1; position <= column; position++)
            {
                var sprite = scene.Tableau.GetSpecificCardObject(column, position)!.cardSprite!;
                // Y grows upwards and a sprite's position is its bottom edge. The card in position
                // 3 therefore lies two face-down steps below the first one.
                int bottom = metrics.tableauTop_y - metrics.cardHeight - ((position - 1) * metrics.stackFaceDownHeight);
                Assert.Equal(new Vector3(scene.Tableau.GetCardLeftX(column), bottom, 0), sprite.Transform.Position);
                // The order rises with the position, so a card is drawn over those beneath it.
                Assert.Equal(position, sprite.GetComponent<Klondike.Platform.Rendering.SpriteRenderer>()!.SortingOrder);
            }
        }

        Assert.Equal(5, Preferences.GetInt(PreferenceKeys.SEED));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheShuffleNoticeShowsOnlyWithSoundAndGoesAfterTwoAndAHalfSeconds(bool sound, bool shown)
    {
        using var scene = new TableScene(sound: sound);

        scene.Game.Deal(5);

        Assert.Equal(shown, scene.Game.shuffleDialog is { IsDestroyed: false });
        // The two steps bracket the 2.5 seconds: the notice is still there at 2.45 and gone at
        // 2.55.
        scene.Host.Step(2.45f);
        Assert.Equal(shown, scene.Game.shuffleDialog is { IsDestroyed: false });
        scene.Host.Step(0.1f);
        Assert.Null(scene.Game.shuffleDialog);
    }

    /// <summary>
    /// A deal already leaves the waste and foundation empty, so only the stock and the columns
    /// remain to be cleared.
    /// </summary>
    private void EmptyTable()
    {
        game.Deal(1);
        while (table.Stock.GetCardCount() > 0)
        {
            table.Stock.RemoveTopCard();
        }

        table.Tableau.TableauInit();
    }

    private string DealText()
    {
        var columns = Enumerable.Range(1, 7).Select(column =>
            string.Concat(Enumerable.Range(1, column).Select(position => table.Tableau.GetSpecificCard(column, position))));
        // Slot 0 holds no card of the deal, so the text starts at slot 1 and takes the 24 cards
        // left after dealing.
        var stock = string.Concat(table.Stock.GetSlotCards().Skip(1).Take(24));
        return string.Join(" ", columns) + " | " + stock;
    }
}
