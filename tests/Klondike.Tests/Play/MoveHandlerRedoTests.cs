/*
 * Covers redo on a ScreenTable, where the score, the move counter and timed card flights take
 * part. Each test makes moves, undoes them and calls RedoMove, which must bring back the same
 * cards, points and history entries unless a new move came in between. Draws need the host clock
 * stepped before the next call, so that their cards have landed.
 */
using Klondike.Board;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class MoveHandlerRedoTests : IDisposable
{
    private readonly ScreenTable screen = new();

    public MoveHandlerRedoTests() => screen.Host.Store.SetString("scoring", "standard");

    public void Dispose() => screen.Dispose();

    private MoveHandler Handler => screen.Handler;

    private static Move Draw(int cards) => new(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = cards };

    [Fact]
    public void UndoneMovesAreMadeAgainNewestFirstScoredAndCountedAsTheFirstTime()
    {
        // 9C lies face down under AH, so the first move earns 15 (10 for the foundation, 5 for the
        // flip), and 5H onto 6S adds 5.
        screen.Tableau.AddCard(new ModCard("9C", true), 1);
        screen.Tableau.AddCard("AH", 1);
        screen.Waste.AddCard("5H");
        screen.Tableau.AddCard("6S", 2);
        Handler.DoMove(Move.Parse("T:1:2 to F:1:0"));
        Handler.DoMove(Move.Parse("W:0:0 to T:2:0"));
        string played = Table();
        var history = string.Join(",", Handler.UndoHistory);

        Handler.UndoMove();
        Handler.UndoMove();
        // Undo takes the points back but counts as a move itself: two moves and two undos make 4.
        Assert.Equal((0, 4), (screen.Score.Score, screen.Moves.Moves));
        Assert.True(screen.Tableau.GetSpecificCardObject(1, 1)!.isFaceDown);

        Handler.RedoMove();
        Assert.Equal("AH", screen.Foundation.GetTopCard(1));
        Assert.Equal((15, 5), (screen.Score.Score, screen.Moves.Moves));
        Handler.RedoMove();
        // Nothing is left to redo, so this third call must leave the score at 20 and the count at
        // 6.
        Handler.RedoMove();

        Assert.Equal(played, Table());
        Assert.Equal((20, 6), (screen.Score.Score, screen.Moves.Moves));
        Assert.Equal(history, string.Join(",", Handler.UndoHistory));
        Assert.False(Handler.CanRedo);
    }

    [Fact]
    public void AnyNewMoveForgetsWhatWasUndoneAndNothingOfItIsStored()
    {
        screen.Waste.AddCard("5H");
        screen.Tableau.AddCard("6S", 1);
        screen.Stock.AddCard("KD");
        Handler.DoMove(Move.Parse("W:0:0 to T:1:0"));
        Handler.UndoMove();
        Assert.True(Handler.CanRedo);

        Handler.SaveData();
        // CanRedo is true at this point, yet the saved text is empty: an undone move is not
        // written out with the history.
        Assert.Equal(string.Empty, screen.Host.Store.GetString("undo-stack"));
        Handler.DoMove(Draw(1));
        screen.Host.Step(1f);
        Handler.RedoMove();

        Assert.False(Handler.CanRedo);
        Assert.Equal("KD", screen.Waste.GetTopCard());
        Assert.Equal("5H", screen.Waste.GetCardObject(1)!.cardType);
        Assert.Equal(1, screen.Tableau.GetStackHeight(1));
    }

    [Fact]
    public void ADrawOfThreeAndARecycleAreMadeAgainWithTheSameCards()
    {
        screen.Host.Store.SetInt("three-card-draw", 1);
        foreach (string code in new[] { "2S", "3S", "4S" })
        {
            screen.Stock.AddCard(code);
        }

        Handler.DoMove(Draw(3));
        screen.Host.Step(1.5f);
        // The draw emptied the stock, so the same stock-to-waste move now turns the waste over.
        Handler.DoMove(Draw(0));
        string recycled = Table();
        Handler.UndoMove();
        Handler.UndoMove();
        Assert.Equal(3, screen.Stock.GetCardCount());

        Handler.RedoMove();
        screen.Host.Step(1.5f);
        Assert.Equal(3, screen.Waste.GetCardCount());
        Handler.RedoMove();

        Assert.Equal(recycled, Table());
        Assert.Equal(1, screen.Stock.deckCounter);
    }

    /// <summary>
    /// Snapshot for comparing positions: stock size, top waste card, foundation 1, then top card
    /// and height of columns 1 and 2. Cards lying deeper are not compared.
    /// </summary>
    private string Table() =>
        string.Join('|', screen.Stock.GetCardCount(), screen.Waste.GetTopCard(), screen.Foundation.GetTopCard(1),
            string.Join(' ', Enumerable.Range(1, 2).Select(column => screen.Tableau.GetTopCard(column) + screen.Tableau.GetStackHeight(column))));
}
