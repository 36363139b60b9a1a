/*
 * Guards the text table that ships with the game against gaps. One test checks its header and that
 * rows are complete, one checks a hand-kept list of keys in each language, and one scans the
 * source folder for keys passed as literals to GetLocalisedValue. All three read the file at the
 * default path and give its text straight to a reader, so they need neither the fixture nor the
 * static Localisation state.
 */
using System.Text.RegularExpressions;
using Klondike.Languages;
using Xunit;

namespace Klondike.Tests.Localisation;

/// <summary>Checks the shipped text table against the keys the game asks for.</summary>
public sealed class LocalisationTextTableTests
{
    /// <summary>
    /// Column names and their order are compared exactly, so a new language has to be added here
    /// and in languageIds.
    /// </summary>
    private const string HEADER = "key,en,fr,de,es,it,ptBR,ru,zhCN,zhTW";

    /// <summary>
    /// The reader takes the first header field that contains the id, so an id must not occur inside
    /// the name of an earlier column.
    /// </summary>
    private static readonly string[] languageIds = { "en", "fr", "de", "es", "it", "ptBR", "ru", "zhCN", "zhTW" };

    /// <summary>
    /// The source scan sees only literals written directly in a lookup call. A key that reaches the
    /// lookup through a variable or a component field, such as keyA of LocaliseText, is checked for
    /// presence only if it is listed here.
    /// </summary>
    public static readonly string[] RequiredKeys =
    {
        // Game screen, dialogs and menus.
        "shuffle_cards", "dialog_auto_complete", "dialog_no_useful_moves", "dialog_look_for_winning", "dialog_vegas_deal",
        "dialog_paused", "dialog_quit", "victory_title", "main_score", "main_moves", "main_time",
        "menu_new_game", "menu_random_deal", "menu_winning_deal", "menu_replay", "menu_daily_challenge", "menu_undo",
        "menu_hint", "menu_settings", "menu_statistics", "menu_calendar", "menu_trophy_room", "menu_leaderboard",
        "button_done", "button_ok", "button_cancel", "button_yes", "button_no", "button_no_thanks", "button_play",
        "button_quit", "button_resume",

        // Settings screen.
        "settings_title", "settings_general", "settings_statistics", "settings_dc_calender", "settings_sound_effects",
        "settings_music", "settings_gamemode", "settings_draw_3", "settings_hints", "hints_off", "hints_manual", "hints_auto",
        "settings_scoring", "scoring_none", "scoring_standard", "scoring_vegas", "settings_vegas", "settings_preferences",
        "settings_tap", "settings_deal_anim", "settings_visual", "settings_table", "settings_time_moves",
        "settings_card_backs", "card_blue", "card_red", "card_veltrin", "settings_card_faces", "face_classic",
        "face_modern", "face_large", "table_blue", "table_green", "table_milford", "table_wood", "settings_info",
        "settings_rules", "settings_version", "settings_build", "lang_language", "lang_auto_detect",
        "dialog_change_drawtype", "dialog_change_scoremode",

        // Statistics screen.
        "stats_reset", "dialog_reset_stats", "stats_played", "stats_won", "stats_lost", "stats_shortest", "stats_longest",
        "stats_average", "stats_time", "stats_fewest", "stats_moves", "stats_mwm", "stats_wwu", "stats_hss", "stats_hvs",
        "stats_current", "stats_winning", "stats_streak", "stats_draw_one", "stats_draw_three", "stats_overall",
        "stats_daily_challenge", "stats_crowns", "stats_trophies",

        // Calendar and trophy room.
        "dc_title", "dc_pick_day", "dc_earn", "dc_crowns",
        "dc_january", "dc_february", "dc_march", "dc_april", "dc_may", "dc_june",
        "dc_july", "dc_august", "dc_september", "dc_october", "dc_november", "dc_december",
        "dc_mon", "dc_tue", "dc_wed", "dc_thu", "dc_fri", "dc_sat", "dc_sun",
        "trophy_title", "trophy_none", "trophy_bronze", "trophy_silver", "trophy_gold",

        // Reminders.
        "dailyreminder_title", "dailyreminder_text_1", "dailyreminder_text_2", "dailyreminder_text_3",
        "reminder_dailychallenge",
    };

    /// <summary>
    /// Captures the string literal that directly follows the opening bracket. A call with a
    /// variable gives no match, while a call with "dc_" + name would yield "dc_" and be reported as
    /// missing.
    /// </summary>
    private static readonly Regex lookupLiteral = new("GetLocalisedValue\\(\\s*\"([^\"]*)\"", RegexOptions.Compiled);

    [Fact]
    public void TableHasTheLanguageHeaderAndCompleteRows()
    {
        // The path comes from DefaultTablePath and not from the static TablePath, which other
        // tests point at temporary files.
        var text = File.ReadAllText(CSVReader.DefaultTablePath());
        var lines = text.Split('\n');

        Assert.Equal(HEADER, lines[0]);
        // A carriage return would end up inside the texts of the last column.
        Assert.DoesNotContain('\r', text);
        // Counts non-empty lines less the header: a header, three rows and a final newline split
        // into five pieces, four of them non-empty, giving 3.
        var rowCount = lines.Count(line => line.Length > 0) - 1;
        var reader = new CSVReader { csvFile = text };
        foreach (var id in languageIds)
        {
            var texts = reader.ReadValues(id);
            // Equal counts rule out two faults at once: a repeated key collapses into its first
            // row, and a short row is absent from the languages it does not reach. Either makes
            // the map smaller than rowCount.
            Assert.Equal(rowCount, texts.Count);
            Assert.All(texts, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), $"{entry.Key} ({id})"));
        }
    }

    [Fact]
    public void EveryRequiredKeyHasATextInEveryLanguage()
    {
        var reader = new CSVReader { csvFile = File.ReadAllText(CSVReader.DefaultTablePath()) };

        foreach (var id in languageIds)
        {
            var texts = reader.ReadValues(id);
            // The query is lazy. Any stops at the first missing key, and the message, which is
            // built even when the check passes, runs the query again to list them all.
            var missing = RequiredKeys.Where(key => !texts.TryGetValue(key, out var value) || value.Trim().Length == 0);
            Assert.True(!missing.Any(), $"{id} has no text for: {string.Join(", ", missing)}");
        }
    }

    [Fact]
    public void EveryKeyLookedUpInTheSourceIsInTheTable()
    {
        // English alone is enough here, because the completeness test requires each row to have a
        // text in each language.
        var english = new CSVReader { csvFile = File.ReadAllText(CSVReader.DefaultTablePath()) }.ReadValues("en");
        var sourceFolder = Path.Combine(RepositoryRoot(), "src");

        // Skips C# files under obj folders. The separators on both sides keep a folder that merely
        // starts with "obj" in the scan.
        var unknown = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(path => lookupLiteral.Matches(File.ReadAllText(path)).Select(match => (path, key: match.Groups[1].Value)))
            .Where(found => !english.ContainsKey(found.key))
            .Select(found => $"{found.key} ({Path.GetFileName(found.path)})")
            .ToList();

        Assert.True(unknown.Count == 0, "Keys missing from the table: " + string.Join(", ", unknown));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder until a folder holds Klondike.sln. Parent is null
        // above the root of the drive, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Klondike.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
