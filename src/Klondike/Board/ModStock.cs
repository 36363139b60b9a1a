using Klondike.Common;
using Klondike.Platform.Randomness;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The stock: the face-down pile the tableau is dealt from and the player turns cards from.
/// Its cards live in the table model; seen as the saved game's slots 1 to 52 (slot 52 is the top of a fresh shuffle).
/// </summary>
public sealed partial class ModStock : ModPile
{
    public const int CAPACITY = 52;

    private const string COUNT_KEY = "stock-count";

    public GameObject? myStockSprite;

    /// <summary>How many times the waste has been turned back into the stock in this game.</summary>
    public int deckCounter;

    public UIGlobals? uiGlobals;

    private readonly PileSlots slots;

    public ModStock()
    {
        slots = new PileSlots(Table, TablePiles.STOCK);
        StockInit();
    }

    protected override IEnumerable<PileSlots> ModelPiles => new[] { slots };

    private UIGlobals Metrics => uiGlobals ??= FindUIGlobals();

    /// <summary>All 52 cards in deck order: hearts, diamonds, clubs, spades, each from ace to king.</summary>
    public void StockInit()
    {
        slots.Lay(CAPACITY, slot => (TableCard.FromValue(slot), false));
        deckCounter = 0;
    }

    /// <summary>Shuffles slots 1 to 52 from the seed alone, so a seed always gives the same deal.</summary>
    public void ShuffleStock(int seed)
    {
        var laid = new TableCard[CAPACITY + 1];
        for (int slot = 1; slot <= CAPACITY; slot++)
        {
            laid[slot] = slots.CardIn(slot);
        }

        var random = new SeededRandom(seed);
        for (int i = CAPACITY; i >= 1; i--)
        {
            int r = random.Range(1, i + 1);
            (laid[r], laid[i]) = (laid[i], laid[r]);
        }

        slots.Lay(CAPACITY, slot => (laid[slot], false));
    }

    /// <summary>Empties every slot, for setting up a table card by card.</summary>
    public void EmptyStock() => slots.Clear();

    public string RemoveTopCard() => CardCode.Of(slots.Take(slots.TopSlot));

    /// <summary>Puts the code on top, or into the lowest free slot; a full stock or a code that is no card places nothing.</summary>
    public void AddCard(string code) => slots.Fill(slots.FilledFromBottom + 1, TableCard.FromCode(code));

    public string GetTopCard() => CardCode.Of(Table.Top(TablePiles.STOCK));

    /// <summary>The code in a slot (1 to 52); the empty text for a free slot.</summary>
    public string GetSlotCard(int slot)
    {
        var card = slots.CardIn(slot);
        return card.IsNone ? string.Empty : CardCode.Of(card);
    }

    /// <summary>Slots 0 to 52 as codes, the empty text for a free slot (slot 0 is never used).</summary>
    public string[] GetSlotCards()
    {
        var codes = new string[CAPACITY + 1];
        for (int slot = 0; slot <= CAPACITY; slot++)
        {
            codes[slot] = GetSlotCard(slot);
        }

        return codes;
    }

    /// <summary>The filled slots counted from slot 1 up to the first free one.</summary>
    public int GetCardCount() => slots.FilledFromBottom;

    public int GetDeckCount() => deckCounter;

    public void SetDeckCount(int count) => deckCounter = count;

    /// <summary>Whether the waste may be turned back: Vegas scoring allows one pass in draw-one and three in draw-three.</summary>
    public bool IsRecycleAllowed(string scoringMode, bool threeCardDraw) =>
        TableRules.Of(scoringMode, threeCardDraw).AllowsRecycle(deckCounter);

    /// <summary>The code the stock shows: a card back while it holds cards, else whether it can still be refilled.</summary>
    public string GetDrawCode(string scoringMode, bool threeCardDraw)
    {
        if (slots.FilledFromBottom > 0)
        {
            return CardCode.NO_CARD;
        }

        return IsRecycleAllowed(scoringMode, threeCardDraw) ? CardCode.PLACEHOLDER_AVAILABLE : CardCode.PLACEHOLDER_UNAVAILABLE;
    }

    public void CleanupCards()
    {
        GameObject.Destroy(myStockSprite);
        myStockSprite = null;
    }

    public int GetLeftX() => Metrics.stockLeft_x;

    public int GetBottomY() => Metrics.stockTop_y - Metrics.cardHeight;

    public bool IsInTapRegion(int x, int y) =>
        GetLeftX() <= x && x < GetLeftX() + Metrics.cardWidth && GetBottomY() <= y && y < Metrics.stockTop_y;

    public override void SaveData()
    {
        for (int slot = 1; slot <= CAPACITY; slot++)
        {
            string key = SlotKey(slot);
            var card = slots.CardIn(slot);
            if (card.IsNone)
            {
                Preferences.DeleteKey(key);
            }
            else
            {
                Preferences.SetString(key, CardCode.Of(card));
            }
        }

        Preferences.SetInt(COUNT_KEY, deckCounter);
        Preferences.Save();
    }

    public override void LoadData()
    {
        slots.Lay(CAPACITY, slot => (TableCard.FromCode(SavedCards.ReadCode(SlotKey(slot))), false));
        deckCounter = Preferences.GetInt(COUNT_KEY, 0);
    }

    private static string SlotKey(int slot) => "stock-" + slot;
}
