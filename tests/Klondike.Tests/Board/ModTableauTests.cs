/*
 * Checks the rules and bookkeeping of the tableau: which columns take a card, how runs are lifted
 * and put down, how bad numbers are handled, and how columns survive a save and a load. Columns 1
 * to 7 are on the table, and number 8 is the memorised stack that holds a lifted run.
 * RemoveCardStack moves a run into it, then AddCardStack empties it onto a column or
 * ClearMemorisedCardStack throws it away. Card codes are a rank and a suit, with ten written as 0
 * and XX for no card.
 */
using Klondike.Board;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModTableauTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();

    public void Dispose() => scope.Dispose();

    private ModTableau Tableau => table.Tableau;

    [Fact]
    public void EmptyTableau_TakesOnlyKings()
    {
        Assert.Equal("1234567", Tableau.GetValidMoves("KS"));
        Assert.Equal(string.Empty, Tableau.GetValidMoves("QH"));
    }

    /// <summary>
    /// The answer lists column digits in ascending order. A red nine fits the black tens in 2 and 6
    /// and a black nine the red ten in 4; an equal or a lower-than-next rank fits none.
    /// </summary>
    [Theory]
    [InlineData("9D", "26")]
    [InlineData("9H", "26")]
    [InlineData("9S", "4")]
    [InlineData("9C", "4")]
    [InlineData("8D", "")]
    [InlineData("0D", "")]
    public void CardGoesOntoTheNextHigherRankOfTheOtherColour(string code, string expected)
    {
        Tableau.AddCard("0S", 2);
        Tableau.AddCard("0C", 6);
        Tableau.AddCard("0H", 4);

        Assert.Equal(expected, Tableau.GetValidMoves(code));
    }

    // Asking one column must agree with the full answer, kings on empty columns included, and refuse a number that is no column.
    [Theory]
    [InlineData("9D")]
    [InlineData("9S")]
    [InlineData("KH")]
    [InlineData("AH")]
    [InlineData("XX")]
    [InlineData("9")]
    public void OneColumnAgreesWithTheValidMoves(string code)
    {
        Tableau.AddCard("0S", 2);
        Tableau.AddCard("0H", 4);
        Tableau.AddCard("KD", 5);
        string valid = Tableau.GetValidMoves(code);

        // The loop goes one past either end of the real columns. TakesCard must refuse 0 and 8
        // outright, unlike GetTopCard, which clamps a bad number to a valid one.
        for (int column = 0; column <= ModTableau.MEMORISED_STACK; column++)
        {
            bool listed = column is >= 1 and <= ModTableau.COLUMN_COUNT && valid.Contains((char)('0' + column));
            Assert.Equal(listed, Tableau.TakesCard(column, code));
        }
    }

    [Theory]
    [InlineData("2D", "3C")]
    [InlineData("9C", "0H")]
    [InlineData("0H", "JS")]
    [InlineData("JS", "QD")]
    [InlineData("QH", "KC")]
    public void RankOrderRunsThroughTen(string code, string top)
    {
        Tableau.AddCard(top, 3);

        Assert.Equal("3", Tableau.GetValidMoves(code));
    }

    /// <summary>
    /// AH would fit the black two by rank and colour, so this pins the rule that an ace is never
    /// offered a column. A lone K is too short to be a card and must not pass for a king, although
    /// six columns are empty.
    /// </summary>
    [Theory]
    [InlineData("AH")]
    [InlineData("XX")]
    [InlineData("PE")]
    [InlineData("K")]
    public void NoCardOrAce_GoesNowhere(string code)
    {
        Tableau.AddCard("2S", 1);

        Assert.Equal(string.Empty, Tableau.GetValidMoves(code));
    }

    [Theory]
    [InlineData("", "Tableau.GetValidMoves called with empty string")]
    [InlineData(null, "Tableau.GetValidMoves called with null string")]
    public void MissingCode_IsLogged(string? code, string message)
    {
        Assert.Equal(string.Empty, Tableau.GetValidMoves(code));
        Assert.Contains(message, scope.LogLines.Lines);
    }

    [Fact]
    public void FaceDownTopCardWithAMatchingCode_StillQualifies()
    {
        // GetValidMoves compares codes only: the card is face down, yet red seven on black eight
        // still answers column 5.
        Tableau.AddCard(new ModCard("8C", true), 5);

        Assert.Equal("5", Tableau.GetValidMoves("7H"));
    }

    [Fact]
    public void LiftedRun_MovesInOrderAndEmptiesTheMemorisedStack()
    {
        string[] codes = { "KS", "QH", "JC", "0D", "9S" };
        foreach (string code in codes)
        {
            Tableau.AddCard(code, 3);
        }

        // Lifts from position 2 to the end: four of the five cards go to stack 8 and the king
        // stays.
        Tableau.RemoveCardStack(3, 2);

        Assert.Equal(1, Tableau.GetStackHeight(3));
        Assert.Equal(4, Tableau.GetStackHeight(8));
        // The type of a run is that of its first card, QH, as this is the one that has to fit the
        // target column.
        Assert.Equal("QH", Tableau.GetStackCardType());

        Tableau.AddCard("KD", 5);
        Tableau.AddCardStack(5);

        Assert.Equal(new[] { "KD", "QH", "JC", "0D", "9S" }, Enumerable.Range(1, 5).Select(p => Tableau.GetSpecificCard(5, p)));
        Assert.Equal(0, Tableau.GetStackHeight(8));
        Assert.Equal("XX", Tableau.GetStackCardType());
    }

    [Fact]
    public void ClearMemorisedCardStack_DropsTheRunAndItsSprites()
    {
        var sprite = new GameObject("Card (7D)");
        Tableau.AddCard(new ModCard("7D", false) { cardSprite = sprite }, 2);
        Tableau.RemoveCardStack(2, 1);

        Tableau.ClearMemorisedCardStack();
        // A frame is stepped before IsDestroyed is read, so the check allows for a destruction
        // that completes with the frame.
        Engine.Step(0.016f);

        Assert.Equal(0, Tableau.GetStackHeight(8));
        Assert.Equal(0, Tableau.GetStackHeight(2));
        Assert.True(sprite.IsDestroyed);
    }

    /// <summary>
    /// Numbers below 1 are read as column 1 and numbers above 8 as stack 8, so AH and QS tell which
    /// end was used. The log must hold this one line, so adding to stack 8 counts as valid and logs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "ERROR: tableau min 1", "AH")]
    [InlineData(-5, "ERROR: tableau min 1", "AH")]
    [InlineData(9, "ERROR: tableau max 8", "QS")]
    public void OutOfRangeColumn_IsLoggedAndClamped(int column, string message, string expected)
    {
        Tableau.AddCard("AH", 1);
        Tableau.AddCard("QS", 8);

        Assert.Equal(expected, Tableau.GetTopCard(column));
        Assert.Equal(new[] { message }, scope.LogLines.Lines);
    }

    [Theory]
    [InlineData(25, "ERROR: tableau card max 19", 19)]
    [InlineData(0, "ERROR: tableau card min 1", 1)]
    public void OutOfRangePosition_IsLoggedAndClamped(int position, string message, int used)
    {
        // Fills the column to its limit of 19 with one JH among 5S, so only a clamp to the
        // expected slot can read JH: position 25 becomes 19 and 0 becomes 1.
        for (int slot = 1; slot <= 19; slot++)
        {
            Tableau.AddCard(slot == used ? "JH" : "5S", 1);
        }

        Assert.Equal("JH", Tableau.GetSpecificCard(1, position));
        Assert.Contains(message, scope.LogLines.Lines);
    }

    [Fact]
    public void AddCardStack_ToTheMemorisedStackItself_IsClampedToColumnSeven()
    {
        Tableau.AddCard("6H", 8);

        // The target limit here is 7, not 8, because stack 8 is the source; the run lands on
        // column 7 instead of being moved onto itself.
        Tableau.AddCardStack(8);

        Assert.Contains("ERROR: tableau max 7", scope.LogLines.Lines);
        Assert.Equal("6H", Tableau.GetTopCard(7));
    }

    [Fact]
    public void FullColumn_PlacesNothingMore()
    {
        // Six face-down and 13 face-up cards make 19, the most a column holds, so the king below
        // is dropped without changing the top.
        table.FillColumn(4, 6, 13);

        Tableau.AddCard("KH", 4);

        Assert.Equal(19, Tableau.GetStackHeight(4));
        Assert.Equal("5S", Tableau.GetTopCard(4));
        Assert.Equal(13, Tableau.GetFaceUpCardCount(4));
    }

    [Fact]
    public void EmptyColumn_AnswersNoCardAndChangesNothing()
    {
        Tableau.FlipTopCard(2);

        Assert.Equal("XX", Tableau.RemoveTopCard(2));
        Assert.Equal("XX", Tableau.GetTopCard(2));
        // The object query answers null where the code queries answer XX, so its callers have to
        // check for null.
        Assert.Null(Tableau.GetTopCardObject(2));
        Assert.Equal(0, Tableau.GetStackHeight(2));
    }

    [Fact]
    public void FlippingAndRemoving_DropTheTopCardsSprite()
    {
        var card = new ModCard("4C", true) { cardSprite = new GameObject("Card (4C)") };
        Tableau.AddCard(card, 6);

        // Flipping clears the card's sprite reference, since the old picture shows the wrong side;
        // that is why a new sprite is attached before the removal below.
        Tableau.FlipTopCard(6);
        Assert.True(card.IsCardFaceUp());
        Assert.Null(card.cardSprite);

        var sprite = new GameObject("Card (4C)");
        card.cardSprite = sprite;
        Assert.Equal("4C", Tableau.RemoveTopCard(6));
        Engine.Step(0.016f);
        Assert.True(sprite.IsDestroyed);
    }

    [Fact]
    public void CleanupCards_EmptiesEveryColumnAndDropsPlaceholders()
    {
        table.Deal(3);
        var placeholder = new GameObject("Tableau Placeholder");
        Tableau.tableauSprite[0] = placeholder;
        // A card in the memorised stack as well, because the cleanup has to empty stack 8 along
        // with the seven columns.
        Tableau.AddCard("KS", 8);

        Tableau.CleanupCards();
        Engine.Step(0.016f);

        Assert.All(Enumerable.Range(1, 8), column => Assert.Equal(0, Tableau.GetStackHeight(column)));
        Assert.True(placeholder.IsDestroyed);
        Assert.Null(Tableau.tableauSprite[0]);
    }

    [Fact]
    public void SaveData_OfAFreshDeal_WritesEachColumnsCardsWithTheirSides()
    {
        // Saves a column of 12 first, so that keys up to tableau-7-12 exist. The fresh deal leaves
        // seven cards there, and the second save has to delete the rest.
        table.FillColumn(7, 0, 12);
        Tableau.SaveData();
        table.Deal(42);

        Tableau.SaveData();

        for (int column = 1; column <= 7; column++)
        {
            for (int position = 1; position <= column; position++)
            {
                Assert.Equal(Tableau.GetSpecificCard(column, position), scope.Store.GetString($"tableau-{column}-{position}-card-type"));
                // In a fresh deal column n holds n cards and only the last is face up. The default
                // of -1 keeps a missing key from passing as 0, which means face up.
                Assert.Equal(position < column ? 1 : 0, scope.Store.GetInt($"tableau-{column}-{position}-card-face-down", -1));
            }

            Assert.False(scope.Store.HasKey($"tableau-{column}-{column + 1}-card-type"));
        }

        Assert.False(scope.Store.HasKey("tableau-7-12-card-face-down"));
        Assert.DoesNotContain(scope.Store.Keys, key => key.StartsWith("tableau-8-", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadData_RestoresColumnsSidesAndTheLiftedRun()
    {
        table.Deal(5);
        // Position 4 is the last card of column 4, so one card is in hand when the game is saved.
        Tableau.RemoveCardStack(4, 4);
        Tableau.SaveData();

        var restored = new ModTableau();
        restored.LoadData();

        Assert.Contains("ModTableau.LoadData()", scope.LogLines.Lines);
        // Runs to 8 so that the lifted card is compared too, not only the columns.
        for (int column = 1; column <= 8; column++)
        {
            Assert.Equal(Tableau.GetStackHeight(column), restored.GetStackHeight(column));
            Assert.Equal(Tableau.GetTopCard(column), restored.GetTopCard(column));
            Assert.Equal(Tableau.GetFaceUpCardCount(column), restored.GetFaceUpCardCount(column));
        }

        Assert.True(restored.GetSpecificCardObject(7, 1)!.isFaceDown);
    }

    // A damaged slot of a saved game leaves a hole: the column keeps the card above it and fills the hole first.
    [Fact]
    public void RestoredColumnWithAHole_ReadsAsItsSlotsUntilANewTable()
    {
        scope.Store.SetString("tableau-2-1-card-type", "KS");
        scope.Store.SetString("tableau-2-3-card-type", "JC");

        Tableau.LoadData();

        // The height is the highest filled slot, so two cards with a hole between them read as 3.
        // The stock differs: its count stops at the hole.
        Assert.Equal(3, Tableau.GetStackHeight(2));
        Assert.Equal("2", Tableau.GetValidMoves("0D"));
        Tableau.AddCard("QH", 2);
        Assert.Equal("QH", Tableau.GetSpecificCard(2, 2));
        Assert.Equal("JC", Tableau.GetTopCard(2));

        // A new table must forget the restored hole: the next card goes to slot 1 and the height
        // is 1, not 3.
        Tableau.TableauInit();
        Tableau.AddCard("KS", 2);
        Assert.Equal(1, Tableau.GetStackHeight(2));
        Assert.Equal("KS", Tableau.GetTopCard(2));
    }

    [Fact]
    public void LiftingPartOfTheMemorisedStackOntoItself_ChangesNothing()
    {
        foreach (string code in new[] { "KS", "QH", "JC" })
        {
            Tableau.AddCard(code, 3);
        }

        Tableau.RemoveCardStack(3, 1);
        // Source and destination are both stack 8 here, so moving the cards would disturb the run
        // being read; the call has to leave it whole and in order.
        Tableau.RemoveCardStack(8, 2);

        Assert.Equal(3, Tableau.GetStackHeight(8));
        Assert.Equal(new[] { "KS", "QH", "JC" }, Enumerable.Range(1, 3).Select(p => Tableau.GetSpecificCard(8, p)));
    }

    [Fact]
    public void Start_FindsTheDealAndTheMenusOnTheirSceneObjects()
    {
        var menus = new StubMenus();
        var deal = new StubDeal();
        // The deal sits on an object named Game and the menus on one named Canvas; both exist
        // before the frame that lets the tableau look them up.
        new GameObject("Game").AddComponent(deal);
        new GameObject("Canvas").AddComponent(menus);
        var tableau = new GameObject("ModTableau").AddComponent<ModTableau>();

        Engine.Step(0.016f);

        Assert.Same(deal, tableau.game);
        Assert.Same(menus, tableau.gameUi);
    }

    /// <summary>
    /// Derives from Component so that it can be attached to a scene object, which the plain
    /// interface would not allow.
    /// </summary>
    private sealed class StubDeal : Component, IDealProgress
    {
        public bool IsDealInProgress => false;
    }

    private sealed class StubMenus : Component, ITableMenus
    {
        public bool MenuShowing => false;

        public bool PlayMenuShowing => false;
    }
}
