using BenchmarkDotNet.Attributes;
using Klondike.WinningDeals;

namespace Klondike.Bench;

/// <summary>
/// One search step of the finder: a whole simulated game on the finder's table model. A game leaves nothing in the
/// scene, so the end of the frame is not part of it. Seeds run through a fixed range so both modes see the same deals.
/// </summary>
[MemoryDiagnoser]
public class SimulatedGameBenchmark
{
    private const int SEED_RANGE = 4096;

    private readonly WinningDeal finder = new();
    private int seed;

    [Params(false, true)]
    public bool ThreeCardDraw { get; set; }

    [GlobalSetup]
    public void Setup() => BenchTable.ResetEngine(ThreeCardDraw);

    [Benchmark]
    public bool PlayGame()
    {
        seed = (seed % SEED_RANGE) + 1;
        return finder.PlayGame(seed);
    }
}
