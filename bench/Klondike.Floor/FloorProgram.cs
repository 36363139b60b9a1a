namespace Klondike.Floor;

/// <summary>
/// The least a window of the game's library can do per frame, as a yardstick for the game's own cost:
/// clear, draw one full-window picture and one card-sized sprite that moves, at 60 frames a second.
/// Usage: Klondike.Floor [WIDTHxHEIGHT]
/// </summary>
public static class FloorProgram
{
    private const int DEFAULT_WIDTH = 1280;
    private const int DEFAULT_HEIGHT = 800;

    public static int Main(string[] args)
    {
        var (width, height) = (DEFAULT_WIDTH, DEFAULT_HEIGHT);
        if (args.Length > 0 && !TryParseSize(args[0], out width, out height))
        {
            Console.Error.WriteLine("usage: Klondike.Floor [WIDTHxHEIGHT]");
            return 2;
        }

        using var floor = new FloorGame(width, height);
        floor.Run();
        return 0;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width > 0 && height > 0;
    }
}
