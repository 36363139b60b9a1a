using System.Text.Json;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>
/// Reads and writes the JSON records of the preference store. A damaged text is never dropped unseen:
/// it is logged, kept under a backup key and replaced by an empty record, so the player's other data goes on.
/// </summary>
public static class RecordStore
{
    public const string DAMAGED_SUFFIX = "-damaged";

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record);

    /// <summary>Parses a stored text; an absent or empty one reads as the empty record, a damaged one is set aside.</summary>
    public static T Parse<T>(string key, string text, Func<T> empty, Func<T, bool> isWellFormed)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return empty();
        }

        T? parsed = TryParse<T>(text);
        if (parsed != null && isWellFormed(parsed))
        {
            return parsed;
        }

        T fresh = empty();
        KeepDamaged(key, text, ToJson(fresh));
        return fresh;
    }

    private static T? TryParse<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepDamaged(string key, string text, string emptyJson)
    {
        string backupKey = FreeBackupKey(key);
        Preferences.SetString(backupKey, text);
        Preferences.SetString(key, emptyJson);
        Preferences.Save();
        Log.Warning($"{key} could not be read; its text was kept under {backupKey} and an empty record was started");
    }

    /// <summary>An earlier backup is never overwritten: later ones get a number.</summary>
    private static string FreeBackupKey(string key)
    {
        string backupKey = key + DAMAGED_SUFFIX;
        for (int number = 2; Preferences.HasKey(backupKey); number++)
        {
            backupKey = $"{key}{DAMAGED_SUFFIX}-{number}";
        }

        return backupKey;
    }
}
