/*
 * Runs the game as a process to pin its command-line contract: refused arguments, such as --after
 * without --screenshot, give status 2 and the usage, while --help gives status 0.
 */
using Xunit;

namespace Klondike.WindowTests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--size", "wide")]
    [InlineData("--after", "2")]
    public void ABadCommandLineExitsWithStatusTwoAndTheUsage(params string[] args)
    {
        var run = GameProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Klondike.Desktop", run.Output);
    }

    [Fact]
    public void HelpPrintsTheUsageAndExitsCleanly()
    {
        var run = GameProcess.Run("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Output);
    }
}
