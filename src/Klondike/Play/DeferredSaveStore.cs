using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>
/// Passes every read and write to the store underneath but holds back saves, so that several writers that
/// each save can be written out as one save.
/// </summary>
public sealed class DeferredSaveStore : IPreferenceStore
{
    private readonly IPreferenceStore inner;

    public DeferredSaveStore(IPreferenceStore inner)
    {
        this.inner = inner;
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    // Held back: whoever installed this store saves once when the batch is written.
    public void Save()
    {
    }
}
