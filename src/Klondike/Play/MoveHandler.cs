using Klondike.Board;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Progress;
using Klondike.Table;

namespace Klondike.Play;

/// <summary>
/// The one place where a move is applied to the table: takes the card or run from its pile, puts it on the
/// destination, turns up the uncovered card, scores, counts and records the move for undo. A non-interactive
/// handler (the simulated games of the deal finder) applies the same rules and does nothing else: no drawing,
/// no counters, no log line, no preference access per move.
/// </summary>
public sealed partial class MoveHandler : Component, IMoveInterruption
{
    public const string OBJECT_NAME = SceneObjectNames.MOVE_HANDLER;

    private const string UNDO_SOUND = "32_UNDO";

    // Set by the scene or, for a simulated game, by code; a bare handler owns no piles of its own.
    public ModStock stock = null!;
    public ModWaste waste = null!;
    public ModTableau tableau = null!;
    public ModFoundation foundation = null!;

    private readonly Stack<Move> undoStack = new();
    private bool interactive = true;
    private bool moveInProgress;
    private Move? currentMove;

    // A stock card taken by StartMove whose move has not been finished yet; a cancel puts it back.
    private Move? unfinishedStockTake;

    // Rules of a non-interactive handler, fixed when it is made non-interactive so no move reads the store.
    private TableRules fixedRules;

    public bool MoveInProgress => moveInProgress;

    public bool IsInteractive => interactive;

    /// <summary>False for a player that never undoes (the simulated games): its moves are then not kept.</summary>
    public bool RecordsUndo { get; set; } = true;

    /// <summary>The recorded moves, newest first.</summary>
    public IReadOnlyCollection<Move> UndoHistory => undoStack;

    /// <summary>A non-interactive handler keeps the scoring mode and draw type in force now for all its moves.</summary>
    public void SetInteractive(bool flag)
    {
        interactive = flag;
        if (!flag)
        {
            UseRules(Util.GetScoringMode(), Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1);
        }
    }

    /// <summary>Sets the rules a non-interactive handler plays by; the game on screen always reads the settings.</summary>
    public void UseRules(string scoring, bool drawThree) => fixedRules = TableRules.Of(scoring, drawThree);

    public void DoMove(Move move)
    {
        StartMove(move);
        FinishMove(move);
    }

    /// <summary>Takes the card or run off the source pile; a take from an empty pile other than the stock leaves the handler idle.</summary>
    public void StartMove(Move move)
    {
        if (move?.From == null)
        {
            Log.Warning("Warning: Null move detected in StartMove()");
            moveInProgress = false;
            return;
        }

        if (moveInProgress)
        {
            Log.Info("Move already in progress");
        }

        move.Card = TakeFromSource(move);
        if (move.From.Container == 'S' || !CardCode.IsNoCard(move.Card))
        {
            currentMove = move;
            moveInProgress = true;
        }
    }

    /// <summary>Puts the card or run on the destination, scores, counts, records for undo and ends the move.</summary>
    public void FinishMove(Move move)
    {
        if (!IsFinishable(move))
        {
            return;
        }

        var from = move.From!;
        var to = move.To!;
        if (from.Container == 'S')
        {
            unfinishedStockTake = null;
        }

        SaveGameFlags(move);
        bool withinOnePile = from.Container == to.Container && from.Section == to.Section;
        withinOnePile |= ApplyMove(move, Rules);
        AfterMoveOutOf(from, withinOnePile || move.IsUndo);
        DrawChangedPiles();
        UpdateCounters(move, withinOnePile);
        if (RecordsUndo && !move.IsUndo && (!withinOnePile || (from.Container == 'F' && to.Container == 'F')))
        {
            undoStack.Push(move);
            ForgetRedoUnlessRedoing();
        }

        if (interactive && IsDrawOfCards(move))
        {
            EndDrawWhenLanded();
            return;
        }

        EndMove();
    }

    /// <summary>Puts the card or run back on its source pile and ends the move; nothing is scored, counted or recorded.</summary>
    public void CancelMove(Move move)
    {
        Log.Info("CancelMove()");
        if (move?.From != null)
        {
            RestoreSource(move);
        }

        DrawChangedPiles();
        currentMove = null;
        moveInProgress = false;
    }

    /// <summary>Reverts the newest recorded move through the same start and finish, so its card is read from where it lies now.</summary>
    public void UndoMove()
    {
        Log.Info("UndoMove");
        if (undoStack.Count == 0 || moveInProgress || IsUndoBlocked())
        {
            return;
        }

        var undone = undoStack.Pop();
        var undo = Move.ToUndo(undone);
        StartMove(undo);
        FinishMove(undo);
        redoStack.Push(undone);
        PlaySound(UNDO_SOUND);
    }

    /// <summary>Empties the undo and redo histories and forgets the move in flight.</summary>
    public void Reset()
    {
        undoStack.Clear();
        redoStack.Clear();
        currentMove = null;
        unfinishedStockTake = null;
        moveInProgress = false;
        ForgetDraw();
    }

    private static bool IsDrawOfCards(Move move) =>
        move.From!.Container == 'S' && move.To!.Container == 'W' && !CardCode.IsNoCard(move.Card);

    private static bool IsCard(string? code) => code != null && !CardCode.IsNoCard(code);

    /// <summary>The game on screen plays by the settings as they are now; a non-interactive handler by the rules it was given.</summary>
    private TableRules Rules =>
        interactive ? TableRules.Of(Util.GetScoringMode(), Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1) : fixedRules;

    private bool IsThreeCardDraw() => Rules.DrawThree;

    /// <summary>An undo earns nothing: the counters take back what its move earned.</summary>
    private static void Award(Move move, int points)
    {
        if (!move.IsUndo)
        {
            move.PointsAwarded += points;
        }
    }

    private static void Award(Move move, ScoringMode scoring, MoveKind kind) => Award(move, MovePoints.Of(scoring, kind));

    /// <summary>A move with both places and a card to put down; "XX" is never placed as a card.</summary>
    private bool IsFinishable(Move move)
    {
        if (move?.From == null)
        {
            return false;
        }

        if (move.To == null)
        {
            Log.Warning("Warning: Move without a destination in FinishMove()");
            CancelMove(move);
            return false;
        }

        bool nothingNeeded = move.From.Container == 'S' || (move.IsUndo && move.CausedReplenish);
        if (!nothingNeeded && !IsCard(move.Card))
        {
            Log.Warning($"Nothing was taken for the move {move}; it is dropped");
            return false;
        }

        return true;
    }

    private string TakeFromSource(Move move)
    {
        var from = move.From!;
        switch (from.Container)
        {
            case 'F':
                return foundation.RemoveTopCard(from.Section);
            case 'S':
                string drawn = stock.RemoveTopCard();
                unfinishedStockTake = IsCard(drawn) ? move : null;
                return drawn;
            case 'W':
                return waste.RemoveTopCard();
            case 'T':
                return TakeFromTableau(move);
            default:
                Log.Warning($"Unknown source {from}; nothing taken");
                return CardCode.NO_CARD;
        }
    }

    private string TakeFromTableau(Move move)
    {
        var from = move.From!;
        if (!move.IsUndo && from.Position >= 2)
        {
            var below = tableau.GetSpecificCardObject(from.Section, from.Position - 1);
            if (below != null && below.isFaceDown)
            {
                move.CausedFlip = true;
                Award(move, MovePoints.ForTurningUp(Rules.Scoring));
            }
        }

        if (move.IsStack)
        {
            tableau.RemoveCardStack(from.Section, from.Position);
            return tableau.GetStackCardType();
        }

        return tableau.RemoveTopCard(from.Section);
    }

    /// <summary>Applies the move by its pair of containers; true when it counts as within one pile after all.</summary>
    private bool ApplyMove(Move move, TableRules rules) => move.From!.Container switch
    {
        'F' => FinishFromFoundation(move, rules),
        'S' => FinishFromStock(move, rules),
        'T' => FinishFromTableau(move, rules),
        'W' => FinishFromWaste(move, rules),
        _ => RefuseUnexpected(move, $"{move.From.Container} => nothing"),
    };

    private bool FinishFromFoundation(Move move, TableRules rules)
    {
        var to = move.To!;
        switch (to.Container)
        {
            case 'F':
                if (move.Card![0] != 'A' || foundation.GetTopCard(to.Section) != CardCode.NO_CARD)
                {
                    Log.Info("FA => FXX ONLY");
                }

                foundation.AddCard(move.Card, to.Section, interactive);
                RedrawFoundations();
                return true;
            case 'T':
                FlipBackForUndo(move);
                tableau.AddCard(move.Card!, to.Section);
                RedrawTableau();
                Award(move, rules.Scoring, MoveKind.FoundationToColumn);
                return false;
            case 'W':
                PutOnWasteAsUndo(move, "F => W must be an undo");
                return false;
            default:
                return RefuseUnexpected(move, "F => W, T, F ONLY");
        }
    }

    private bool FinishFromStock(Move move, TableRules rules)
    {
        if (move.To!.Container != 'W')
        {
            return RefuseUnexpected(move, "S => W ONLY");
        }

        bool refused = IsCard(move.Card) ? DealToWaste(move) : Recycle(move, rules);
        RedrawStock();
        return refused;
    }

    private bool DealToWaste(Move move)
    {
        BeginDraw();
        AddToWaste(move.Card!, 0);
        for (int index = 1; index < move.CardsDealt && index < 3; index++)
        {
            string next = stock.RemoveTopCard();
            if (!IsCard(next))
            {
                break;
            }

            AddToWaste(next, index);
        }

        return false;
    }

    /// <summary>Turns the whole waste back into the stock, in order; true when the rules refuse it.</summary>
    private bool Recycle(Move move, TableRules rules)
    {
        if (move.IsUndo)
        {
            Log.Info("S => W must NOT be an undo");
        }

        if (!rules.AllowsRecycle(stock.deckCounter))
        {
            return true;
        }

        move.CausedReplenish = true;
        for (string code = waste.RemoveTopCard(); IsCard(code); code = waste.RemoveTopCard())
        {
            stock.AddCard(code);
        }

        stock.deckCounter = Saturating.Add(stock.deckCounter, 1);
        RedrawWaste();
        return false;
    }

    private bool FinishFromTableau(Move move, TableRules rules)
    {
        var to = move.To!;
        switch (to.Container)
        {
            case 'F':
                foundation.AddCard(move.Card!, to.Section, interactive);
                tableau.ClearMemorisedCardStack();
                RedrawFoundations();
                Award(move, rules.Scoring, MoveKind.ColumnToFoundation);
                return false;
            case 'T':
                FlipBackForUndo(move);
                PutDown(move, to.Section);
                return false;
            case 'W':
                PutOnWasteAsUndo(move, "T => W must be an undo");
                return false;
            default:
                return RefuseUnexpected(move, "T => W, T, F ONLY");
        }
    }

    private bool FinishFromWaste(Move move, TableRules rules)
    {
        var to = move.To!;
        switch (to.Container)
        {
            case 'F':
                foundation.AddCard(move.Card!, to.Section, interactive);
                RedrawFoundations();
                Award(move, rules.Scoring, MoveKind.WasteToFoundation);
                return false;
            case 'T':
                tableau.AddCard(move.Card!, to.Section);
                RedrawTableau();
                Award(move, rules.Scoring, MoveKind.WasteToColumn);
                return false;
            case 'S':
                ReturnToStock(move);
                return false;
            default:
                return RefuseUnexpected(move, "W => S, T, F ONLY");
        }
    }

    /// <summary>Undoes a draw (the drawn cards go back on the stock) or a recycle (the whole stock goes back to the waste).</summary>
    private void ReturnToStock(Move move)
    {
        if (!move.IsUndo)
        {
            Log.Info("W => S must be an undo");
        }

        if (move.CausedReplenish)
        {
            for (string code = stock.RemoveTopCard(); IsCard(code); code = stock.RemoveTopCard())
            {
                waste.AddCard(code);
            }

            stock.deckCounter = Saturating.Add(stock.deckCounter, -1);
        }
        else
        {
            stock.AddCard(move.Card!);
            for (int index = 1; index < move.CardsDealt && index < 3; index++)
            {
                string code = waste.RemoveTopCard();
                if (IsCard(code))
                {
                    stock.AddCard(code);
                }
            }
        }

        RedrawStock();
    }

    private void PutOnWasteAsUndo(Move move, string complaint)
    {
        if (!move.IsUndo)
        {
            Log.Info(complaint);
        }

        waste.AddCard(move.Card!);
        RedrawWaste();
    }

    /// <summary>Undoing a move that turned a card up turns it face down again before the card comes back.</summary>
    private void FlipBackForUndo(Move move)
    {
        if (move.IsUndo && move.CausedFlip)
        {
            tableau.FlipTopCardDown(move.To!.Section);
        }
    }

    private void PutDown(Move move, int column)
    {
        if (move.IsStack)
        {
            tableau.AddCardStack(column);
        }
        else
        {
            tableau.AddCard(move.Card!, column);
        }
    }

    /// <summary>A pair the game never makes: logged, and the card goes back where it came from rather than being lost.</summary>
    private bool RefuseUnexpected(Move move, string complaint)
    {
        Log.Warning(complaint);
        RestoreSource(move);
        return true;
    }

    private void AfterMoveOutOf(Location from, bool leavesColumnAlone)
    {
        switch (from.Container)
        {
            case 'F':
                RedrawFoundations();
                break;
            case 'W':
                RedrawWaste();
                break;
            case 'T':
                if (!leavesColumnAlone)
                {
                    tableau.FlipTopCard(from.Section);
                }

                RedrawTableau();
                break;
        }
    }

    private void RestoreSource(Move move)
    {
        var from = move.From!;
        switch (from.Container)
        {
            case 'F':
                if (IsCard(move.Card))
                {
                    foundation.AddCard(move.Card!, from.Section, interactive);
                }

                RedrawFoundations();
                break;
            case 'T':
                RestoreToColumn(move, from.Section);
                break;
            case 'W':
                if (IsCard(move.Card))
                {
                    waste.AddCard(move.Card!);
                }

                RedrawWaste();
                break;
            case 'S':
                RestoreStockTake(move);
                break;
        }
    }

    private void RestoreToColumn(Move move, int column)
    {
        if (move.IsStack)
        {
            tableau.AddCardStack(column);
        }
        else if (IsCard(move.Card))
        {
            tableau.AddCard(move.Card!, column);
        }

        tableau.ClearMemorisedCardStack();
        RedrawTableau();
    }

    /// <summary>A draw whose cards are still flying lands them all now; a stock card taken but never played goes back.</summary>
    private void RestoreStockTake(Move move)
    {
        if (IsDrawInFlight)
        {
            LandDrawNow();
        }
        else if (unfinishedStockTake == move && IsCard(move.Card))
        {
            stock.AddCard(move.Card!);
            RedrawStock();
        }

        unfinishedStockTake = null;
    }

    private void EndMove()
    {
        currentMove = null;
        moveInProgress = false;
        if (interactive)
        {
            OnMoveEnded();
        }
    }
}
