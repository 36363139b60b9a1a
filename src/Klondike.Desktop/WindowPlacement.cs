using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// Where the window was left: its size and place when neither maximised nor fullscreen (so leaving either
/// state goes back to them), and whether it was maximised or fullscreen. A null position lets the
/// windowing library centre the window.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, Point? Position, bool Maximised, bool Fullscreen)
{
    /// <summary>The placement stored at the last quit, or null when none was stored or it is unusable.</summary>
    public static WindowPlacement? Load(IPreferenceStore store)
    {
        if (!store.HasKey(PreferenceKeys.WINDOW_WIDTH) || !store.HasKey(PreferenceKeys.WINDOW_HEIGHT))
        {
            return null;
        }

        var (width, height) = (store.GetInt(PreferenceKeys.WINDOW_WIDTH), store.GetInt(PreferenceKeys.WINDOW_HEIGHT));
        if (!IsSide(width) || !IsSide(height))
        {
            Log.Warning($"Stored window size {width}x{height} is outside {CommandLineOptions.MIN_SIZE}..{CommandLineOptions.MAX_SIZE}; using the default size");
            return null;
        }

        Point? position = store.HasKey(PreferenceKeys.WINDOW_X) && store.HasKey(PreferenceKeys.WINDOW_Y)
            ? new Point(store.GetInt(PreferenceKeys.WINDOW_X), store.GetInt(PreferenceKeys.WINDOW_Y))
            : null;
        return new WindowPlacement(
            width, height, position,
            store.GetInt(PreferenceKeys.WINDOW_MAXIMISED) == 1,
            store.GetInt(PreferenceKeys.WINDOW_FULLSCREEN) == 1);
    }

    /// <summary>
    /// The placement to open with: --size wins over a stored placement and opens a plain centred window, as
    /// does a first start; a stored one is moved and shrunk onto the displays there are now.
    /// </summary>
    public static WindowPlacement ForStart(CommandLineOptions options, IPreferenceStore store, IReadOnlyList<Rectangle> displays)
    {
        var plain = new WindowPlacement(options.Width, options.Height, null, false, false);
        return options.SizeGiven ? plain : Load(store)?.OnDisplays(displays) ?? plain;
    }

    /// <summary>Writes the placement; the caller saves the store.</summary>
    public void Store(IPreferenceStore store)
    {
        store.SetInt(PreferenceKeys.WINDOW_WIDTH, Width);
        store.SetInt(PreferenceKeys.WINDOW_HEIGHT, Height);
        if (Position is { } position)
        {
            store.SetInt(PreferenceKeys.WINDOW_X, position.X);
            store.SetInt(PreferenceKeys.WINDOW_Y, position.Y);
        }
        else
        {
            store.DeleteKey(PreferenceKeys.WINDOW_X);
            store.DeleteKey(PreferenceKeys.WINDOW_Y);
        }

        StoreFlag(store, PreferenceKeys.WINDOW_MAXIMISED, Maximised);
        StoreFlag(store, PreferenceKeys.WINDOW_FULLSCREEN, Fullscreen);
    }

    /// <summary>
    /// The placement moved onto the display it overlaps most and no bigger than that display, so a window
    /// left on a monitor that is gone, or at a size a smaller screen cannot show, opens where it can be seen.
    /// </summary>
    public WindowPlacement OnDisplays(IReadOnlyList<Rectangle> displays)
    {
        if (displays.Count == 0)
        {
            return this;
        }

        var display = displays[0];
        Point? position = null;
        if (Position is { } place)
        {
            var window = new Rectangle(place.X, place.Y, Width, Height);
            var best = displays.MaxBy(candidate => Overlap(candidate, window));
            if (Overlap(best, window) > 0)
            {
                display = best;
                position = place;
            }
        }

        var width = FitSide(Width, display.Width);
        var height = FitSide(Height, display.Height);
        if (position is { } kept)
        {
            position = new Point(FitStart(kept.X, width, display.Left, display.Right), FitStart(kept.Y, height, display.Top, display.Bottom));
        }

        return this with { Width = width, Height = height, Position = position };
    }

    private static bool IsSide(int side) => side is >= CommandLineOptions.MIN_SIZE and <= CommandLineOptions.MAX_SIZE;

    private static long Overlap(Rectangle display, Rectangle window)
    {
        var shared = Rectangle.Intersect(display, window);
        return (long)shared.Width * shared.Height;
    }

    // The game's minimum holds even on a display smaller than it.
    private static int FitSide(int side, int room) => Math.Max(CommandLineOptions.MIN_SIZE, Math.Min(side, room));

    private static int FitStart(int start, int side, int low, int high) => Math.Max(low, Math.Min(start, high - side));

    private static void StoreFlag(IPreferenceStore store, string key, bool set)
    {
        if (set)
        {
            store.SetInt(key, 1);
        }
        else
        {
            store.DeleteKey(key);
        }
    }
}
