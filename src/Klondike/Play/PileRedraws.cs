namespace Klondike.Play;

/// <summary>The piles a step of a move changed, to be drawn once when the step is done.</summary>
[Flags]
internal enum PileRedraws
{
    None = 0,
    Stock = 1,
    Waste = 2,
    Tableau = 4,
    Foundations = 8,
}
