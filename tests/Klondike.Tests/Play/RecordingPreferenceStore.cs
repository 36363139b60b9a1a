/*
 * Wraps a memory store that holds the values, and notes the key of each SetInt and SetString in
 * Calls before passing it on. Save only adds "<save>" and does not reach the inner store; reads
 * and deletes pass through without a note.
 */
using Klondike.Platform.Storage;

namespace Klondike.Tests.Play;

/// <summary>Keeps the order of writes and saves.</summary>
public sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();

    public List<string> Calls { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Calls.Add(key);
        inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Calls.Add(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => Calls.Add("<save>");
}
