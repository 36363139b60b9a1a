/*
 * Checks how a move is written as text, read back, reversed and reused. The text names two places
 * and then any of the words stack, points, dealt, flip and replenish. Parse and ToString are
 * checked against each other, so a change to the form in one needs the same change in the other.
 * Card and IsUndo have no place in the text, which is why they are set and compared as properties.
 */
using Klondike.Board;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class MoveTests
{
    /// <summary>
    /// A word whose value is zero or false is left out, so the plain first row comes back with
    /// nothing added. The last row carries int.MaxValue, the largest number of points an int can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("W:0:0 to F:1:0")]
    [InlineData("T:4:3 to T:6:7 stack points 5 flip")]
    [InlineData("S:0:0 to W:0:0 dealt 3")]
    [InlineData("F:2:0 to T:5:0 points -15")]
    [InlineData("S:0:0 to W:0:0 points -100 dealt 1 replenish")]
    [InlineData("T:7:1 to T:1:0 stack points 2147483647 dealt 3 flip replenish")]
    public void TextForm_RoundTrips(string text) => Assert.Equal(text, Move.Parse(text).ToString());

    [Fact]
    public void ToString_WritesTheWordsInFixedOrder()
    {
        // The properties are set in a different order from the one expected in the text, and Card
        // and IsUndo must leave no trace in it.
        var move = new Move(new Location('T', 4, 3), new Location('T', 6, 7))
        {
            CausedReplenish = true,
            CausedFlip = true,
            CardsDealt = 3,
            PointsAwarded = -15,
            IsStack = true,
            Card = "9D",
            IsUndo = true,
        };

        Assert.Equal("T:4:3 to T:6:7 stack points -15 dealt 3 flip replenish", move.ToString());
    }

    [Fact]
    public void Parse_StackOnly_LeavesEverythingElseClear()
    {
        var move = Move.Parse("T:1:2 to T:3:4 stack");

        Assert.Equal(('T', 1, 2), (move.From!.Container, move.From.Section, move.From.Position));
        Assert.Equal(('T', 3, 4), (move.To!.Container, move.To.Section, move.To.Position));
        Assert.True(move.IsStack);
        Assert.Equal(0, move.PointsAwarded);
        Assert.Equal(0, move.CardsDealt);
        Assert.False(move.CausedFlip);
        Assert.False(move.CausedReplenish);
        Assert.False(move.IsUndo);
        Assert.Null(move.Card);
    }

    [Fact]
    public void Parse_FindsTheWordsInAnyOrder()
    {
        var shuffled = Move.Parse("S:0:0 to W:0:0 replenish dealt 1");

        Assert.Equal("S:0:0 to W:0:0 dealt 1 replenish", shuffled.ToString());
    }

    /// <summary>
    /// 99999999999 does not fit an int, yet it has to surface as a FormatException like the other
    /// rows: Assert.Throws accepts that exact type, so an OverflowException would fail the test.
    /// </summary>
    [Theory]
    [InlineData("T:1:2 to")]
    [InlineData("T:1 to T:3:4")]
    [InlineData("T:1:x to T:3:4")]
    [InlineData(":1:2 to T:3:4")]
    [InlineData("T:1:2 to T:3:4 points")]
    [InlineData("T:1:2 to T:3:4 dealt three")]
    [InlineData("T:1:2 to T:3:4 points 99999999999")]
    public void Parse_MalformedText_ThrowsFormatException(string text) =>
        Assert.Throws<FormatException>(() => Move.Parse(text));

    [Fact]
    public void LocationParse_AcceptsALeadingSign()
    {
        var location = Location.Parse("F:+2:-1");

        Assert.Equal(2, location.Section);
        Assert.Equal(-1, location.Position);
    }

    [Fact]
    public void ToUndo_SwapsPlacesKeepsTheRestAndStaysUndoWhenReversedAgain()
    {
        var move = Move.Parse("T:4:3 to T:6:7 stack points -5 dealt 2 flip replenish");
        move.Card = "8S";

        // Reversing swaps the places only: the points stay -5 and do not turn into 5. IsUndo is
        // set rather than toggled, so the second reversal restores the text but still counts as an
        // undo.
        var undo = Move.ToUndo(move);
        var redo = Move.ToUndo(undo);

        Assert.Equal("T:6:7 to T:4:3 stack points -5 dealt 2 flip replenish", undo.ToString());
        Assert.True(undo.IsUndo);
        Assert.Equal("8S", undo.Card);
        Assert.Equal(move.ToString(), redo.ToString());
        Assert.True(redo.IsUndo);
    }

    [Fact]
    public void ToString_OfAMoveStillWithoutDestination_DoesNotFail() =>
        Assert.Equal("W:0:0 to none", new Move(new Location('W', 0, 0), null).ToString());

    [Fact]
    public void Reset_LeavesAUsedMoveAsANewOne()
    {
        var move = Move.Parse("T:7:1 to T:1:0 stack points 20 dealt 3 flip replenish");
        move.Card = "KS";
        move.IsUndo = true;

        // Reset hands back the same object, so anything it failed to clear would leak into the
        // next move.
        var reset = move.Reset(new Location('W', 0, 0), new Location('F', 2, 0));

        Assert.Same(move, reset);
        Assert.Equal("W:0:0 to F:2:0", reset.ToString());
        Assert.Null(reset.Card);
        Assert.False(reset.IsUndo);
    }
}
