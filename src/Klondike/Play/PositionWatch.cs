using Klondike.Board;

namespace Klondike.Play;

/// <summary>
/// Tells the hint when the position on screen is worth reading again: the piles' models changed (or the recycles or
/// the rules did) since it last looked, or the search it started has finished and its line is still to be taken.
/// In between, reading and hashing the table every frame would only find the position already watched.
/// </summary>
public sealed class PositionWatch
{
    private long seenChanges = -1;
    private int seenRecycles;
    private string seenScoring = string.Empty;
    private bool seenThreeCardDraw;
    private Task? settledSearch;

    /// <summary>True when the caller should look at the table now; the answer counts as looked at.</summary>
    public bool ShouldLook(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, string scoring, bool threeCardDraw, Task? search)
    {
        // Counters only go up, so their sum moves whenever any of them does, shared model or not.
        long changes = stock.Table.Changes + waste.Table.Changes + tableau.Table.Changes + foundation.Table.Changes;
        bool changed = changes != seenChanges || stock.deckCounter != seenRecycles
            || scoring != seenScoring || threeCardDraw != seenThreeCardDraw;
        bool finished = search is { IsCompleted: true } && search != settledSearch;
        if (!changed && !finished)
        {
            return false;
        }

        seenChanges = changes;
        seenRecycles = stock.deckCounter;
        seenScoring = scoring;
        seenThreeCardDraw = threeCardDraw;
        if (finished)
        {
            settledSearch = search;
        }

        return true;
    }
}
