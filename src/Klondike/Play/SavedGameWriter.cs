using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>
/// Writes the whole game on screen (piles, undo history, counters) and saves the store once, so a process
/// killed between moves resumes at the last finished move.
/// </summary>
public static class SavedGameWriter
{
    public static void Write(MoveHandler handler, params GameCounter?[] counters)
    {
        var store = Preferences.Store;
        Preferences.Store = new DeferredSaveStore(store);
        try
        {
            handler.stock.SaveData();
            handler.waste.SaveData();
            handler.tableau.SaveData();
            handler.foundation.SaveData();
            handler.SaveData();
            foreach (var counter in counters)
            {
                counter?.SaveData();
            }
        }
        finally
        {
            Preferences.Store = store;
        }

        store.Save();
    }
}
