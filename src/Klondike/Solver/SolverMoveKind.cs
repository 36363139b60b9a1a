namespace Klondike.Solver;

/// <summary>The kinds of step the search takes; a talon step stands for the draws that bring its card up and the play.</summary>
public enum SolverMoveKind : byte
{
    ColumnToFoundation,
    TalonToFoundation,
    ColumnToColumn,
    TalonToColumn,
    FoundationToColumn,
}
