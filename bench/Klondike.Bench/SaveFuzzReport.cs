using System.Diagnostics;
using System.Globalization;
using Klondike.Tests.Play;

namespace Klondike.Bench;

/// <summary>The long run of the save fuzz: random play with interruptions and restarts, every save checked.</summary>
internal static class SaveFuzzReport
{
    public const string OPTION = "--save-fuzz";
    public const int DEFAULT_GAMES = 1_000;
    public const int STEPS_PER_GAME = 200;

    public static void Run(int games, int seed)
    {
        var clock = Stopwatch.StartNew();
        using var fuzz = new SaveFuzz(seed);
        var figures = fuzz.Run(games, STEPS_PER_GAME);
        clock.Stop();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {figures} in {clock.Elapsed.TotalSeconds:F0} s"));
    }
}
