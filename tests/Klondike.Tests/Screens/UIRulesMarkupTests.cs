/*
 * Feeds small pages of rules markup to the parser and compares the resulting blocks, in order,
 * with the expected list.
 */
using Klondike.Screens;
using Xunit;
using Kind = Klondike.Screens.UIRulesBlockKind;

namespace Klondike.Tests.Screens;

public sealed class UIRulesMarkupTests
{
    [Fact]
    public void HeadingsItemsAndParagraphsAreReadInOrderWithLinesOfAParagraphJoined()
    {
        // Mixes CRLF and LF endings and adds stray spaces around an item. The lone # yields no
        // block yet still ends nothing else's text, and ### gives the same kind as ##.
        const string page = "# Klondike\r\n\r\n## Goal\nMove all cards\nto the foundations.\n- First\n-  Second  \n\nLast words.\n#\n### Deep";

        var blocks = UIRulesMarkup.Parse(page);

        Assert.Equal(
            [
                new UIRulesBlock(Kind.Title, "Klondike"),
                new UIRulesBlock(Kind.Heading, "Goal"),
                new UIRulesBlock(Kind.Paragraph, "Move all cards to the foundations."),
                new UIRulesBlock(Kind.Item, "First"),
                new UIRulesBlock(Kind.Item, "Second"),
                new UIRulesBlock(Kind.Paragraph, "Last words."),
                new UIRulesBlock(Kind.Heading, "Deep"),
            ],
            blocks);
    }

    /// <summary>
    /// Blank lines, spaces and a bare # must all yield nothing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n  \n#\n")]
    public void APageWithoutTextHasNoBlocks(string page) => Assert.Empty(UIRulesMarkup.Parse(page));
}
