using Klondike.Common;
using Klondike.Platform.Storage;
using Klondike.Progress;

namespace Klondike.WinningDeals;

/// <summary>
/// The stored cache of winning seeds: a seed list in the daily challenge's record form, oldest first.
/// Only the seed is used; the date stays empty.
/// </summary>
public static class WinningSeedCache
{
    public const string KEY = PreferenceKeys.CACHED_WIN_SEEDS;

    /// <summary>The stored text; absent reads as the empty text.</summary>
    public static string ReadText() => Preferences.GetString(KEY, string.Empty);

    /// <summary>Parses a stored text. A damaged one is logged, kept under a backup key and read as an empty cache.</summary>
    public static SeedCollection Parse(string text) =>
        RecordStore.Parse(KEY, text, () => new SeedCollection(), IsWellFormed);

    /// <summary>Stores the cache and saves the store; answers the text written.</summary>
    public static string Write(SeedCollection cache)
    {
        string text = RecordStore.ToJson(cache);
        Preferences.SetString(KEY, text);
        Preferences.Save();
        return text;
    }

    private static bool IsWellFormed(SeedCollection cache) =>
        cache.seeds != null && cache.seeds.TrueForAll(entry => entry != null);
}
