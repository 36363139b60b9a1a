/*
 * Checks how a locale string becomes a game language name and which environment variable supplies
 * that string. The first theory passes locales in directly. The second fills the fixture's
 * dictionary, which DeviceLanguage reads in place of the process environment, so the locale of the
 * machine running the tests has no effect.
 */
using Klondike.Languages;
using Xunit;

namespace Klondike.Tests.Localisation;

public sealed class DeviceLanguageTests : IDisposable
{
    private readonly LocalisationFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("fr_CA", "French")]
    [InlineData("de", "German")]
    [InlineData("es_MX.UTF-8", "Spanish")]
    [InlineData("it_IT@euro", "Italian")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("pt_PT.UTF-8", "Portuguese")]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_HK.Big5", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("ja_JP.UTF-8", "ja")]
    [InlineData("", "Unknown")]
    public void LocaleIsNamedAsAGameLanguage(string locale, string name)
    {
        // Chinese is split by territory or script, and bare "zh" counts as simplified. A language
        // outside the game's set keeps its code, as "ja" does.
        Assert.Equal(name, DeviceLanguage.NameOfLocale(locale));
    }

    [Theory]
    [InlineData("fr_FR:en", "de_DE.UTF-8", "de_DE.UTF-8", "it_IT.UTF-8", "French")]
    [InlineData("", "de_DE.UTF-8", "es_ES.UTF-8", "it_IT.UTF-8", "German")]
    [InlineData("", "C", "es_ES.UTF-8", "it_IT.UTF-8", "Spanish")]
    [InlineData("", "", "", "it_IT.UTF-8", "Italian")]
    [InlineData("", "POSIX", "C.UTF-8", "", "Unknown")]
    public void VariablesAreConsultedInLocaleOrder(string language, string all, string messages, string lang, string name)
    {
        // An empty value, "C" or "POSIX" is passed over for the next variable: with LC_ALL set to
        // "C", the Spanish LC_MESSAGES decides. From the list "fr_FR:en" the first entry is used.
        fixture.Environment["LANGUAGE"] = language;
        fixture.Environment["LC_ALL"] = all;
        fixture.Environment["LC_MESSAGES"] = messages;
        fixture.Environment["LANG"] = lang;

        Assert.Equal(name, DeviceLanguage.Name);
    }
}
