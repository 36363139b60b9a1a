using System.Diagnostics;
using System.Globalization;
using Klondike.Common;
using Klondike.Play;
using Klondike.Solver;

namespace Klondike.Bench;

/// <summary>
/// How many of the seeds 1 to N the solver proves winnable or lost in each draw mode under standard scoring,
/// how fast, and with how much memory at most. Seeds it leaves undecided are named on stderr. A range of seeds
/// can be solved on its own and its records written to a file, so a long report can be split over processes
/// and the files merged into the same lines.
/// </summary>
internal static class SolveShareReport
{
    public const string OPTION = "--solve-share";
    public const string MERGE_OPTION = "--solve-share-merge";
    public const string LIST_OPTION = "--solve-share-list";
    public const string FIXED_OPTION = "--solve-share-fixed";
    public const int DEFAULT_SEEDS = 2000;

    // Linux resets the process's peak resident size when "5" is written here, so each mode reports its own peak.
    private const string PEAK_RESET_FILE = "/proc/self/clear_refs";
    private const double MEGABYTE = 1024.0 * 1024.0;

    public const string DRAW_ONE = "draw-one";
    public const string DRAW_THREE = "draw-three";

    /// <summary>Both draw modes one after the other, or only the one named; the seeds first to last, records appended to the file when one is named.</summary>
    public static void Run(int first, int last, string? onlyMode, string? recordFile)
    {
        foreach (bool threeCardDraw in new[] { false, true })
        {
            if (onlyMode != null && onlyMode != ModeName(threeCardDraw))
            {
                continue;
            }

            ResetPeakMemory();
            var records = SolveSeeds(first, last, threeCardDraw);
            if (recordFile != null)
            {
                File.AppendAllLines(recordFile, records.Select(record => record.ToLine()));
            }

            Console.WriteLine(Summary(ModeName(threeCardDraw), records));
        }
    }

    /// <summary>
    /// The deals named in a file, one "mode seed" a line, each with the given seconds and a position budget grown
    /// in step, so the deals an ordinary run leaves undecided can be settled with more time.
    /// </summary>
    public static void RunList(string seedFile, int seconds, string? recordFile)
    {
        var scale = seconds / SolverBudget.Default.Time.TotalSeconds;
        RunList(seedFile, new SolverBudget(TimeSpan.FromSeconds(seconds), (int)Math.Min(int.MaxValue, SolverBudget.Default.Positions * scale)), recordFile);
    }

    /// <summary>
    /// The listed deals with a budget of positions alone: the same build always searches the same positions, so two
    /// builds' records show whether a change kept the search as it was and how much faster it walks it.
    /// </summary>
    public static void RunFixed(string seedFile, int positions, string? recordFile) =>
        RunList(seedFile, new SolverBudget(TimeSpan.FromDays(1), positions), recordFile);

    private static void RunList(string seedFile, SolverBudget budget, string? recordFile)
    {
        var deals = File.ReadLines(seedFile).Where(line => line.Length > 0).Select(line => line.Split(' ')).ToList();
        var solver = new PositionSolver();
        var records = new List<SolveRecord>(deals.Count);
        foreach (var deal in deals)
        {
            if (deal.Length != 2 || (deal[0] != DRAW_ONE && deal[0] != DRAW_THREE) || !int.TryParse(deal[1], NumberStyles.None, CultureInfo.InvariantCulture, out int seed))
            {
                throw new FormatException($"Not a deal: \"{string.Join(' ', deal)}\"");
            }

            records.Add(Solve(solver, seed, deal[0] == DRAW_THREE, budget));
            if (recordFile != null)
            {
                File.AppendAllLines(recordFile, [records[^1].ToLine()]);
            }
        }

        foreach (var mode in records.GroupBy(record => record.Mode))
        {
            Console.WriteLine(Summary(mode.Key, mode.ToList()));
        }
    }

    /// <summary>The report's lines from record files written by runs over parts of the seeds.</summary>
    public static void Merge(IEnumerable<string> recordFiles)
    {
        var records = recordFiles.SelectMany(File.ReadLines).Select(SolveRecord.Parse).ToList();
        foreach (var mode in records.GroupBy(record => record.Mode).OrderBy(group => group.Key == DRAW_THREE))
        {
            Console.WriteLine(Summary(mode.Key, mode.ToList()));
        }
    }

    private static List<SolveRecord> SolveSeeds(int first, int last, bool threeCardDraw)
    {
        var solver = new PositionSolver();
        var records = new List<SolveRecord>(last - first + 1);
        for (int seed = first; seed <= last; seed++)
        {
            records.Add(Solve(solver, seed, threeCardDraw, SolverBudget.Default));
        }

        return records;
    }

    private static SolveRecord Solve(PositionSolver solver, int seed, bool threeCardDraw, SolverBudget budget)
    {
        var result = solver.Solve(DealtPositions.Deal(seed, threeCardDraw, PreferenceKeys.SCORING_STANDARD), budget);
        if (result.Outcome == SolverOutcome.Undecided)
        {
            Console.Error.WriteLine($"seed {seed} undecided: {result}");
        }

        double peak = Process.GetCurrentProcess().PeakWorkingSet64 / MEGABYTE;
        return new SolveRecord(ModeName(threeCardDraw), seed, result.Outcome, result.Elapsed.TotalMilliseconds, result.Positions, peak);
    }

    private static string Summary(string mode, List<SolveRecord> records)
    {
        var counts = new int[3];
        foreach (var record in records)
        {
            counts[(int)record.Outcome]++;
        }

        var times = records.Select(record => record.Milliseconds).Order().ToList();
        double seconds = times.Sum() / 1000.0;
        long positions = records.Sum(record => record.Positions);
        double peak = records.Max(record => record.PeakMegabytes);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{mode}: {records.Count} seeds, {counts[0]} winnable, {counts[1]} not winnable, {counts[2]} undecided " +
            $"({100.0 * counts[0] / records.Count:F2} % winnable), median {Percentile(times, 0.5):F1} ms, p99 {Percentile(times, 0.99):F0} ms, " +
            $"{positions / seconds / 1e6:F1} M positions/s, peak {peak:F0} MB");
    }

    private static string ModeName(bool threeCardDraw) => threeCardDraw ? DRAW_THREE : DRAW_ONE;

    private static double Percentile(List<double> sorted, double share) =>
        sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(share * sorted.Count) - 1)];

    private static void ResetPeakMemory()
    {
        // Aggressive hands the memory of the last mode's tables back to the system, so the peak is this mode's own.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
