/*
 * Checks that a trophy's date text uses the month name of the interface language and a two-digit
 * year, while its numbers and metal stay the same in each language. The tests set the culture
 * before they build the trophy.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Progress.DailyChallenge;

public sealed class TrophyTests : IDisposable
{
    private readonly DailyChallengeTestContext context = new();

    public void Dispose() => context.Dispose();

    [Theory]
    [InlineData("en-GB", "March 24")]
    [InlineData("de-DE", "März 24")]
    [InlineData("ru-RU", "март 24")]
    [InlineData("ja-JP", "3月 24")]
    public void TheMonthIsNamedInTheInterfaceLanguage(string culture, string expected)
    {
        InterfaceCulture.Current = new CultureInfo(culture);

        // Late on the last day of March, a conversion to a zone two or more hours ahead would turn
        // the month into April.
        var trophy = new Trophy(new DateTime(2024, 3, 31, 22, 0, 0), Trophy.SILVER);

        Assert.Equal(expected, trophy.trophyDate);
        Assert.Equal((3, 2024, "Silver", 0), (trophy.intMonth, trophy.intYear, trophy.Type, trophy.Draw3));
    }

    [Fact]
    public void WithoutAChosenLanguageTheProcessCultureNamesTheMonth()
    {
        var startCulture = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo("fr-FR");
            // Drops the invariant culture chosen by the context, which would otherwise name the
            // month "March".
            InterfaceCulture.Reset();

            Assert.Equal("mars 24", new Trophy(new DateTime(2024, 3, 1), Trophy.GOLD).trophyDate);
        }
        finally
        {
            CultureInfo.CurrentUICulture = startCulture;
        }
    }
}
