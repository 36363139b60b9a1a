using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The seven tableau columns and the rule of where a card may go on them; their cards live in the table model.
/// Column 8 is the memorised stack: a run lifted by a move and not yet put down, on no pile of the table, so it is
/// kept in a model of its own. Positions count from the column's base (1) to its top.
/// </summary>
public sealed partial class ModTableau : ModPile
{
    public const int COLUMN_COUNT = 7;
    public const int MEMORISED_STACK = 8;
    public const int MAX_POSITION = 19;

    public GameObject?[] tableauSprite = new GameObject?[MEMORISED_STACK];
    public IDealProgress? game;
    public ITableMenus? gameUi;
    public UIGlobals? uiGlobalsScript;
    public VirtualResolution? virtualResolutionScript;

    // Column n is entry n − 1; the last entry, the memorised stack, lies in a model of its own.
    private readonly PileSlots[] columns = new PileSlots[MEMORISED_STACK];

    // One record per card serves every column and the lifted run, so a card's sprite moves with it between them.
    private readonly CardRecords records = new();

    public ModTableau()
    {
        for (int column = 1; column <= COLUMN_COUNT; column++)
        {
            columns[column - 1] = new PileSlots(Table, TablePiles.Column(column));
        }

        columns[MEMORISED_STACK - 1] = new PileSlots(new TableModel(), TablePiles.Column(1));
    }

    protected override IEnumerable<PileSlots> ModelPiles => columns.Take(COLUMN_COUNT);

    public override void Start()
    {
        game ??= GameObject.Find("Game")?.GetComponent<IDealProgress>();
        gameUi ??= GameObject.Find("Canvas")?.GetComponent<ITableMenus>();
    }

    public int GetStackHeight(int column) => Height(ClampColumn(column, MEMORISED_STACK));

    public int GetFaceUpCardCount(int column)
    {
        var slots = SlotsOf(ClampColumn(column, MEMORISED_STACK));
        return slots.Count - slots.Table.FaceDownCount(slots.Pile);
    }

    public string GetTopCard(int column) => CodeOf(GetTopCardObject(column));

    public ModCard? GetTopCardObject(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        return CardObject(column, Height(column));
    }

    public string GetSpecificCard(int column, int position) => CodeOf(GetSpecificCardObject(column, position));

    public ModCard? GetSpecificCardObject(int column, int position) =>
        CardObject(ClampColumn(column, MEMORISED_STACK), ClampPosition(position));

    /// <summary>Puts the card on top of the column, side and sprite as the record has them; a full column (19 cards) places nothing.</summary>
    public void AddCard(ModCard record, int column)
    {
        var card = TableCard.FromCode(record.GetCardType());
        if (Place(card, record.isFaceDown, ClampColumn(column, MEMORISED_STACK)))
        {
            records.Adopt(card, record);
        }
    }

    public void AddCard(string code, int column) => Place(TableCard.FromCode(code), false, ClampColumn(column, MEMORISED_STACK));

    public string RemoveTopCard(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        var card = SlotsOf(column).Take(Height(column));
        records.Cleanup(card);
        return CardCode.Of(card);
    }

    public void FlipTopCard(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        var slots = SlotsOf(column);
        if (slots.Count > 0)
        {
            slots.Table.SetFaceDownCount(slots.Pile, Math.Min(slots.Table.FaceDownCount(slots.Pile), slots.Count - 1));
            GetTopCardObject(column)!.SetCardIsFaceDown(false);
        }
    }

    /// <summary>Turns the top card face down; only a card with no face-up card below it can lie face down.</summary>
    public void FlipTopCardDown(int column)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        var slots = SlotsOf(column);
        if (slots.Count == 0)
        {
            return;
        }

        if (slots.Table.FaceDownCount(slots.Pile) < slots.Count - 1)
        {
            Log.Warning($"Tableau: the top card of column {column} stays face up above face-up cards");
            return;
        }

        slots.Table.SetFaceDownCount(slots.Pile, slots.Count);
        GetTopCardObject(column)!.SetCardIsFaceDown(true);
    }

    /// <summary>Lifts the cards from <paramref name="position"/> up onto the memorised stack, in order; sprites move with them.</summary>
    public void RemoveCardStack(int column, int position)
    {
        column = ClampColumn(column, MEMORISED_STACK);
        position = ClampPosition(position);

        // Lifting the memorised stack onto itself leaves each card in its own slot.
        if (column != MEMORISED_STACK)
        {
            MoveRun(column, position, MEMORISED_STACK);
        }
    }

    /// <summary>Puts the memorised stack on top of the column, in order, and empties it.</summary>
    public void AddCardStack(int column) => MoveRun(MEMORISED_STACK, 1, ClampColumn(column, COLUMN_COUNT));

    /// <summary>Drops the memorised stack and its sprites, for a lifted card that went to a foundation.</summary>
    public void ClearMemorisedCardStack()
    {
        var lifted = SlotsOf(MEMORISED_STACK);
        foreach (var card in lifted.Table.Cards(lifted.Pile))
        {
            records.Cleanup(card);
        }

        lifted.Clear();
    }

    /// <summary>The base card of the lifted run, which decides where the run may go.</summary>
    public string GetStackCardType() => CardCode.Of(SlotsOf(MEMORISED_STACK).CardIn(1));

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
        foreach (var column in columns)
        {
            column.Clear();
        }
    }

    /// <summary>Drops every placeholder, card sprite and card record.</summary>
    public void CleanupCards()
    {
        for (int column = 1; column <= MEMORISED_STACK; column++)
        {
            GameObject.Destroy(tableauSprite[column - 1]);
            tableauSprite[column - 1] = null;
        }

        records.CleanupAll();
        TableauInit();
    }

    public void InitCards()
    {
        CleanupCards();
        TableauInit();
    }

    public override void SaveData() => SavePiles(columns, MAX_POSITION, "tableau");

    public override void LoadData()
    {
        Log.Info("ModTableau.LoadData()");
        LoadPiles(columns, MAX_POSITION, "tableau");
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
        var top = SlotsOf(column).CardIn(Height(column));
        return top.IsNone ? CardRules.StartsColumn(card) : CardRules.GoesOnColumn(card, top);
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

    private PileSlots SlotsOf(int column) => columns[column - 1];

    /// <summary>The slot of the column's top card: a restored column with a free slot below a card reaches past its count.</summary>
    private int Height(int column) => SlotsOf(column).TopSlot;

    private bool IsFaceDownAt(int column, int position) => SlotsOf(column).IsFaceDown(position);

    /// <summary>The record of the card at the position, its side as the model has it; null where no card lies.</summary>
    private ModCard? CardObject(int column, int position)
    {
        var slots = SlotsOf(column);
        return records.Of(slots.CardIn(position), slots.IsFaceDown(position));
    }

    /// <summary>Puts a card into the column's lowest free slot, which is above the top unless a restored column has a hole.</summary>
    private bool Place(TableCard card, bool isFaceDown, int column)
    {
        var slots = SlotsOf(column);
        int slot = slots.FilledFromBottom + 1;
        return slot <= MAX_POSITION && slots.Fill(slot, card, isFaceDown);
    }

    /// <summary>Moves the cards from the position up to the top of one column onto another, in order; a card that does not fit stays.</summary>
    private void MoveRun(int from, int position, int to)
    {
        var source = SlotsOf(from);
        int top = source.TopSlot;
        for (int slot = position; slot <= top; slot++)
        {
            var card = source.CardIn(slot);
            if (!card.IsNone && Place(card, source.IsFaceDown(slot), to))
            {
                source.Take(slot);
            }
        }
    }
}
