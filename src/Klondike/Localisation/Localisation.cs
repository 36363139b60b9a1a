using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Languages;

/// <summary>
/// The interface texts of the nine languages and the choice of the current one.
/// The table is read at the first request of any text and kept for the whole run.
/// </summary>
public static class Localisation
{
    public const string LANGUAGE_PREFERENCE = "change-lang";

    public const string AUTO = "auto";

    public enum Language
    {
        English = 0,
        French = 1,
        German = 2,
        Spanish = 3,
        Italian = 4,
        Portuguese = 5,
        Russian = 6,
        ChineseSimplified = 7,
        ChineseTraditional = 8,
        Chinese = 9,
    }

    private static readonly Dictionary<string, Language> languagesByPreference = new(StringComparer.Ordinal)
    {
        ["en"] = Language.English,
        ["lang_french"] = Language.French,
        ["lang_german"] = Language.German,
        ["lang_spanish"] = Language.Spanish,
        ["lang_italian"] = Language.Italian,
        ["lang_portuguese"] = Language.Portuguese,
        ["lang_russian"] = Language.Russian,
        ["lang_simplified"] = Language.ChineseSimplified,
        ["lang_traditional"] = Language.ChineseTraditional,
    };

    public static readonly Language gameLangDefault = Language.English;

    public static Language gameLanguage = gameLangDefault;

    public static Dictionary<string, string> langEN = new();

    public static Dictionary<string, string> langFR = new();

    public static Dictionary<string, string> langDE = new();

    public static Dictionary<string, string> langES = new();

    public static Dictionary<string, string> langIT = new();

    public static Dictionary<string, string> langPTBR = new();

    public static Dictionary<string, string> langRU = new();

    public static Dictionary<string, string> langZHCN = new();

    public static Dictionary<string, string> langZHTW = new();

    public static bool isLoaded;

    /// <summary>The text of a key in the current language, or null when that language has none.</summary>
    public static string? GetLocalisedValue(string key)
    {
        if (!isLoaded)
        {
            Init();
        }

        return MapOf(gameLanguage).TryGetValue(key, out var text) ? text : null;
    }

    /// <summary>Reads every language's texts and sets the language from the stored choice.</summary>
    public static void Init()
    {
        var reader = new CSVReader();
        reader.LoadCSV();
        langEN = reader.ReadValues("en");
        langFR = reader.ReadValues("fr");
        langDE = reader.ReadValues("de");
        langES = reader.ReadValues("es");
        langIT = reader.ReadValues("it");
        langPTBR = reader.ReadValues("ptBR");
        langRU = reader.ReadValues("ru");
        langZHCN = reader.ReadValues("zhCN");
        langZHTW = reader.ReadValues("zhTW");
        ApplyLanguagePreference();
        isLoaded = true;
    }

    /// <summary>Follows the device language.</summary>
    public static void SetAutoLangChecked() => gameLanguage = DetectedLanguage();

    /// <summary>The device language when the game speaks it, else the default.</summary>
    public static Language DetectedLanguage()
    {
        var name = DeviceLanguage.Name;
        return Enum.GetNames<Language>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<Language>(name) : gameLangDefault;
    }

    /// <summary>The language a stored "change-lang" value names; null for "auto" and for unknown values.</summary>
    public static Language? LanguageOfPreference(string value) =>
        languagesByPreference.TryGetValue(value, out var language) ? language : null;

    /// <summary>Forgets the loaded texts and the language, so the next request reads the table again.</summary>
    public static void Reset()
    {
        isLoaded = false;
        gameLanguage = gameLangDefault;
        langEN = new();
        langFR = new();
        langDE = new();
        langES = new();
        langIT = new();
        langPTBR = new();
        langRU = new();
        langZHCN = new();
        langZHTW = new();
    }

    private static void ApplyLanguagePreference()
    {
        var stored = Preferences.GetString(LANGUAGE_PREFERENCE);
        var chosen = LanguageOfPreference(stored);
        if (chosen is { } language)
        {
            gameLanguage = language;
            return;
        }

        if (stored != AUTO)
        {
            Log.Info($"Localisation: language choice '{stored}' is not known; following the device language");
            Preferences.SetString(LANGUAGE_PREFERENCE, AUTO);
            Preferences.Save();
        }

        SetAutoLangChecked();
    }

    private static Dictionary<string, string> MapOf(Language language) => language switch
    {
        Language.French => langFR,
        Language.German => langDE,
        Language.Spanish => langES,
        Language.Italian => langIT,
        Language.Portuguese => langPTBR,
        Language.Russian => langRU,
        Language.ChineseSimplified or Language.Chinese => langZHCN,
        Language.ChineseTraditional => langZHTW,
        _ => langEN,
    };
}
