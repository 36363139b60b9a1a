namespace Klondike.Board;

/// <summary>Whether the tableau deal is still animating; the columns keep their nominal spacing meanwhile.</summary>
public interface IDealProgress
{
    bool IsDealInProgress { get; }
}
