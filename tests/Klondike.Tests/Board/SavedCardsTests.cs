/*
 * Checks how cards are read back from stored values, one slot at a time. A slot has two keys, its
 * name followed by -card-type and by -card-face-down, and ReadSlot turns them into a card. A
 * damaged value gives null and a log line instead of an exception, so one bad slot cannot stop the
 * rest of a pile from loading.
 */
using Klondike.Board;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class SavedCardsTests : IDisposable
{
    /// <summary>
    /// ReadSlot is static and is given no store, so the tests reach it through this scope. xUnit
    /// makes a new instance of the class for each test, and with it a new scope.
    /// </summary>
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("QD", 1, "QD", true)]
    [InlineData("0C", 0, "0C", false)]
    public void ReadSlot_RestoresCards(string code, int faceDown, string expected, bool expectFaceDown)
    {
        scope.Store.SetString("tableau-1-1-card-type", code);
        scope.Store.SetInt("tableau-1-1-card-face-down", faceDown);

        var card = SavedCards.ReadSlot("tableau-1-1");

        Assert.Equal((expected, expectFaceDown), (card!.GetCardType(), card.isFaceDown));
        Assert.Null(card.cardSprite);
        Assert.Empty(scope.LogLines.Lines);
    }

    [Fact]
    public void ReadSlot_MissingFaceDownKey_ReadsFaceUp()
    {
        scope.Store.SetString("waste-3-card-type", "7H");

        Assert.True(SavedCards.ReadSlot("waste-3")!.IsCardFaceUp());
    }

    /// <summary>
    /// The face-down value is valid in these rows, so the code alone causes the null. XX is refused
    /// as well, although PileSlots reports a free slot by that code.
    /// </summary>
    [Theory]
    [InlineData("Z9")]
    [InlineData("XX")]
    [InlineData("PE")]
    [InlineData("10H")]
    [InlineData("a")]
    public void ReadSlot_DamagedCode_IsLoggedAndReadAsEmpty(string code)
    {
        scope.Store.SetString("foundation-2-1-card-type", code);
        scope.Store.SetInt("foundation-2-1-card-face-down", 0);

        Assert.Null(SavedCards.ReadSlot("foundation-2-1"));
        Assert.True(scope.LogLines.Contains("damaged card code"));
    }

    /// <summary>
    /// Only 0 and 1 are accepted; another number is not taken as simply true.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void ReadSlot_DamagedFaceDownValue_IsLoggedAndReadAsEmpty(int faceDown)
    {
        scope.Store.SetString("tableau-7-1-card-type", "KH");
        scope.Store.SetInt("tableau-7-1-card-face-down", faceDown);

        Assert.Null(SavedCards.ReadSlot("tableau-7-1"));
        Assert.True(scope.LogLines.Contains("damaged face-down value under tableau-7-1-card-face-down"));
    }

    [Fact]
    public void ReadSlot_ValuesOfTheWrongKind_AreLoggedAndReadAsEmpty()
    {
        // The first slot holds a number where a text belongs, the second a text where a number
        // belongs. Each must add exactly one log line.
        scope.Store.SetInt("waste-1-card-type", 5);
        scope.Store.SetString("waste-2-card-type", "AH");
        scope.Store.SetString("waste-2-card-face-down", "1");

        Assert.Null(SavedCards.ReadSlot("waste-1"));
        Assert.Null(SavedCards.ReadSlot("waste-2"));
        Assert.Equal(2, scope.LogLines.Lines.Count);
    }

    [Fact]
    public void DamagedSlot_LeavesTheRestOfTheTableauIntact()
    {
        var tableau = new ModTableau();
        tableau.AddCard(new ModCard("9S", true), 2);
        tableau.AddCard("8H", 2);
        tableau.AddCard("KD", 5);
        tableau.SaveData();
        // The damage has to come after SaveData, which writes this key, and before LoadData, which
        // reads it. The 8H above the damaged card must keep its place as the second card of the
        // column.
        scope.Store.SetString("tableau-2-1-card-type", "??");

        tableau.LoadData();

        Assert.Null(tableau.GetSpecificCardObject(2, 1));
        Assert.Equal("8H", tableau.GetSpecificCard(2, 2));
        Assert.Equal("KD", tableau.GetTopCard(5));
    }
}
