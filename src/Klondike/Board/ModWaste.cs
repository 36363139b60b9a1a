using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The waste: the face-up pile that receives the cards turned from the stock. Its cards live in the table model,
/// seen as slots 1 to n: slot 1 turned first and slot n the top, the only card that can be played.
/// </summary>
public sealed partial class ModWaste : ModPile
{
    public const int CAPACITY = 52;

    private const string THREE_CARD_DRAW_KEY = "three-card-draw";

    public GameObject? myWasteSprite;
    public UIGlobals? uiGlobalsScript;

    private readonly PileSlots slots;
    private readonly CardRecords records = new();

    public ModWaste()
    {
        slots = new PileSlots(Table, TablePiles.WASTE);
    }

    protected override IEnumerable<PileSlots> ModelPiles => new[] { slots };

    private UIGlobals Metrics => uiGlobalsScript ??= FindUIGlobals();

    private static bool IsThreeCardDraw => Preferences.GetInt(THREE_CARD_DRAW_KEY) != 0;

    /// <summary>Empties the slots without touching sprites; the old table's sprites are already gone when a deal starts.</summary>
    public void WasteInit() => slots.Clear();

    /// <summary>Puts the code on top; a full waste or a code that is no card places nothing.</summary>
    public void AddCard(string code) => slots.Fill(GetCardCount() + 1, TableCard.FromCode(code));

    /// <summary>Takes the top card. All sprites go first, so the caller redraws the waste afterwards.</summary>
    public string RemoveTopCard()
    {
        int top = GetCardCount();
        if (top == 0)
        {
            return CardCode.NO_CARD;
        }

        DropSprites();
        return CardCode.Of(slots.Take(top));
    }

    public string GetTopCard() => CardCode.Of(slots.CardIn(GetCardCount()));

    /// <summary>The record of the card in a slot (1 to 52), which carries its sprite; null for a free slot.</summary>
    public ModCard? GetCardObject(int slot) => records.Of(slots.CardIn(slot), false);

    /// <summary>The filled slots counted from slot 1 up to the first empty one.</summary>
    public int GetCardCount() => slots.FilledFromBottom;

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
    public void CleanupCards() => DropSprites();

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
            SavedCards.WriteSlot(SlotKey(slot), GetCardObject(slot));
        }

        Preferences.Save();
    }

    public override void LoadData() =>
        slots.Lay(CAPACITY, slot => (TableCard.FromCode(SavedCards.ReadSlot(SlotKey(slot))?.cardType), false));

    private static string SlotKey(int slot) => "waste-" + slot;

    private void DropSprites()
    {
        GameObject.Destroy(myWasteSprite);
        myWasteSprite = null;
        records.CleanupAll();
    }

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
