/*
 * Checks that undo history survives a save and load as text under the "undo-stack" key. A
 * PlayTable is set up card by card, moves go through its handler, and SaveData writes the history
 * oldest first, with commas between moves. LoadData on a second table reads it back, and undoing
 * there must reach the first table's start. The other tests cover an empty history, a handler with
 * recording turned off, and text that cannot be parsed.
 */
using Klondike.Board;
using Klondike.Platform.Storage;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class MoveHandlerHistoryTests : IDisposable
{
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void FlipThenDraw_IsStoredOldestFirst_AndTwoUndosAfterReloadRestoreTheStart()
    {
        var played = new PlayTable(threeCardDraw: true);
        played.Column(1, "9C", "AH");
        played.StockOf("2S 3S 4S");
        string start = $"{played.ColumnText(1)} / {played.StockText()}";

        played.Handler.DoMove(Move.Parse("T:1:2 to F:1:0"));
        played.Handler.DoMove(new Move(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = 3 });
        played.Handler.SaveData();
        Assert.Equal("T:1:2 to F:1:0 points 15 flip,S:0:0 to W:0:0 dealt 3", scope.Store.GetString("undo-stack"));

        var resumed = new PlayTable(threeCardDraw: true);
        // Only the history is loaded here, so the cards must be laid out by hand as the two moves
        // left them: 9C turned up, AH on foundation 1, and 2S on top of the waste because 4S was
        // drawn first.
        resumed.Column(1, "", "9C");
        resumed.Foundation.AddCard("AH", 1, false);
        resumed.WasteOf("4S 3S 2S");
        resumed.Handler.LoadData();
        // The history enumerates newest first, the reverse of the stored text, so the draw is
        // undone before the flip.
        Assert.Equal("S:0:0 to W:0:0 dealt 3", resumed.Handler.UndoHistory.First().ToString());

        resumed.Handler.UndoMove();
        resumed.Handler.UndoMove();
        Assert.Equal(start, $"{resumed.ColumnText(1)} / {resumed.StockText()}");
        Assert.Equal("XX", resumed.Foundation.GetTopCard(1));
    }

    [Fact]
    public void EmptyHistory_IsStoredAsEmptyText_AndLoadsAsNothing()
    {
        var table = new PlayTable();
        table.Handler.SaveData();
        // The "?" default tells a stored empty text from a key that was not written.
        Assert.Equal(string.Empty, scope.Store.GetString("undo-stack", "?"));

        table.Handler.LoadData();
        Assert.Empty(table.Handler.UndoHistory);
    }

    // The simulated player never undoes; its handler plays the same moves and keeps none of them.
    [Fact]
    public void AHandlerThatRecordsNoUndoPlaysTheMoveAndKeepsNoHistory()
    {
        var table = new PlayTable();
        table.Handler.RecordsUndo = false;
        table.Column(1, "9C", "AH");

        table.Handler.DoMove(Move.Parse("T:1:2 to F:1:0"));

        Assert.Equal("AH", table.Foundation.GetTopCard(1));
        Assert.Equal("9C", table.ColumnText(1));
        Assert.Empty(table.Handler.UndoHistory);
    }

    [Theory]
    [InlineData("T:1:2 to F:1:0,garbage")]
    [InlineData("T:1:x to F:1:0")]
    [InlineData("W:0:0 to T:1:0 points")]
    [InlineData(",")]
    public void UnreadableHistory_IsLoggedAndTheGameGoesOnWithoutUndo(string stored)
    {
        scope.Store.SetString("undo-stack", stored);
        var table = new PlayTable();

        table.Handler.LoadData();

        Assert.Empty(table.Handler.UndoHistory);
        Assert.True(scope.LogLines.Contains("undo history is unreadable"));
        // Undo after the failed load has to return without throwing.
        table.Handler.UndoMove();
    }
}
