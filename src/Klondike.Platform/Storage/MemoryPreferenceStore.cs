namespace Klondike.Platform.Storage;

/// <summary>
/// Keeps values in a dictionary. Used directly by tests and as the base of the file store.
/// A key holds either an integer or a text; reading it as the other kind gives the default.
/// </summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value.Number is int number ? number : defaultValue;

    public void SetInt(string key, int value) => Values[key] = PreferenceValue.Of(value);

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value.Text is string text ? text : defaultValue;

    public void SetString(string key, string value) => Values[key] = PreferenceValue.Of(value ?? string.Empty);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save()
    {
        SaveCount++;
        Persist();
    }

    public IReadOnlyCollection<string> Keys => Values.Keys;

    /// <summary>Writes the values to lasting storage; nothing to do in memory.</summary>
    protected virtual void Persist()
    {
    }
}
