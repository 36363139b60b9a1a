using Klondike.Platform;
using Klondike.Platform.Logging;

namespace Klondike.Desktop;

public static class Program
{
    private const int EXIT_USAGE = 2;
    private const int EXIT_FAILURE = 1;

    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"Klondike: {error.Message}");
            Console.Error.Write(CommandLineOptions.USAGE);
            return EXIT_USAGE;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLineOptions.USAGE);
            return 0;
        }

        foreach (var adjustment in options.Adjustments)
        {
            Console.Error.WriteLine($"Klondike: {adjustment}");
        }

        if (!TryPrepareDataFolder(options.DataDir))
        {
            return EXIT_USAGE;
        }

        return Run(options);
    }

    private static bool TryPrepareDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            Application.DataFolder = folder;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Klondike: cannot use the data folder {folder}: {error.Message}");
            return false;
        }
    }

    private static int Run(CommandLineOptions options)
    {
        try
        {
            using var host = new KlondikeHost(options);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception error)
        {
            Log.Warning($"The game stopped on an error: {error}");
            Console.Error.WriteLine($"Klondike: the game stopped on an error: {error.Message}");
            return EXIT_FAILURE;
        }
    }
}
