/*
 * Checks how the window's size, position and state carry over from one run to the next. Store
 * writes a WindowPlacement to a preference store and Load reads it back; ForStart picks between
 * the size option, the stored placement and a 1280 by 800 default; OnDisplays fits a placement to
 * the displays that exist. A null position means the window has no known place. The first display
 * in the list acts as the primary one.
 */
using Klondike.Common;
using Klondike.Desktop;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Microsoft.Xna.Framework;
using Xunit;

namespace Klondike.Tests.Desktop;

public class WindowPlacementTests
{
    private static readonly Rectangle laptop = new(0, 0, 1920, 1080);
    private static readonly Rectangle monitorOnTheRight = new(1920, 0, 2560, 1440);

    [Fact]
    public void APlacementStoredAtQuitIsLoadedBackWhole()
    {
        var store = new MemoryPreferenceStore();
        var left = new WindowPlacement(900, 700, new Point(150, 120), Maximised: true, Fullscreen: true);

        left.Store(store);

        // Placements compare by value, so this one check covers the size, the position and both
        // flags.
        Assert.Equal(left, WindowPlacement.Load(store));
    }

    [Fact]
    public void ClearedFlagsAndAnUnknownPositionLeaveNoKeysBehind()
    {
        var store = new MemoryPreferenceStore();
        // Fills in the position and both flags first, so that the checks below show the second
        // Store removing old keys, not merely leaving them unwritten.
        new WindowPlacement(900, 700, new Point(150, 120), true, true).Store(store);

        new WindowPlacement(800, 600, null, false, false).Store(store);

        Assert.False(store.HasKey(PreferenceKeys.WINDOW_X));
        Assert.False(store.HasKey(PreferenceKeys.WINDOW_MAXIMISED));
        Assert.False(store.HasKey(PreferenceKeys.WINDOW_FULLSCREEN));
        Assert.Equal(new WindowPlacement(800, 600, null, false, false), WindowPlacement.Load(store));
    }

    /// <summary>
    /// One unusable side rejects the pair: 100x700 opens at 1280x800, not at 1280x700.
    /// </summary>
    [Theory]
    [InlineData(100, 700)]
    [InlineData(900, 0)]
    [InlineData(900, 99999)]
    public void AnUnusableStoredSizeOpensTheDefaultWindowWithALogLine(int width, int height)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PreferenceKeys.WINDOW_WIDTH, width);
        store.SetInt(PreferenceKeys.WINDOW_HEIGHT, height);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var start = WindowPlacement.ForStart(CommandLineOptions.Parse([]), store, [laptop]);

            Assert.Equal(new WindowPlacement(1280, 800, null, false, false), start);
            Assert.Contains(log.Lines, line => line.Contains($"{width}x{height}", StringComparison.Ordinal));
        }
        finally
        {
            // Sinks are shared by the whole process, so this one must go even when an assertion
            // throws.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void TheSizeOptionWinsOverTheStoredPlacement()
    {
        var store = new MemoryPreferenceStore();
        new WindowPlacement(900, 700, new Point(150, 120), true, true).Store(store);

        var start = WindowPlacement.ForStart(CommandLineOptions.Parse(["--size", "600x900"]), store, [laptop]);

        // The option replaces the whole placement, not just the size: the stored position and both
        // flags are dropped as well.
        Assert.Equal(new WindowPlacement(600, 900, null, false, false), start);
    }

    [Fact]
    public void WithoutAStoredPlacementTheWindowOpensAsBefore()
    {
        var start = WindowPlacement.ForStart(CommandLineOptions.Parse([]), new MemoryPreferenceStore(), [laptop]);

        Assert.Equal(new WindowPlacement(1280, 800, null, false, false), start);
    }

    /// <summary>
    /// Each row holds a stored placement and the expected one, with the laptop covering x 0 to 1920
    /// and the second monitor x 1920 to 4480. In the second row, x rises from -300 to 0 and y drops
    /// to 1080 - 700 = 380. In the fourth, 220 pixels of the width lie on the laptop and 780 on the
    /// second monitor, so x becomes 1920.
    /// </summary>
    public static TheoryData<WindowPlacement, WindowPlacement> DisplayCases => new()
    {
        // Fully visible: kept as it is.
        { Place(900, 700, 150, 120), Place(900, 700, 150, 120) },
        // Hanging off the left and bottom edges: pulled back in.
        { Place(900, 700, -300, 600), Place(900, 700, 0, 380) },
        // Left on the second monitor: stays there.
        { Place(1000, 800, 2400, 300), Place(1000, 800, 2400, 300) },
        // Mostly on the second monitor: moves onto it, not onto the laptop.
        { Place(1000, 800, 1700, 300), Place(1000, 800, 1920, 300) },
        // Bigger than the second monitor it is on: shrunk to it.
        { Place(3000, 2000, 2000, 100), Place(2560, 1440, 1920, 0) },
        // On a monitor that is gone: centred on the primary display, at a size it can show.
        { Place(2200, 900, 5000, 2000), new WindowPlacement(1920, 900, null, false, false) },
        // Never placed: still centred, but no bigger than the primary display.
        { new WindowPlacement(2500, 1200, null, false, false), new WindowPlacement(1920, 1080, null, false, false) },
    };

    [Theory]
    [MemberData(nameof(DisplayCases))]
    public void AStoredPlacementIsMovedOntoAVisibleDisplay(WindowPlacement stored, WindowPlacement expected)
    {
        Assert.Equal(expected, stored.OnDisplays([laptop, monitorOnTheRight]));
    }

    [Fact]
    public void ADisplaySmallerThanTheMinimumStillGetsTheMinimumWindow()
    {
        // The minimum size wins over fitting the display, so the window may be larger than the
        // display; it then starts at the display's top left corner.
        var placed = Place(900, 700, 10, 10).OnDisplays([new Rectangle(0, 0, 400, 300)]);

        Assert.Equal((CommandLineOptions.MIN_SIZE, CommandLineOptions.MIN_SIZE), (placed.Width, placed.Height));
        Assert.Equal(new Point(0, 0), placed.Position);
    }

    [Fact]
    public void MaximisedAndFullscreenSurviveTheMoveOntoADisplay()
    {
        // The position lies outside the laptop, so the placement is really changed and the flags
        // have to be carried into the new one.
        var stored = new WindowPlacement(900, 700, new Point(5000, 5000), true, true);

        var placed = stored.OnDisplays([laptop]);

        Assert.True(placed.Maximised && placed.Fullscreen);
    }

    private static WindowPlacement Place(int width, int height, int x, int y) => new(width, height, new Point(x, y), false, false);
}
