/*
 * Checks how the program's arguments become options. Parse reads the arguments and throws
 * CommandLineException with a reason for what it cannot accept, while a size that is merely out of
 * range is corrected and noted in Adjustments. FitWithin is a second step, called once the display
 * size is known, and adds its own note when it shrinks the window.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public class CommandLineOptionsTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLineOptions.Parse(Array.Empty<string>());

        Assert.Equal((1280, 800), (options.Width, options.Height));
        Assert.Null(options.ScreenshotFile);
        Assert.False(options.ShowHelp);
        Assert.Null(options.DataDir);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The rooted paths come back as given, space included. --help does not cut the reading
        // short: the options before it are still filled in.
        var options = CommandLineOptions.Parse(
            new[] { "--data-dir", "/tmp/k data", "--size", "600x900", "--screenshot", "/tmp/shot.png", "--after", "2.5", "--help" });

        Assert.Equal("/tmp/k data", options.DataDir);
        Assert.Equal((600, 900), (options.Width, options.Height));
        Assert.Equal("/tmp/shot.png", options.ScreenshotFile);
        Assert.Equal(2.5, options.ScreenshotAfterSeconds);
        Assert.True(options.ShowHelp);
        // 600x900 lies within the limits, so nothing had to be adjusted.
        Assert.Empty(options.Adjustments);
    }

    [Fact]
    public void RelativeFoldersBecomeAbsolute()
    {
        var options = CommandLineOptions.Parse(new[] { "--data-dir", "data", "--screenshot", "shot.png" });

        Assert.Equal(Path.GetFullPath("data"), options.DataDir);
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotFile);
        Assert.Equal(CommandLineOptions.DEFAULT_SCREENSHOT_AFTER, options.ScreenshotAfterSeconds);
    }

    /// <summary>
    /// The first string of a row is the expected part of the message and the rest are the
    /// arguments. After --data-dir the word --size counts as an option and not as a value, whereas
    /// -5x800 and -1 are taken as values and refused for their content. NaN is a valid double to
    /// .NET, so it needs a refusal of its own, and 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("Unknown option: --fullscreen", "--fullscreen")]
    [InlineData("Unknown option: extra", "extra")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--data-dir needs a value", "--data-dir", "--size", "800x600")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "1280x")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "0x800")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "-5x800")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "12.5x800")]
    [InlineData("--size takes WIDTHxHEIGHT", "--size", "99999999999x800")]
    [InlineData("--after takes a number", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("--after takes a number", "--screenshot", "a.png", "--after", "-1")]
    [InlineData("--after takes a number", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--after needs --screenshot", "--after", "2")]
    [InlineData("--screenshot needs a file name", "--screenshot", "/tmp/")]
    public void BadCommandLinesAreRefusedWithAReason(string expected, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Each side is clamped on its own, to at least 480 and at most 16384, so 479x1000 changes only
    /// in width.
    /// </summary>
    [Theory]
    [InlineData("100x100", 480, 480)]
    [InlineData("479x1000", 480, 1000)]
    [InlineData("20000x600", 16384, 600)]
    public void SizesOutsideTheLimitsAreClampedAndReported(string size, int width, int height)
    {
        var options = CommandLineOptions.Parse(new[] { "--size", size });

        Assert.Equal((width, height), (options.Width, options.Height));
        Assert.NotEmpty(options.Adjustments);
    }

    [Fact]
    public void ExportIconsTakesAFolderAndOnlyAnExplicitSizeCountsAsGiven()
    {
        var exporting = CommandLineOptions.Parse(new[] { "--export-icons", "icons" });
        // This is the default size, yet SizeGiven is true: it records that the option was present,
        // not that the value differs.
        var sized = CommandLineOptions.Parse(new[] { "--size", "1280x800" });

        Assert.Equal(Path.GetFullPath("icons"), exporting.ExportIconsDir);
        Assert.False(exporting.SizeGiven);
        Assert.True(sized.SizeGiven);
        Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(new[] { "--export-icons" }));
    }

    /// <summary>
    /// In the last row the lower limit of 480 wins over the 400x300 display, so the window stays
    /// larger than the display.
    /// </summary>
    [Theory]
    [InlineData("100000x100000", 1920, 1080, 1920, 1080)]
    [InlineData("4000x600", 1920, 1080, 1920, 600)]
    [InlineData("1280x800", 400, 300, 480, 480)]
    public void AWindowLargerThanTheLargestDisplayIsShrunkToItAndReported(
        string size, int displayWidth, int displayHeight, int width, int height)
    {
        var options = CommandLineOptions.Parse(new[] { "--size", size });
        // Parse may already have noted a clamp, as it does for 100000x100000, so the count is
        // taken first and then used as the index of the first note FitWithin adds.
        var adjustedBefore = options.Adjustments.Count;

        options.FitWithin(displayWidth, displayHeight);

        Assert.Equal((width, height), (options.Width, options.Height));
        Assert.Contains("larger than the largest display", options.Adjustments[adjustedBefore]);
    }

    /// <summary>
    /// A window exactly as large as the display still fits. A display of 0x0 stands for an unknown
    /// size and must not shrink the window to the lower limit.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(0, 0)]
    public void AWindowThatFitsOrADisplayOfUnknownSizeChangesNothing(int displayWidth, int displayHeight)
    {
        var options = CommandLineOptions.Parse(new[] { "--size", "1920x1080" });

        options.FitWithin(displayWidth, displayHeight);

        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.Empty(options.Adjustments);
    }
}
