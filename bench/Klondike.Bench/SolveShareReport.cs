using System.Diagnostics;
using System.Globalization;
using Klondike.Common;
using Klondike.Play;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>
/// How many of the seeds 1 to N the solver proves winnable or lost in each draw mode under standard scoring,
/// how fast, and with how much memory at most. Seeds it leaves undecided are named on stderr.
/// </summary>
internal static class SolveShareReport
{
    public const string OPTION = "--solve-share";
    public const int DEFAULT_SEEDS = 2000;

    // Linux resets the process's peak resident size when "5" is written here, so each mode reports its own peak.
    private const string PEAK_RESET_FILE = "/proc/self/clear_refs";
    private const double MEGABYTE = 1024.0 * 1024.0;

    public const string DRAW_ONE = "draw-one";
    public const string DRAW_THREE = "draw-three";

    /// <summary>Both draw modes one after the other, or only the one named.</summary>
    public static void Run(int seeds, string? onlyMode)
    {
        foreach (bool threeCardDraw in new[] { false, true })
        {
            if (onlyMode != null && onlyMode != ModeName(threeCardDraw))
            {
                continue;
            }

            ResetPeakMemory();
            Console.WriteLine(SolveSeeds(seeds, threeCardDraw));
        }
    }

    private static string SolveSeeds(int seeds, bool threeCardDraw)
    {
        var solver = new PositionSolver();
        var times = new List<double>(seeds);
        var counts = new int[3];
        long positions = 0;
        double seconds = 0;
        for (int seed = 1; seed <= seeds; seed++)
        {
            var result = solver.Solve(DealtPositions.Deal(seed, threeCardDraw, PreferenceKeys.SCORING_STANDARD), SolverBudget.Default);
            counts[(int)result.Outcome]++;
            times.Add(result.Elapsed.TotalMilliseconds);
            positions += result.Positions;
            seconds += result.Elapsed.TotalSeconds;
            if (result.Outcome == SolverOutcome.Undecided)
            {
                Console.Error.WriteLine($"seed {seed} undecided: {result}");
            }
        }

        times.Sort();
        double peak = Process.GetCurrentProcess().PeakWorkingSet64 / MEGABYTE;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{ModeName(threeCardDraw)}: {seeds} seeds, {counts[0]} winnable, {counts[1]} not winnable, {counts[2]} undecided " +
            $"({100.0 * counts[0] / seeds:F2} % winnable), median {Percentile(times, 0.5):F1} ms, p99 {Percentile(times, 0.99):F0} ms, " +
            $"{positions / seconds / 1e6:F1} M positions/s, peak {peak:F0} MB");
    }

    private static string ModeName(bool threeCardDraw) => threeCardDraw ? DRAW_THREE : DRAW_ONE;

    private static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];

    private static void ResetPeakMemory()
    {
        GC.Collect();
        try
        {
            File.WriteAllText(PEAK_RESET_FILE, "5");
        }
        catch (IOException)
        {
            // Elsewhere the peak is the process's since it started.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
