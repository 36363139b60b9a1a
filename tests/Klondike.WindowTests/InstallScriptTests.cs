/*
 * Runs packaging/install.sh for real and checks the result on disk and under a virtual display.
 * The steps of the test depend on their order: install, look at the files, start the game through
 * its launcher, uninstall, then list what is left. RunScript fails the test when the script
 * returns a non-zero code, and Dispose clears the temporary folder however the test ends.
 */
using System.Diagnostics;
using Klondike.Desktop;
using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The install script from end to end: one publish into a throwaway prefix, the installed game started from its
/// launcher, and the uninstall. The prefix has a space in it, as a home folder may.
/// </summary>
public sealed class InstallScriptTests : IDisposable
{
    private static readonly TimeSpan publishLimit = TimeSpan.FromMinutes(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "klondike-install-tests", Guid.NewGuid().ToString("N"));

    private string Prefix => Path.Combine(folder, "my games");

    public void Dispose()
    {
        // A skipped test ends before the script has created the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void TheInstalledGameStartsFromItsLauncherAndUninstallsWithoutATrace()
    {
        // Comes first so that a machine without a virtual display skips before the long publish.
        GameProcess.SkipUnlessVirtualDisplay();
        RunScript("--prefix", Prefix);

        Assert.True(File.Exists(Path.Combine(Prefix, "lib", "klondike", "Klondike.Desktop")));
        Assert.True(File.Exists(Path.Combine(Prefix, "share", "applications", DesktopIdentity.APP_ID + ".desktop")));
        Assert.True(File.Exists(Path.Combine(Prefix, "share", "metainfo", DesktopIdentity.APP_ID + ".metainfo.xml")));
        Assert.True(File.Exists(Path.Combine(Prefix, "share", "man", "man6", "klondike.6")));
        Assert.Equal(9, Directory.GetFiles(Path.Combine(Prefix, "share", "icons", "hicolor"), DesktopIdentity.APP_ID + ".png", SearchOption.AllDirectories).Length);
        AssertOnlyLinuxNativeLibraries(Path.Combine(Prefix, "lib", "klondike"));

        // Inside single quotes the shell takes a space as it is, but a quote must close the
        // string, be escaped and open it again: a'b becomes a'\''b.
        var launcher = Path.Combine(Prefix, "bin", "klondike").Replace("'", "'\\''", StringComparison.Ordinal);
        var run = GameProcess.RunUnderDisplay($"'{launcher}' --data-dir \"$DATA\" --screenshot \"$DATA/shot.png\" --after 2");
        Assert.True(run.ExitCode == 0, run.Output);
        // A window that stayed blank would give a picture of a single colour.
        Assert.True(Screenshot.Load(Path.Combine(run.DataFolder, "shot.png")).DistinctColours() > 1);

        RunScript("--prefix", Prefix, "--uninstall");
        // Leftover .cache files are tolerated and empty folders are not seen, but GetFiles throws
        // if the prefix folder itself is gone.
        var left = Directory.GetFiles(Prefix, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".cache", StringComparison.Ordinal));
        Assert.Empty(left);
    }

    private static void AssertOnlyLinuxNativeLibraries(string lib)
    {
        Assert.False(Directory.Exists(Path.Combine(lib, "runtimes")), "per-platform native folders were installed");
        Assert.Empty(Directory.GetFiles(lib, "*.dylib", SearchOption.AllDirectories));
        Assert.DoesNotContain(Directory.GetFiles(lib), file => Path.GetFileName(file) is "SDL2.dll" or "openal.dll" or "libSkiaSharp.dll");
        Assert.True(File.Exists(Path.Combine(lib, "libSDL2-2.0.so.0")) && File.Exists(Path.Combine(lib, "libSkiaSharp.so")));
    }

    private static void RunScript(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(RepositoryRoot(), "packaging", "install.sh"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the script runs, because a full pipe would block it and the
        // wait would then run into the limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(publishLimit))
        {
            // Killing bash alone would leave the programs it started running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"install.sh did not finish within {publishLimit.TotalMinutes} minutes");
        }

        Assert.True(process.ExitCode == 0, output.Result + errors.Result);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries to the nearest folder that holds Klondike.sln; above the
        // top folder Parent is null, which ends the loop and leads to the exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Klondike.sln")))
        {
            root = root.Parent;
        }

        return root?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
