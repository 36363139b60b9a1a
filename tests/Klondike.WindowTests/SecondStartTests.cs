/*
 * Scripts two starts of the game in one shell: the first in the background, its process id kept in
 * $first, the second in the foreground so that its exit status can be echoed. The assertions look
 * for those echoed markers in the run's output, and for traces in the log and preferences of the
 * data folder. Every script finishes with END_FIRST, so the first game has ended before its files
 * are read.
 */
using Xunit;

namespace Klondike.WindowTests;

/// <summary>A second start on the data folder of a running game: it raises that game and writes nothing.</summary>
public class SecondStartTests
{
    /// <summary>
    /// Finding the window only shows that it exists; the further three seconds give the game time
    /// to get past its start.
    /// </summary>
    private const string START_FIRST =
        "game & first=$!; timeout 30 xdotool search --sync --name 'Klondike Solitaire' > /dev/null; sleep 3; ";

    /// <summary>
    /// CONT has to come before TERM, because a process halted by kill -STOP does not act on TERM
    /// until it is continued, and wait would hang.
    /// </summary>
    private const string END_FIRST = "kill -CONT $first; kill -TERM $first; wait $first";

    [SkippableFact]
    public void ASecondStartRaisesTheRunningGameAndLeavesItsFilesAlone()
    {
        var prepared = SavedGameFixture.WriteTo(Directory.CreateTempSubdirectory("klondike-saved-game").FullName);

        var run = GameProcess.RunUnderDisplay(
            $"cp '{prepared}' \"$DATA/preferences.json\"; " +
            START_FIRST + "(game); echo \"second start: $?\"; kill -0 $first && echo 'first still running'; " + END_FIRST);

        Assert.Contains("second start: 0", run.Output);
        Assert.Contains("its window was brought to the front", run.Output);
        Assert.Contains("first still running", run.Output);
        var log = File.ReadAllText(Path.Combine(run.DataFolder, "klondike.log"));
        // A second start that loaded its own scenes into this log would add a second Splash line.
        Assert.Single(log.Split('\n'), line => line.Contains("Scene loaded: Splash"));
        Assert.DoesNotContain("already running", log);
        Assert.Contains("asked for the window; raised it", log);
        var saved = StoredPreferences.Load(run.DataFolder);
        // The prepared deal has its ace of spades here, so finding it again shows that the saved
        // game was kept.
        Assert.Equal(SavedGameFixture.ACE, saved.Text($"tableau-{SavedGameFixture.ACE_COLUMN}-1-card-type"));
    }

    [SkippableFact]
    public void ASecondStartRestoresAMinimisedWindow()
    {
        // Minimising needs a window manager; the state is what it records on the window.
        const string STATE = "xprop -id \"$window\" _NET_WM_STATE";
        var run = GameProcess.RunUnderDisplay(
            "openbox > /dev/null 2>&1 & sleep 1; game & first=$!; " +
            "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); sleep 3; " +
            $"xdotool windowminimize \"$window\"; sleep 1; echo \"minimised: $({STATE})\"; " +
            $"(game); sleep 1; echo \"after the second start: $({STATE})\"; " + END_FIRST);

        Assert.Contains("minimised: _NET_WM_STATE(ATOM) = _NET_WM_STATE_HIDDEN", run.Output);
        // The lookahead rejects HIDDEN anywhere in the rest of that line, while other states may
        // remain. The property itself must still be present for the pattern to match.
        Assert.Matches("after the second start: _NET_WM_STATE\\(ATOM\\) = (?!.*HIDDEN)", run.Output);
    }

    /// <summary>
    /// In the first row the running game is halted and cannot answer; in the second it could, but
    /// the request is for a screenshot.
    /// </summary>
    [SkippableTheory]
    [InlineData("kill -STOP $first; (game)", "did not answer within 2 seconds")]
    [InlineData("(game --screenshot \"$DATA/second.png\")", "no screenshot taken")]
    public void ASecondStartThatCannotDoWhatItWasAskedSaysWhyAndFails(string secondStart, string reason)
    {
        var run = GameProcess.RunUnderDisplay(START_FIRST + secondStart + "; echo \"second start: $?\"; " + END_FIRST);

        Assert.Contains("second start: 1", run.Output);
        Assert.Contains(reason, run.Output);
        Assert.False(File.Exists(Path.Combine(run.DataFolder, "second.png")));
    }
}
