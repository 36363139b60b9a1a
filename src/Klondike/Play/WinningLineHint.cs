using Klondike.Board;
using Klondike.Platform.Logging;
using Klondike.Solver;
using Klondike.Table;

namespace Klondike.Play;

/// <summary>
/// Keeps a winning line for the position on screen. Once per frame it compares the position with the one last
/// searched; when it changed (a move, an undo, a new deal) the search of the old one is cancelled and, once that
/// has stopped, the new position is searched in the background with a small budget. The frame never waits for
/// a search: it only looks whether one has finished. A move that follows the line keeps the rest of it.
/// </summary>
public sealed class WinningLineHint
{
    /// <summary>Two seconds and half a million positions at most (some 9 MB of position table, held while the game runs).</summary>
    public static readonly SolverBudget BUDGET = new(TimeSpan.FromSeconds(2), 500_000);

    // Far more positions than a game's undo history holds; the set is emptied when full.
    private const int MAX_REMEMBERED = 4096;

    private readonly BackgroundSolver solver = new(BUDGET);
    private readonly TableModel model = new();

    // The position the line's next move leads to: reaching it, the player followed the line and keeps its rest.
    private readonly TableModel lineNext = new();
    private bool hasLineNext;
    private CancellationTokenSource? cancel;
    private Task<SolverResult>? search;
    private bool searchTaken;
    private ulong watchedHash;
    private bool hasWatched;

    // The position the last search started was of, and the one the line kept is of.
    private ulong searchedHash;
    private IReadOnlyList<Move> line = [];
    private ulong lineHash;
    private bool hasLine;

    // Positions proved winnable, the way back from a lost one; and the last position proved lost.
    private readonly HashSet<ulong> winnable = [];
    private ulong lostHash;
    private bool hasLost;

    /// <summary>The search running or last run, for looking at; null before the first.</summary>
    public Task<SolverResult>? Search => search;

    /// <summary>Notices a new position on the piles and starts its search when the last one has stopped.</summary>
    public void Watch(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, string scoring, bool threeCardDraw)
    {
        TableSnapshot.Read(model, TableRules.Of(scoring, threeCardDraw), stock, waste, tableau, foundation);
        TakeFinishedLine();
        if (hasWatched && model.Hash == watchedHash && (hasLine || solver.IsBusy))
        {
            return;
        }

        if (FollowedLine())
        {
            return;
        }

        if (!hasWatched || model.Hash != watchedHash)
        {
            hasWatched = true;
            watchedHash = model.Hash;
            hasLine = false;
            cancel?.Cancel();
        }

        if (!solver.IsBusy)
        {
            StartSearch();
        }
    }

    /// <summary>The next move of a winning line from the position last watched, or null when none is known.</summary>
    public Move? NextMove() => hasLine && lineHash == watchedHash && line.Count > 0 ? line[0] : null;

    /// <summary>True once the position last watched is proved lost; an undecided search never says so.</summary>
    public bool WatchedIsLost => hasLost && lostHash == watchedHash;

    /// <summary>True once the position last watched is proved winnable.</summary>
    public bool WatchedIsWinnable => winnable.Contains(watchedHash);

    /// <summary>The position last watched, to tell one lost position from the next.</summary>
    public ulong WatchedHash => watchedHash;

    /// <summary>Whether the piles as they lie now were proved winnable by an earlier search.</summary>
    public bool WasProvedWinnable(ModStock stock, ModWaste waste, ModTableau tableau, ModFoundation foundation, string scoring, bool threeCardDraw)
    {
        TableSnapshot.Read(model, TableRules.Of(scoring, threeCardDraw), stock, waste, tableau, foundation);
        return winnable.Contains(model.Hash);
    }

    /// <summary>Stops the search; the table it was for is going away.</summary>
    public void Stop() => cancel?.Cancel();

    private void StartSearch()
    {
        searchedHash = watchedHash;
        hasLine = true;
        line = [];
        lineHash = watchedHash;
        try
        {
            var position = ModelPositions.Read(model);
            cancel = new CancellationTokenSource();
            search = solver.Start(position, cancel.Token);
            searchTaken = false;
            hasLine = false;
        }
        catch (ArgumentException refused)
        {
            Log.Info($"No winning line is looked for here: {refused.Message}");
        }
    }

    // A finished search gives its line to the position it was of; a cancelled one leaves none.
    private void TakeFinishedLine()
    {
        if (search is not { IsCompleted: true } || searchTaken)
        {
            return;
        }

        searchTaken = true;
        if (!search.IsCompletedSuccessfully)
        {
            Log.Warning($"The search for a winning line failed: {search.Exception?.GetBaseException().Message}");
        }

        var result = search.IsCompletedSuccessfully ? search.Result : null;
        line = result?.Outcome == SolverOutcome.Winnable ? result.Moves : [];
        Remember(result?.Outcome, searchedHash);
        lineHash = searchedHash;
        hasLine = searchedHash == watchedHash;
        LookAhead();
    }

    // A fresh search may well start its line by taking the move just made back: a player following the hints
    // would go round in circles. The rest of the line followed is still a winning line, and is kept.
    private bool FollowedLine()
    {
        if (!hasLineNext || model.Hash != lineNext.Hash || NextMove() == null)
        {
            return false;
        }

        line = line.Skip(1).ToList();
        watchedHash = lineHash = model.Hash;
        Remember(SolverOutcome.Winnable, model.Hash);
        LookAhead();
        return true;
    }

    // Called with the model holding the position the line is of.
    private void LookAhead() =>
        hasLineNext = hasLine && line.Count > 1 && model.Hash == lineHash && LineStep.TryReach(model, line[0], lineNext);

    private void Remember(SolverOutcome? outcome, ulong hash)
    {
        if (outcome == SolverOutcome.Winnable)
        {
            if (winnable.Count >= MAX_REMEMBERED)
            {
                winnable.Clear();
            }

            winnable.Add(hash);
        }
        else if (outcome == SolverOutcome.NotWinnable)
        {
            lostHash = hash;
            hasLost = true;
        }
    }
}
