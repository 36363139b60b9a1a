/*
 * Checks text measuring with the shipped fonts: a regular and a bold Latin face, and a fallback
 * for glyphs they lack. The fallback is parsed on first need and serves both weights, so its bold
 * is made by widening. The tests compare measured widths and the count of parsed fonts.
 */
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Desktop;

public sealed class FontStashTextTests : IDisposable
{
    /// <summary>
    /// TryLoad gives null when the fonts cannot be loaded; throwing here names the cause. Each test
    /// gets its own instance, so FontsParsed does not carry over.
    /// </summary>
    private readonly FontStashText text = FontStashText.TryLoad() ?? throw new InvalidOperationException("shipped fonts missing");

    public void Dispose() => text.Dispose();

    [Fact]
    public void MeasuresGrowWithSizeAndBoldIsWider()
    {
        Assert.True(text.MeasureWidth("Klondike", 24, false) > text.MeasureWidth("Klondike", 12, false));
        Assert.True(text.MeasureWidth("Klondike", 24, true) > text.MeasureWidth("Klondike", 24, false));
        Assert.True(text.LineHeight(24, false) > text.LineHeight(12, false));
        Assert.Equal(0f, text.MeasureWidth(string.Empty, 24, false));
    }

    [Fact]
    public void GlyphsMissingFromTheLatinFontComeFromTheFallback()
    {
        var oneIdeograph = text.MeasureWidth("接", 20, false);

        // An ideograph is about as wide as the font size, here 20, so a much smaller or zero width
        // would mean that the glyph was not found.
        Assert.InRange(oneIdeograph, 15f, 25f);
        Assert.True(text.MeasureWidth("接龙", 20, false) > oneIdeograph);
    }

    /// <summary>
    /// Two parsed fonts are the Latin weights, which also cover the Greek and Cyrillic row. A third
    /// is the fallback, and measuring in bold must not add a fourth.
    /// </summary>
    [Theory]
    [InlineData("Klondike", 2)]
    [InlineData("Größe, Statistik, Статистика, Στατιστικά", 2)]
    [InlineData("统计", 3)]
    [InlineData("Score: 得分", 3)]
    public void TheFallbackIsParsedOnlyForAGlyphTheLatinFontsLackAndOnceForBothWeights(string line, int parsed)
    {
        text.MeasureWidth(line, 20, false);
        text.MeasureWidth(line, 20, true);

        Assert.Equal(parsed, text.FontsParsed);
    }

    [Theory]
    [InlineData("得分", 20f, 1f)]
    [InlineData("得分: 0", 20f, 1f)]
    [InlineData("统计，胜率", 44f, 2f)]
    public void BoldChineseIsEmboldenedByAPixelOrTwoAndLatinKeepsItsBoldFace(string line, float size, float extra)
    {
        var latin = new string(line.Where(glyph => !FontStashText.IsFallbackGlyph(glyph)).ToArray());
        var chinese = new string(line.Where(FontStashText.IsFallbackGlyph).ToArray());

        // The extra width is added once per run and not per glyph: both glyphs of the first row
        // together grow by 1 pixel.
        Assert.Equal(text.MeasureWidth(chinese, size, false) + extra, text.MeasureWidth(chinese, size, true), 1);
        if (latin.Length > 0)
        {
            Assert.Equal(text.MeasureWidth(line, size, true), text.MeasureWidth(chinese, size, true) + text.MeasureWidth(latin, size, true), 1);
        }
    }

    [Theory]
    [InlineData("ÅÇÉgjpqy|")]
    [InlineData("国龍")]
    public void SizesBeyondTheLargestAreMeasuredAsTheLargest(string line)
    {
        // The width still grows beyond 300 but is the same at 400 and 5000, so the largest size
        // lies above 300 and no higher than 400.
        Assert.True(text.MeasureWidth(line, 5000f, true) > text.MeasureWidth(line, 300f, true));
        Assert.Equal(text.MeasureWidth(line, 400f, true), text.MeasureWidth(line, 5000f, true));
    }

    [Fact]
    public void FractionalAndTinySizesAreMeasuredAsTheyAreDrawn()
    {
        Assert.Equal(text.MeasureWidth("Score", 12f, false), text.MeasureWidth("Score", 12.3f, false));
        Assert.True(text.LineHeight(0f, false) > 0f);
    }
}
