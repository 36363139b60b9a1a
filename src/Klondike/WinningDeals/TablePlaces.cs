using Klondike.Board;

namespace Klondike.WinningDeals;

/// <summary>
/// The places the simulated player moves between, made once: its moves only ever read them, and a game makes
/// hundreds of moves. Nothing here may be changed by a caller.
/// </summary>
public static class TablePlaces
{
    public static readonly Location Stock = new('S', 0, 0);
    public static readonly Location Waste = new('W', 0, 0);

    private static readonly Location[] foundationPiles = Build(ModFoundation.PILE_COUNT, pile => new Location('F', pile, 0));
    private static readonly Location[] columns = Build(ModTableau.COLUMN_COUNT, column => new Location('T', column, 0));
    private static readonly Location[][] columnPositions =
        Build(ModTableau.COLUMN_COUNT, column => Build(ModTableau.MAX_POSITION, position => new Location('T', column, position)));

    /// <summary>A foundation pile, 1 to 4.</summary>
    public static Location Foundation(int pile) => foundationPiles[pile];

    /// <summary>A tableau column (1 to 7) as a destination.</summary>
    public static Location Column(int column) => columns[column];

    /// <summary>A card of a tableau column, position 1 to 19 from the base.</summary>
    public static Location Card(int column, int position) => columnPositions[column][position];

    private static T[] Build<T>(int last, Func<int, T> make)
        where T : class
    {
        var all = new T[last + 1];
        for (int number = 1; number <= last; number++)
        {
            all[number] = make(number);
        }

        return all;
    }
}
