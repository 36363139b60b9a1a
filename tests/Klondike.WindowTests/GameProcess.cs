using System.Diagnostics;
using Xunit;

namespace Klondike.WindowTests;

/// <summary>Starts the real game binary, under a virtual display when asked, with a throwaway data folder.</summary>
public static class GameProcess
{
    private const string XVFB_RUN = "xvfb-run";
    private static readonly TimeSpan runLimit = TimeSpan.FromSeconds(60);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Klondike.Desktop.dll");

    private static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>Skips the calling test when no virtual display can be started here.</summary>
    public static void SkipUnlessVirtualDisplay()
    {
        SkipUnlessOnPath(XVFB_RUN);
        SkipUnlessOnPath("xauth");
    }

    private static void SkipUnlessOnPath(string tool) =>
        Skip.If(FindOnPath(tool) == null, $"{tool} is not installed; window tests need it for a virtual X display");

    /// <summary>Runs the game directly, without a display (for options handled before the window opens).</summary>
    public static GameRun Run(params string[] gameArgs) => Start(DotNet, [GameDll, .. gameArgs]);

    /// <summary>
    /// Runs the game directly with a new data folder and the environment changed as given (a null value removes
    /// the variable): for what happens before the window opens, or instead of it.
    /// </summary>
    public static GameRun RunInEnvironment(IReadOnlyDictionary<string, string?> changes, params string[] gameArgs)
    {
        var dataFolder = NewDataFolder();
        return Start(DotNet, [GameDll, "--data-dir", dataFolder, .. gameArgs], dataFolder, changes);
    }

    /// <summary>
    /// Runs a shell script under a fresh virtual display. In the script the command game starts the game
    /// with a new data folder, and $DATA names that folder. game replaces the shell that runs it, so that
    /// "game &amp;" leaves the game's own process id in $!: use it last or in the background.
    /// The virtual screen is <paramref name="screen"/> (WxH) big; windows taller than 1080 need a bigger one.
    /// </summary>
    public static GameRun RunUnderDisplay(string script, string screen = "1920x1080")
    {
        SkipUnlessVirtualDisplay();
        foreach (var tool in new[] { "xdotool", "openbox" }.Where(tool => script.Contains(tool, StringComparison.Ordinal)))
        {
            SkipUnlessOnPath(tool);
        }

        var dataFolder = NewDataFolder();
        const string GAME_FUNCTION = "game() { exec \"$DOTNET\" \"$GAME_DLL\" --data-dir \"$DATA\" \"$@\"; }; ";
        return Start(XVFB_RUN, ["-a", "-s", $"-screen 0 {screen}x24", "bash", "-c", GAME_FUNCTION + script], dataFolder);
    }

    private static GameRun Start(
        string program, string[] args, string? dataFolder = null, IReadOnlyDictionary<string, string?>? changes = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DOTNET"] = DotNet;
        start.Environment["GAME_DLL"] = GameDll;
        start.Environment["DATA"] = dataFolder ?? string.Empty;
        foreach (var (name, value) in changes ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(runLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {runLimit.TotalSeconds} s");
        }

        return new GameRun(process.ExitCode, output.Result + errors.Result, dataFolder ?? string.Empty);
    }

    private static string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "klondike-window-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string? FindOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, tool))
            .FirstOrDefault(File.Exists);
    }
}
