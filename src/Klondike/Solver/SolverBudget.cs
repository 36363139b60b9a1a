namespace Klondike.Solver;

/// <summary>How far one search may go: a time limit and a number of positions, which also bounds its memory (8 bytes a position, kept at most three quarters full).</summary>
public sealed record SolverBudget(TimeSpan Time, int Positions)
{
    /// <summary>Ten seconds and twelve million positions: at most 128 MB of position table.</summary>
    public static readonly SolverBudget Default = new(TimeSpan.FromSeconds(10), 12_000_000);
}
