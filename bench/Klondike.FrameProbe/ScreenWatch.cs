using System.Diagnostics;
using System.Globalization;

namespace Klondike.FrameProbe;

/// <summary>Polls the screen until a block shows what is waited for, and prints when, from the command's start.</summary>
public sealed class ScreenWatch
{
    private readonly ScreenReader screen;
    private readonly Process command;
    private readonly Stopwatch clock;
    private readonly TimeSpan interval;
    private readonly TimeSpan limit;

    public ScreenWatch(ScreenReader screen, Process command, Stopwatch clock, TimeSpan interval, TimeSpan limit)
    {
        this.screen = screen;
        this.command = command;
        this.clock = clock;
        this.interval = interval;
        this.limit = limit;
    }

    /// <returns>False, with a line on stderr, when the command ended or the wait ran out first.</returns>
    public bool Report(string name, int x, int y, Func<(int R, int G, int B), bool> awaited)
    {
        while (screen.ColourAt(x, y) is not { } colour || !awaited(colour))
        {
            if (command.HasExited || clock.Elapsed > limit)
            {
                Console.Error.WriteLine($"Klondike.FrameProbe: gave up waiting for {name}");
                return false;
            }

            Thread.Sleep(interval);
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {clock.Elapsed.TotalSeconds:F3}"));
        return true;
    }
}
