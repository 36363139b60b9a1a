/*
 * Loads a JSON object as raw elements, so a value's type is checked only when a test asks for it
 * as text or as a number.
 */
using System.Text.Json;

namespace Klondike.WindowTests;

/// <summary>The preference file a finished run left in its data folder.</summary>
public sealed class StoredPreferences
{
    private readonly Dictionary<string, JsonElement> values;

    private StoredPreferences(Dictionary<string, JsonElement> values)
    {
        this.values = values;
    }

    public static StoredPreferences Load(string dataFolder, string fileName = "preferences.json") =>
        new(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
            File.ReadAllText(Path.Combine(dataFolder, fileName)))!);

    /// <summary>
    /// A missing key gives null, but a value of another type, such as a number, throws.
    /// </summary>
    public string? Text(string key) => values.TryGetValue(key, out var value) ? value.GetString() : null;

    public int? Number(string key) => values.TryGetValue(key, out var value) ? value.GetInt32() : null;
}
