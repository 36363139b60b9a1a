namespace Klondike.Table;

/// <summary>
/// The random keys of the position hash, one per card in a place, computed from the place rather than kept in a
/// table: a strong 64-bit mix of (kind of pile, position, value). Columns share one kind, and so do foundations,
/// so a column's hash does not depend on which column holds it.
/// </summary>
public static class PositionKeys
{
    public const int STOCK = 0;
    public const int WASTE = 1;
    public const int COLUMN = 2;
    public const int FOUNDATION = 3;
    public const int FACE_DOWN = 4;
    public const int RECYCLES = 5;

    private const ulong GOLDEN_GAMMA = 0x9E3779B97F4A7C15UL;
    private const ulong FIRST_MIX = 0xBF58476D1CE4E5B9UL;
    private const ulong SECOND_MIX = 0x94D049BB133111EBUL;

    /// <summary>The key of a value (a card 1 to 52, or a count) at a position of a kind of place; 0 for the value 0.</summary>
    public static ulong Of(int kind, int position, int value) =>
        value == 0 ? 0 : Mix(((ulong)kind << 24) | ((ulong)(uint)position << 16) | (ushort)value);

    /// <summary>The kind of place of a pile of the table model.</summary>
    public static int KindOf(int pile) => pile switch
    {
        TablePiles.STOCK => STOCK,
        TablePiles.WASTE => WASTE,
        < TablePiles.FIRST_FOUNDATION => COLUMN,
        _ => FOUNDATION,
    };

    private static ulong Mix(ulong x)
    {
        unchecked
        {
            x += GOLDEN_GAMMA;
            x = (x ^ (x >> 30)) * FIRST_MIX;
            x = (x ^ (x >> 27)) * SECOND_MIX;
            return x ^ (x >> 31);
        }
    }
}
