using Klondike.Table;
using Klondike.WinningDeals;
using Xunit;

namespace Klondike.Tests.WinningDeals;

public sealed class AIPlayerTests
{
    private readonly TableModel table = new();

    public AIPlayerTests()
    {
        table.Clear(new TableRules(false, ScoringMode.Standard));
    }

    [Fact]
    public void NothingToPlayMakesNoMoveAndChangesNothing()
    {
        Column(1, "2S");
        Column(2, "5D");
        Waste("9C");
        ulong before = table.Hash;

        Assert.Equal(0, AIPlayer.PlayHand(table, 10));

        Assert.Equal(before, table.Hash);
    }

    [Fact]
    public void AWasteCardThatFitsBothAFoundationAndAColumnGoesToTheFoundation()
    {
        Foundation(1, "AH");
        Column(1, "3S");
        Waste("2H");

        Assert.True(AIPlayer.TryMoveToFoundation(table, AIPlayer.WASTE_SOURCE) || AIPlayer.TryMoveToTableau(table, AIPlayer.WASTE_SOURCE));

        Assert.Equal("2H", TopOf(TablePiles.Foundation(1)));
        Assert.Equal("3S", TopOf(TablePiles.Column(1)));
    }

    [Fact]
    public void TheWasteIsTriedBeforeTheColumns()
    {
        Column(1, "0S");
        Column(2, "-4C", "9H");
        Waste("9D");

        AIPlayer.PlayHand(table, 1);

        Assert.Equal("9D", TopOf(TablePiles.Column(1)));
        Assert.Equal("9H", TopOf(TablePiles.Column(2)));
    }

    [Fact]
    public void AFaceUpRunMovesWholeAndTheCardItUncoversTurnsUp()
    {
        Column(1, "-4C", "9H", "8S", "7D");
        Column(2, "0C");

        Assert.True(AIPlayer.TryMoveToTableau(table, 1));

        Assert.Equal(["0C", "9H", "8S", "7D"], Codes(TablePiles.Column(2)));
        Assert.Equal(["4C"], Codes(TablePiles.Column(1)));
        Assert.Equal(0, table.FaceDownCount(TablePiles.Column(1)));
    }

    [Fact]
    public void AnAceGoesToTheLowestNumberedEmptyFoundation()
    {
        Foundation(1, "AS");
        Waste("AH");

        Assert.True(AIPlayer.TryMoveToFoundation(table, AIPlayer.WASTE_SOURCE));

        Assert.Equal("AH", TopOf(TablePiles.Foundation(2)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("QD")]
    public void AnEmptySourceOrACardThatFitsNowhereIsNoMove(string? wasteCard)
    {
        if (wasteCard != null)
        {
            Waste(wasteCard);
        }

        Column(1, "5S");
        Column(2, "-9D");
        ulong before = table.Hash;

        Assert.False(AIPlayer.TryMoveToFoundation(table, AIPlayer.WASTE_SOURCE));
        Assert.False(AIPlayer.TryMoveToTableau(table, AIPlayer.WASTE_SOURCE));
        Assert.False(AIPlayer.TryMoveToTableau(table, 2));
        Assert.False(AIPlayer.TryMoveToTableau(table, 3));
        Assert.Equal(before, table.Hash);
    }

    // A lone king shuttles between columns 1 and 2, two moves a sweep; the limit is looked at after each sweep. From
    // column 3 it first goes to column 1 alone, so the hand is a move longer.
    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(1, 9, 10)]
    [InlineData(1, 1, 2)]
    [InlineData(3, 10, 11)]
    [InlineData(3, 3, 3)]
    public void AKingShuttlingBetweenEmptyColumnsStopsAfterTheSweepThatReachesTheLimit(int kingColumn, int maxMoves, int expectedMoves)
    {
        Column(kingColumn, "KH");

        Assert.Equal(expectedMoves, AIPlayer.PlayHand(table, maxMoves));
        Assert.Equal("KH", TopOf(TablePiles.Column(1)));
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
        for (int column = 3; column <= TablePiles.COLUMN_COUNT; column++)
        {
            Column(column, "-" + column + "C");
        }

        Waste(wasteCard);

        Assert.Equal(expectedMoves, AIPlayer.PlayHand(table, 10, ref lastToAsk));
        Assert.Equal(AIPlayer.NO_SOURCE, lastToAsk);
        Assert.Equal(columnOne, string.Join(' ', Codes(TablePiles.Column(1))));
    }

    // The lone king moves every sweep, last from column 1 or 2, so the hand that stops at its limit names that column.
    [Fact]
    public void AHandStoppedByItsLimitHandsBackItsLastMover()
    {
        Column(1, "KH");
        int lastToAsk = AIPlayer.LAST_SOURCE;

        AIPlayer.PlayHand(table, 2, ref lastToAsk);

        Assert.Equal(2, lastToAsk);
    }

    /// <summary>Fills a column from its base; a leading '-' marks a face-down card.</summary>
    private void Column(int column, params string[] cards)
    {
        foreach (string card in cards)
        {
            bool faceDown = card[0] == '-';
            table.AddCard(TablePiles.Column(column), TableCard.FromCode(faceDown ? card[1..] : card), faceDown);
        }
    }

    private void Waste(string card) => table.AddCard(TablePiles.WASTE, TableCard.FromCode(card));

    private void Foundation(int foundation, string card) => table.AddCard(TablePiles.Foundation(foundation), TableCard.FromCode(card));

    private string TopOf(int pile) => table.Top(pile).Code;

    private string[] Codes(int pile) => table.Cards(pile).ToArray().Select(card => card.Code).ToArray();
}
