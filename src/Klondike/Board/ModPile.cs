using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// What the four piles share: the interactive flag and saving the game when the app pauses or the pile goes away,
/// after the move in flight is settled.
/// Piles also work bare (made with <c>new</c>, no scene object) for the simulated games of the deal finder.
/// </summary>
public abstract class ModPile : Component
{
    /// <summary>True for the game on screen; a simulated game's piles never write the saved game on their own.</summary>
    public bool interactive = true;

    public void SetInteractive(bool flag) => interactive = flag;

    /// <summary>The table model the pile's cards live in: its own while bare, the table's shared one in a scene.</summary>
    public TableModel Table { get; private set; } = new();

    /// <summary>The piles of the model this component holds, as slots of the saved game.</summary>
    protected abstract IEnumerable<PileSlots> ModelPiles { get; }

    /// <summary>Moves the pile's cards onto the shared model, which holds them from then on.</summary>
    public void UseTable(TableModel table)
    {
        foreach (var pile in ModelPiles)
        {
            pile.MoveTo(table);
        }

        Table = table;
    }

    /// <summary>Writes the pile's keys of the saved game and saves the store.</summary>
    public abstract void SaveData();

    /// <summary>Rebuilds the pile from its keys of the saved game.</summary>
    public abstract void LoadData();

    public override void OnApplicationPause(bool paused)
    {
        if (paused && interactive)
        {
            SettleMoveInFlight();
            SaveData();
        }
    }

    public override void OnDestroy()
    {
        if (interactive)
        {
            SettleMoveInFlight();
            SaveData();
        }
    }

    /// <summary>Writes every slot of the piles (numbered from 1, slots from 1) under "prefix-pile-slot-…".</summary>
    protected static void SavePiles(IReadOnlyList<PileSlots> piles, int slotsPerPile, string keyPrefix)
    {
        for (int pile = 1; pile <= piles.Count; pile++)
        {
            for (int slot = 1; slot <= slotsPerPile; slot++)
            {
                var slots = piles[pile - 1];
                SavedCards.WriteSlot(GridKey(keyPrefix, pile, slot), slots.CardIn(slot), slots.IsFaceDown(slot));
            }
        }

        Preferences.Save();
    }

    /// <summary>Lays every pile out again from the saved game; a damaged slot reads as a free one.</summary>
    protected static void LoadPiles(IReadOnlyList<PileSlots> piles, int slotsPerPile, string keyPrefix)
    {
        for (int pile = 1; pile <= piles.Count; pile++)
        {
            int section = pile;
            piles[pile - 1].Lay(slotsPerPile, slot =>
            {
                var saved = SavedCards.ReadSlot(GridKey(keyPrefix, section, slot));
                return (TableCard.FromCode(saved?.cardType), saved?.isFaceDown == true);
            });
        }
    }

    /// <summary>The scene's layout record; a pile set up without one gets an empty record and a log line.</summary>
    protected static UIGlobals FindUIGlobals() =>
        FindSceneComponent<UIGlobals>("UIGlobals") ?? new UIGlobals();

    protected static VirtualResolution FindVirtualResolution() =>
        FindSceneComponent<VirtualResolution>("VirtualResolution") ?? new VirtualResolution();

    // A dragged or flying card is on no pile; it goes back (or lands) first, so the saved table never misses it.
    private static void SettleMoveInFlight() =>
        GameObject.Find(SceneObjectNames.MOVE_HANDLER)?.GetComponent<IMoveInterruption>()?.InterfereCurrentMove();

    private static string GridKey(string keyPrefix, int section, int position) =>
        keyPrefix + "-" + section + "-" + position;

    private static T? FindSceneComponent<T>(string objectName)
        where T : class
    {
        var found = GameObject.Find(objectName)?.GetComponent<T>();
        if (found == null)
        {
            Log.Warning($"No {objectName} in the scene; the table is laid out with empty metrics");
        }

        return found;
    }
}
