using Klondike.Languages;
using Klondike.Platform.Storage;

namespace Klondike.Screens;

/// <summary>The language row: automatic detection first, then each language under its own name.</summary>
public static class LanguageChoice
{
    public const string AUTO_DETECT_KEY = "lang_auto_detect";

    /// <summary>Each language written in itself; the first letter of the Russian name is a Latin capital P.</summary>
    public static IReadOnlyList<string> NativeNames { get; } =
    [
        "English", "Français", "Deutsch", "Español", "Italiano", "Português Brasileiro", "P\u0443\u0441\u0441\u043a\u0438\u0439", "简体中文", "繁體中文",
    ];

    /// <summary>What "change-lang" holds for each option, automatic detection first.</summary>
    public static IReadOnlyList<string> Values { get; } =
    [
        Localisation.AUTO, "en", "lang_french", "lang_german", "lang_spanish", "lang_italian", "lang_portuguese", "lang_russian", "lang_simplified", "lang_traditional",
    ];

    private static readonly Localisation.Language[] languages =
    [
        Localisation.Language.English, Localisation.Language.French, Localisation.Language.German, Localisation.Language.Spanish,
        Localisation.Language.Italian, Localisation.Language.Portuguese, Localisation.Language.Russian,
        Localisation.Language.ChineseSimplified, Localisation.Language.ChineseTraditional,
    ];

    public static int ShownIndex()
    {
        var index = Values.ToList().IndexOf(Preferences.GetString(Localisation.LANGUAGE_PREFERENCE));
        return index < 0 ? 0 : index;
    }

    /// <summary>Switches the interface language for the option and gives the value to store; unknown options follow the device.</summary>
    public static string Apply(int index)
    {
        if (index >= 1 && index <= languages.Length)
        {
            Localisation.gameLanguage = languages[index - 1];
            return Values[index];
        }

        if (index == 0)
        {
            Localisation.SetAutoLangChecked();
        }

        return Localisation.AUTO;
    }
}
