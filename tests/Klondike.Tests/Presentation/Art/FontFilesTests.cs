/*
 * Checks that the font files exist at the paths FontFiles gives and that the text chain has the
 * right order.
 */
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class FontFilesTests
{
    [Theory]
    [InlineData(FontFiles.SANS)]
    [InlineData(FontFiles.SANS_BOLD)]
    [InlineData(FontFiles.SERIF_BOLD)]
    [InlineData(FontFiles.CJK_FALLBACK)]
    public void ShippedFontsAreCopiedBesideTheProgram(string fileName)
    {
        Assert.True(File.Exists(FontFiles.PathOf(fileName)), FontFiles.PathOf(fileName));
    }

    [Fact]
    public void TheTextChainPutsLatinBeforeCjk()
    {
        // List equality also compares order, so swapping the fonts fails.
        Assert.Equal([FontFiles.PathOf(FontFiles.SANS), FontFiles.PathOf(FontFiles.CJK_FALLBACK)], FontFiles.TextChain);
    }
}
