using System.Text.Json.Nodes;
using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The real window after frames that redrew only the boxes that changed: it must look exactly as a whole redraw
/// of the same table, with no trace of where a card went.
/// </summary>
public class PartialRedrawTests
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int ACT_AFTER_RESUME = 4;
    private const int CIRCLE_STEPS = 40;
    private const int CIRCLE_RADIUS = 150;

    // The clock at the bottom ticks between the two pictures.
    private const int CLOCK_ROWS = 40;

    private const int KING_COLUMN = 2;
    private const string UNDO = "xdotool key ctrl+z";

    private const string FIND_WINDOW = "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); ";

    [SkippableFact]
    public void ACardDraggedAroundAndLetGoLeavesTheWindowAsAWholeRedrawShowsIt()
    {
        var (x, y) = new DealtTableLayout(WIDTH, HEIGHT).TopCardOfColumn(SavedGameFixture.ACE_COLUMN).Centre;
        // Without hints nothing else comes up between the two pictures (no hint, no notice of a lost position).
        var prepared = SavedGameFixture.WriteTo(Directory.CreateTempSubdirectory("klondike-saved-game").FullName, hints: "");

        var run = GameProcess.RunUnderDisplay(
            $"cp '{prepared}' \"$DATA/preferences.json\"; game --size {WIDTH}x{HEIGHT} & game=$!; " + FIND_WINDOW +
            $"sleep {ACT_AFTER_RESUME}; {DragInACircle(x, y)}; sleep 2; {Capture("parts.png")}; " +
            $"{COVER_AND_UNCOVER}; sleep 2; " +
            $"{Capture("whole.png")}; kill -TERM $game; wait $game");

        Assert.True(run.ExitCode == 0, run.Output);
        var parts = PngPixels.Load(Path.Combine(run.DataFolder, "parts.png"));
        var whole = PngPixels.Load(Path.Combine(run.DataFolder, "whole.png"));
        Assert.Equal((WIDTH, HEIGHT), (parts.Width, parts.Height));
        var differing = DifferingPixels(parts, whole).ToList();
        var (x0, y0) = differing.FirstOrDefault();
        Assert.True(
            differing.Count == 0,
            $"{differing.Count} pixels differ from a whole redraw, first at ({x0}, {y0}): {parts.At(x0, y0)} against {whole.At(x0, y0)}");
    }

    /// <summary>
    /// Moves that start objects of their own (a glow, a turned card) are drawn a frame late; the frames after them
    /// must still redraw what those moves changed, and an undo must show the cards back where they were.
    /// </summary>
    [SkippableFact]
    public void MovesAndTheirUndoSettleAsAWholeRedrawShowsThem()
    {
        var layout = new DealtTableLayout(WIDTH, HEIGHT);
        var ace = layout.TopCardOfColumn(SavedGameFixture.ACE_COLUMN).Centre;
        var king = layout.TopCardOfColumn(KING_COLUMN).Centre;
        var prepared = WithKingOnColumn2(SavedGameFixture.WriteTo(Directory.CreateTempSubdirectory("klondike-saved-game").FullName, hints: ""));
        var steps = new (string Name, string Act)[]
        {
            ("ace-to-foundation", Tap(ace)),
            ("ace-move-undone", UNDO),
            ("king-to-empty-column", $"{Tap(ace)}; sleep 1.5; {PlayByMouseTests.Drag(king, ace)}"),
            ("king-move-undone", UNDO),
        };

        var run = GameProcess.RunUnderDisplay(
            $"cp '{prepared}' \"$DATA/preferences.json\"; game --size {WIDTH}x{HEIGHT} & game=$!; " + FIND_WINDOW +
            $"sleep {ACT_AFTER_RESUME}; " +
            string.Concat(steps.Select(step =>
                $"{step.Act}; sleep 1.5; {Capture(step.Name + "-settled.png")}; {COVER_AND_UNCOVER}; sleep 2; {Capture(step.Name + "-whole.png")}; ")) +
            "kill -TERM $game; wait $game");

        Assert.True(run.ExitCode == 0, run.Output);
        var stale = steps.Select(step => (step.Name, Pixels: DifferingPixels(
                PngPixels.Load(Path.Combine(run.DataFolder, step.Name + "-settled.png")),
                PngPixels.Load(Path.Combine(run.DataFolder, step.Name + "-whole.png"))).Count()))
            .Where(step => step.Pixels > 0)
            .ToList();
        Assert.True(stale.Count == 0, "Differ from a whole redraw: " + string.Join(", ", stale.Select(step => $"{step.Name} ({step.Pixels} pixels)")));
    }

    // A window over the game's and gone again: the game must draw its whole window anew, as after any uncovering.
    // (Hiding the game's window would pause the game and dim the table.)
    private const string COVER_AND_UNCOVER = "xmessage -geometry 2400x2400+0+0 cover & cover=$!; sleep 1; kill $cover; wait $cover";

    private static string Capture(string file) => $"import -window \"$window\" -depth 8 png24:\"$DATA/{file}\"";

    private static string Tap((int X, int Y) at) => $"xdotool mousemove --window \"$window\" {at.X} {at.Y} click 1";

    /// <summary>The saved game with the king of spades on top of column 2, where the three of spades was, and the three in its place.</summary>
    private static string WithKingOnColumn2(string file)
    {
        var preferences = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        const string KING = "KS";
        const string TOP_OF_COLUMN_2 = "tableau-2-2-card-type";
        var kingSlot = preferences.First(entry => entry.Value is JsonValue value && value.TryGetValue<string>(out var card) && card == KING).Key;
        preferences[kingSlot] = preferences[TOP_OF_COLUMN_2]!.DeepClone();
        preferences[TOP_OF_COLUMN_2] = KING;
        File.WriteAllText(file, preferences.ToJsonString());
        return file;
    }

    /// <summary>Picks the card up, walks it round a circle a frame a step, and lets it go where it was picked up.</summary>
    private static string DragInACircle(int x, int y)
    {
        var steps = Enumerable.Range(1, CIRCLE_STEPS).Select(step =>
        {
            var angle = step * 2 * Math.PI / CIRCLE_STEPS;
            return $"mousemove --window \"$window\" {x + (int)(CIRCLE_RADIUS * Math.Sin(angle))} " +
                $"{y + CIRCLE_RADIUS - (int)(CIRCLE_RADIUS * Math.Cos(angle))} sleep 0.02";
        });
        return $"xdotool mousemove --window \"$window\" {x} {y} mousedown 1 sleep 0.1 {string.Join(' ', steps)} " +
            $"mousemove --window \"$window\" {x} {y} sleep 0.1 mouseup 1";
    }

    private static IEnumerable<(int X, int Y)> DifferingPixels(PngPixels first, PngPixels second)
    {
        for (var y = 0; y < HEIGHT - CLOCK_ROWS; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                if (first.At(x, y) != second.At(x, y))
                {
                    yield return (x, y);
                }
            }
        }
    }
}
