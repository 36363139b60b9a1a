using System.Diagnostics;
using System.Globalization;

namespace Klondike.FrameProbe;

/// <summary>
/// Starts a command and times, from just before the start, two moments on the screen: the first frame (the
/// 8x8 block from the first point shows anything but black or white) and the table (the block from the second point
/// shows a red card back). Prints "pid N", then "first S" and "table S" in seconds, and leaves the command
/// running. Usage: Klondike.FrameProbe FIRST_X FIRST_Y TABLE_X TABLE_Y -- COMMAND [ARGS...]
/// </summary>
public static class ProbeProgram
{
    private const string USAGE = "usage: Klondike.FrameProbe FIRST_X FIRST_Y TABLE_X TABLE_Y -- COMMAND [ARGS...]";
    private const int POINTS = 4;
    private static readonly TimeSpan pollInterval = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(30);

    public static int Main(string[] args)
    {
        if (args.Length < POINTS + 2 || args[POINTS] != "--" || !TryParsePoints(args, out var points))
        {
            Console.Error.WriteLine(USAGE);
            return 2;
        }

        using var screen = ScreenReader.Open();
        if (screen == null)
        {
            Console.Error.WriteLine("Klondike.FrameProbe: cannot open the display");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        using var command = Process.Start(new ProcessStartInfo(args[POINTS + 1], args[(POINTS + 2)..]) { UseShellExecute = false });
        if (command == null)
        {
            return 1;
        }

        Console.Out.WriteLine($"pid {command.Id}");
        var watch = new ScreenWatch(screen, command, clock, pollInterval, waitLimit);
        return watch.Report("first", points[0], points[1], IsShown) && watch.Report("table", points[2], points[3], IsCardBack) ? 0 : 1;
    }

    private static bool TryParsePoints(string[] args, out int[] points)
    {
        points = new int[POINTS];
        for (var i = 0; i < POINTS; i++)
        {
            if (!int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out points[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsShown((int R, int G, int B) colour) => colour != (0, 0, 0) && colour != (255, 255, 255);

    private static bool IsCardBack((int R, int G, int B) colour) => colour.R > 120 && colour.G < 100 && colour.B < 100;
}
