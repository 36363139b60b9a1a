namespace Klondike.Solver;

/// <summary>
/// How far one solve may go: a time limit and a number of positions, shared out among its searches' tables, which
/// also bounds its memory (8 bytes a slot, kept at most three quarters full, rounded up to a power of two).
/// </summary>
public sealed record SolverBudget(TimeSpan Time, int Positions)
{
    /// <summary>Ten seconds and twelve million positions: about 160 MB of position tables at most.</summary>
    public static readonly SolverBudget Default = new(TimeSpan.FromSeconds(10), 12_000_000);
}
