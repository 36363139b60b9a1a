namespace Klondike.Table;

/// <summary>The kinds of move the table knows, by where the cards come from and go to.</summary>
public enum MoveKind
{
    /// <summary>Cards turned from the stock onto the waste.</summary>
    Draw,

    /// <summary>The whole waste turned back into the stock.</summary>
    Recycle,
    WasteToColumn,
    WasteToFoundation,
    ColumnToColumn,
    ColumnToFoundation,
    FoundationToColumn,

    /// <summary>An ace moved to another, empty foundation.</summary>
    FoundationToFoundation,
}
