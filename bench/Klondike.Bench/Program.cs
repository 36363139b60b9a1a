using System.Globalization;
using BenchmarkDotNet.Running;
using Klondike.Bench;

if (args.Length > 0 && args[0] == WinShareReport.OPTION)
{
    int seeds = WinShareReport.DEFAULT_SEEDS;
    if (args.Length > 1 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out seeds) || seeds < 1))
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

BenchmarkSwitcher.FromAssembly(typeof(DealBenchmark).Assembly).Run(args);
return 0;
