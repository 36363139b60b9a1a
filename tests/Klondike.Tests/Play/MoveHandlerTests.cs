/*
 * Tests the rules of the move handler on a PlayTable, which has no screen, so each move is
 * finished when DoMove returns. Positions are written as card texts, with face-down cards in
 * square brackets, and moves as texts such as "T:4:3 to T:3:2 stack". After DoMove a test reads
 * the results from the move object, the piles and UndoHistory; the undo tests then compare the
 * position with the one before. Covered are points, flips, draws, recycling limits and moves that
 * must change nothing.
 */
using Klondike.Board;
using Klondike.Platform.Storage;
using Klondike.Tests.Board;
using Xunit;
using static Klondike.Tests.Play.PlayTable;

namespace Klondike.Tests.Play;

public sealed class MoveHandlerTests : IDisposable
{
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>Each position has the moved card ready: waste "5H", column 1 "[9C] 6S", column 2 "[KD] AH 8C", foundation 1 "AS 2S", foundation 2 "AD".</summary>
    private static PlayTable Position(string scoring)
    {
        var table = new PlayTable(scoring: scoring);
        table.WasteOf("5H");
        table.Column(1, "9C", "6S");
        table.Column(2, "KD", "AH");
        table.Column(3, "", "9D");
        // The first text holds the face-down cards and the second the face-up ones, so 5D is the
        // third card and "T:4:3" picks up 5D and 4S together.
        table.Column(4, "0S 4C", "5D 4S");
        table.FoundationUpTo(1, 'S', '2');
        table.FoundationUpTo(2, 'D', 'A');
        return table;
    }

    /// <summary>
    /// In standard scoring "T:2:2 to F:3:0" earns 15: 10 for the foundation and 5 for turning up
    /// KD. The same move written with row 0 earns 10. The stack move has no points of its own, so
    /// its 5 comes from the flip alone.
    /// </summary>
    [Theory]
    [InlineData("W:0:0 to T:1:0", "standard", 5)]
    [InlineData("W:0:0 to T:1:0", "vegas", 0)]
    [InlineData("W:0:0 to T:1:0", "", 0)]
    [InlineData("T:2:2 to F:3:0", "standard", 15)]
    [InlineData("T:2:2 to F:3:0", "vegas", 5)]
    [InlineData("T:2:2 to F:3:0", "", 0)]
    [InlineData("T:2:0 to F:3:0", "standard", 10)]
    [InlineData("F:1:0 to T:4:0", "standard", -15)]
    [InlineData("F:1:0 to T:4:0", "vegas", 0)]
    [InlineData("T:4:3 to T:3:2 stack", "standard", 5)]
    [InlineData("T:4:3 to T:3:2 stack", "vegas", 0)]
    [InlineData("T:4:3 to T:3:2 stack", "", 0)]
    public void EachMoveEarnsThePointsOfItsScoringMode(string text, string scoring, int points)
    {
        var table = Position(scoring);
        var move = MoveOf(text);

        table.Handler.DoMove(move);

        Assert.Equal(points, move.PointsAwarded);
        // Holds without stepping any clock, because nothing is animated on this table.
        Assert.False(table.Handler.MoveInProgress);
    }

    [Fact]
    public void WasteToFoundation_EarnsTenInStandardAndFiveInVegas()
    {
        foreach (var (scoring, points) in new[] { ("standard", 10), ("vegas", 5), ("", 0) })
        {
            var table = new PlayTable(scoring: scoring);
            table.WasteOf("2H");
            table.FoundationUpTo(3, 'H', 'A');
            var move = MoveOf("W:0:0 to F:3:0");

            table.Handler.DoMove(move);

            Assert.Equal(points, move.PointsAwarded);
            Assert.Equal("2H", table.Foundation.GetTopCard(3));
        }
    }

    [Fact]
    public void TableauMoveTurnsUpTheUncoveredCardAndRecordsTheFlip()
    {
        var table = Position("standard");
        var move = MoveOf("T:4:3 to T:3:2 stack");

        table.Handler.DoMove(move);

        Assert.Equal("[0S] 4C", table.ColumnText(4));
        // 5D lands on 9D although the ranks do not follow on: DoMove carries out the move it is
        // given and does not check it against the rules of play.
        Assert.Equal("9D 5D 4S", table.ColumnText(3));
        Assert.True(move.CausedFlip);
        // For a run, Card names its lowest-lying card, the one at the row the move starts from.
        Assert.Equal("5D", move.Card);
        // The history keeps the same object that was passed in, with its points, card and flip
        // filled in by DoMove.
        Assert.Same(move, Assert.Single(table.Handler.UndoHistory));
    }

    [Theory]
    [InlineData("W:0:0 to T:1:0", "W:0:0 to T:1:0 points 5")]
    [InlineData("T:2:2 to F:3:0", "T:2:2 to F:3:0 points 15 flip")]
    [InlineData("F:1:0 to T:4:0", "F:1:0 to T:4:0 points -15")]
    [InlineData("T:4:3 to T:3:2 stack", "T:4:3 to T:3:2 stack points 5 flip")]
    public void UndoRestoresThePositionExactly(string text, string recorded)
    {
        var table = Position("standard");
        string before = Snapshot(table);

        table.Handler.DoMove(MoveOf(text));
        // The recorded text carries what undo has to reverse: the points, and a flip if a card was
        // turned up.
        Assert.Equal(recorded, Assert.Single(table.Handler.UndoHistory).ToString());
        table.Handler.UndoMove();

        Assert.Equal(before, Snapshot(table));
        Assert.Empty(table.Handler.UndoHistory);
    }

    [Fact]
    public void DroppingARunBackOnItsOwnColumn_ChangesNothing()
    {
        var table = Position("standard");
        string before = Snapshot(table);
        var move = MoveOf("T:4:3 to T:4:3 stack");

        table.Handler.DoMove(move);

        Assert.Equal(before, Snapshot(table));
        // A drop on the same column must not be recorded either, or the next undo would appear to
        // do nothing.
        Assert.Empty(table.Handler.UndoHistory);
    }

    [Fact]
    public void AceFromFoundationToEmptyFoundation_IsRecordedAndUndone()
    {
        var table = Position("standard");
        var move = MoveOf("F:2:0 to F:4:0");

        table.Handler.DoMove(move);
        Assert.Equal("AD", table.Foundation.GetTopCard(4));
        // Moving an ace between foundations earns nothing but still changes the position, so it
        // needs a history entry.
        Assert.Equal(0, move.PointsAwarded);
        Assert.Single(table.Handler.UndoHistory);

        table.Handler.UndoMove();
        Assert.Equal("AD", table.Foundation.GetTopCard(2));
        Assert.Equal("XX", table.Foundation.GetTopCard(4));
    }

    [Fact]
    public void DrawThree_WithTwoCardsLeft_DealsBothAndItsUndoReturnsExactlyThose()
    {
        var table = new PlayTable(threeCardDraw: true);
        table.WasteOf("2C");
        table.StockOf("KH QS");

        // Two cards remain, so the move says 2, not 3. Undo must send back exactly QS and KH; a
        // third card would take 2C, which was in the waste before the draw.
        table.Handler.DoMove(new Move(Place("S:0:0"), Place("W:0:0")) { CardsDealt = 2 });
        Assert.Equal("2C QS KH", table.WasteText());
        Assert.Equal(string.Empty, table.StockText());

        table.Handler.UndoMove();
        Assert.Equal("2C", table.WasteText());
        Assert.Equal("KH QS", table.StockText());
    }

    [Fact]
    public void RecycleRebuildsTheStockAsDealt_AndItsUndoRestoresWasteAndCounter()
    {
        var table = new PlayTable();
        table.StockOf("AC 2C 3C");
        // Three single draws empty the stock and leave the waste as "3C 2C AC", with AC on top.
        for (int i = 0; i < 3; i++)
        {
            table.Handler.DoMove(new Move(Place("S:0:0"), Place("W:0:0")) { CardsDealt = 1 });
        }

        // Built like an ordinary draw: it is the empty stock that makes it a recycle. Turning the
        // waste over reverses it, so the stock reads "AC 2C 3C" again and the next pass deals the
        // same order.
        var recycle = new Move(Place("S:0:0"), Place("W:0:0")) { CardsDealt = 1 };
        table.Handler.DoMove(recycle);
        Assert.True(recycle.CausedReplenish);
        Assert.Equal("AC 2C 3C", table.StockText());
        Assert.Equal(1, table.Stock.deckCounter);

        table.Handler.UndoMove();
        Assert.Equal("3C 2C AC", table.WasteText());
        Assert.Equal(0, table.Stock.deckCounter);
    }

    /// <summary>
    /// Vegas with one card allows no recycle. Vegas with three cards allows two, so a count of 0 or
    /// 1 passes and 2 is refused. The other two modes still recycle at 5.
    /// </summary>
    [Theory]
    [InlineData("vegas", false, 0, false)]
    [InlineData("vegas", true, 0, true)]
    [InlineData("vegas", true, 1, true)]
    [InlineData("vegas", true, 2, false)]
    [InlineData("standard", false, 5, true)]
    [InlineData("", false, 5, true)]
    public void RecycleFollowsTheVegasLimits(string scoring, bool threeCardDraw, int recyclesSoFar, bool allowed)
    {
        var table = new PlayTable(scoring: scoring, threeCardDraw: threeCardDraw);
        table.WasteOf("AC 2C");
        table.Stock.deckCounter = recyclesSoFar;
        var tap = new Move(Place("S:0:0"), Place("W:0:0"));

        table.Handler.DoMove(tap);

        Assert.Equal(allowed, tap.CausedReplenish);
        Assert.Equal(allowed ? "2C AC" : string.Empty, table.StockText());
        // A refused recycle leaves no history entry, and the handler must be ready for the next
        // move.
        Assert.Equal(allowed ? 1 : 0, table.Handler.UndoHistory.Count);
        Assert.False(table.Handler.MoveInProgress);
    }

    [Fact]
    public void TakeFromAnEmptyPile_PlacesNothing()
    {
        var table = new PlayTable();
        table.Column(1, "", "KS");

        // The waste is empty, so there is no card to place and KS stays alone in its column.
        table.Handler.DoMove(MoveOf("W:0:0 to T:1:0"));

        Assert.Equal("KS", table.ColumnText(1));
        Assert.Empty(table.Handler.UndoHistory);
        Assert.False(table.Handler.MoveInProgress);
    }

    [Fact]
    public void UnexpectedPair_IsLoggedAndTheCardGoesBack()
    {
        var table = Position("standard");

        // Neither pair of piles is a move the handler knows. The card must return to where it was,
        // here 5H and then 6S, and only a log line remains.
        table.Handler.DoMove(MoveOf("W:0:0 to W:0:0"));
        table.Handler.DoMove(MoveOf("T:1:2 to S:0:0"));

        Assert.True(scope.LogLines.Contains("W => S, T, F ONLY"));
        Assert.True(scope.LogLines.Contains("T => W, T, F ONLY"));
        Assert.Equal("5H", table.WasteText());
        Assert.Equal("[9C] 6S", table.ColumnText(1));
        Assert.Empty(table.Handler.UndoHistory);
    }

    [Fact]
    public void NonInteractiveMoves_NeverTouchTheStoreOrTheLog()
    {
        var table = new PlayTable(scoring: "vegas", threeCardDraw: true);
        table.Table.Deal(7);
        // Swapped in only after the table is built and dealt, so that just the moves below run
        // against a store that throws.
        Preferences.Store = new ThrowingPreferenceStore();
        int linesBefore = scope.LogLines.Lines.Count;

        for (int i = 0; i < 30; i++)
        {
            // With an empty stock the minimum is 0 and the move asks for a recycle. Thirty rounds
            // therefore go through draws, recycles and the Vegas refusal.
            table.Handler.DoMove(new Move(Place("S:0:0"), Place("W:0:0")) { CardsDealt = Math.Min(3, table.Stock.GetCardCount()) });
            table.Handler.DoMove(new Move(Place("T:7:7"), Place("T:7:0")));
        }

        Assert.Equal(linesBefore, scope.LogLines.Lines.Count);
    }

    /// <summary>
    /// Writes the whole table as one text for comparing before and after. Foundations appear by
    /// their top card only, and the stock's recycle counter is not included.
    /// </summary>
    private static string Snapshot(PlayTable table)
    {
        var columns = Enumerable.Range(1, 7).Select(table.ColumnText);
        var piles = Enumerable.Range(1, 4).Select(pile => table.Foundation.GetTopCard(pile));
        return $"{string.Join('|', columns)} / {string.Join(',', piles)} / {table.WasteText()} / {table.StockText()}";
    }
}
