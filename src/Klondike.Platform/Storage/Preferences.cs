namespace Klondike.Platform.Storage;

/// <summary>
/// The store of the running game. The host installs the file store at start-up; tests install a memory store.
/// </summary>
public static class Preferences
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void Save() => Store.Save();

    /// <summary>Keeps a copy of the stored file under the label; null when the store has no file to copy.</summary>
    public static string? CopyAside(string label) => (Store as ICopyAsideStore)?.CopyAside(label);
}
