using System.Runtime.CompilerServices;

namespace Klondike.Table;

public sealed partial class TableModel
{
    private long changes;

    /// <summary>
    /// Goes up with every change of the table (cards, sides, recycles, rules), so a reader that keeps the last value it
    /// saw can tell, without reading the piles, whether anything changed since.
    /// </summary>
    public long Changes => changes;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void NoteChange() => changes++;
}
