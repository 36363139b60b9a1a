/*
 * Picks what to run from the first argument: a report named by its option, or the benchmarks when
 * no option matches. Each report branch checks its arguments before any work starts, prints its
 * usage to stderr and returns 2 when they are wrong, and returns 0 after the report. Numbers are
 * parsed as plain digits in the invariant culture, so a sign, space or separator is refused.
 */
using System.Globalization;
using BenchmarkDotNet.Running;
using Klondike.Bench;

if (args.Length > 0 && args[0] == WinShareReport.OPTION)
{
    if (!TryReadSeeds(WinShareReport.DEFAULT_SEEDS, out int seeds))
    {
        Console.Error.WriteLine($"usage: {WinShareReport.OPTION} [number of seeds, at least 1]");
        return 2;
    }

    WinShareReport.Run(seeds);
    return 0;
}

if (args.Length > 0 && args[0] == SaveFuzzReport.OPTION)
{
    int games = SaveFuzzReport.DEFAULT_GAMES;
    int seed = 1;
    // A missing argument short-circuits its test and keeps the default above. A failed parse sets
    // its variable to 0, but valid is then false and the value is not used.
    bool valid = (args.Length < 2 || (int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out games) && games >= 1))
        && (args.Length < 3 || int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out seed));
    if (!valid)
    {
        Console.Error.WriteLine($"usage: {SaveFuzzReport.OPTION} [number of games, at least 1] [seed]");
        return 2;
    }

    SaveFuzzReport.Run(games, seed);
    return 0;
}

if (args.Length > 0 && args[0] == SolveShareReport.OPTION)
{
    // [seeds] [mode] [first seed] [record file]: a part of the seeds can be solved alone and merged later.
    string? mode = args.Length > 2 && args[2] != "both" ? args[2] : null;
    int first = 1;
    // The seed argument is the last seed, not a count, so first may not exceed it: 2000 with first
    // 1001 solves seeds 1001 to 2000.
    bool valid = TryReadSeeds(SolveShareReport.DEFAULT_SEEDS, out int seeds)
        && (mode == null || mode == SolveShareReport.DRAW_ONE || mode == SolveShareReport.DRAW_THREE)
        && (args.Length < 4 || (int.TryParse(args[3], NumberStyles.None, CultureInfo.InvariantCulture, out first) && first >= 1 && first <= seeds));
    if (!valid)
    {
        Console.Error.WriteLine($"usage: {SolveShareReport.OPTION} [number of seeds, at least 1] [{SolveShareReport.DRAW_ONE} | {SolveShareReport.DRAW_THREE} | both] [first seed] [record file]");
        return 2;
    }

    SolveShareReport.Run(first, seeds, mode, args.Length > 4 ? args[4] : null);
    return 0;
}

if (args.Length > 0 && args[0] == SolveShareReport.MERGE_OPTION)
{
    if (args.Length < 2)
    {
        Console.Error.WriteLine($"usage: {SolveShareReport.MERGE_OPTION} record-file...");
        return 2;
    }

    SolveShareReport.Merge(args.Skip(1));
    return 0;
}

if (args.Length > 0 && (args[0] == SolveShareReport.LIST_OPTION || args[0] == SolveShareReport.FIXED_OPTION))
{
    // A list of deals with seconds each, or with a fixed number of positions and no time limit.
    bool fixedPositions = args[0] == SolveShareReport.FIXED_OPTION;
    int amount = 0;
    // Unlike the reports above, this one has no default amount, so both the seed file and the
    // number are required.
    if (args.Length < 3 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out amount) || amount < 1)
    {
        Console.Error.WriteLine($"usage: {args[0]} seed-file {(fixedPositions ? "positions" : "seconds")} [record file]");
        return 2;
    }

    string? recordFile = args.Length > 3 ? args[3] : null;
    if (fixedPositions)
    {
        SolveShareReport.RunFixed(args[1], amount, recordFile);
    }
    else
    {
        SolveShareReport.RunList(args[1], amount, recordFile);
    }

    return 0;
}

// The arguments pass on whole, so BenchmarkDotNet reads its own options from them.
BenchmarkSwitcher.FromAssembly(typeof(DealBenchmark).Assembly).Run(args);
return 0;

// The number of seeds after the option, or the default when none is given.
bool TryReadSeeds(int defaultSeeds, out int seeds)
{
    seeds = defaultSeeds;
    return args.Length < 2 || (int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds >= 1);
}
