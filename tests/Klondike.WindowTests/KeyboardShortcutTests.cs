using Xunit;

namespace Klondike.WindowTests;

/// <summary>The real window driven by real key presses: a draw made with the mouse, taken back and made again.</summary>
public class KeyboardShortcutTests
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    // A resumed game is on the table as soon as the splash is gone; each step gets a second on a loaded machine.
    private const int ACT_AFTER_RESUME = 4;
    private const int SHOT_AFTER = 10;

    private const string FIND_WINDOW = "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); ";

    private readonly DealtTableLayout layout = new(WIDTH, HEIGHT);

    [SkippableFact]
    public void ADrawTakenBackWithCtrlZComesBackWithCtrlShiftZ()
    {
        var (x, y) = layout.Stock.Centre;
        var prepared = SavedGameFixture.WriteTo(Directory.CreateTempSubdirectory("klondike-saved-game").FullName);

        var run = GameProcess.RunUnderDisplay(
            $"cp '{prepared}' \"$DATA/preferences.json\"; " +
            $"game --size {WIDTH}x{HEIGHT} --screenshot \"$DATA/shot.png\" --after {SHOT_AFTER} & game=$!; " + FIND_WINDOW +
            $"sleep {ACT_AFTER_RESUME}; xdotool mousemove --window \"$window\" {x} {y} click 1; sleep 1; " +
            "xdotool key ctrl+z; sleep 1; cp \"$DATA/preferences.json\" \"$DATA/after-undo.json\"; " +
            "xdotool key ctrl+shift+z; wait $game");

        Assert.True(run.ExitCode == 0, run.Output);
        var afterUndo = StoredPreferences.Load(run.DataFolder, "after-undo.json");
        Assert.Null(afterUndo.Text("waste-1-card-type"));
        Assert.Equal(string.Empty, afterUndo.Text("undo-stack"));
        var saved = StoredPreferences.Load(run.DataFolder);
        Assert.NotNull(saved.Text("waste-1-card-type"));
        Assert.Equal("S:0:0 to W:0:0 dealt 1", saved.Text("undo-stack"));
        Assert.Equal(3, saved.Number("game-moves"));
    }
}
