/*
 * Turns one launch into one of several outcomes, each with its own exit code: printing help,
 * exporting icons, asking a game already running to show itself, or playing. Main settles the
 * command line first, then prepares the data folder and tries its lock; the lock's state decides
 * between playing and handing over to the running game. When playing, the log file, the
 * preferences and the display check come in that order before the host opens its window. Desktop
 * preparation starts early and is carried through these steps, to be finished on the way to
 * playing or abandoned on the other exits.
 */
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Desktop;

public static class Program
{
    /// <summary>
    /// Also returned when the data folder cannot be prepared, not just for a malformed command
    /// line.
    /// </summary>
    private const int EXIT_USAGE = 2;
    private const int EXIT_FAILURE = 1;

    /// <summary>
    /// Covers connecting, retries included, as well as the answer. The listener gives up on a raise
    /// after 1.5 seconds, so one that accepts the request within the first half second can still
    /// have its late answer heard.
    /// </summary>
    private static readonly TimeSpan raiseTimeout = TimeSpan.FromSeconds(2);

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

        // Comes before the data folder is prepared or locked, so icons can be exported while a
        // game is running.
        if (options.ExportIconsDir != null)
        {
            return ExportIcons(options.ExportIconsDir);
        }

        var desktop = DesktopPreparation.Start();
        FrameworkWarmup.Start();
        string folder;
        try
        {
            folder = DataFolder.Prepare(options.DataDir);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"Klondike: {error.Message}");
            desktop.Abandon();
            return EXIT_USAGE;
        }

        // Nothing in the folder is touched before the lock is held: not even the log, which rolls over on opening.
        Log.AddSink(new StderrLogSink());
        // Held until Main returns, so the listener's socket file and the file log are closed
        // before another start can take the folder. An Unavailable lock still lets the game run,
        // with a warning.
        using var instanceLock = InstanceLock.Take(folder);
        if (instanceLock.State != InstanceLockState.HeldElsewhere)
        {
            return RunInFolder(options, folder, instanceLock, desktop);
        }

        var exitCode = StartedSecond(options, folder);
        desktop.Abandon();
        return exitCode;
    }

    private static int RunInFolder(CommandLineOptions options, string folder, InstanceLock instanceLock, DesktopPreparation desktop)
    {
        using var fileLog = StartFileLog(folder);
        if (instanceLock.State == InstanceLockState.Unavailable)
        {
            Log.Warning($"Cannot lock {instanceLock.FilePath} ({instanceLock.Problem}); a second game on this folder would not be noticed");
        }

        // Must precede Run: the window's remembered placement is read from Preferences.Store
        // before the window is made.
        Application.DataFolder = folder;
        Preferences.Store = new FilePreferenceStore(folder);
        // Listening deletes whatever socket file is in the folder, which is only right for the
        // lock's holder; with an Unavailable lock that file could belong to another running game.
        var raiseFolder = instanceLock.State == InstanceLockState.Held ? folder : null;
        return PrepareDesktop(options, desktop) ? Run(options, raiseFolder, desktop) : EXIT_FAILURE;
    }

    private static bool PrepareDesktop(CommandLineOptions options, DesktopPreparation desktop)
    {
        var display = desktop.Finish();
        if (display.Problem != null)
        {
            Log.Warning($"Klondike cannot start: {display.Problem}");
            return false;
        }

        // Comes before the loop so that adjustments made while fitting to the display are logged
        // too.
        options.FitWithin(display.LargestWidth, display.LargestHeight);
        foreach (var adjustment in options.Adjustments)
        {
            Log.Warning(adjustment);
        }

        return true;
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

    private static int StartedSecond(CommandLineOptions options, string folder)
    {
        if (options.ScreenshotFile != null)
        {
            // A picture of the running game's window is not this start's to take.
            Log.Warning($"Klondike is already running on {folder}; no screenshot taken (use another --data-dir)");
            return EXIT_FAILURE;
        }

        return AskRunningGameToShowItself(folder);
    }

    private static int AskRunningGameToShowItself(string folder)
    {
        if (RaiseRequest.Send(folder, raiseTimeout))
        {
            Log.Info($"Klondike is already running on {folder}; its window was brought to the front");
            return 0;
        }

        Log.Warning(
            $"Klondike is already running on {folder} but did not answer within {raiseTimeout.TotalSeconds} seconds; " +
            "if it is stuck, end it and start again");
        return EXIT_FAILURE;
    }

    /// <summary>
    /// Null means logging goes on without a file; the caller's using statement accepts null.
    /// </summary>
    private static FileLogSink? StartFileLog(string folder)
    {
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

    /// <param name="raiseFolder">Where to listen for a second start's requests; null for nowhere.</param>
    private static int Run(CommandLineOptions options, string? raiseFolder, DesktopPreparation desktop)
    {
        // Declared outside the try so that the finally can reach it. It stays null if the window
        // never opens, and is disposed after the host, whose using ends with the try block.
        RaiseListener? raiseListener = null;
        try
        {
            using var host = new KlondikeHost(options);

            // Neither is needed before the window shows; a second start retries until the listener is up.
            host.WindowOpened += () =>
            {
                desktop.ReleaseDriverPreload();
                host.RaiseRequests = raiseListener = raiseFolder == null ? null : RaiseListener.Start(raiseFolder);
            };
            host.Run();
            return host.ExitCode;
        }
        catch (Exception error)
        {
            Log.Warning($"The game stopped on an error: {error}");
            return EXIT_FAILURE;
        }
        finally
        {
            raiseListener?.Dispose();
        }
    }
}
