/*
 * Turns the argument list into checked settings in one pass from left to right: Parse picks the
 * option, ValueOf takes the argument after it and moves the index on, and a helper for that kind
 * of value checks it. Input that cannot be used ends the pass with a CommandLineException, while a
 * window size out of range is clamped and noted in Adjustments. FitWithin is a separate step for
 * when the display's size is known; it can only shrink the size, and adds to the same notes.
 */
using System.Globalization;

namespace Klondike.Desktop;

/// <summary>The options the game was started with.</summary>
public sealed class CommandLineOptions
{
    public const int DEFAULT_WIDTH = 1280;
    public const int DEFAULT_HEIGHT = 800;
    /// <summary>
    /// Holds for each side on its own, and wins over a smaller display in FitWithin.
    /// </summary>
    public const int MIN_SIZE = 480;
    public const int MAX_SIZE = 16384;
    public const double DEFAULT_SCREENSHOT_AFTER = 1.0;
    public const double MAX_SCREENSHOT_AFTER = 3600.0;

    /// <summary>
    /// The defaults and the minimum size are written out here as text, so a change to the constants
    /// above must be made here too.
    /// </summary>
    public const string USAGE =
        "Usage: Klondike.Desktop [options]\n" +
        "  --data-dir DIR        folder for preferences and the log\n" +
        "                        (default $XDG_DATA_HOME/klondike, else ~/.local/share/klondike)\n" +
        "  --size WxH            initial window size in pixels (default 1280x800, at least 480x480)\n" +
        "  --screenshot FILE     write the frame shown at --after seconds to a PNG file and exit\n" +
        "  --after SECONDS       when to take the screenshot (default 1)\n" +
        "  --export-icons DIR    write the game's icon as PNG files in icon theme folders under DIR and exit\n" +
        "  --help                show this help and exit\n";

    private readonly List<string> adjustments = new();

    /// <summary>The folder given with --data-dir, or null for the usual per-user folder.</summary>
    public string? DataDir { get; private set; }

    public int Width { get; private set; } = DEFAULT_WIDTH;

    public int Height { get; private set; } = DEFAULT_HEIGHT;

    public string? ScreenshotFile { get; private set; }

    public double ScreenshotAfterSeconds { get; private set; } = DEFAULT_SCREENSHOT_AFTER;

    public bool ShowHelp { get; private set; }

    /// <summary>True when --size was given; it then wins over the size the window was left at.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>The folder given with --export-icons, or null to start the game.</summary>
    public string? ExportIconsDir { get; private set; }

    /// <summary>Notes about values that were adjusted rather than refused (a size below the minimum or above the display).</summary>
    public IReadOnlyList<string> Adjustments => adjustments;

    /// <exception cref="CommandLineException">An unknown option, a missing or malformed value.</exception>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var afterGiven = false;
        // An option given twice keeps its last value, though size notes from both stay in the
        // list.
        for (var index = 0; index < args.Count; index++)
        {
            var option = args[index];
            switch (option)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad option later in the line still throws.
                    options.ShowHelp = true;
                    break;
                case "--data-dir":
                    options.DataDir = ParseFolder(option, ValueOf(args, ref index));
                    break;
                case "--size":
                    options.ParseSize(ValueOf(args, ref index));
                    break;
                case "--export-icons":
                    options.ExportIconsDir = ParseFolder(option, ValueOf(args, ref index));
                    break;
                case "--screenshot":
                    options.ScreenshotFile = ParseFile(ValueOf(args, ref index));
                    break;
                case "--after":
                    options.ScreenshotAfterSeconds = ParseSeconds(ValueOf(args, ref index));
                    afterGiven = true;
                    break;
                default:
                    throw new CommandLineException($"Unknown option: {option}");
            }
        }

        // Checked only after the loop, so that --after may stand before --screenshot.
        if (afterGiven && options.ScreenshotFile == null)
        {
            throw new CommandLineException("--after needs --screenshot FILE");
        }

        return options;
    }

    /// <summary>
    /// Shrinks the window to the largest display, never below the minimum size, and says so in <see cref="Adjustments"/>.
    /// </summary>
    public void FitWithin(int displayWidth, int displayHeight)
    {
        // A failed display probe reports 0x0. Without this return, 1280x800 would shrink to
        // 480x480.
        if (displayWidth <= 0 || displayHeight <= 0)
        {
            return;
        }

        // For example, 1280x800 on a 1024x400 display becomes 1024x480: the height stops at the
        // minimum, not at 400.
        var width = Math.Min(Width, Math.Max(displayWidth, MIN_SIZE));
        var height = Math.Min(Height, Math.Max(displayHeight, MIN_SIZE));
        if (width != Width || height != Height)
        {
            // Added before the assignments below, because the note quotes the old size.
            adjustments.Add(
                $"Window size {Width}x{Height} is larger than the largest display ({displayWidth}x{displayHeight}); using {width}x{height}");
            Width = width;
            Height = height;
        }
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int index)
    {
        var option = args[index];
        // A following argument that starts with two dashes counts as the next option, so a folder
        // named --x must be given as ./--x. A single dash passes: "--after -1" is refused later,
        // by its range.
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{option} needs a value");
        }

        index++;
        return args[index];
    }

    private static string ParseFolder(string option, string value)
    {
        // Path.GetFullPath throws an ArgumentException on an empty string; refusing it here keeps
        // to the one exception type Parse promises.
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new CommandLineException($"{option} needs a folder name");
        }

        // Made absolute now, so a later change of working directory cannot move it.
        return Path.GetFullPath(value);
    }

    private static string ParseFile(string value)
    {
        // A trailing slash names a folder, which cannot be written as a PNG file.
        if (string.IsNullOrWhiteSpace(value) || value.EndsWith('/'))
        {
            throw new CommandLineException($"--screenshot needs a file name, not '{value}'");
        }

        return Path.GetFullPath(value);
    }

    private static double ParseSeconds(string value)
    {
        // The invariant culture reads "1.5" alike in every locale. NaN needs the IsFinite test,
        // since it is neither below 0 nor above the maximum.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds < 0 || seconds > MAX_SCREENSHOT_AFTER)
        {
            throw new CommandLineException(
                $"--after takes a number of seconds from 0 to {MAX_SCREENSHOT_AFTER}, not '{value}'");
        }

        return seconds;
    }

    private void ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        // "1280x800x2" gives three parts and "1280" one; both are refused.
        if (parts.Length != 2 || !TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height))
        {
            throw new CommandLineException($"--size takes WIDTHxHEIGHT in pixels (like 1280x800), not '{value}'");
        }

        Width = ClampSide(width, "width");
        Height = ClampSide(height, "height");
        SizeGiven = true;
    }

    /// <summary>
    /// Digits only: signs and spaces fail, and so does a number too big for an int, which is
    /// therefore refused rather than clamped.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side > 0;

    private int ClampSide(int side, string name)
    {
        // 300x20000 becomes 480x16384, with one note for each side.
        var clamped = Math.Clamp(side, MIN_SIZE, MAX_SIZE);
        if (clamped != side)
        {
            adjustments.Add($"Window {name} {side} is outside {MIN_SIZE}..{MAX_SIZE}; using {clamped}");
        }

        return clamped;
    }
}
