namespace Klondike.Table;

/// <summary>
/// The thirteen piles of the table model by number: the stock, the waste, the seven columns and the four
/// foundations. Columns and foundations keep the game's own numbering from 1 through the helpers here.
/// </summary>
public static class TablePiles
{
    public const int COUNT = 13;
    public const int STOCK = 0;
    public const int WASTE = 1;
    public const int COLUMN_COUNT = 7;
    public const int FOUNDATION_COUNT = 4;

    /// <summary>The pile of column 1; columns 1 to 7 are piles 2 to 8.</summary>
    public const int FIRST_COLUMN = 2;

    /// <summary>The pile of foundation 1; foundations 1 to 4 are piles 9 to 12.</summary>
    public const int FIRST_FOUNDATION = FIRST_COLUMN + COLUMN_COUNT;

    /// <summary>The pile of a tableau column, 1 to 7.</summary>
    public static int Column(int column) => FIRST_COLUMN + column - 1;

    /// <summary>The pile of a foundation, 1 to 4.</summary>
    public static int Foundation(int foundation) => FIRST_FOUNDATION + foundation - 1;

    public static bool IsColumn(int pile) => pile is >= FIRST_COLUMN and < FIRST_FOUNDATION;

    public static bool IsFoundation(int pile) => pile is >= FIRST_FOUNDATION and < COUNT;

    /// <summary>The column number (1 to 7) of a column pile.</summary>
    public static int ColumnOf(int pile) => pile - FIRST_COLUMN + 1;

    /// <summary>The foundation number (1 to 4) of a foundation pile.</summary>
    public static int FoundationOf(int pile) => pile - FIRST_FOUNDATION + 1;
}
