/*
 * Runs the game under a display through GameProcess, lets it write shot.png into the run's data
 * folder, and checks the decoded image's size against what was asked for, including requests that
 * the game does not grant literally.
 */
using Xunit;

namespace Klondike.WindowTests;

public class ScreenshotTests
{
    [SkippableTheory]
    [InlineData("", 1280, 800)]
    [InlineData("--size 600x900", 600, 900)]
    [InlineData("--size 4000x3000", 1920, 1080)]
    public void TheWindowIsCapturedAtItsSizeShowingTheTable(string sizeOption, int width, int height)
    {
        var run = GameProcess.RunUnderDisplay($"game {sizeOption} --screenshot \"$DATA/shot.png\" --after 1.5");

        Assert.True(run.ExitCode == 0, run.Output);
        var shot = Screenshot.Load(Path.Combine(run.DataFolder, "shot.png"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // Two distinct colours are enough to pass: this rules out a blank image and does not check
        // what is drawn.
        Assert.True(shot.DistinctColours() > 1, "the screenshot is a single flat colour");
    }

    [SkippableTheory]
    [InlineData(700, 1000, 700, 1000)]
    [InlineData(300, 300, 480, 480)]
    public void AResizedWindowIsDrawnAtItsNewSizeButNeverBelowTheMinimum(int toWidth, int toHeight, int width, int height)
    {
        // The game runs in the background so that xdotool can resize its window before the
        // screenshot falls due. Ending on wait makes the script finish with the game's own exit
        // status.
        var script =
            "game --screenshot \"$DATA/shot.png\" --after 4 & game=$!; " +
            "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); sleep 1; " +
            $"xdotool windowsize \"$window\" {toWidth} {toHeight}; wait $game";

        var run = GameProcess.RunUnderDisplay(script);

        Assert.True(run.ExitCode == 0, run.Output);
        var shot = Screenshot.Load(Path.Combine(run.DataFolder, "shot.png"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
    }
}
