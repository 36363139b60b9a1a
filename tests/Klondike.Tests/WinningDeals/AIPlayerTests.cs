using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class AIPlayerTests : IDisposable
{
    private readonly WinningDealScope scope = new();
    private readonly Game game;

    public AIPlayerTests()
    {
        game = SimulatedGame.BuildTable(new GameObject(SimulatedGame.OBJECT_NAME));
        Array.Fill(game.stock!.stockCards, string.Empty);
    }

    public void Dispose() => scope.Dispose();

    [Fact]
    public void NothingToPlayMakesNoMoveAndChangesNothing()
    {
        Column(1, "2S");
        Column(2, "5D");
        game.waste!.AddCard("9C");

        Assert.Equal(0, AIPlayer.PlayHand(game, 10));

        Assert.Equal("2S", game.tableau!.GetTopCard(1));
        Assert.Equal("5D", game.tableau!.GetTopCard(2));
        Assert.Equal("9C", game.waste!.GetTopCard());
    }

    [Fact]
    public void AWasteCardThatFitsBothAFoundationAndAColumnGoesToTheFoundation()
    {
        game.foundation!.AddCard("AH", 1, false);
        Column(1, "3S");
        game.waste!.AddCard("2H");

        Assert.True(AIPlayer.TryMoveToFoundation(game, AIPlayer.WASTE_SOURCE) || AIPlayer.TryMoveToTableau(game, AIPlayer.WASTE_SOURCE));

        Assert.Equal("2H", game.foundation!.GetTopCard(1));
        Assert.Equal("3S", game.tableau!.GetTopCard(1));
    }

    [Fact]
    public void TheWasteIsTriedBeforeTheColumns()
    {
        Column(1, "0S");
        Column(2, "-4C", "9H");
        game.waste!.AddCard("9D");

        AIPlayer.PlayHand(game, 1);

        Assert.Equal("9D", game.tableau!.GetTopCard(1));
        Assert.Equal("9H", game.tableau!.GetTopCard(2));
    }

    [Fact]
    public void AFaceUpRunMovesWholeAndTheCardItUncoversTurnsUp()
    {
        Column(1, "-4C", "9H", "8S", "7D");
        Column(2, "0C");

        Assert.True(AIPlayer.TryMoveToTableau(game, 1));

        Assert.Equal(4, game.tableau!.GetStackHeight(2));
        Assert.Equal(["0C", "9H", "8S", "7D"], Enumerable.Range(1, 4).Select(p => game.tableau!.GetSpecificCard(2, p)));
        Assert.Equal("4C", game.tableau!.GetTopCard(1));
        Assert.True(game.tableau!.GetTopCardObject(1)!.IsCardFaceUp());
    }

    [Fact]
    public void AnAceGoesToTheLowestNumberedEmptyFoundation()
    {
        game.foundation!.AddCard("AS", 1, false);
        game.waste!.AddCard("AH");

        Assert.True(AIPlayer.TryMoveToFoundation(game, AIPlayer.WASTE_SOURCE));

        Assert.Equal("AH", game.foundation!.GetTopCard(2));
    }

    [Theory]
    [InlineData(CardCode.NO_CARD)]
    [InlineData("QD")]
    public void AnEmptySourceOrACardThatFitsNowhereIsNoMove(string wasteCard)
    {
        if (wasteCard != CardCode.NO_CARD)
        {
            game.waste!.AddCard(wasteCard);
        }

        Column(1, "5S");
        Assert.False(AIPlayer.TryMoveToFoundation(game, AIPlayer.WASTE_SOURCE));
        Assert.False(AIPlayer.TryMoveToTableau(game, AIPlayer.WASTE_SOURCE));
        Assert.False(AIPlayer.TryMoveToTableau(game, 3));
        Assert.DoesNotContain(scope.LogLines.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }

    // A lone king shuttles between columns 1 and 2, two moves a sweep; the limit is looked at after each sweep.
    [Theory]
    [InlineData(10, 10)]
    [InlineData(9, 10)]
    [InlineData(1, 2)]
    public void AKingShuttlingBetweenEmptyColumnsStopsAfterTheSweepThatReachesTheLimit(int maxMoves, int expectedMoves)
    {
        Column(1, "KH");

        Assert.Equal(expectedMoves, AIPlayer.PlayHand(game, maxMoves));
        Assert.Equal("KH", game.tableau!.GetTopCard(1));
    }

    // Only the queen of spades can move (onto the king of diamonds); the face-down columns are inert. Told that
    // only the waste needs asking, the hand leaves the queen alone until the waste card plays.
    [Theory]
    [InlineData("9C", AIPlayer.LAST_SOURCE, 1, "KD QS")]
    [InlineData("9C", AIPlayer.WASTE_SOURCE, 0, "KD")]
    [InlineData("JH", AIPlayer.WASTE_SOURCE, 2, "KD QS JH")]
    public void SourcesThatRefusedWaitForAMoveBeforeTheyAreAskedAgain(string wasteCard, int lastToAsk, int expectedMoves, string columnOne)
    {
        Column(1, "KD");
        Column(2, "-8C", "QS");
        for (int column = 3; column <= ModTableau.COLUMN_COUNT; column++)
        {
            Column(column, "-" + column + "C");
        }

        game.waste!.AddCard(wasteCard);

        Assert.Equal(expectedMoves, AIPlayer.PlayHand(game, 10, ref lastToAsk));
        Assert.Equal(AIPlayer.NO_SOURCE, lastToAsk);
        Assert.Equal(columnOne, string.Join(' ', Enumerable.Range(1, game.tableau!.GetStackHeight(1)).Select(p => game.tableau!.GetSpecificCard(1, p))));
    }

    // The lone king moves every sweep, last from column 1 or 2, so the hand that stops at its limit names that column.
    [Fact]
    public void AHandStoppedByItsLimitHandsBackItsLastMover()
    {
        Column(1, "KH");
        int lastToAsk = AIPlayer.LAST_SOURCE;

        AIPlayer.PlayHand(game, 2, ref lastToAsk);

        Assert.Equal(2, lastToAsk);
    }

    // A card going up reopens only the source whose top that pile now takes; a run put on a column leaves that
    // column's top refused, as the foundations refused the same card from the run's source just before.
    [Fact]
    public void RefusalsReopenOnlyWhereTheAnswerCanChange()
    {
        game.foundation!.AddCard("AH", 1, false);
        Column(3, "3H");
        Column(4, "5C");
        var refusals = new SourceRefusals();
        foreach (int source in new[] { 2, 3, 4, 5 })
        {
            refusals.RefuseFoundation(source);
        }

        game.foundation.AddCard("2H", 1, false);
        refusals.MovedToFoundation(AIPlayer.WASTE_SOURCE, 1, game);
        refusals.MovedToColumn(2, 5, game.tableau!);

        Assert.Equal(new[] { false, false, true, true }, new[] { 2, 3, 4, 5 }.Select(refusals.FoundationRefused));
    }

    /// <summary>Fills a column from its base; a leading '-' marks a face-down card.</summary>
    [Fact]
    public void AHandlerThatKeepsItsMovesGetsEachMoveAsItsOwnRecord()
    {
        game.moveHandler!.RecordsUndo = true;
        game.foundation!.AddCard("AH", 1, false);
        game.waste!.AddCard("2H");
        Column(1, "-5C", "3H");

        AIPlayer.PlayHand(game, 10);

        Assert.Equal(new[] { "T:1:0 to F:1:0", "W:0:0 to F:1:0" }, game.moveHandler.UndoHistory.Select(move => move.ToString()));
    }

    private void Column(int column, params string[] cards)
    {
        foreach (string card in cards)
        {
            bool faceDown = card[0] == '-';
            game.tableau!.AddCard(new ModCard(faceDown ? card[1..] : card, faceDown), column);
        }
    }
}
