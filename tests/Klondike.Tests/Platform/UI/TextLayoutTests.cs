/*
 * Checks where wrapped text breaks, joining the lines with a bar to compare them as one string.
 */
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

/// <summary>With the headless measurer at size 20 a Latin letter is 11 pixels wide and a CJK character 20.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// At width 70 three ideographs fit. A comma or closing bracket may not start a line and an
    /// opening bracket may not end one, so a neighbour moves along: "简体|中，文".
    /// </summary>
    [Theory]
    [InlineData("Deal a new game", 100f, "Deal a|new game")]
    [InlineData("简体中文简体中文", 70f, "简体中|文简体|中文")]
    [InlineData("每日 Daily", 70f, "每日|Daily")]
    [InlineData("简体中，文简体", 70f, "简体|中，文|简体")]
    [InlineData("简体「中文」简体", 70f, "简体|「中|文」简|体")]
    [InlineData("Statistiken", 55f, "Stati|stike|n")]
    [InlineData("Score\nMoves", 500f, "Score|Moves")]
    [InlineData("Pусский  язык", 500f, "Pусский  язык")]
    [InlineData("", 100f, "")]
    public void LinesBreakAtSpacesBetweenIdeographsAndInsideOverlongWords(string text, float width, string expected)
    {
        TextLayout.Measurer = new HeadlessTextMeasurer();

        var lines = TextLayout.Wrap(text, 20, false, width);

        Assert.Equal(expected, string.Join('|', lines));
    }
}
