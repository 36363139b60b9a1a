/*
 * Checks the waste pile: how its top cards are fanned, where it can be tapped, and how cards are
 * added, removed, saved and restored. Turn feeds it cards in deck order, so the expected codes
 * follow from the count: after Turn(5) the top card is 5H. The draw mode comes from a stored
 * preference, which a test sets through UseThreeCardDraw before asking for placements or tap
 * regions. Tests that leave it unset get one-card draw.
 */
using Klondike.Board;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModWasteTests : IDisposable
{
    /// <summary>
    /// Left edge of the middle fan place, and of the single card in one-card draw; the fan reaches
    /// one STEP to either side, from -280 to -240.
    /// </summary>
    private const int LEFT = -260;
    private const int STEP = 20;
    private const int BOTTOM = 160;

    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();

    public void Dispose() => scope.Dispose();

    private ModWaste Waste => table.Waste;

    [Fact]
    public void DrawThree_FansTheTopThree_AndKeepsTheirPlacesWhileTheTopIsDragged()
    {
        UseThreeCardDraw();
        Turn(5);

        var shown = Waste.GetDrawnCards(false);
        Waste.RemoveTopCard();
        // Passing true keeps cards 3 and 4 at -280 and -260 while 5 is dragged. A fan of the top
        // three would bring card 2 back and shift the others.
        var dragging = Waste.GetDrawnCards(true);

        Assert.Equal(
            new[] { new CardPlacement(3, LEFT - STEP, BOTTOM, 1), new CardPlacement(4, LEFT, BOTTOM, 2), new CardPlacement(5, LEFT + STEP, BOTTOM, 3) },
            shown);
        Assert.Equal(new[] { new CardPlacement(3, LEFT - STEP, BOTTOM, 1), new CardPlacement(4, LEFT, BOTTOM, 2) }, dragging);
    }

    [Fact]
    public void DrawOne_ShowsOnlyTheTopCard()
    {
        Turn(10);

        // The first value is the card's position in the waste, 10, while the last is its drawing
        // order, which restarts at 1.
        Assert.Equal(new[] { new CardPlacement(10, LEFT, BOTTOM, 1) }, Waste.GetDrawnCards(false));
    }

    /// <summary>
    /// With three-card draw the region follows the top card: one card lies at -280, two end at
    /// -260, three or more at -240. An empty waste uses the same place as a full fan.
    /// </summary>
    [Theory]
    [InlineData(true, 0, LEFT + STEP)]
    [InlineData(true, 1, LEFT - STEP)]
    [InlineData(true, 2, LEFT)]
    [InlineData(true, 3, LEFT + STEP)]
    [InlineData(true, 9, LEFT + STEP)]
    [InlineData(false, 1, LEFT)]
    [InlineData(false, 10, LEFT)]
    public void TapRegion_StartsAtTheTopCardsFanPosition(bool threeCardDraw, int cards, int left)
    {
        if (threeCardDraw)
        {
            UseThreeCardDraw();
        }

        Turn(cards);

        Assert.True(Waste.IsInTapRegion(left, BOTTOM));
        // The region is one card of 100 by 140, so left + 99 and 299 are the last points inside.
        Assert.True(Waste.IsInTapRegion(left + 99, 299));
        Assert.False(Waste.IsInTapRegion(left - 1, BOTTOM));
        Assert.False(Waste.IsInTapRegion(left + 100, BOTTOM));
        Assert.False(Waste.IsInTapRegion(left, 300));
        Assert.False(Waste.IsInTapRegion(left, BOTTOM - 1));
    }

    [Fact]
    public void EmptyWaste_AnswersNoCardAndShowsNothing()
    {
        Assert.Equal("XX", Waste.GetTopCard());
        Assert.Equal("XX", Waste.RemoveTopCard());
        Assert.Equal(0, Waste.GetCardCount());
        Assert.Empty(Waste.GetDrawnCards(false));
    }

    [Fact]
    public void RemoveTopCard_DropsEverySpriteAndTakesOnlyTheTop()
    {
        Turn(2);
        var under = new GameObject("Card (AH)");
        var placeholder = new GameObject("Waste Placeholder");
        // The sprite hangs on the lower card, not on the one taken, to show that a removal clears
        // the pictures of the whole waste.
        Waste.GetCardObject(1)!.cardSprite = under;
        Waste.myWasteSprite = placeholder;

        string taken = Waste.RemoveTopCard();
        Engine.Step(0.016f);

        Assert.Equal("2H", taken);
        Assert.Equal("AH", Waste.GetTopCard());
        Assert.True(under.IsDestroyed && placeholder.IsDestroyed);
        Assert.Null(Waste.GetCardObject(1)!.cardSprite);
    }

    [Fact]
    public void FullWaste_TakesNoFurtherCard()
    {
        Turn(52);
        // The 52 slots are taken, so AS is dropped and KS, the last card of the ordered deck,
        // stays on top.
        Waste.AddCard("AS");

        Assert.Equal(52, Waste.GetCardCount());
        Assert.Equal("KS", Waste.GetTopCard());
    }

    /// <summary>
    /// The offset is (index - 1) * 20, so index 1 is the middle place with no shift.
    /// </summary>
    [Theory]
    [InlineData(0, -STEP)]
    [InlineData(1, 0)]
    [InlineData(2, STEP)]
    public void GetOffsetX_IsTheFanStep(int index, int offset) => Assert.Equal(offset, Waste.GetOffsetX(index));

    [Fact]
    public void SaveAndLoad_RestoreTheWasteAndDeleteKeysOfFreedSlots()
    {
        Turn(6);
        Waste.SaveData();
        // Two removals after a save of six leave keys for slots 5 and 6 that the next save has to
        // delete.
        Waste.RemoveTopCard();
        Waste.RemoveTopCard();

        Waste.SaveData();
        var restored = new ModWaste();
        restored.LoadData();

        Assert.Equal("4H", scope.Store.GetString("waste-4-card-type"));
        Assert.Equal(0, scope.Store.GetInt("waste-4-card-face-down", -1));
        Assert.False(scope.Store.HasKey("waste-5-card-type"));
        Assert.False(scope.Store.HasKey("waste-6-card-face-down"));
        Assert.Equal(4, restored.GetCardCount());
        Assert.Equal("4H", restored.GetTopCard());
        Assert.True(restored.GetCardObject(1)!.IsCardFaceUp());
    }

    [Fact]
    public void LoadData_OverALongerWaste_CountsOnlyTheRestoredCards()
    {
        Turn(2);
        Waste.SaveData();
        // Turn adds to what is there, so seven cards are in memory against two in the store;
        // loading has to drop the other five.
        Turn(5);

        Waste.LoadData();

        Assert.Equal(2, Waste.GetCardCount());
        Assert.Equal("2H", Waste.GetTopCard());
    }

    private static void UseThreeCardDraw() => Klondike.Platform.Storage.Preferences.SetInt("three-card-draw", 1);

    /// <summary>Turns the first cards of a fresh deck onto the waste: AH, 2H, 3H ...</summary>
    private void Turn(int count)
    {
        // Uses a deck of its own, so the table's stock keeps its cards. Its slots count from 1,
        // and a count above 52 has no card to give.
        var deck = new ModStock();
        for (int slot = 1; slot <= count; slot++)
        {
            Waste.AddCard(deck.GetSlotCard(slot));
        }
    }
}
