namespace Klondike.Solver;

/// <summary>
/// What <see cref="SolverState.Revert"/> needs to take a step back: the talon as it was, whether a card was turned
/// up, the run's length, and the card that was waiting for a rider.
/// </summary>
internal readonly record struct SolverUndo(SolverMove Move, byte Pointer, sbyte RecyclesLeft, bool Flipped, byte Count, sbyte Waiting = SolverState.NONE_WAITING);
