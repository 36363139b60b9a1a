/*
 * Checks that button changes arriving in bursts are handed out one per frame, in order and with
 * their own positions. Add queues a change and NextFrame shows at most one, so a quick click is
 * not lost between two frames.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public class EdgeAccumulatorTests
{
    /// <summary>
    /// Edges arriving before each frame, frames split by '|' (D down, U up); the frames shown, one letter each:
    /// P pressed, R released, H held, '-' up and quiet.
    /// </summary>
    [Theory]
    [InlineData("DU|||", "PR--")]
    [InlineData("DUDU||||", "PRPR-")]
    [InlineData("D||U|", "PHR-")]
    [InlineData("DU|D||", "PRPH")]
    [InlineData("U|D|", "-P")]
    [InlineData("DD|U|U|", "PR-")]
    public void EveryChangeIsShownOncePerFrameInOrder(string arrivals, string expectedFrames)
    {
        var accumulator = new EdgeAccumulator();
        // For DU|D|| the second D arrives while the first U is still waiting, so the frames show
        // P, R, P and then H. Take drops the empty batch that Split leaves after the last bar.
        var shown = string.Concat(arrivals.Split('|').Take(expectedFrames.Length).Select(batch => Frame(accumulator, batch)));

        Assert.Equal(expectedFrames, shown);
    }

    [Fact]
    public void AShownEdgeKeepsItsOwnPosition()
    {
        var accumulator = new EdgeAccumulator();
        accumulator.Add(new InputEvent(InputEventKind.LeftButton, true, 3, 4));
        accumulator.Add(new InputEvent(InputEventKind.LeftButton, false, 7, 8));

        Assert.Equal((3, 4), Position(accumulator.NextFrame()));
        Assert.Equal((7, 8), Position(accumulator.NextFrame()));
        Assert.Null(accumulator.NextFrame().Edge);
    }

    private static char Frame(EdgeAccumulator accumulator, string batch)
    {
        foreach (var letter in batch)
        {
            accumulator.Add(new InputEvent(InputEventKind.LeftButton, letter == 'D', 0, 0));
        }

        var frame = accumulator.NextFrame();
        // The edges are tested before Held, so a frame that shows a press counts as P even if the
        // button is also held.
        return frame.Pressed ? 'P' : frame.Released ? 'R' : frame.Held ? 'H' : '-';
    }

    private static (int, int) Position(EdgeFrame frame) => (frame.Edge!.Value.X, frame.Edge.Value.Y);
}
