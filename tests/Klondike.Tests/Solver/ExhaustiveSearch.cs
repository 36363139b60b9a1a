/*
 * Decides by brute force whether a table can be won. CanWin pops a table from a stack, tests it
 * for a win, and hands each table that Successors yields to Visit, which pushes only those whose
 * key is new. Successors gathers draws, waste moves, foundation returns and column moves. Each
 * move is made on a copy, since the moves from one table all start from that same table.
 */
namespace Klondike.Tests.Solver;

/// <summary>
/// Every legal move from every position reached, depth first, nothing left out and nothing assumed: the plain
/// rules of the game (draws and recycles one tap at a time, any face-up run, cards back from the foundations).
/// Slow, so only for positions with few cards left; it tells whether the solver's shortcuts ever lose a win.
/// </summary>
public sealed class ExhaustiveSearch
{
    private readonly int drawCount;
    /// <summary>
    /// Keys of the tables met, whether searched or still waiting. They stay after CanWin returns,
    /// so each search needs a new instance: a start already in here would not be pushed, and the
    /// answer would be false.
    /// </summary>
    private readonly HashSet<string> seen = [];
    private readonly Stack<ExhaustiveTable> waiting = new();

    public ExhaustiveSearch(bool threeCardDraw) => drawCount = threeCardDraw ? 3 : 1;

    /// <summary>True or false once every position is searched; null when more than <paramref name="maxPositions"/> were met.</summary>
    public bool? CanWin(ExhaustiveTable start, int maxPositions)
    {
        Visit(start);
        while (waiting.Count > 0)
        {
            var table = waiting.Pop();
            if (table.Foundations.All(rank => rank == 13))
            {
                return true;
            }

            // The limit counts waiting tables too. It is tested after the win, so a won table
            // still gives true, and between expansions, so the count can overshoot by one table's
            // successors.
            if (seen.Count > maxPositions)
            {
                return null;
            }

            // Pushed last and so searched first: the positions with most cards up, which finds wins soon.
            foreach (var next in Successors(table).OrderBy(next => next.Foundations.Sum()))
            {
                Visit(next);
            }
        }

        return false;
    }

    private void Visit(ExhaustiveTable table)
    {
        // Marked when pushed, not when popped, so a table reached by two routes waits only once.
        if (seen.Add(table.Key()))
        {
            waiting.Push(table);
        }
    }

    private IEnumerable<ExhaustiveTable> Successors(ExhaustiveTable table)
    {
        // A draw needs stock cards left; a recycle needs a waste and a count other than 0, as -1
        // means no limit. An empty talon allows neither.
        if (table.Shown < table.Talon.Count || (table.Shown > 0 && table.RecyclesLeft != 0))
        {
            yield return Draw(table);
        }

        if (table.Shown > 0)
        {
            int card = table.Talon[table.Shown - 1];
            foreach (var next in Placements(table, card, TakeWasteTop))
            {
                yield return next;
            }
        }

        foreach (int gap in table.Gaps ?? [])
        {
            // A jump to another gap costs no recycle. The current size is skipped because it would
            // give the same table.
            if (gap != table.Shown)
            {
                var next = table.Copy();
                next.Shown = gap;
                yield return next;
            }
        }

        for (int suit = 0; suit < 4; suit++)
        {
            // An ace stays up, since no card can be laid on it in a column. Otherwise the top card
            // follows from the count: suit 1 with 5 cards up gives 13 + 5 - 1 = 17, its five.
            if (table.Foundations[suit] >= 2)
            {
                int card = (suit * 13) + table.Foundations[suit] - 1;
                foreach (var next in OntoColumns(table, card, t => t.Foundations[suit]--))
                {
                    yield return next;
                }
            }
        }

        for (int column = 0; column < 7; column++)
        {
            foreach (var next in FromColumn(table, column))
            {
                yield return next;
            }
        }
    }

    /// <summary>Where the waste may be set back to, the place the card leaves is one more, and those past it close up by one.</summary>
    private static void TakeWasteTop(ExhaustiveTable table)
    {
        table.Shown--;
        table.Talon.RemoveAt(table.Shown);
        if (table.Gaps != null)
        {
            // With 5 shown and gaps 3 and 6, the card at index 4 goes: 3 stays, 6 becomes 5 and 4
            // is added, giving 3, 4, 5. Sorting without duplicates gives equal sets equal keys,
            // and ToList must finish before Clear empties the source.
            var gaps = table.Gaps.Select(gap => gap > table.Shown ? gap - 1 : gap).Append(table.Shown).Distinct().Order().ToList();
            table.Gaps.Clear();
            table.Gaps.AddRange(gaps);
        }
    }

    private ExhaustiveTable Draw(ExhaustiveTable table)
    {
        var next = table.Copy();
        // Waste and stock share one list, so a recycle only sets Shown back to 0 and the order
        // stays. A short last draw takes what is left: 6 shown of 8 becomes 8, not 9.
        if (next.Shown == next.Talon.Count)
        {
            next.Shown = 0;
            next.RecyclesLeft = next.RecyclesLeft > 0 ? next.RecyclesLeft - 1 : next.RecyclesLeft;
        }
        else
        {
            next.Shown = Math.Min(next.Talon.Count, next.Shown + drawCount);
        }

        return next;
    }

    private static IEnumerable<ExhaustiveTable> FromColumn(ExhaustiveTable table, int column)
    {
        var cards = table.Columns[column];
        // Each face-up card starts a run that reaches the column's end. The face-up cards are
        // taken to be in sequence already, so only the run's first card is tested against the
        // target.
        for (int place = table.FaceDown[column]; place < cards.Count; place++)
        {
            int count = cards.Count - place;
            void Lift(ExhaustiveTable t)
            {
                t.Columns[column].RemoveRange(place, count);
                // Turns up the last face-down card once nothing lies on it: 3 face down and 1 up,
                // with that one lifted, leaves 3 cards of which 2 are face down.
                if (t.FaceDown[column] == t.Columns[column].Count && t.FaceDown[column] > 0)
                {
                    t.FaceDown[column]--;
                }
            }

            var run = cards.GetRange(place, count);
            if (count == 1 && FitsFoundation(table, cards[place]))
            {
                var up = table.Copy();
                Lift(up);
                up.Foundations[cards[place] / 13]++;
                yield return up;
            }

            for (int to = 0; to < 7; to++)
            {
                if (to != column && Takes(table, to, run[0]))
                {
                    var next = table.Copy();
                    Lift(next);
                    next.Columns[to].AddRange(run);
                    yield return next;
                }
            }
        }
    }

    /// <summary>
    /// The take action removes the card from its source and runs on the copy, so the caller's table
    /// stays as it was for the next placement.
    /// </summary>
    private static IEnumerable<ExhaustiveTable> Placements(ExhaustiveTable table, int card, Action<ExhaustiveTable> take)
    {
        if (FitsFoundation(table, card))
        {
            var up = table.Copy();
            take(up);
            up.Foundations[card / 13]++;
            yield return up;
        }

        foreach (var next in OntoColumns(table, card, take))
        {
            yield return next;
        }
    }

    private static IEnumerable<ExhaustiveTable> OntoColumns(ExhaustiveTable table, int card, Action<ExhaustiveTable> take)
    {
        for (int to = 0; to < 7; to++)
        {
            if (Takes(table, to, card))
            {
                var next = table.Copy();
                take(next);
                next.Columns[to].Add(card);
                yield return next;
            }
        }
    }

    /// <summary>
    /// The count on a foundation equals the zero-based rank it needs next: 0 takes an ace, 4 takes
    /// a five.
    /// </summary>
    private static bool FitsFoundation(ExhaustiveTable table, int card) => table.Foundations[card / 13] == (card % 13);

    private static bool Takes(ExhaustiveTable table, int column, int card)
    {
        var cards = table.Columns[column];
        if (cards.Count == 0)
        {
            return card % 13 == 12;
        }

        int top = cards[^1];
        // One rank lower and of the other colour, the first two suits (below 26) being one colour.
        // Card 29 fits on 17: 29 % 13 = 3, 17 % 13 = 4, and only 17 is below 26.
        return (top % 13) == (card % 13) + 1 && (top < 26) != (card < 26);
    }
}
