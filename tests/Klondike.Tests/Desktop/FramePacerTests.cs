using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(0.4, false, 0.4)]
    [InlineData(0.0, false, 0.0)]
    [InlineData(double.PositiveInfinity, false, FramePacer.LONGEST_SLEEP_SECONDS)]
    [InlineData(7.0, false, FramePacer.LONGEST_SLEEP_SECONDS)]
    [InlineData(0.4, true, 0.0)]
    [InlineData(double.PositiveInfinity, true, 0.0)]
    public void ThePacerSleepsUntilTheNextThingDueUnlessThePictureIsChanging(double due, bool changed, double expected) =>
        Assert.Equal(expected, FramePacer.SleepSeconds(due, changed));

    /// <summary>Start-up before the first frame must not count as frame time, or the splash would be cut short.</summary>
    [Fact]
    public void TheFirstFrameTakesNoTime() => Assert.Equal(0, new FramePacer().BeginFrame());
}
