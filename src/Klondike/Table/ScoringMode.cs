namespace Klondike.Table;

/// <summary>How moves are scored. Vegas cumulative play scores and limits recycles as Vegas does.</summary>
public enum ScoringMode
{
    None,
    Standard,
    Vegas,
}
