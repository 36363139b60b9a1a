/*
 * Checks the stock pile: deck order, seeded shuffling, drawing and refilling, its tap area, and
 * saving and loading. xUnit builds a new instance of the class for each test, so the scope and the
 * table start fresh, and Dispose closes the scope afterwards. Slots are numbered from 1, which is
 * why the tests slice slot arrays from index 1. A free slot reads as an empty string, while asking
 * for the top card of an empty stock answers XX.
 */
using Klondike.Board;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModStockTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();

    public void Dispose() => scope.Dispose();

    private ModStock Stock => table.Stock;

    /// <summary>
    /// Slots run hearts, diamonds, clubs, spades, 13 each from ace to king, with ten written as 0.
    /// Slot 27 is 2 * 13 + 1, so it holds the ace of clubs.
    /// </summary>
    [Theory]
    [InlineData(1, "AH")]
    [InlineData(10, "0H")]
    [InlineData(13, "KH")]
    [InlineData(14, "AD")]
    [InlineData(27, "AC")]
    [InlineData(40, "AS")]
    [InlineData(52, "KS")]
    public void NewStock_HoldsTheDeckInOrder(int slot, string code)
    {
        Assert.Equal(code, Stock.GetSlotCard(slot));
        Assert.Equal("KS", Stock.GetTopCard());
        Assert.Equal(52, Stock.GetCardCount());
        Assert.Equal(0, Stock.deckCounter);
    }

    [Fact]
    public void Shuffle_DependsOnTheSeedAlone()
    {
        var other = new ModStock();
        Stock.ShuffleStock(12345);
        other.ShuffleStock(12345);
        string[] first = Stock.GetSlotCards()[1..];

        // StockInit puts the ordered deck back first, because the same seed can only give the same
        // result from the same starting order.
        Stock.StockInit();
        Stock.ShuffleStock(12345);

        Assert.Equal(first, other.GetSlotCards()[1..]);
        Assert.Equal(first, Stock.GetSlotCards()[1..]);
        Assert.Equal(52, first.Distinct().Count());
        Stock.StockInit();
        Stock.ShuffleStock(54321);
        Assert.NotEqual(first, Stock.GetSlotCards()[1..]);
    }

    [Fact]
    public void RemovingEveryCard_EmptiesTheStockThenAnswersNoCard()
    {
        for (int i = 0; i < 52; i++)
        {
            Assert.NotEqual("XX", Stock.RemoveTopCard());
        }

        Assert.Equal(0, Stock.GetCardCount());
        Assert.Equal("XX", Stock.RemoveTopCard());
        Assert.Equal("XX", Stock.GetTopCard());
    }

    [Fact]
    public void AddCard_PutsTheCardBackOnTop_AndAFullStockDropsIt()
    {
        string top = Stock.RemoveTopCard();
        Stock.AddCard(top);
        // The 52 slots are filled again at this point, so AH finds no free one and the top card
        // stays as it was.
        Stock.AddCard("AH");

        Assert.Equal(top, Stock.GetTopCard());
        Assert.Equal(52, Stock.GetCardCount());
    }

    /// <summary>
    /// Vegas scoring limits refills by the number already made: none with one-card draw, two with
    /// three-card draw, so a count of 1 still gives PA and 2 gives PU. Standard scoring still gives
    /// PA after five.
    /// </summary>
    [Theory]
    [InlineData("standard", false, 5, "PA")]
    [InlineData("", true, 3, "PA")]
    [InlineData("vegas", false, 0, "PU")]
    [InlineData("vegas", true, 0, "PA")]
    [InlineData("vegas", true, 1, "PA")]
    [InlineData("vegas", true, 2, "PU")]
    public void EmptyStock_ShowsWhetherItCanBeRefilled(string scoring, bool threeCardDraw, int recycles, string expected)
    {
        Stock.EmptyStock();
        Stock.SetDeckCount(recycles);

        Assert.Equal(expected, Stock.GetDrawCode(scoring, threeCardDraw));
        Assert.Equal(expected == "PA", Stock.IsRecycleAllowed(scoring, threeCardDraw));
    }

    [Fact]
    public void StockWithOneCard_ShowsACardBack()
    {
        Stock.EmptyStock();
        // One remaining card is enough to show XX, so the vegas refusal (PU) appears only once the
        // stock is empty.
        Stock.AddCard("7C");

        Assert.Equal("XX", Stock.GetDrawCode("vegas", false));
    }

    /// <summary>
    /// The area is one card of 100 by 140 with its corner at (-400, 160): x runs from -400 to -301
    /// and y from 160 to 299.
    /// </summary>
    [Theory]
    [InlineData(-400, 160, true)]
    [InlineData(-301, 299, true)]
    [InlineData(-300, 200, false)]
    [InlineData(-350, 300, false)]
    [InlineData(-401, 200, false)]
    [InlineData(-350, 159, false)]
    public void TapRegion_IncludesTheLeftAndBottomEdgesOnly(int x, int y, bool inside) =>
        Assert.Equal(inside, Stock.IsInTapRegion(x, y));

    [Fact]
    public void SaveData_WritesFilledSlotsDeletesFreeOnesAndTheRecycleCount()
    {
        // Saving the full deck first creates stock-1 to stock-52, which gives the second save keys
        // to delete.
        Stock.SaveData();
        table.Deal(7);
        Stock.SetDeckCount(1);

        Stock.SaveData();

        Assert.All(Enumerable.Range(1, 24), n => Assert.Equal(Stock.GetSlotCard(n), scope.Store.GetString("stock-" + n)));
        // The deal takes 1 + 2 + ... + 7 = 28 cards and leaves 24. Range takes a start and a
        // count, so this covers slots 25 to 52.
        Assert.All(Enumerable.Range(25, 28), n => Assert.False(scope.Store.HasKey("stock-" + n)));
        Assert.Equal(1, scope.Store.GetInt("stock-count"));
        Assert.Equal(2, scope.Store.SaveCount);
    }

    [Fact]
    public void LoadData_RestoresTheSavedStock()
    {
        table.Deal(99);
        Stock.SetDeckCount(1);
        Stock.SaveData();
        string[] saved = Stock.GetSlotCards()[1..];

        var restored = new ModStock();
        restored.LoadData();

        Assert.Equal(saved, restored.GetSlotCards()[1..]);
        Assert.Equal(1, restored.GetDeckCount());
        Assert.Equal(Stock.GetTopCard(), restored.GetTopCard());
        Assert.Equal(24, restored.GetCardCount());
    }

    [Fact]
    public void LoadData_WithNoKeys_GivesAnEmptyStock()
    {
        // A non-zero count beforehand shows that loading resets it to 0 when its key is missing.
        Stock.SetDeckCount(2);

        Stock.LoadData();

        Assert.Equal(0, Stock.GetCardCount());
        Assert.Equal(0, Stock.GetDeckCount());
    }

    [Fact]
    public void LoadData_DamagedCodes_AreLoggedAndReadAsFreeSlots()
    {
        scope.Store.SetString("stock-1", "AH");
        scope.Store.SetString("stock-2", "Z9");
        scope.Store.SetInt("stock-3", 7);

        Stock.LoadData();

        Assert.Equal(new[] { "AH", string.Empty, string.Empty }, Stock.GetSlotCards()[1..4]);
        Assert.True(scope.LogLines.Contains("\"Z9\" under stock-2"));
        Assert.True(scope.LogLines.Contains("a number under stock-3"));
    }

    // The hole a damaged slot leaves: counting stops there, draws come from the top, and a card put back fills it.
    [Fact]
    public void RestoredStockWithAHole_CountsToTheHoleDrawsFromTheTopAndRefillsTheHole()
    {
        scope.Store.SetString("stock-1", "AH");
        scope.Store.SetString("stock-2", "Z9");
        scope.Store.SetString("stock-3", "3H");

        Stock.LoadData();

        // Slots 1 and 3 hold cards, yet the count is 1; once 5S closes slot 2 it jumps to 3.
        Assert.Equal(1, Stock.GetCardCount());
        Assert.Equal("3H", Stock.GetTopCard());
        Stock.AddCard("5S");
        Assert.Equal(new[] { "AH", "5S", "3H" }, Stock.GetSlotCards()[1..4]);
        Assert.Equal(3, Stock.GetCardCount());
        Assert.Equal("3H", Stock.RemoveTopCard());
        Assert.Equal(2, Stock.GetCardCount());
    }
}
