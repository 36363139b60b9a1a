/*
 * Checks that the rules page of each language can be loaded and matches the English one in its
 * number of sections and in the figures it quotes. Wording is not compared, so a translation is
 * free to differ elsewhere.
 */
using Klondike.Languages;
using Xunit;
using Language = Klondike.Languages.Localisation.Language;

namespace Klondike.Tests.Localisation;

public sealed class RulesPageTests
{
    /// <summary>
    /// Taken from the enum, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<Language> Languages() => new(Enum.GetValues<Language>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHasAPageWithTheSameSectionsAndFigures(Language language)
    {
        var english = RulesPage.Load(Language.English)!;
        var page = RulesPage.Load(language);

        Assert.NotNull(page);
        Assert.StartsWith("# ", page);
        Assert.Equal(Sections(english), Sections(page));
        // "−15" has a true minus sign, and the ordinal search does not accept a hyphen instead.
        foreach (var figure in new[] { "52", "24", "+10", "−15", "21" })
        {
            Assert.Contains(figure, page, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void PlainChineseSharesTheSimplifiedPage()
    {
        Assert.Equal(RulesPage.PathFor(Language.ChineseSimplified), RulesPage.PathFor(Language.Chinese));
    }

    /// <summary>
    /// The space after the two signs keeps deeper headings such as "### " out of the count.
    /// </summary>
    private static int Sections(string page) => page.Split('\n').Count(line => line.StartsWith("## ", StringComparison.Ordinal));
}
