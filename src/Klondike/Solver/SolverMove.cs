namespace Klondike.Solver;

/// <summary>
/// One step of the search. <see cref="From"/> is the source column (0 to 6) or, off a foundation, the suit;
/// <see cref="To"/> the destination column; <see cref="Index"/> the base of a run in its column or the card's
/// place in the talon; <see cref="Wraps"/> marks a talon card reached only by turning the waste back first.
/// </summary>
public readonly record struct SolverMove(SolverMoveKind Kind, byte Card, sbyte From, sbyte To, byte Index, bool Wraps)
{
    public static SolverMove ColumnToFoundation(int column, int card) => new(SolverMoveKind.ColumnToFoundation, (byte)card, (sbyte)column, -1, 0, false);

    public static SolverMove TalonToFoundation(int index, int card, bool wraps) => new(SolverMoveKind.TalonToFoundation, (byte)card, -1, -1, (byte)index, wraps);

    public static SolverMove ColumnToColumn(int from, int index, int to, int card) => new(SolverMoveKind.ColumnToColumn, (byte)card, (sbyte)from, (sbyte)to, (byte)index, false);

    public static SolverMove TalonToColumn(int index, int to, int card, bool wraps) => new(SolverMoveKind.TalonToColumn, (byte)card, -1, (sbyte)to, (byte)index, wraps);

    public static SolverMove FoundationToColumn(int card, int to) => new(SolverMoveKind.FoundationToColumn, (byte)card, (sbyte)SolverCards.Suit(card), (sbyte)to, 0, false);

    public bool FromTalon => Kind is SolverMoveKind.TalonToFoundation or SolverMoveKind.TalonToColumn;

    public override string ToString() => $"{Kind} {SolverCards.ToCode(Card)} {From}->{To} at {Index}{(Wraps ? " wraps" : string.Empty)}";
}
