using Klondike.Platform.Storage;
using Klondike.Progress;

namespace Klondike.WinningDeals;

/// <summary>
/// A stored cache of seeds under one preference key: a seed list in the daily challenge's record form, oldest
/// first. Only the seed is used; the date stays empty.
/// </summary>
public sealed class SeedCacheStore
{
    public SeedCacheStore(string key) => Key = key;

    public string Key { get; }

    /// <summary>The stored text; absent reads as the empty text.</summary>
    public string ReadText() => Preferences.GetString(Key, string.Empty);

    /// <summary>Parses a stored text. A damaged one is logged, kept under a backup key and read as an empty cache.</summary>
    public SeedCollection Parse(string text) =>
        RecordStore.Parse(Key, text, () => new SeedCollection(), IsWellFormed);

    /// <summary>Stores the cache and saves the store; answers the text written.</summary>
    public string Write(SeedCollection cache)
    {
        string text = RecordStore.ToJson(cache);
        Preferences.SetString(Key, text);
        Preferences.Save();
        return text;
    }

    private static bool IsWellFormed(SeedCollection cache) =>
        cache.seeds != null && cache.seeds.TrueForAll(entry => entry != null);
}
