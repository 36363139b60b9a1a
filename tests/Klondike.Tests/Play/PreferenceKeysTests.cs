/*
 * Checks the settings written on a first run: their values, their order and the single save after
 * them. Preferences.Store is static, so each test puts in its own store and Dispose brings back
 * the one found at the start.
 */
using Klondike.Common;
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class PreferenceKeysTests : IDisposable
{
    private readonly IPreferenceStore startStore = Preferences.Store;

    public void Dispose() => Preferences.Store = startStore;

    [Fact]
    public void FreshInstallGetsTheFirstRunSettingsAndIsSaved()
    {
        var store = new MemoryPreferenceStore();
        Preferences.Store = store;
        Assert.True(PreferenceKeys.IsFirstRun());

        PreferenceKeys.WriteFirstRunDefaults();

        // The fallbacks -1 and "?" match no expected value, so a key that was not written fails
        // the comparison.
        Assert.Equal(
            new[] { 1, 0, 0, 1, 1, 1 },
            new[] { "sound-fx", "music", "vegas-cumulative", "tap-move", "deal-animation", "show-time-moves" }.Select(key => store.GetInt(key, -1)));
        Assert.Equal(
            new[] { "auto", "standard", "green", "red", "modern", "random-deal" },
            new[] { "hints", "scoring", "table-style", "card-backs", "card-faces", "game-mode" }.Select(key => store.GetString(key, "?")));
        Assert.False(store.HasKey("three-card-draw"));
        Assert.False(store.HasKey("change-lang"));
        Assert.Equal(1, store.SaveCount);
        Assert.False(PreferenceKeys.IsFirstRun());
    }

    [Fact]
    public void GameModeIsWrittenLastAndTheSaveComesAfterEveryWrite()
    {
        var store = new RecordingPreferenceStore();
        Preferences.Store = store;

        PreferenceKeys.WriteFirstRunDefaults();

        // The whole call list is compared, so an extra, missing or moved write fails too, as does
        // a second save.
        Assert.Equal(
            new[]
            {
                "sound-fx", "music", "hints", "scoring", "vegas-cumulative", "tap-move", "deal-animation",
                "show-time-moves", "table-style", "card-backs", "card-faces", "game-mode", "<save>",
            },
            store.Calls);
    }
}
