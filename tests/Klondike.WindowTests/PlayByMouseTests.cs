using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The real window played with the real pointer: a quick click on the stock, a drag to a foundation, and a quick
/// tap of Escape, each of which must reach the game even when it is over within one frame.
/// </summary>
public class PlayByMouseTests
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const string SHOT_FILE = "shot.png";
    private const int DRAG_STEPS = 12;

    // The splash and the opening deal are over about ten seconds after the window opens; a loaded machine needs more.
    private const int CLICK_AFTER_DEAL = 13;
    private const int SHOT_AFTER_CLICK = 16;

    // A resumed game is on the table as soon as the splash is gone.
    private const int ACT_AFTER_RESUME = 4;
    private const int SHOT_AFTER_ACT = 8;

    private const string FIND_WINDOW = "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); ";

    // The pause dialog's paper across the middle of a 1280x800 window, above its title.
    private static readonly ScreenRect pauseDialogTop = new(340, 300, 600, 25);

    private readonly DealtTableLayout layout = new(WIDTH, HEIGHT);

    [SkippableFact]
    public void AQuickClickOnTheStockTurnsACardFaceUpOntoTheWaste()
    {
        var (x, y) = layout.Stock.Centre;

        var run = GameProcess.RunUnderDisplay(
            FreshDealFixture.CopyCommand() + Game(SHOT_AFTER_CLICK) + FIND_WINDOW +
            $"sleep {CLICK_AFTER_DEAL}; xdotool mousemove --window \"$window\" {x} {y} click 1; wait $game");

        Assert.True(run.ExitCode == 0, run.Output);
        var shot = PngPixels.Load(Path.Combine(run.DataFolder, SHOT_FILE));
        var samples = shot.Sample(layout.Waste.FacePaperBand());
        Assert.True(
            samples.Count(pixel => pixel.IsWhitish) >= samples.Count / 2,
            $"no face-up card on the waste at {layout.Waste}; saw {string.Join(' ', samples)}");
        var saved = StoredPreferences.Load(run.DataFolder);
        Assert.NotNull(saved.Text("waste-1-card-type"));
        Assert.Null(saved.Text("waste-2-card-type"));
    }

    [SkippableFact]
    public void DraggingAnAceWithTheMouseFromAColumnPutsItOnAFoundation()
    {
        var from = layout.TopCardOfColumn(SavedGameFixture.ACE_COLUMN).Centre;
        var to = layout.Foundation(1).Centre;

        var run = RunPreparedGame(Drag(from, to));

        Assert.True(run.ExitCode == 0, run.Output);
        var saved = StoredPreferences.Load(run.DataFolder);
        Assert.Equal(SavedGameFixture.ACE, saved.Text("foundation-1-1-card-type"));
        Assert.Null(saved.Text($"tableau-{SavedGameFixture.ACE_COLUMN}-1-card-type"));
        Assert.Equal(1, saved.Number("game-moves"));
    }

    [SkippableFact]
    public void AQuickEscapeTapPausesTheGame()
    {
        var run = RunPreparedGame("xdotool keydown Escape keyup Escape");

        Assert.True(run.ExitCode == 0, run.Output);
        var samples = PngPixels.Load(Path.Combine(run.DataFolder, SHOT_FILE)).Sample(pauseDialogTop);
        Assert.True(samples.All(pixel => pixel.IsWhitish), $"no pause dialog at {pauseDialogTop}; saw {string.Join(' ', samples)}");
    }

    /// <summary>Resumes the saved game of the fixture and runs the xdotool command on its window once it is shown.</summary>
    private static GameRun RunPreparedGame(string command)
    {
        var prepared = SavedGameFixture.WriteTo(Directory.CreateTempSubdirectory("klondike-saved-game").FullName);
        return GameProcess.RunUnderDisplay(
            $"cp '{prepared}' \"$DATA/preferences.json\"; " + Game(SHOT_AFTER_ACT) + FIND_WINDOW +
            $"sleep {ACT_AFTER_RESUME}; {command}; wait $game");
    }

    private static string Game(int shotAfter) =>
        $"game --size {WIDTH}x{HEIGHT} --screenshot \"$DATA/{SHOT_FILE}\" --after {shotAfter} & game=$!; ";

    /// <summary>Button down, a walk in small steps a frame or more apart, button up: a hand on a mouse.</summary>
    internal static string Drag((int X, int Y) from, (int X, int Y) to)
    {
        var steps = Enumerable.Range(1, DRAG_STEPS).Select(step =>
            $"mousemove --window \"$window\" {from.X + ((to.X - from.X) * step / DRAG_STEPS)} {from.Y + ((to.Y - from.Y) * step / DRAG_STEPS)} sleep 0.04");
        return $"xdotool mousemove --window \"$window\" {from.X} {from.Y} mousedown 1 sleep 0.1 {string.Join(' ', steps)} mouseup 1";
    }
}
