/*
 * Every member, reads and Save included, throws an InvalidOperationException, so even a lookup
 * that supplies a default value fails instead of returning it.
 */
using Klondike.Platform.Storage;

namespace Klondike.Tests.Play;

/// <summary>Fails on any access, to prove that a piece of work never touches the store.</summary>
public sealed class ThrowingPreferenceStore : IPreferenceStore
{
    public int GetInt(string key, int defaultValue = 0) => throw Touched(key);

    public void SetInt(string key, int value) => throw Touched(key);

    public string GetString(string key, string defaultValue = "") => throw Touched(key);

    public void SetString(string key, string value) => throw Touched(key);

    public bool HasKey(string key) => throw Touched(key);

    public void DeleteKey(string key) => throw Touched(key);

    public void DeleteAll() => throw Touched("everything");

    public void Save() => throw Touched("save");

    /// <summary>
    /// Returns the exception rather than throwing it, which lets each member, whatever its return
    /// type, be a single throw expression naming the key.
    /// </summary>
    private static InvalidOperationException Touched(string key) => new($"The store was touched: {key}");
}
