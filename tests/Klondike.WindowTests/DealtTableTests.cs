/*
 * Starts the game under a virtual display, obtains a picture of the dealt table and samples areas
 * of it by colour. DealtTableLayout computes where the piles belong for the window size, and the
 * assert helpers check for reddish backs, whitish faces and green felt there. One test uses a
 * fresh window, and two resize it after the deal, reading either the game's own screenshot or the
 * window on screen. LoadShot comes first, since the areas mean nothing for a failed run or a
 * picture of another size.
 */
using Xunit;

namespace Klondike.WindowTests;

/// <summary>The real window after the opening deal: every pile shows what a fresh game has, where the layout puts it.</summary>
public class DealtTableTests
{
    // Tall enough for the tallest portrait window, so the window is never clipped by the screen.
    private const string SCREEN = "2400x2400";
    private const int COLUMN_COUNT = 7;
    private const int FOUNDATION_COUNT = 4;

    // The deal animation is over after about seven seconds.
    private const int SHOT_AFTER_DEAL = 13;
    /// <summary>
    /// The resize has to fall after the deal animation and before the screenshot; 12 against 16
    /// seconds leaves roughly four for the new layout to be drawn.
    /// </summary>
    private const int RESIZE_AFTER_DEAL = 12;
    private const int SHOT_AFTER_RESIZE = 16;

    private const string SHOT_FILE = "shot.png";

    [SkippableTheory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1280)]
    [InlineData(1080, 2340)]
    public void AFreshDealShowsEveryPileWhereTheLayoutPutsIt(int width, int height)
    {
        var run = GameProcess.RunUnderDisplay(
            $"game --size {width}x{height} --screenshot \"$DATA/{SHOT_FILE}\" --after {SHOT_AFTER_DEAL}", SCREEN);

        var shot = LoadShot(run, width, height);
        // Checked before the piles, so that a blank picture is reported as such and not as a
        // missing card.
        Assert.True(Screenshot.Load(ShotPath(run)).DistinctColours() > 1, "the screenshot is a single flat colour");
        var layout = new DealtTableLayout(width, height);
        AssertStockShowsABack(shot, layout);
        AssertColumnsAreDealt(shot, layout);
        AssertFoundationsAreEmpty(shot, layout);
    }

    [SkippableFact]
    public void TurningTheWindowToPortraitAfterTheDealMovesThePilesToTheirPortraitPlaces()
    {
        // The game runs in the background so the script can resize its window meanwhile. Ending on
        // wait passes on the game's exit status, which LoadShot checks.
        var script =
            $"game --size 1280x800 --screenshot \"$DATA/{SHOT_FILE}\" --after {SHOT_AFTER_RESIZE} & game=$!; " +
            "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); " +
            $"sleep {RESIZE_AFTER_DEAL}; xdotool windowsize \"$window\" 800 1280; wait $game";

        var run = GameProcess.RunUnderDisplay(script, SCREEN);

        var shot = LoadShot(run, 800, 1280);
        var layout = new DealtTableLayout(800, 1280);
        AssertStockShowsABack(shot, layout);
        AssertColumnsAreDealt(shot, layout);
    }

    /// <summary>The window itself, not an off-screen shot: the loop sleeps while nothing moves, and a resize must still redraw it.</summary>
    [SkippableFact]
    public void TheSleepingWindowRedrawsItselfAfterAResize()
    {
        // The picture is taken from the window by import, after two seconds for the redraw. The
        // game is then ended with TERM and must still exit with status 0.
        var script =
            "game --size 1280x800 & game=$!; " +
            "window=$(timeout 30 xdotool search --sync --name 'Klondike Solitaire' | head -n 1); " +
            $"sleep {RESIZE_AFTER_DEAL}; xdotool windowsize \"$window\" 800 1280; sleep 2; " +
            $"import -window \"$window\" -depth 8 png24:\"$DATA/{SHOT_FILE}\"; kill -TERM $game; wait $game";

        var run = GameProcess.RunUnderDisplay(script, SCREEN);

        var shot = LoadShot(run, 800, 1280);
        var layout = new DealtTableLayout(800, 1280);
        AssertStockShowsABack(shot, layout);
        AssertColumnsAreDealt(shot, layout);
    }

    private static string ShotPath(GameRun run) => Path.Combine(run.DataFolder, SHOT_FILE);

    private static PngPixels LoadShot(GameRun run, int width, int height)
    {
        Assert.True(run.ExitCode == 0, run.Output);
        var shot = PngPixels.Load(ShotPath(run));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>
    /// The area leaves out the card's border, and 0.6 leaves room for other colours in the back's
    /// pattern.
    /// </summary>
    private static void AssertStockShowsABack(PngPixels shot, DealtTableLayout layout) =>
        AssertMostly(shot, layout.Stock.Part(0.15, 0.1, 0.85, 0.9), pixel => pixel.IsReddish, 0.6, "the stock's card back");

    private static void AssertColumnsAreDealt(PngPixels shot, DealtTableLayout layout)
    {
        for (int column = 1; column <= COLUMN_COUNT; column++)
        {
            AssertMostly(
                shot, layout.TopCardOfColumn(column).FacePaperBand(), pixel => pixel.IsWhitish, 0.5,
                $"the face-up top card of column {column}");
        }

        // Starts at 2 because column 1 holds a single card, which is face up, and so has no
        // face-down strip.
        for (int column = 2; column <= COLUMN_COUNT; column++)
        {
            AssertMostly(
                shot, layout.FirstCardStripOfColumn(column).Part(0.2, 0.4, 0.8, 0.8), pixel => pixel.IsReddish, 0.6,
                $"the face-down first card of column {column}");
        }
    }

    private static void AssertFoundationsAreEmpty(PngPixels shot, DealtTableLayout layout)
    {
        for (int pile = 1; pile <= FOUNDATION_COUNT; pile++)
        {
            // A share of 1 lets no sample differ, so any part of a card in the sampled area fails
            // the check.
            AssertMostly(
                shot, layout.Foundation(pile).Part(0.1, 0.1, 0.9, 0.9), pixel => pixel.IsFeltGreen, 1,
                $"the empty foundation {pile}");
        }
    }

    private static void AssertMostly(PngPixels shot, ScreenRect area, Func<Rgb, bool> fits, double needed, string what)
    {
        var samples = shot.Sample(area);
        // With 13 of 20 samples fitting, the share is 0.65, which passes a need of 0.6. An area
        // without samples gives 0 / 0.0, not a number, and the comparison below then fails.
        double share = samples.Count(fits) / (double)samples.Count;
        Assert.True(
            share >= needed,
            $"{what} at {area}: {share:P0} of the samples fit, {needed:P0} needed; saw {string.Join(' ', samples)}");
    }
}
