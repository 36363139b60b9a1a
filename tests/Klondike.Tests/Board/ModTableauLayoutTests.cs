/*
 * Checks the geometry of the tableau: how far cards in a column overlap, where their edges lie,
 * and which column or region a point hits. The tests change the fixture's screen ratio, metrics
 * and columns, then call the tableau's layout methods directly. Where card steps matter,
 * UpdateCardSpacing must run after the columns are filled, because it writes the steps into the
 * shared metrics. Positions within a column count from 1, while the placement lists are indexed
 * from 0.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

/// <summary>Card spacing, card edges and hit tests of the tableau (metrics from <see cref="TableFixture"/>).</summary>
public sealed class ModTableauLayoutTests : IDisposable
{
    private const int CARD_HEIGHT = 140;

    private readonly BoardTestScope scope = new();
    private readonly TableFixture table = new();
    private readonly Menus menus = new();

    /// <summary>
    /// Hands the tableau a menu stub whose two flags the tests can set; both start false, so the
    /// menus count as closed unless a test opens them.
    /// </summary>
    public ModTableauLayoutTests()
    {
        Tableau.gameUi = menus;
    }

    public void Dispose() => scope.Dispose();

    private ModTableau Tableau => table.Tableau;

    /// <summary>
    /// The nominal steps are 140 / 9 = 15 for a face-down card and 140 / 3 = 46 for a face-up one,
    /// in whole numbers. Even at ratio 0.4 a column of two cards keeps them.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 6, 12, 14, 43)]
    [InlineData(2.1f, 6, 10, 15, 46)]
    [InlineData(0.4f, 1, 1, 15, 46)]
    [InlineData(0.4f, 6, 13, 10, 31)]
    public void Spacing_ShrinksOnlyWhenTheTallestColumnWouldNotFit(float ratio, int faceDown, int faceUp, int downStep, int upStep)
    {
        table.Screen.appRatio = ratio;
        table.FillColumn(3, faceDown, faceUp);
        // A short column after the tall one shows that the tallest column sets the spacing, not
        // the last one.
        table.FillColumn(5, 1, 1);
        // A stale step that the update must overwrite, even when the result is the nominal one.
        table.Metrics.stackFaceDownHeight = 1;

        Tableau.UpdateCardSpacing();

        Assert.Equal((downStep, upStep), (table.Metrics.stackFaceDownHeight, table.Metrics.stackFaceUpHeight));
    }

    [Fact]
    public void Spacing_StaysNominalDuringADeal()
    {
        Tableau.game = new Deal { IsDealInProgress = true };
        // A column of 19 cards would shrink the steps at rest; during a deal the needed space
        // reads 0, so they stay nominal.
        table.FillColumn(1, 6, 13);

        Tableau.UpdateCardSpacing();

        Assert.Equal(0, Tableau.GetNeededSpace());
        Assert.Equal((CARD_HEIGHT / 9, CARD_HEIGHT / 3), (table.Metrics.stackFaceDownHeight, table.Metrics.stackFaceUpHeight));
    }

    /// <summary>
    /// Open menus take space away, and the amount depends on the ratio: at 0.7 the play menu lowers
    /// 23 to 17 and both menus lower it to 13, a loss of 10, while at 0.6 both cost 12.
    /// </summary>
    [Theory]
    [InlineData(2.1f, false, false, 36)]
    [InlineData(0.7f, false, false, 23)]
    [InlineData(0.6f, false, false, 26)]
    [InlineData(0.5f, false, false, 28)]
    [InlineData(0.4f, false, false, 28)]
    [InlineData(0.7f, true, false, 17)]
    [InlineData(0.7f, true, true, 13)]
    [InlineData(0.6f, true, true, 14)]
    [InlineData(1.3f, false, true, 30)]
    public void AvailableSpace_FollowsTheScreenShapeAndTheOpenMenus(float ratio, bool playMenu, bool gameMenu, int expected)
    {
        table.Screen.appRatio = ratio;
        menus.PlayMenuShowing = playMenu;
        menus.MenuShowing = gameMenu;

        Assert.Equal(expected, Tableau.GetAvailableSpace());
    }

    [Fact]
    public void CardEdges_MatchWhereTheCardsAreDrawn()
    {
        table.FillColumn(4, 3, 4);
        Tableau.UpdateCardSpacing();
        var drawn = Tableau.GetColumnPlacements(4);

        Assert.Equal(7, drawn.Count);
        Assert.Equal(drawn[6].Bottom, Tableau.GetCardBottomY(4, 7));
        Assert.Equal(drawn[6].Bottom + CARD_HEIGHT, Tableau.GetCardTopY(4, 7));
        for (int position = 1; position < 7; position++)
        {
            // The list counts from 0, so drawn[position] is the next card. The bottom of a covered
            // card is therefore the top edge of the card lying over it, not its own lower edge.
            Assert.Equal(drawn[position].Bottom + CARD_HEIGHT, Tableau.GetCardBottomY(4, position));
        }

        Assert.Equal(Tableau.GetCardLeftX(4), drawn[0].Left);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, drawn.Select(placement => placement.Order));
    }

    [Fact]
    public void CardEdges_OfAnEmptyColumnAreZero()
    {
        Assert.Equal(0, Tableau.GetCardTopY(2, 1));
        Assert.Equal(0, Tableau.GetCardBottomY(2, 1));
    }

    /// <summary>
    /// Columns lie 110 apart, a card of 100 and a gap of 10: -380 + 6 * 110 = 280 for column 7.
    /// </summary>
    [Theory]
    [InlineData(1, -380, -280)]
    [InlineData(7, 280, 380)]
    public void ColumnEdges_StepByACardAndAGap(int column, int left, int right)
    {
        Assert.Equal(left, Tableau.GetCardLeftX(column));
        Assert.Equal(right, Tableau.GetCardRightX(column));
    }

    /// <summary>
    /// 0 means no column. The outer edges themselves, x = -380 and 380 and y = 120 and -380,
    /// already count as outside.
    /// </summary>
    [Theory]
    [InlineData(-380, 0, 0)]
    [InlineData(-379, 0, 1)]
    [InlineData(-272, 0, 1)]
    [InlineData(-271, 0, 2)]
    [InlineData(-100, 119, 3)]
    [InlineData(-100, 120, 0)]
    [InlineData(-100, -380, 0)]
    [InlineData(379, 0, 8)]
    [InlineData(380, 0, 0)]
    public void GetColumnClicked_SplitsTheTableauIntoSevenEqualBands(int x, int y, int column) =>
        Assert.Equal(column, Tableau.GetColumnClicked(x, y));

    [Theory]
    [InlineData(false, -350, true)]
    [InlineData(true, -350, false)]
    [InlineData(true, -299, true)]
    public void TapRegion_StopsAtTheCrownButtonWhenItStandsHigherThanTheTableausBottom(bool crown, int y, bool inside)
    {
        if (crown)
        {
            // The button is found by its object name, and its height replaces the tableau's lower
            // limit of -380 when it stands above it.
            new GameObject("CrownButton").Transform.Position = new Vector3(0, -300.7f, 0);
        }

        Assert.Equal(inside, Tableau.IsInTapRegion(0, y));
        Assert.False(Tableau.IsInTapRegion(-380, 0));
    }

    [Fact]
    public void TapRegion_IgnoresACrownButtonBelowTheTableau()
    {
        new GameObject("CrownButton").Transform.Position = new Vector3(0, -450, 0);

        Assert.True(Tableau.IsInTapRegion(0, -379));
        Assert.False(Tableau.IsInTapRegion(0, -380));
    }

    [Fact]
    public void LiftedRun_IsDrawnUnderTheFingerAboveEveryColumn()
    {
        table.FillColumn(2, 2, 3);
        // Lifts positions 3 to 5, the three face-up cards, leaving the two face-down ones in the
        // column.
        Tableau.RemoveCardStack(2, 3);

        var placements = Tableau.GetCardStackPlacements(10, 0);

        // In whole numbers this is 0 - 93 - 93 + 92 = -94, and each following card lies 46 lower.
        // The left edge is 10 - 50 = -40, half a card left of the finger.
        int first = 0 - (2 * CARD_HEIGHT / 3) - (CARD_HEIGHT * 2 / 3) + (2 * (CARD_HEIGHT / 3));
        Assert.Equal(
            new[]
            {
                new CardPlacement(1, -40, first, 20),
                new CardPlacement(2, -40, first - 46, 21),
                new CardPlacement(3, -40, first - 92, 22),
            },
            placements);
    }

    private sealed class Menus : ITableMenus
    {
        public bool MenuShowing { get; set; }

        public bool PlayMenuShowing { get; set; }
    }

    private sealed class Deal : IDealProgress
    {
        public bool IsDealInProgress { get; init; }
    }
}
