using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The seven tableau columns and the rule of where a card may go on them. Column 8 is the memorised
/// stack: a run lifted by a move and not yet put down. Positions count from the column's base (1) to its top.
/// </summary>
public sealed partial class ModTableau : ModPile
{
    public const int COLUMN_COUNT = 7;
    public const int MEMORISED_STACK = 8;
    public const int MAX_POSITION = 19;

    public GameObject?[] tableauSprite = new GameObject?[MEMORISED_STACK];
    public IDealProgress? game;
    public ITableMenus? gameUi;
    public ModCard?[,] tableauCards = new ModCard?[MEMORISED_STACK + 1, MAX_POSITION + 1];
    public UIGlobals? uiGlobalsScript;
    public VirtualResolution? virtualResolutionScript;

    // Each column's card count, kept in step with the slots by every method here so no question scans a column.
    private readonly int[] heights = new int[MEMORISED_STACK + 1];

    // A saved game with a damaged slot can leave a gap in a column; such a table is read slot by slot.
    private bool gapped;

    protected override IEnumerable<PileSlots> ModelPiles => Array.Empty<PileSlots>();

    public override void Start()
    {
        game ??= GameObject.Find("Game")?.GetComponent<IDealProgress>();
        gameUi ??= GameObject.Find("Canvas")?.GetComponent<ITableMenus>();
    }

    public int GetStackHeight(int column) => Height(ClampColumn(column, MEMORISED_STACK));

    public int GetFaceUpCardCount(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        var slots = SlotsOf(tableauCards).Slice(SlotIndex(tableauCards, column, 1), Height(column));
        int count = 0;
        foreach (var card in slots)
        {
            if (card?.IsCardFaceUp() == true)
            {
                count++;
            }
        }

        return count;
    }

    public string GetTopCard(int column) => CodeOf(GetTopCardObject(column));

    public ModCard? GetTopCardObject(int column) => TopOf(ClampColumn(column, MEMORISED_STACK));

    public string GetSpecificCard(int column, int position) => CodeOf(GetSpecificCardObject(column, position));

    public ModCard? GetSpecificCardObject(int column, int position) =>
        tableauCards[ClampColumn(column, MEMORISED_STACK), ClampPosition(position)];

    /// <summary>Puts the record on top of the column; a full column (19 cards) places nothing.</summary>
    public void AddCard(ModCard record, int column) => Place(record, ClampColumn(column, MEMORISED_STACK));

    public void AddCard(string code, int column) => AddCard(new ModCard(code, false), column);

    public string RemoveTopCard(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        int top = Height(column);
        if (top == 0)
        {
            return CardCode.NO_CARD;
        }

        var card = tableauCards[column, top]!;
        card.CardCleanup();
        tableauCards[column, top] = null;
        SetHeight(column, top - 1);
        return card.GetCardType();
    }

    public void FlipTopCard(int column) => GetTopCardObject(column)?.SetCardIsFaceDown(false);

    public void FlipTopCardDown(int column) => GetTopCardObject(column)?.SetCardIsFaceDown(true);

    /// <summary>Lifts the cards from <paramref name="position"/> up onto the memorised stack, in order; sprites move with them.</summary>
    public void RemoveCardStack(int column, int position)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        position = ClampPosition(position);
        if (TryShiftRun(column, position, MEMORISED_STACK))
        {
            return;
        }

        int last = gapped ? MAX_POSITION : heights[column];

        // Lowered first: lifting the memorised stack onto itself puts each card back in its own slot.
        SetHeight(column, Math.Min(heights[column], position - 1));
        for (int p = position; p <= last; p++)
        {
            var card = tableauCards[column, p];
            if (card != null)
            {
                tableauCards[column, p] = null;
                Place(card, MEMORISED_STACK);
            }
        }
    }

    /// <summary>Puts the memorised stack on top of the column, in order, and empties it.</summary>
    public void AddCardStack(int column)
    {
        column = ClampColumn(column, COLUMN_COUNT);
        if (TryShiftRun(MEMORISED_STACK, 1, column))
        {
            return;
        }

        int last = gapped ? MAX_POSITION : heights[MEMORISED_STACK];
        for (int p = 1; p <= last; p++)
        {
            var card = tableauCards[MEMORISED_STACK, p];
            if (card != null)
            {
                tableauCards[MEMORISED_STACK, p] = null;
                Place(card, column);
            }
        }

        SetHeight(MEMORISED_STACK, 0);
    }

    /// <summary>Drops the memorised stack and its sprites, for a lifted card that went to a foundation.</summary>
    public void ClearMemorisedCardStack()
    {
        int last = gapped ? MAX_POSITION : heights[MEMORISED_STACK];
        for (int p = 1; p <= last; p++)
        {
            tableauCards[MEMORISED_STACK, p]?.CardCleanup();
            tableauCards[MEMORISED_STACK, p] = null;
        }

        SetHeight(MEMORISED_STACK, 0);
    }

    /// <summary>The base card of the lifted run, which decides where the run may go.</summary>
    public string GetStackCardType() => CodeOf(tableauCards[MEMORISED_STACK, 1]);

    /// <summary>
    /// The columns the card may go onto, as ascending digits ("257"): a top card one rank higher and of the
    /// other colour, or an empty column for a king. Only codes are compared; face-down top cards count too.
    /// </summary>
    public string GetValidMoves(string? code)
    {
        if (code == null)
        {
            Log.Warning("Tableau.GetValidMoves called with null string");
            return string.Empty;
        }

        if (code.Length == 0)
        {
            Log.Warning("Tableau.GetValidMoves called with empty string");
            return string.Empty;
        }

        return PileDigits.Of(ColumnsTaking(code, 1, COLUMN_COUNT));
    }

    /// <summary>Whether the column (1 to 7) is among the valid moves of the card, asking that column alone.</summary>
    public bool TakesCard(int column, string code) =>
        column >= 1 && column <= COLUMN_COUNT && code.Length > 0 && ColumnsTaking(code, column, column) != 0;

    /// <summary>Empties every slot without touching sprites (a new table).</summary>
    public void TableauInit()
    {
        Array.Clear(tableauCards);
        ForgetHeights();
    }

    /// <summary>Drops every placeholder, card sprite and card record.</summary>
    public void CleanupCards()
    {
        for (int column = 1; column <= MEMORISED_STACK; column++)
        {
            GameObject.Destroy(tableauSprite[column - 1]);
            tableauSprite[column - 1] = null;
            for (int p = 1; p <= MAX_POSITION; p++)
            {
                tableauCards[column, p]?.CardCleanup();
                tableauCards[column, p] = null;
            }
        }

        ForgetHeights();
    }

    public void InitCards()
    {
        CleanupCards();
        TableauInit();
    }

    public override void SaveData() => SaveGrid(tableauCards, "tableau");

    public override void LoadData()
    {
        Log.Info("ModTableau.LoadData()");
        LoadGrid(tableauCards, "tableau");
        CountHeights();
    }

    /// <summary>The columns from first to last (both in 1 to 7) the card of a non-empty code may go onto.</summary>
    private int ColumnsTaking(string code, int first, int last)
    {
        var card = TableCard.FromCode(code);
        int columns = 0;
        for (int column = first; column <= last; column++)
        {
            if (Takes(column, card))
            {
                columns |= PileDigits.Bit(column);
            }
        }

        return columns;
    }

    /// <summary>The table's rule on the column's top card as it lies, face-down or not.</summary>
    private bool Takes(int column, TableCard card)
    {
        var top = TopOf(column);
        return top == null ? CardRules.StartsColumn(card) : CardRules.GoesOnColumn(card, TableCard.FromCode(top.GetCardType()));
    }

    private static string CodeOf(ModCard? card) => card?.GetCardType() ?? CardCode.NO_CARD;

    // The in-range path stays small enough to inline; only a bad number pays for the warning.
    private static int ClampColumn(int column, int max) => column >= 1 && column <= max ? column : ClampBadColumn(column, max);

    private static int ClampPosition(int position) =>
        position >= 1 && position <= MAX_POSITION ? position : ClampBadPosition(position);

    private static int ClampBadColumn(int column, int max)
    {
        if (column < 1)
        {
            Log.Warning("ERROR: tableau min 1");
            return 1;
        }

        Log.Warning("ERROR: tableau max " + max);
        return max;
    }

    private static int ClampBadPosition(int position)
    {
        if (position < 1)
        {
            Log.Warning("ERROR: tableau card min 1");
            return 1;
        }

        Log.Warning("ERROR: tableau card max 19");
        return MAX_POSITION;
    }

    // Columns are gap-free, so a column with nothing at position 10 has its top card at 9 or below.
    private int ScanStart(int column) => tableauCards[column, 10] == null ? 9 : MAX_POSITION;

    private int Height(int column) => gapped ? ScanHeight(column) : heights[column];

    private int ScanHeight(int column)
    {
        int position = ScanStart(column);
        while (position >= 1 && tableauCards[column, position] == null)
        {
            position--;
        }

        return position;
    }

    private ModCard? TopOf(int column)
    {
        int top = Height(column);
        return top == 0 ? null : SlotsOf(tableauCards)[SlotIndex(tableauCards, column, top)];
    }

    private void SetHeight(int column, int height) => heights[column] = height;

    private void Place(ModCard record, int column)
    {
        int slot = gapped ? FirstFreeSlot(column) : heights[column] + 1;
        if (slot <= MAX_POSITION)
        {
            tableauCards[column, slot] = record;
            heights[column] = slot;
        }
    }

    /// <summary>
    /// Moves the cards from the position up to the top of one column onto the top of another along the grid's row of
    /// slots, without placing card by card. Only for gap-free columns and a run that fits; the rest go through Place.
    /// </summary>
    private bool TryShiftRun(int from, int position, int to)
    {
        int count = heights[from] - position + 1;
        int slot = heights[to] + 1;
        if (gapped || from == to || count <= 0 || slot + count - 1 > MAX_POSITION)
        {
            return false;
        }

        // A run is a few cards: moved one by one, it costs less than a bulk copy and clear.
        var slots = SlotsOf(tableauCards);
        int source = SlotIndex(tableauCards, from, position);
        int target = SlotIndex(tableauCards, to, slot);
        for (int index = 0; index < count; index++)
        {
            slots[target + index] = slots[source + index];
            slots[source + index] = null;
        }

        SetHeight(from, position - 1);
        SetHeight(to, slot + count - 1);
        return true;
    }

    private int FirstFreeSlot(int column)
    {
        int slot = 1;
        while (slot <= MAX_POSITION && tableauCards[column, slot] != null)
        {
            slot++;
        }

        return slot;
    }

    private void ForgetHeights()
    {
        Array.Clear(heights);
        gapped = false;
    }

    /// <summary>Reads the heights from restored slots; one column with a hole below a card makes the whole table read slot by slot.</summary>
    private void CountHeights()
    {
        gapped = false;
        for (int column = 1; column <= MEMORISED_STACK; column++)
        {
            SetHeight(column, ScanHeight(column));
            gapped |= FirstFreeSlot(column) - 1 != CardsIn(column);
        }
    }

    private int CardsIn(int column)
    {
        int count = 0;
        for (int p = 1; p <= MAX_POSITION; p++)
        {
            count += tableauCards[column, p] == null ? 0 : 1;
        }

        return count;
    }
}
