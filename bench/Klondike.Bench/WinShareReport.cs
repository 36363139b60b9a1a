using System.Diagnostics;
using System.Globalization;
using Klondike.Platform;
using Klondike.WinningDeals;

namespace Klondike.Bench;

/// <summary>How many random deals the simulated player wins in each draw mode, and how fast it plays them on one thread.</summary>
internal static class WinShareReport
{
    public const string OPTION = "--win-share";
    public const int DEFAULT_SEEDS = 100_000;

    public static void Run(int seeds)
    {
        foreach (bool threeCardDraw in new[] { false, true })
        {
            BenchTable.ResetEngine(threeCardDraw);
            var finder = new WinningDeal();
            var clock = Stopwatch.StartNew();
            int wins = 0;
            for (int seed = 1; seed <= seeds; seed++)
            {
                wins += finder.PlayGame(seed) ? 1 : 0;

                // One game per frame, as in the running game: the frame's end disposes of the hidden table.
                Engine.Step(0f);
            }

            clock.Stop();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(threeCardDraw ? "draw-three" : "draw-one")}: {wins} of {seeds} seeds won ({100.0 * wins / seeds:F2} %), {seeds / clock.Elapsed.TotalSeconds:F0} games/s"));
        }
    }
}
