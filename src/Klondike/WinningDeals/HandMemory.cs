namespace Klondike.WinningDeals;

/// <summary>
/// What a hand of the simulated player leaves for the next hand on the same table, so that it need not ask again
/// what has not changed; between the two only the stock and the waste may change.
/// </summary>
public struct HandMemory
{
    /// <summary>The last source that needs asking: every source after it refused since the table last changed.</summary>
    public int LastToAsk;

    /// <summary>
    /// The moves of the last hand when they left the table as the hand found it (kings' columns going round the
    /// empty columns), so that the next hand repeats them unless the waste plays; else 0.
    /// </summary>
    public int RepeatingMoves;

    /// <summary>The first source that moved in the last hand.</summary>
    public int FirstMover;

    /// <summary>The memory of a table no hand has played yet: every source needs asking.</summary>
    public static HandMemory Fresh => new() { LastToAsk = AIPlayer.LAST_SOURCE };
}
