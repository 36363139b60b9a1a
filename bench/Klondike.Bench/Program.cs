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

if (args.Length > 0 && args[0] == SolveShareReport.OPTION)
{
    string? mode = args.Length > 2 ? args[2] : null;
    if (!TryReadSeeds(SolveShareReport.DEFAULT_SEEDS, out int seeds) || (mode != null && mode != SolveShareReport.DRAW_ONE && mode != SolveShareReport.DRAW_THREE))
    {
        Console.Error.WriteLine($"usage: {SolveShareReport.OPTION} [number of seeds, at least 1] [{SolveShareReport.DRAW_ONE} | {SolveShareReport.DRAW_THREE}]");
        return 2;
    }

    SolveShareReport.Run(seeds, mode);
    return 0;
}

BenchmarkSwitcher.FromAssembly(typeof(DealBenchmark).Assembly).Run(args);
return 0;

// The number of seeds after the option, or the default when none is given.
bool TryReadSeeds(int defaultSeeds, out int seeds)
{
    seeds = defaultSeeds;
    return args.Length < 2 || (int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out seeds) && seeds >= 1);
}
