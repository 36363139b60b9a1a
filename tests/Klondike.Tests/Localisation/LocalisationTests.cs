/*
 * Exercises the static Localisation class from stored preference to returned text. The first
 * lookup loads the table and settles the language: a known stored choice wins, while "auto" or an
 * unusable choice follows the device locale. The fixture resets this shared state before and after
 * each test, and the tests set the preference and the locale before their first lookup.
 */
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Localisation;

using Klondike.Languages;
using Language = Klondike.Languages.Localisation.Language;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The two Chinese texts differ so that a mix-up shows, and the last row stops after English so
    /// that the other columns have nothing for it.
    /// </summary>
    private const string TABLE =
        "key,en,fr,de,es,it,ptBR,ru,zhCN,zhTW\n" +
        "greet,Hello,Bonjour,Hallo,Hola,Ciao,Olá,Привет,你好,你好嗎\n" +
        "english_only,Only\n";

    private readonly LocalisationFixture fixture = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the state is already reset when
    /// the table is put in place.
    /// </summary>
    public LocalisationTests() => fixture.WriteTable(TABLE);

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("en", Language.English, "Hello")]
    [InlineData("lang_french", Language.French, "Bonjour")]
    [InlineData("lang_german", Language.German, "Hallo")]
    [InlineData("lang_spanish", Language.Spanish, "Hola")]
    [InlineData("lang_italian", Language.Italian, "Ciao")]
    [InlineData("lang_portuguese", Language.Portuguese, "Olá")]
    [InlineData("lang_russian", Language.Russian, "Привет")]
    [InlineData("lang_simplified", Language.ChineseSimplified, "你好")]
    [InlineData("lang_traditional", Language.ChineseTraditional, "你好嗎")]
    public void StoredChoiceSetsTheLanguageAndItsTexts(string stored, Language expected, string text)
    {
        Preferences.SetString("change-lang", stored);
        // A Russian device makes an ignored preference visible: the other rows would then return
        // the Russian greeting.
        fixture.Environment["LANG"] = "ru_RU.UTF-8";

        // The lookup has to come first, since it triggers the load that sets the language and the
        // loaded flag checked below.
        Assert.Equal(text, Localisation.GetLocalisedValue("greet"));
        Assert.Equal(expected, Localisation.gameLanguage);
        Assert.True(Localisation.isLoaded);
        // A valid choice is not written back to the store.
        Assert.Equal(0, fixture.Store.SaveCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("klingon")]
    public void UnknownOrUnsetChoiceIsRepairedToAutoAndFollowsTheDevice(string? stored)
    {
        // Null leaves the preference unset, which is a different case from storing an empty
        // string.
        if (stored is not null)
        {
            Preferences.SetString("change-lang", stored);
        }

        fixture.Environment["LANG"] = "de_DE.UTF-8";

        Assert.Equal("Hallo", Localisation.GetLocalisedValue("greet"));
        Assert.Equal("auto", Preferences.GetString("change-lang"));
        // The repair to "auto" is saved, and only once.
        Assert.Equal(1, fixture.Store.SaveCount);
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", "Hello")]
    [InlineData("zh_CN.UTF-8", "你好")]
    [InlineData("zh_TW.UTF-8", "你好嗎")]
    [InlineData("pt_PT.UTF-8", "Olá")]
    public void AutoFollowsTheDeviceLanguageWithEnglishForOthers(string locale, string text)
    {
        Preferences.SetString("change-lang", "auto");
        fixture.Environment["LANG"] = locale;

        Assert.Equal(text, Localisation.GetLocalisedValue("greet"));
        Assert.Equal(0, fixture.Store.SaveCount);
    }

    [Fact]
    public void PlainChineseUsesTheSimplifiedTexts()
    {
        // Loading picks the language from the preference, so it is done before the assignment; a
        // load at the first lookup could overwrite Chinese.
        Localisation.Init();
        Localisation.gameLanguage = Language.Chinese;

        Assert.Equal("你好", Localisation.GetLocalisedValue("greet"));
    }

    [Fact]
    public void MissingTextsGiveNullWithoutFallingBackToEnglish()
    {
        Preferences.SetString("change-lang", "lang_french");

        Assert.Null(Localisation.GetLocalisedValue("no_such_key"));
        Assert.Null(Localisation.GetLocalisedValue("english_only"));
        // Switching the language after the load is enough to reach the English column of the same
        // table.
        Localisation.gameLanguage = Language.English;
        Assert.Equal("Only", Localisation.GetLocalisedValue("english_only"));
    }

    [Fact]
    public void TableIsReadOncePerRun()
    {
        Preferences.SetString("change-lang", "en");
        Assert.Equal("Hello", Localisation.GetLocalisedValue("greet"));

        // The file now says "Changed", so the old text below can only come from the table already
        // in memory.
        fixture.WriteTable("key,en\ngreet,Changed\n");

        Assert.Equal("Hello", Localisation.GetLocalisedValue("greet"));
    }
}
