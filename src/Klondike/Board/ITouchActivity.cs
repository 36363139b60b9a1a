namespace Klondike.Board;

/// <summary>Touch input's idle clock: a deal counts as activity, so no automatic hint shows during or just after it.</summary>
public interface ITouchActivity
{
    void ResetLastTouchTime();
}
