/*
 * Drives the real game window under a virtual X display and checks what the window system and the
 * saved preferences report. Tests build a shell script, mostly by putting their commands into
 * WITH_WINDOW, and hand it to GameProcess.RunUnderDisplay, which makes a new data folder for each
 * call. A test that needs two runs of the game therefore joins both into one script, so that the
 * second run finds what the first one stored.
 */
using System.Text.RegularExpressions;
using Klondike.Desktop;
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.WindowTests;

public class DesktopWindowTests
{
    // Starts the game, waits for its window as $window, runs the given commands, then closes it the normal way.
    private const string WITH_WINDOW =
        "game & game=$!; window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); sleep 2; " +
        "{0}; kill -TERM $game; wait $game; ";

    [SkippableFact]
    public void TheWindowHasTheGamesClassAndItsPaintedIcon()
    {
        var run = GameProcess.RunUnderDisplay(WithWindow("xprop -id \"$window\" WM_CLASS; xprop -id \"$window\" -notype 32c _NET_WM_ICON"));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains($"WM_CLASS(STRING) = \"{DesktopIdentity.WM_INSTANCE}\", \"{DesktopIdentity.WM_CLASS}\"", run.Output);
        Assert.Equal(ExpectedIcon(), ShownIcon(run.Output));
    }

    [SkippableFact]
    public void AResizedAndMovedWindowComesBackAsItWasLeft()
    {
        var leave = WithWindow("xdotool windowsize \"$window\" 900 700; xdotool windowmove \"$window\" 150 120; sleep 1");
        // Starts the game with no size or position of its own, so the geometry asserted below has
        // to come from what the first run stored in $DATA.
        const string REOPEN =
            "game --screenshot \"$DATA/shot.png\" --after 4 & game=$!; " +
            "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); sleep 2; " +
            "xdotool getwindowgeometry \"$window\"; wait $game";

        var run = GameProcess.RunUnderDisplay(leave + REOPEN);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Position: 150,120", run.Output);
        Assert.Contains("Geometry: 900x700", run.Output);
        var shot = Screenshot.Load(Path.Combine(run.DataFolder, "shot.png"));
        Assert.Equal((900, 700), (shot.Width, shot.Height));
    }

    [SkippableFact]
    public void AWindowLeftOnAMonitorThatIsGoneOpensOnTheScreenAtASizeItCanShow()
    {
        const string LEFT_ELSEWHERE =
            "echo '{\"window-width\": 3000, \"window-height\": 700, \"window-x\": 5000, \"window-y\": 100}' > \"$DATA/preferences.json\"; ";

        var run = GameProcess.RunUnderDisplay(LEFT_ELSEWHERE + WithWindow("xdotool getwindowgeometry \"$window\""), "1600x1000");

        Assert.True(run.ExitCode == 0, run.Output);
        // The stored width of 3000 is cut to the screen's 1600, while 700 fits into 1000. Centred,
        // that gives x = (1600 - 1600) / 2 = 0 and y = (1000 - 700) / 2 = 150.
        Assert.Contains("Position: 0,150", run.Output);
        Assert.Contains("Geometry: 1600x700", run.Output);
    }

    [SkippableFact]
    public void FullscreenIsRememberedAndLeftWithTheSameKey()
    {
        // The second run's F11 can only clear the key if that run opened fullscreen.
        const string PRESS = "xdotool key --window \"$window\" F11; sleep 1";
        var run = GameProcess.RunUnderDisplay(
            WithWindow(PRESS) + "grep -c window-fullscreen \"$DATA/preferences.json\"; " + WithWindow(PRESS));

        Assert.True(run.ExitCode == 0, run.Output);
        // grep -c prints its count on a line of its own, after the first run and before the
        // second.
        Assert.Matches(@"(?m)^1$", run.Output);
        Assert.Null(StoredPreferences.Load(run.DataFolder).Number("window-fullscreen"));
    }

    /// <summary>
    /// Only the template is parsed for placeholders, so the commands may contain braces, but a
    /// literal brace added to WITH_WINDOW would have to be doubled.
    /// </summary>
    private static string WithWindow(string commands) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, WITH_WINDOW, commands);

    // The window system keeps the icon as width, height, then one ARGB number a pixel.
    private static uint[] ShownIcon(string output)
    {
        // Without the property the group is empty and so is the array, which fails the comparison
        // instead of the parsing.
        var line = Regex.Match(output, @"_NET_WM_ICON = ([0-9, ]+)").Groups[1].Value;
        return line.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToArray();
    }

    private static uint[] ExpectedIcon()
    {
        var rgba = PaintedImageEncoding.ToStraightAlpha(AppIconPainter.Paint(WindowIcon.SIZE));
        var argb = new uint[2 + rgba.Length / 4];
        (argb[0], argb[1]) = (WindowIcon.SIZE, WindowIcon.SIZE);
        for (var pixel = 0; pixel < rgba.Length / 4; pixel++)
        {
            var i = pixel * 4;
            // Bytes 11 22 33 FF (hex, in RGBA order) become FF112233.
            argb[2 + pixel] = ((uint)rgba[i + 3] << 24) | ((uint)rgba[i] << 16) | ((uint)rgba[i + 1] << 8) | rgba[i + 2];
        }

        return argb;
    }
}
