using Klondike.Desktop;
using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The software renderer starts its drawing threads when the graphics library is first loaded, which happens in
/// the background while the data folder is read: the thread limit must be in the environment before that.
/// </summary>
public class RendererThreadTests
{
    private const string FIND_WINDOW = "timeout 30 xdotool search --sync --name 'Klondike Solitaire' >/dev/null; ";

    [SkippableFact]
    public void TheSoftwareRendererDrawsWithTheGamesThreadCount()
    {
        var run = GameProcess.RunUnderDisplay(
            "unset LP_NUM_THREADS; game --size 1280x800 & game=$!; " + FIND_WINDOW +
            "sleep 1; echo \"drawing threads: $(cat /proc/$game/task/*/comm | grep -c '^llvmpipe-')\"; kill -TERM $game; wait $game");

        Assert.True(run.ExitCode == 0, run.Output);
        var line = run.Output.Split('\n').Single(text => text.StartsWith("drawing threads: ", StringComparison.Ordinal));
        var threads = int.Parse(line["drawing threads: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Skip.If(threads == 0, "the display's GL is not the software renderer");
        Assert.Equal(SoftwareRenderer.THREADS, threads);
    }
}
