using BenchmarkDotNet.Attributes;
using Klondike.Table;

namespace Klondike.Bench;

/// <summary>
/// The rule questions of the table model, on a dealt position with a card on the waste: where the waste card may
/// go, as the simulated player asks, and whether one run move is legal, as a search asks of every move it tries.
/// </summary>
[MemoryDiagnoser]
public class TableRuleBenchmark
{
    private readonly TableModel table = new();

    [GlobalSetup]
    public void Setup()
    {
        table.Deal(1, new TableRules(false, ScoringMode.Standard));
        table.TryApply(TableMove.Draw, out _);
    }

    [Benchmark]
    public int AskWhereTheWasteCardGoes()
    {
        var card = table.Top(TablePiles.WASTE);
        return table.FoundationsTaking(card) | table.ColumnsTaking(card);
    }

    [Benchmark]
    public bool AskWhetherARunMoveIsLegal() =>
        table.IsLegal(TableMove.Between(TablePiles.Column(7), TablePiles.Column(3), 1));
}
