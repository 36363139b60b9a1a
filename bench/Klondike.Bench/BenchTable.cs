using Klondike.Board;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;

namespace Klondike.Bench;

/// <summary>A clean engine and store set to one draw mode, as the finder sees them in the running game, and a hidden table of piles.</summary>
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

    /// <summary>A non-interactive game on its piles and move handler, on an inactive object the engine leaves alone.</summary>
    public static Game NewHiddenGame()
    {
        var table = new GameObject("Bench Table");
        table.SetActive(false);
        var game = table.AddComponent<Game>();
        var moveHandler = table.AddComponent<MoveHandler>();
        game.SetInteractive(false);
        moveHandler.SetInteractive(false);
        moveHandler.RecordsUndo = false;
        game.Connect(
            table.AddComponent(new ModStock { interactive = false }),
            table.AddComponent(new ModWaste { interactive = false }),
            table.AddComponent(new ModTableau { interactive = false }),
            table.AddComponent(new ModFoundation { interactive = false }),
            moveHandler);
        return game;
    }
}
