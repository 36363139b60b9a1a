/*
 * Checks changes made at any index of a pile, not just its top, and the counter that tells callers
 * the table has changed. The first test compares a changed model with one built by adding the
 * cards in order, so that traces left by the change show up in the hash or the rule answers. The
 * others cover indexes outside the pile and which calls move the counter.
 */
using Klondike.Table;
using Xunit;

namespace Klondike.Tests.Table;

public sealed class TableModelPlacesTests
{
    private const int COLUMN = TablePiles.FIRST_COLUMN + 2;

    // Column "9S* 8D* 7C 6H": two cards face down. A change at any place keeps hidden cards hidden, and the table
    // then hashes and answers rule questions exactly as one built card by card.
    [Theory]
    [InlineData("remove", 0, false, "8D 7C 6H", 1)]
    [InlineData("remove", 3, false, "9S 8D 7C", 2)]
    [InlineData("insert", 1, false, "9S KD 8D 7C 6H", 3)]
    [InlineData("insert", 2, true, "9S 8D KD 7C 6H", 3)]
    [InlineData("insert", 3, true, "9S 8D 7C KD 6H", 2)]
    [InlineData("insert", 4, false, "9S 8D 7C 6H KD", 2)]
    public void AChangeAtAnyPlaceKeepsTheFaceDownCountAndTheAnswersOfTheTableBuiltCardByCard(
        string change, int index, bool isFaceDown, string expected, int faceDown)
    {
        var model = Column("9S 8D 7C 6H", 2);
        if (change == "remove")
        {
            model.RemoveCard(COLUMN, index);
        }
        else
        {
            // Hidden cards stay together at the base, so the place can overrule the flag: face up
            // at index 1 lies below a hidden card and raises the count to 3, while face down at
            // index 3 lies above the face-up 7C and leaves it at 2.
            Assert.True(model.InsertCard(COLUMN, index, TableCard.FromCode("KD"), isFaceDown));
        }

        var built = Column(expected, faceDown);
        Assert.Equal(Codes(built), Codes(model));
        Assert.Equal(faceDown, model.FaceDownCount(COLUMN));
        Assert.Equal(built.Hash, model.Hash);
        // 5S fits a red six on top, QS the KD once index 4 puts it on top, and KS an empty column;
        // 5D and 6C fail on colour.
        foreach (string code in new[] { "5S", "5D", "6C", "QS", "KS" })
        {
            Assert.Equal(built.ColumnsTaking(TableCard.FromCode(code)), model.ColumnsTaking(TableCard.FromCode(code)));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void APlaceOutsideThePileChangesNothing(int index)
    {
        // The pile has 4 cards, so index 4 is still a place to insert at, and 5 is the first
        // beyond it.
        var model = Column("9S 8D 7C 6H", 2);
        long changes = model.Changes;

        Assert.False(model.InsertCard(COLUMN, index, TableCard.FromCode("KD")));
        Assert.True(model.RemoveCard(COLUMN, index).IsNone);
        Assert.Equal(changes, model.Changes);
        Assert.Equal("9S 8D 7C 6H", Codes(model));
    }

    // Every way of changing the table moves the counter, a recycle of an empty waste included; questions do not.
    [Fact]
    public void EveryChangeRaisesTheChangeCounterAndQuestionsDoNot()
    {
        var model = new TableModel();
        // The actions run in order on one table, each on what the last one left: the stock is
        // cleared after the waste, so that the second draw finds both empty.
        var changes = new List<Action>
        {
            () => model.Deal(3, TableRules.Of(string.Empty, false)),
            () => model.TryApply(TableMove.Draw, out _),
            () => model.AddCard(TablePiles.Foundation(1), TableCard.FromCode("AH")),
            () => model.InsertCard(COLUMN, 0, TableCard.FromCode("KS")),
            () => model.RemoveCard(COLUMN, 0),
            () => model.SetFaceDownCount(COLUMN, 0),
            () => model.ClearPile(TablePiles.WASTE),
            () => model.SetRecycles(2),
            () => model.CopyPileFrom(Column("9S", 0), COLUMN),
            () => model.ClearPile(TablePiles.STOCK),
            () => model.TryApply(TableMove.Draw, out _),
            () => model.CopyFrom(Column("9S", 0)),
        };

        foreach (var change in changes)
        {
            long before = model.Changes;
            change();
            Assert.True(model.Changes > before);
        }

        long asked = model.Changes;
        // The discarded tuple forces each property and method in it to be evaluated.
        _ = (model.Hash, model.CanDraw, model.Top(COLUMN), model.ColumnsTaking(TableCard.FromCode("8D")), model.IsWon);
        Assert.Equal(asked, model.Changes);
    }

    private static TableModel Column(string codes, int faceDown)
    {
        var model = new TableModel();
        var cards = codes.Split(' ');
        for (int index = 0; index < cards.Length; index++)
        {
            model.AddCard(COLUMN, TableCard.FromCode(cards[index]), index < faceDown);
        }

        return model;
    }

    /// <summary>
    /// Gives the order of the cards but not their sides, so the face-down count needs its own
    /// check.
    /// </summary>
    private static string Codes(TableModel model) => string.Join(' ', model.Cards(COLUMN).ToArray().Select(card => card.Code));
}
