namespace Klondike.Table;

/// <summary>The points of a move in each scoring mode, as one table of data.</summary>
public static class MovePoints
{
    private const int KIND_COUNT = (int)MoveKind.FoundationToFoundation + 1;

    /// <summary>Points for uncovering a face-down column card, on top of the move's own.</summary>
    public static int ForTurningUp(ScoringMode mode) => TurnUpPoints[(int)mode];

    /// <summary>Points of a kind of move, without the points for a card it uncovers.</summary>
    public static int Of(ScoringMode mode, MoveKind kind) => KindPoints[((int)mode * KIND_COUNT) + (int)kind];

    // One row per scoring mode (none, standard, Vegas); columns in the order of MoveKind: draw, recycle,
    // waste to column, waste to foundation, column to column, column to foundation, foundation to column,
    // foundation to foundation.
    private static ReadOnlySpan<sbyte> KindPoints =>
    [
        0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 5, 10, 0, 10, -15, 0,
        0, 0, 0, 5, 0, 5, 0, 0,
    ];

    private static ReadOnlySpan<sbyte> TurnUpPoints => [0, 5, 0];
}
