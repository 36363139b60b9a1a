using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;

namespace Klondike.Board;

/// <summary>
/// The waste: the face-up pile that receives the cards turned from the stock. Slots 1 to n hold its
/// cards, slot 1 turned first and slot n the top, the only card that can be played.
/// </summary>
public sealed partial class ModWaste : ModPile
{
    public const int CAPACITY = 52;

    private const string THREE_CARD_DRAW_KEY = "three-card-draw";

    public ModCard?[] wasteCards = new ModCard?[CAPACITY + 1];
    public GameObject? myWasteSprite;
    public UIGlobals? uiGlobalsScript;

    // The filled slots counted from slot 1, as last seen; checked against the slots before use, since they are open to all.
    private int count;

    public ModWaste()
    {
        WasteInit();
    }

    private UIGlobals Metrics => uiGlobalsScript ??= FindUIGlobals();

    private static bool IsThreeCardDraw => Preferences.GetInt(THREE_CARD_DRAW_KEY) != 0;

    /// <summary>Empties the slots without touching sprites; the old table's sprites are already gone when a deal starts.</summary>
    public void WasteInit()
    {
        Array.Clear(wasteCards);
        count = 0;
    }

    public void AddCard(string code)
    {
        int slot = GetCardCount() + 1;
        if (slot <= CAPACITY)
        {
            wasteCards[slot] = new ModCard(code, false);
            count = slot;
        }
    }

    /// <summary>Takes the top card. All sprites go first, so the caller redraws the waste afterwards.</summary>
    public string RemoveTopCard()
    {
        int top = GetCardCount();
        if (top == 0)
        {
            return CardCode.NO_CARD;
        }

        DropSprites(top);
        var card = wasteCards[top]!;
        wasteCards[top] = null;
        count = top - 1;
        return card.GetCardType();
    }

    public string GetTopCard()
    {
        int top = GetCardCount();
        return top == 0 ? CardCode.NO_CARD : wasteCards[top]!.GetCardType();
    }

    /// <summary>The filled slots counted from slot 1 up to the first empty one.</summary>
    public int GetCardCount()
    {
        if (!IsTopAt(count))
        {
            count = 0;
            while (count < CAPACITY && wasteCards[count + 1] != null)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Offset from wasteLeft_x of the fan slot with this 0-based index: one step left, none, one step right.</summary>
    public int GetOffsetX(int faceUpCardIndex) => Metrics.stackFaceUpWidth * (faceUpCardIndex - 1);

    /// <summary>
    /// The cards the waste shows: the top card alone in draw-one play, else a fan of up to three from the left,
    /// the top card rightmost and uppermost. While the old top card is dragged, the cards under it keep their places.
    /// </summary>
    public IReadOnlyList<CardPlacement> GetDrawnCards(bool draggingTop)
    {
        int top = GetCardCount();
        if (top == 0)
        {
            return Array.Empty<CardPlacement>();
        }

        if (!IsThreeCardDraw)
        {
            return new[] { new CardPlacement(top, GetLeftX(), GetBottomY(), 1) };
        }

        int first = Math.Max(1, top - (draggingTop ? 1 : 2));
        var placements = new List<CardPlacement>();
        for (int j = 1; first + j - 1 <= top; j++)
        {
            placements.Add(new CardPlacement(first + j - 1, GetLeftX() + (Metrics.stackFaceUpWidth * (j - 2)), GetBottomY(), j));
        }

        return placements;
    }

    /// <summary>Drops the placeholder and every card sprite; the cards stay in their slots.</summary>
    public void CleanupCards() => DropSprites(CAPACITY);

    public void InitCards()
    {
        CleanupCards();
        WasteInit();
    }

    public int GetLeftX() => Metrics.wasteLeft_x;

    public int GetBottomY() => Metrics.wasteTop_y - Metrics.cardHeight;

    /// <summary>Only the top card is a target; in draw-three play it stands at the fan position the count gives.</summary>
    public bool IsInTapRegion(int x, int y)
    {
        int left = GetLeftX() + TopCardFanOffset();
        return left <= x && x < left + Metrics.cardWidth && GetBottomY() <= y && y < Metrics.wasteTop_y;
    }

    public override void SaveData()
    {
        for (int slot = 1; slot <= CAPACITY; slot++)
        {
            SavedCards.WriteSlot(SlotKey(slot), wasteCards[slot]);
        }

        Preferences.Save();
    }

    public override void LoadData()
    {
        for (int slot = 1; slot <= CAPACITY; slot++)
        {
            wasteCards[slot] = SavedCards.ReadSlot(SlotKey(slot));
        }

        count = 0;
    }

    private static string SlotKey(int slot) => "waste-" + slot;

    // Only the cards from slot 1 to the top are ever drawn, so a removal need not look above the top.
    private void DropSprites(int lastSlot)
    {
        GameObject.Destroy(myWasteSprite);
        myWasteSprite = null;
        for (int slot = 1; slot <= lastSlot; slot++)
        {
            wasteCards[slot]?.CardCleanup();
        }
    }

    private bool IsTopAt(int filled) =>
        (filled == 0 || wasteCards[filled] != null) && (filled == CAPACITY || wasteCards[filled + 1] == null);

    private int TopCardFanOffset()
    {
        if (!IsThreeCardDraw)
        {
            return 0;
        }

        return GetCardCount() switch
        {
            1 => -Metrics.stackFaceUpWidth,
            2 => 0,
            _ => Metrics.stackFaceUpWidth,
        };
    }
}
