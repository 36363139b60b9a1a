using System.Text.Json;

namespace Klondike.WindowTests;

/// <summary>
/// A preference file holding a game in progress, as the game saves it: draw-one, standard scoring, tap-move on,
/// the whole deck once, with the ace of spades alone and face up in column 1.
/// </summary>
public static class SavedGameFixture
{
    public const string ACE = "AS";
    public const int ACE_COLUMN = 1;

    private const string RANKS = "A234567890JQK";
    private const string SUITS = "SHDC";
    private const int COLUMN_COUNT = 7;

    /// <param name="hints">The hint setting: "manual", "auto", or empty for none (and no background search of the position).</param>
    public static string WriteTo(string folder, string hints = "manual")
    {
        var file = Path.Combine(folder, "prepared-preferences.json");
        File.WriteAllText(file, JsonSerializer.Serialize(Preferences(hints)));
        return file;
    }

    private static Dictionary<string, object> Preferences(string hints)
    {
        var preferences = new Dictionary<string, object>
        {
            ["game-mode"] = "random-deal",
            ["scoring"] = "standard",
            ["scoring-mode-at-start"] = "standard",
            ["three-card-draw"] = 0,
            ["tap-move"] = 1,
            ["hints"] = hints,
            ["sound-fx"] = 0,
            ["music"] = 0,
            ["seed"] = 1,
            ["game-moves"] = 0,
            ["game-score"] = 0,
            ["game-time"] = 0,
            ["stock-count"] = 0,
            ["undo-stack"] = string.Empty,
        };
        var deck = new Queue<string>(SUITS.SelectMany(suit => RANKS.Select(rank => $"{rank}{suit}")));
        for (int column = 1; column <= COLUMN_COUNT; column++)
        {
            for (int position = 1; position <= column; position++)
            {
                var prefix = $"tableau-{column}-{position}-card-";
                preferences[prefix + "type"] = deck.Dequeue();
                preferences[prefix + "face-down"] = position == column ? 0 : 1;
            }
        }

        for (int slot = 1; deck.Count > 0; slot++)
        {
            preferences[$"stock-{slot}"] = deck.Dequeue();
        }

        return preferences;
    }
}
