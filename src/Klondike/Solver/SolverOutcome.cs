namespace Klondike.Solver;

public enum SolverOutcome
{
    /// <summary>A line of moves wins the game; the result carries it.</summary>
    Winnable,

    /// <summary>Every line was searched and none wins.</summary>
    NotWinnable,

    /// <summary>The budget of time or positions ran out, or the search was cancelled, before an answer.</summary>
    Undecided,
}
