/*
 * Ends the game in two ways, by its own exit after a timed screenshot and by a TERM signal, and
 * expects the same from both: exit code 0, stored preferences and a log that reaches the closing
 * line.
 */
using Xunit;

namespace Klondike.WindowTests;

public class ShutdownTests
{
    [SkippableTheory]
    [InlineData("game --screenshot \"$DATA/shot.png\" --after 2.5")]
    [InlineData("game & game=$!; timeout 30 xdotool search --sync --name 'Klondike Solitaire' > /dev/null; sleep 3; kill -TERM $game; wait $game")]
    public void ClosingSavesThePreferencesAndKeepsALog(string script)
    {
        var run = GameProcess.RunUnderDisplay(script);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "preferences.json")), run.Output);
        var log = File.ReadAllText(Path.Combine(run.DataFolder, "klondike.log"));
        Assert.Contains("Scene loaded: Game", log);
        Assert.Contains("Window closing", log);
    }
}
