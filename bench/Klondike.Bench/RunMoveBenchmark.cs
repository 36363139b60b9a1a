/*
 * Setup lays a king, queen and jack on column 1, and each call then moves all three to the other
 * column. The field from remembers where the run stands, so calls alternate direction and need no
 * reset between them.
 */
using BenchmarkDotNet.Attributes;
using Klondike.Board;

namespace Klondike.Bench;

/// <summary>A three-card run carried from one column to the other through the non-interactive move handler, as the simulated player moves it.</summary>
[MemoryDiagnoser]
public class RunMoveBenchmark
{
    private const int RUN_COLUMN = 1;
    private const int OTHER_COLUMN = 2;

    /// <summary>
    /// Indexed by column number, 1 or 2, so slot 0 is only a filler.
    /// </summary>
    private readonly Location[] runBases = [null!, new('T', RUN_COLUMN, 1), new('T', OTHER_COLUMN, 1)];
    private readonly Location[] columns = [null!, new('T', RUN_COLUMN, 0), new('T', OTHER_COLUMN, 0)];

    private Game game = null!;
    private int from = RUN_COLUMN;

    [GlobalSetup]
    public void Setup()
    {
        BenchTable.ResetEngine(threeCardDraw: false);
        game = BenchTable.NewHiddenGame();
        game.tableau!.TableauInit();
        foreach (string code in new[] { "KS", "QH", "JC" })
        {
            game.tableau.AddCard(code, RUN_COLUMN);
        }
    }

    [Benchmark]
    public void MoveTheRunToTheOtherColumn()
    {
        // The sum of both columns less the current one gives the other: 3 - 1 = 2, 3 - 2 = 1.
        int to = RUN_COLUMN + OTHER_COLUMN - from;
        game.moveHandler!.DoMove(new Move(runBases[from], columns[to]) { IsStack = true });
        from = to;
    }
}
