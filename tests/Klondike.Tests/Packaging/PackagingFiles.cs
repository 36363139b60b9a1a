/*
 * Finds the packaging folder by climbing from the test binaries to the repository root, and runs
 * external checking tools on behalf of the tests. RunTool looks a tool up in PATH, skips the test
 * if it is absent, and otherwise returns the exit code with both output streams.
 */
using System.Diagnostics;
using Xunit;

namespace Klondike.Tests.Packaging;

/// <summary>The files under packaging/, and the desktop's own tools that check them.</summary>
public static class PackagingFiles
{
    /// <summary>
    /// Worked out once, when the class is first used; a missing root then surfaces as a type
    /// initialisation error.
    /// </summary>
    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "packaging");

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Runs a checking tool, skipping the calling test with the reason when the tool is not installed.</summary>
    public static (int ExitCode, string Output, string Errors) RunTool(string tool, params string[] args)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        // Skip.If ends the test by throwing, so the process is started only for a tool that was
        // found.
        Skip.If(
            !path.Split(':', StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, tool))),
            $"{tool} is not installed; .ci/run installs it");
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Fixes the line width man formats for, so that its output does not depend on a terminal.
        start.Environment["MANWIDTH"] = "100";
        using var process = Process.Start(start)!;
        // Both reads start before the wait; otherwise a tool that fills one pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.Result, errors.Result);
    }

    public static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Stops at the nearest folder holding the solution file, or at null once the drive's root
        // has been passed.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Klondike.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
