namespace Klondike.Solver;

/// <summary>What stepping into a position found.</summary>
internal enum SearchStep
{
    Entered,
    Seen,
    Won,
    Full,
}
