using Klondike.Board;

namespace Klondike.Solver;

/// <summary>The answer of one search: the outcome, the winning moves as the move handler takes them, and what it cost.</summary>
public sealed class SolverResult
{
    public SolverResult(SolverOutcome outcome, IReadOnlyList<Move> moves, long positions, TimeSpan elapsed)
    {
        Outcome = outcome;
        Moves = moves;
        Positions = positions;
        Elapsed = elapsed;
    }

    public SolverOutcome Outcome { get; }

    /// <summary>For a winnable position, the moves from it to a won game, draws and recycles included; else empty.</summary>
    public IReadOnlyList<Move> Moves { get; }

    /// <summary>Positions the search stepped into.</summary>
    public long Positions { get; }

    public TimeSpan Elapsed { get; }

    public override string ToString() => $"{Outcome} after {Positions} positions in {Elapsed.TotalMilliseconds:F1} ms";
}
