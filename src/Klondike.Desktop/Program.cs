using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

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

        if (options.ExportIconsDir != null)
        {
            return ExportIcons(options.ExportIconsDir);
        }

        string folder;
        try
        {
            folder = DataFolder.Prepare(options.DataDir);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"Klondike: {error.Message}");
            return EXIT_USAGE;
        }

        using var fileLog = StartLogging(folder);
        foreach (var adjustment in options.Adjustments)
        {
            Log.Warning(adjustment);
        }

        Application.DataFolder = folder;
        Preferences.Store = new FilePreferenceStore(folder);
        return Run(options);
    }

    private static int ExportIcons(string folder)
    {
        try
        {
            foreach (var file in IconExporter.Export(folder))
            {
                Console.Out.WriteLine(file);
            }

            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Klondike: could not write the icons: {error.Message}");
            return EXIT_FAILURE;
        }
    }

    private static FileLogSink? StartLogging(string folder)
    {
        Log.AddSink(new StderrLogSink());
        try
        {
            var fileLog = new FileLogSink(folder);
            Log.AddSink(fileLog);
            return fileLog;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in {folder}: {error.Message}");
            return null;
        }
    }

    private static int Run(CommandLineOptions options)
    {
        try
        {
            WindowClass.PrepareEnvironment();
            using var host = new KlondikeHost(options);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception error)
        {
            Log.Warning($"The game stopped on an error: {error}");
            return EXIT_FAILURE;
        }
    }
}
