using Xunit;

namespace Klondike.WindowTests;

/// <summary>
/// The window at rest with the game's clock running, read back from the screen itself: the clock label moves on
/// every second, and a tick redraws nothing but the label, leaving the rest of the picture as it was.
/// </summary>
public class ClockTickTests
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int SHOT_COUNT = 3;

    // The splash and the opening deal are over about ten seconds after the window opens; a loaded machine needs more.
    private const int CLICK_AFTER_DEAL = 13;
    private const string FIND_WINDOW = "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); ";

    // The clock label sits in the bottom-right corner of the dealt table.
    private static readonly ScreenRect clockCorner = new(WIDTH - 200, HEIGHT - 60, 200, 60);

    private readonly DealtTableLayout layout = new(WIDTH, HEIGHT);

    [SkippableFact]
    public void EachTickChangesTheClockLabelOnScreenAndNothingElse()
    {
        var (x, y) = layout.Stock.Centre;
        var shots = string.Concat(Enumerable.Range(1, SHOT_COUNT).Select(shot =>
            $"sleep 1.5; import -window \"$window\" -depth 8 png24:\"$DATA/tick{shot}.png\"; "));

        // A turn from the stock after the deal starts the clock; the shots are taken once the card has landed.
        var run = GameProcess.RunUnderDisplay(
            FreshDealFixture.CopyCommand() + $"game --size {WIDTH}x{HEIGHT} & game=$!; " + FIND_WINDOW +
            $"sleep {CLICK_AFTER_DEAL}; xdotool mousemove --window \"$window\" {x} {y} click 1; sleep 1; {shots}kill -TERM $game; wait $game",
            screen: $"{WIDTH}x{HEIGHT}");

        Assert.True(run.ExitCode == 0, run.Output);
        var pictures = Enumerable.Range(1, SHOT_COUNT)
            .Select(shot => PngPixels.Load(Path.Combine(run.DataFolder, $"tick{shot}.png")))
            .ToList();
        for (var shot = 1; shot < SHOT_COUNT; shot++)
        {
            var changed = ChangedPixels(pictures[shot - 1], pictures[shot]);
            Assert.NotEmpty(changed);
            var outside = changed.Where(pixel => !Inside(clockCorner, pixel)).Take(5).ToList();
            Assert.True(outside.Count == 0, $"shot {shot + 1} changed outside the clock label, at {string.Join(' ', outside)}");
        }
    }

    private static List<(int X, int Y)> ChangedPixels(PngPixels before, PngPixels after)
    {
        var changed = new List<(int X, int Y)>();
        for (var y = 0; y < before.Height; y++)
        {
            for (var x = 0; x < before.Width; x++)
            {
                if (before.At(x, y) != after.At(x, y))
                {
                    changed.Add((x, y));
                }
            }
        }

        return changed;
    }

    private static bool Inside(ScreenRect area, (int X, int Y) pixel) =>
        pixel.X >= area.Left && pixel.X < area.Left + area.Width && pixel.Y >= area.Top && pixel.Y < area.Top + area.Height;
}
