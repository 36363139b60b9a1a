using System.Text.Json;

namespace Klondike.WindowTests;

/// <summary>
/// The first run's preferences with no game in progress, so the game deals a random deal, and with
/// hints off: a random deal may be one the background search proves lost after the first move, and its notice
/// would then cover the table the test looks at.
/// </summary>
public static class FreshDealFixture
{
    public static string WriteTo(string folder)
    {
        var file = Path.Combine(folder, "fresh-preferences.json");
        File.WriteAllText(file, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["sound-fx"] = 0,
            ["music"] = 0,
            ["hints"] = string.Empty,
            ["scoring"] = "standard",
            ["vegas-cumulative"] = 0,
            ["tap-move"] = 1,
            ["deal-animation"] = 1,
            ["show-time-moves"] = 1,
            ["table-style"] = "green",
            ["card-backs"] = "red",
            ["card-faces"] = "modern",
            ["game-mode"] = "random-deal",
        }));
        return file;
    }

    /// <summary>The script line that puts the file in place as the game's preferences before it starts.</summary>
    public static string CopyCommand() =>
        $"cp '{WriteTo(Directory.CreateTempSubdirectory("klondike-fresh-deal").FullName)}' \"$DATA/preferences.json\"; ";
}
