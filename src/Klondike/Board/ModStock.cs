using Klondike.Platform.Randomness;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The stock: the face-down pile the tableau is dealt from and the player turns cards from.
/// It holds bare codes in slots 1 to 52 (slot 52 is the top of a fresh shuffle); "" marks a free slot.
/// </summary>
public sealed partial class ModStock : ModPile
{
    public const int CAPACITY = 52;

    private const string COUNT_KEY = "stock-count";

    public GameObject? myStockSprite;
    public string[] stockCards = new string[CAPACITY + 1];

    /// <summary>How many times the waste has been turned back into the stock in this game.</summary>
    public int deckCounter;

    public UIGlobals? uiGlobals;

    // The filled slots counted from slot 1, as last seen; checked against the slots before use, since they are open to all.
    private int count;

    // A saved game with a damaged slot can leave cards above a free slot; then every question reads the slots.
    private bool gapped;

    public ModStock()
    {
        StockInit();
    }

    private UIGlobals Metrics => uiGlobals ??= FindUIGlobals();

    /// <summary>All 52 cards in deck order: hearts, diamonds, clubs, spades, each from ace to king.</summary>
    public void StockInit()
    {
        stockCards[0] = string.Empty;
        for (int suit = 0; suit < CardCode.SUITS.Length; suit++)
        {
            for (int rank = 1; rank <= CardCode.RANKS.Length; rank++)
            {
                stockCards[(13 * suit) + rank] = CardCode.Of(suit, rank);
            }
        }

        deckCounter = 0;
        count = CAPACITY;
        gapped = false;
    }

    /// <summary>Shuffles slots 1 to 52 from the seed alone, so a seed always gives the same deal.</summary>
    public void ShuffleStock(int seed)
    {
        var random = new SeededRandom(seed);
        for (int i = CAPACITY; i >= 1; i--)
        {
            int r = random.Range(1, i + 1);
            (stockCards[r], stockCards[i]) = (stockCards[i], stockCards[r]);
        }

        Recount();
    }

    public string RemoveTopCard()
    {
        int top = HighestFilledSlot();
        if (top == 0)
        {
            return CardCode.NO_CARD;
        }

        string code = stockCards[top];
        stockCards[top] = string.Empty;
        count = Math.Min(count, top - 1);
        return code;
    }

    /// <summary>Puts the code on top; a full stock drops it (a game holds 52 cards, so it never happens).</summary>
    public void AddCard(string code)
    {
        int slot = Filled() + 1;
        if (slot <= CAPACITY)
        {
            stockCards[slot] = code ?? string.Empty;
            count = stockCards[slot].Length > 0 ? slot : count;
        }
    }

    public string GetTopCard()
    {
        int top = HighestFilledSlot();
        return top == 0 ? CardCode.NO_CARD : stockCards[top];
    }

    /// <summary>The filled slots counted from slot 1 up to the first free one.</summary>
    public int GetCardCount() => Filled();

    public int GetDeckCount() => deckCounter;

    public void SetDeckCount(int count) => deckCounter = count;

    /// <summary>Whether the waste may be turned back: Vegas scoring allows one pass in draw-one and three in draw-three.</summary>
    public bool IsRecycleAllowed(string scoringMode, bool threeCardDraw) =>
        TableRules.Of(scoringMode, threeCardDraw).AllowsRecycle(deckCounter);

    /// <summary>The code the stock shows: a card back while it holds cards, else whether it can still be refilled.</summary>
    public string GetDrawCode(string scoringMode, bool threeCardDraw)
    {
        if (stockCards[1].Length > 0)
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
            if (stockCards[slot].Length == 0)
            {
                Preferences.DeleteKey(key);
            }
            else
            {
                Preferences.SetString(key, stockCards[slot]);
            }
        }

        Preferences.SetInt(COUNT_KEY, deckCounter);
        Preferences.Save();
    }

    public override void LoadData()
    {
        for (int slot = 1; slot <= CAPACITY; slot++)
        {
            stockCards[slot] = SavedCards.ReadCode(SlotKey(slot));
        }

        Recount();

        deckCounter = Preferences.GetInt(COUNT_KEY, 0);
    }

    private static string SlotKey(int slot) => "stock-" + slot;

    private int HighestFilledSlot()
    {
        int filled = Filled();
        if (!gapped)
        {
            return filled;
        }

        int slot = CAPACITY;
        while (slot > 0 && stockCards[slot].Length == 0)
        {
            slot--;
        }

        return slot;
    }

    private int Filled()
    {
        if (gapped || !IsTopAt(count))
        {
            Recount();
        }

        return count;
    }

    private bool IsTopAt(int filled) =>
        (filled == 0 || stockCards[filled].Length > 0) && (filled == CAPACITY || stockCards[filled + 1].Length == 0);

    private void Recount()
    {
        count = 0;
        while (count < CAPACITY && stockCards[count + 1].Length > 0)
        {
            count++;
        }

        gapped = false;
        for (int slot = count + 2; slot <= CAPACITY && !gapped; slot++)
        {
            gapped = stockCards[slot].Length > 0;
        }
    }
}
