/*
 * Tests the four foundation piles: which cards they take, when victory is raised, where they lie
 * on the screen, and how they are saved. The tests lay cards straight onto the fixture's piles
 * with AddCard, which does not check suit or rank, and then ask the foundation about them. A
 * handler added in the constructor counts victories. Helpers fill piles with spades and switch the
 * metrics to the column layout.
 */
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModFoundationTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();
    private int victories;

    public ModFoundationTests()
    {
        Foundation.VictoryReached += () => victories++;
    }

    public void Dispose() => scope.Dispose();

    private ModFoundation Foundation => table.Foundation;

    [Fact]
    public void EmptyPiles_TakeAnyAceAndNothingElse()
    {
        // The answer is a string of pile digits, so "1234" means all four piles and an empty
        // string means none.
        Assert.Equal("1234", Foundation.GetValidMoves("AS"));
        Assert.Equal(string.Empty, Foundation.GetValidMoves("2S"));
    }

    [Theory]
    [InlineData("2H", "2")]
    [InlineData("2S", "3")]
    [InlineData("2D", "")]
    [InlineData("AD", "14")]
    [InlineData("3H", "")]
    [InlineData("XX", "")]
    [InlineData("PF", "")]
    public void CardGoesOntoTheNextLowerCardOfItsSuit(string code, string expected)
    {
        // With aces of hearts on pile 2 and spades on pile 3, the ace of diamonds may go to either
        // empty pile, hence "14". No suit is tied to a pile.
        Foundation.AddCard("AH", 2, false);
        Foundation.AddCard("AS", 3, false);

        Assert.Equal(expected, Foundation.GetValidMoves(code));
    }

    // Asking one pile must agree with the full answer, and refuse a number that is no pile.
    [Theory]
    [InlineData("2H")]
    [InlineData("AD")]
    [InlineData("3S")]
    [InlineData("XX")]
    [InlineData("9")]
    public void OnePileAgreesWithTheValidMoves(string code)
    {
        Foundation.AddCard("AH", 2, false);
        Foundation.AddCard("AS", 3, false);
        Foundation.AddCard("2S", 3, false);
        string valid = Foundation.GetValidMoves(code);

        // Runs one past each end, so that 0 and 5 are asked as well and must be refused.
        for (int pile = 0; pile <= ModFoundation.PILE_COUNT + 1; pile++)
        {
            // The pile number is turned into its digit, 3 into '3', to look it up in the answer.
            bool listed = pile is >= 1 and <= ModFoundation.PILE_COUNT && valid.Contains((char)('0' + pile));
            Assert.Equal(listed, Foundation.TakesCard(pile, code));
        }
    }

    [Theory]
    [InlineData("KC", "4")]
    [InlineData("KS", "")]
    public void KingGoesOntoItsQueen(string code, string expected)
    {
        // Lays ace to queen of clubs on pile 4. The other piles are empty and take only aces, so
        // the king of spades finds no place.
        for (int position = 1; position <= 12; position++)
        {
            Foundation.AddCard(CardCode.RANKS[position - 1] + "C", 4, false);
        }

        Assert.Equal(expected, Foundation.GetValidMoves(code));
    }

    [Theory]
    [InlineData(null, "WARNING: Null card string provided to Foundation GetValidMoves")]
    [InlineData("", "WARNING: Empty card string provided to Foundation GetValidMoves")]
    public void MissingCode_IsLogged(string? code, string message)
    {
        Assert.Equal(string.Empty, Foundation.GetValidMoves(code));
        // Compares the whole log, so a second line or another message would fail too.
        Assert.Equal(new[] { message }, scope.LogLines.Lines);
    }

    [Fact]
    public void FourthKingDuringInteractivePlay_RaisesVictoryOnce()
    {
        FillPiles(3);
        FillPile(4, 12, true);
        Assert.Equal(0, victories);

        Foundation.AddCard("KS", 4, true);
        // A further king on the full pile must not raise victory again.
        Foundation.AddCard("KS", 4, true);

        Assert.Equal(1, victories);
        Assert.True(Enumerable.Range(1, 4).All(Foundation.IsPileComplete));
    }

    [Fact]
    public void FourthKingInASimulatedGame_RaisesNothing()
    {
        // The piles are as full as in a won game. Only the interactive flag differs, and it alone
        // keeps victory from being raised.
        FillPiles(4, interactive: false);

        Assert.Equal(0, victories);
    }

    [Fact]
    public void KingWhileAnotherPileIsShort_RaisesNothing()
    {
        FillPiles(2);
        FillPile(3, 12, true);
        // This king completes pile 4 while pile 3 still lacks its own, so a king landing is not
        // enough by itself.
        FillPile(4, 13, true);

        Assert.Equal(0, victories);
        Assert.False(Foundation.IsPileComplete(3));
    }

    [Fact]
    public void RemoveTopCard_UncoversTheCardBelow()
    {
        Foundation.AddCard("AH", 1, true);
        Foundation.AddCard("2H", 1, true);

        Assert.Equal("2H", Foundation.RemoveTopCard(1));
        Assert.Equal("AH", Foundation.GetTopCard(1));
        Assert.Equal("AH", Foundation.RemoveTopCard(1));
        // Taking from the emptied pile gives "XX" and does not throw.
        Assert.Equal("XX", Foundation.RemoveTopCard(1));
    }

    [Fact]
    public void AddCard_DropsTheSpriteOfTheCoveredCard()
    {
        Foundation.AddCard("AD", 3, true);
        var sprite = new GameObject("Card (AD)");
        // The sprite is attached by hand, as nothing draws the card here. Covering the card must
        // both destroy the sprite and clear the record's reference to it.
        Foundation.GetCardObject(3, 1)!.cardSprite = sprite;

        Foundation.AddCard("2D", 3, true);
        Engine.Step(0.016f);

        Assert.True(sprite.IsDestroyed);
        Assert.Null(Foundation.GetCardObject(3, 1)!.cardSprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void NumberThatIsNoPile_ReadsAsEmptyAndTakesNoCard(int pile)
    {
        Foundation.AddCard("AC", pile, true);

        Assert.Equal("XX", Foundation.GetTopCard(pile));
        Assert.Equal("XX", Foundation.RemoveTopCard(pile));
        Assert.True(scope.LogLines.Contains($"no pile {pile}"));
    }

    /// <summary>
    /// Piles stand 110 apart, and the gap to the right of a pile counts as part of it: x from 1 to
    /// 110 is pile 1, and 111 starts pile 2. The row ends before 430. In height, 160 is inside
    /// while 159 and 300 are not.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 0)]
    [InlineData(1, 250, 1)]
    [InlineData(105, 250, 1)]
    [InlineData(110, 250, 1)]
    [InlineData(111, 250, 2)]
    [InlineData(429, 160, 4)]
    [InlineData(430, 250, 0)]
    [InlineData(50, 300, 0)]
    [InlineData(50, 159, 0)]
    [InlineData(-1, 250, 0)]
    public void PileUnderAPoint_InARow(int x, int y, int pile) =>
        Assert.Equal(pile, Foundation.GetColumnClicked(x, y));

    /// <summary>
    /// Here the piles are 150 apart going down from 300: 299 to 150 is pile 1 and 149 starts pile
    /// 2. The lowest row that still counts is 300 - 590 = -290.
    /// </summary>
    [Theory]
    [InlineData(299, 1)]
    [InlineData(150, 1)]
    [InlineData(149, 2)]
    [InlineData(-290, 4)]
    public void PileUnderAPoint_InAColumn(int y, int pile)
    {
        UseColumnLayout();

        Assert.Equal(pile, Foundation.GetColumnClicked(50, y));
    }

    /// <summary>
    /// Pile 3 is two steps from the first: 2 * 110 = 220 across in a row, or 160 - 2 * 150 = -140
    /// down in a column.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 220, 160)]
    [InlineData(false, 3, 0, -140)]
    public void PilePositions_FollowTheLayout(bool row, int pile, int left, int bottom)
    {
        if (!row)
        {
            UseColumnLayout();
        }

        Assert.Equal((left, bottom), (Foundation.GetPileLeftX(pile), Foundation.GetPileBottomY(pile)));
    }

    [Fact]
    public void CleanupCards_DropsTopCardsAndPlaceholders_AndInitCardsEmptiesAll()
    {
        Foundation.AddCard("AH", 1, true);
        Foundation.AddCard("2H", 1, true);
        var placeholder = new GameObject("Foundation Placeholder");
        Foundation.foundationEmptySprite[2] = placeholder;

        Foundation.CleanupCards();
        Engine.Step(0.016f);

        // CleanupCards removes what is drawn but keeps the cards, so the table can be drawn again.
        // InitCards is what empties the piles.
        Assert.Equal("AH", Foundation.GetTopCard(1));
        Assert.True(placeholder.IsDestroyed);
        Foundation.InitCards();
        Assert.Equal("XX", Foundation.GetTopCard(1));
    }

    [Fact]
    public void SaveAndLoad_RestoreThePilesAndDeleteKeysOfFreedSlots()
    {
        FillPile(2, 5, true);
        Foundation.AddCard("AS", 4, true);
        // This first save writes the keys of slot 5 in pile 2. Without it, the later check that
        // they are gone would prove nothing.
        Foundation.SaveData();
        Foundation.RemoveTopCard(2);

        Foundation.SaveData();
        var restored = new ModFoundation();
        restored.LoadData();

        Assert.Equal("4S", scope.Store.GetString("foundation-2-4-card-type"));
        // The default of -1 tells a missing key from a stored 0, which means face up.
        Assert.Equal(0, scope.Store.GetInt("foundation-2-4-card-face-down", -1));
        Assert.False(scope.Store.HasKey("foundation-2-5-card-type"));
        Assert.False(scope.Store.HasKey("foundation-2-5-card-face-down"));
        // Piles 1 and 3 had no cards to save, and they load as empty.
        Assert.Equal(new[] { "XX", "4S", "XX", "AS" }, Enumerable.Range(1, 4).Select(restored.GetTopCard));
    }

    private void UseColumnLayout()
    {
        table.Metrics.isFoundationHorizontal = false;
        table.Metrics.foundationWidth = 100;
        // Four cards of 140 and three gaps of 10 make 590.
        table.Metrics.foundationHeight = 590;
    }

    private void FillPiles(int piles, bool interactive = true)
    {
        for (int pile = 1; pile <= piles; pile++)
        {
            FillPile(pile, 13, interactive);
        }
    }

    /// <summary>
    /// Lays spades from the ace upwards whichever pile is named: 5 cards end with the five, 12 with
    /// the queen, and 13 complete the pile.
    /// </summary>
    private void FillPile(int pile, int cards, bool interactive)
    {
        for (int position = 1; position <= cards; position++)
        {
            Foundation.AddCard($"{CardCode.RANKS[position - 1]}S", pile, interactive);
        }
    }
}
