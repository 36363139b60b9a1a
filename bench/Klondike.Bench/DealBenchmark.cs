/*
 * Times dealing on one hidden table that Setup builds once; each call takes the next seed, from 1
 * up, so none repeats.
 */
using BenchmarkDotNet.Attributes;
using Klondike.Play;

namespace Klondike.Bench;

/// <summary>One non-interactive deal on a hidden table.</summary>
[MemoryDiagnoser]
public class DealBenchmark
{
    private Game game = null!;
    private int seed;

    [GlobalSetup]
    public void Setup()
    {
        BenchTable.ResetEngine(threeCardDraw: false);
        game = BenchTable.NewHiddenGame();
    }

    [Benchmark]
    public void Deal() => game.Deal(++seed);
}
