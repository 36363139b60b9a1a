using BenchmarkDotNet.Attributes;
using Klondike.Table;

namespace Klondike.Bench;

/// <summary>
/// Applying moves on the table model: a three-card run carried from one column to the other and back, and a draw,
/// which on an empty stock is a recycle, so the table goes round for ever. Beside the same moves through the move
/// handler (<see cref="RunMoveBenchmark"/>, <see cref="MoveBenchmark"/>).
/// </summary>
[MemoryDiagnoser]
public class TableMoveBenchmark
{
    private const int RUN_LENGTH = 3;

    private readonly TableModel runTable = new();
    private readonly TableModel drawTable = new();
    private int from = TablePiles.Column(1);

    [GlobalSetup]
    public void Setup()
    {
        runTable.Clear(new TableRules(false, ScoringMode.Standard));
        foreach (string code in new[] { "KS", "QH", "JC" })
        {
            runTable.AddCard(TablePiles.Column(1), TableCard.FromCode(code));
        }

        drawTable.Deal(1, new TableRules(false, ScoringMode.Standard));
    }

    [Benchmark]
    public bool MoveTheRunToTheOtherColumn()
    {
        int to = TablePiles.Column(1) + TablePiles.Column(2) - from;
        bool moved = runTable.TryApply(TableMove.Between(from, to, RUN_LENGTH), out _);
        from = to;
        return moved;
    }

    [Benchmark]
    public bool Draw() => drawTable.TryApply(TableMove.Draw, out _);

    [Benchmark]
    public void DrawAndUndo()
    {
        drawTable.TryApply(TableMove.Draw, out var done);
        drawTable.Undo(done);
    }
}
