namespace Klondike.Languages;

/// <summary>
/// The language the desktop asks programs to speak, read from the locale variables
/// and named as one of the game's languages when it is one of them.
/// </summary>
public static class DeviceLanguage
{
    // The order the C library consults them for messages.
    private static readonly string[] localeVariables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    private static readonly Dictionary<string, string> namesByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["fr"] = "French",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["it"] = "Italian",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
    };

    private static readonly HashSet<string> traditionalChineseRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <summary>Reads a variable of the process environment; tests replace it.</summary>
    public static Func<string, string?> ReadVariable { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>
    /// The reported language name, for example "German" or "ChineseTraditional"; a language the game
    /// does not speak is reported by its code ("ja"), and no locale at all as "Unknown".
    /// </summary>
    public static string Name => NameOfLocale(CurrentLocale());

    public static void Reset() => ReadVariable = Environment.GetEnvironmentVariable;

    /// <summary>The first set locale; the C and POSIX locales mean that none was chosen.</summary>
    public static string CurrentLocale()
    {
        foreach (var variable in localeVariables)
        {
            var value = FirstEntry(ReadVariable(variable));
            if (value.Length > 0 && value != "C" && value != "POSIX" && !value.StartsWith("C.", StringComparison.Ordinal))
            {
                return value;
            }
        }

        return "";
    }

    /// <summary>Names a locale such as "pt_BR.UTF-8" or "zh_TW": language, then region where it matters.</summary>
    public static string NameOfLocale(string locale)
    {
        var (language, region, script) = Parts(locale);
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var traditional = traditionalChineseRegions.Contains(region) || script.Equals("Hant", StringComparison.OrdinalIgnoreCase);
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }

        if (namesByCode.TryGetValue(language, out var name))
        {
            return name;
        }

        return language.Length > 0 ? language : "Unknown";
    }

    // LANGUAGE may hold a priority list such as "de_AT:de:en".
    private static string FirstEntry(string? value) => (value ?? "").Split(':')[0].Trim();

    private static (string Language, string Region, string Script) Parts(string locale)
    {
        var bare = locale.Split('.', '@')[0];
        var pieces = bare.Split('_', '-');
        var region = "";
        var script = "";
        foreach (var piece in pieces.Skip(1))
        {
            if (piece.Length == 4)
            {
                script = piece;
            }
            else
            {
                region = piece;
            }
        }

        return (pieces[0], region, script);
    }
}
