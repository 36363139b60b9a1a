/*
 * Runs the save fuzz from a fixed seed, so its random choices repeat, and demands at least one
 * restart so that zero breaks says something about restarts too.
 */
using Xunit;
using Xunit.Abstractions;

namespace Klondike.Tests.Play;

public sealed class SaveFuzzTests
{
    private readonly ITestOutputHelper output;

    public SaveFuzzTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void RandomPlayWithInterruptionsAndRestartsNeverSavesABrokenTable()
    {
        using var fuzz = new SaveFuzz(seed: 20261224);

        var figures = fuzz.Run(games: 3, stepsPerGame: 80);

        output.WriteLine(figures.ToString());
        Assert.True(figures.Restarts > 0);
        Assert.True(figures.Breaks == 0, figures.ToString());
    }
}
