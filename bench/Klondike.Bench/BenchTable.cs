using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.WinningDeals;

namespace Klondike.Bench;

/// <summary>A clean engine and store set to one draw mode, as the finder sees them in the running game.</summary>
internal static class BenchTable
{
    public static void ResetEngine(bool threeCardDraw)
    {
        Engine.Reset();
        var store = new MemoryPreferenceStore();
        store.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_STANDARD);
        store.SetInt(PreferenceKeys.THREE_CARD_DRAW, threeCardDraw ? 1 : 0);
        Preferences.Store = store;
    }

    public static Game NewHiddenGame() => SimulatedGame.BuildTable(new GameObject(SimulatedGame.OBJECT_NAME));
}
