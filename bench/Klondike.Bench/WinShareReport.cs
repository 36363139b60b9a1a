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

    // Played first and not counted, so the figure is of optimised code: the runtime recompiles hot methods after a while.
    private const int WARM_UP_GAMES = 60_000;

    public static void Run(int seeds)
    {
        foreach (bool threeCardDraw in new[] { false, true })
        {
            BenchTable.ResetEngine(threeCardDraw);
            var finder = new WinningDeal();
            PlaySeeds(finder, -WARM_UP_GAMES, -1);
            var clock = Stopwatch.StartNew();
            int wins = PlaySeeds(finder, 1, seeds);
            clock.Stop();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(threeCardDraw ? "draw-three" : "draw-one")}: {wins} of {seeds} seeds won ({100.0 * wins / seeds:F2} %), {seeds / clock.Elapsed.TotalSeconds:F0} games/s"));
        }
    }

    /// <summary>Plays the seeds from first to last, one game per frame as in the running game; answers the wins.</summary>
    private static int PlaySeeds(WinningDeal finder, int first, int last)
    {
        int wins = 0;
        for (int seed = first; seed <= last; seed++)
        {
            wins += finder.PlayGame(seed) ? 1 : 0;
            Engine.Step(0f);
        }

        return wins;
    }
}
