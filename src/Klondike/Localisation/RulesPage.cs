using Klondike.Platform.Logging;

namespace Klondike.Languages;

/// <summary>
/// The rules page of each language: a text file under assets/rules with "#" headings, "-" list items
/// and blank lines between paragraphs.
/// </summary>
public static class RulesPage
{
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "rules");

    public static string PathFor(Localisation.Language language) => Path.Combine(Folder, $"rules_{IdOf(language)}.txt");

    /// <summary>The page's text; null (with a log line) when it cannot be read.</summary>
    public static string? Load(Localisation.Language language)
    {
        var path = PathFor(language);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Rules: cannot read the rules page {path}: {error.Message}");
            return null;
        }
    }

    private static string IdOf(Localisation.Language language) => language switch
    {
        Localisation.Language.French => "fr",
        Localisation.Language.German => "de",
        Localisation.Language.Spanish => "es",
        Localisation.Language.Italian => "it",
        Localisation.Language.Portuguese => "ptBR",
        Localisation.Language.Russian => "ru",
        Localisation.Language.ChineseSimplified or Localisation.Language.Chinese => "zhCN",
        Localisation.Language.ChineseTraditional => "zhTW",
        _ => "en",
    };
}
