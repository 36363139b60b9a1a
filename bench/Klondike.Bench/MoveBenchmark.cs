using BenchmarkDotNet.Attributes;
using Klondike.Board;
using Klondike.Play;

namespace Klondike.Bench;

/// <summary>
/// One move through the non-interactive move handler: a stock draw, which on an empty stock is a recycle,
/// so the table goes round for ever. Separately, the waste's top card asked of every pile, as the player asks.
/// </summary>
[MemoryDiagnoser]
public class MoveBenchmark
{
    private Game game = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchTable.ResetEngine(threeCardDraw: false);
        game = BenchTable.NewHiddenGame();
        game.Deal(1);
        DrawThroughDoMove();
    }

    [Benchmark]
    public void DrawThroughDoMove() =>
        game.moveHandler!.DoMove(new Move(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = 1 });

    [Benchmark]
    public bool AskWhereTheWasteCardGoes()
    {
        string card = game.waste!.GetTopCard();
        return game.foundation!.GetValidMoves(card).Length + game.tableau!.GetValidMoves(card).Length > 0;
    }
}
