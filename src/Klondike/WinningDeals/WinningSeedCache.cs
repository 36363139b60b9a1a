using Klondike.Common;

namespace Klondike.WinningDeals;

/// <summary>The stored cache of seeds the simulated player has won.</summary>
public static class WinningSeedCache
{
    public const string KEY = PreferenceKeys.CACHED_WIN_SEEDS;

    public static readonly SeedCacheStore Store = new(KEY);
}
