using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>
/// The stored undo history: the move texts oldest first, joined by ",", under "undo-stack". Beside it, the
/// redo history of the running game: the undone moves, newest on top, kept in memory only and forgotten
/// as soon as any other move is recorded.
/// </summary>
public sealed partial class MoveHandler
{
    private const char MOVE_SEPARATOR = ',';

    private readonly Stack<Move> redoStack = new();
    private bool redoing;

    public bool CanRedo => redoStack.Count > 0;

    /// <summary>
    /// Makes the newest undone move again as a new move between the same places, so it is taken, scored,
    /// counted and recorded exactly as it was the first time. Refused when undo would be.
    /// </summary>
    public void RedoMove()
    {
        Log.Info("RedoMove");
        if (redoStack.Count == 0 || moveInProgress || IsUndoBlocked())
        {
            return;
        }

        var undone = redoStack.Pop();
        var again = new Move(undone.From, undone.To) { IsStack = undone.IsStack, CardsDealt = undone.CardsDealt };
        redoing = true;
        try
        {
            DoMove(again);
        }
        finally
        {
            redoing = false;
        }

        PlaySound(RedoSound(again));
    }

    public void SaveData()
    {
        Preferences.SetString(PreferenceKeys.UNDO_STACK, UndoHistoryText());
        Preferences.Save();
    }

    /// <summary>
    /// Pushes the stored moves, oldest first, so the newest ends on top. A history that cannot be read is
    /// logged and left out whole: the game goes on without undo rather than with a half history.
    /// </summary>
    public void LoadData()
    {
        string text = Preferences.GetString(PreferenceKeys.UNDO_STACK);
        if (text.Length == 0)
        {
            return;
        }

        var moves = new List<Move>();
        try
        {
            foreach (string part in text.Split(MOVE_SEPARATOR))
            {
                moves.Add(Move.Parse(part));
            }
        }
        catch (FormatException error)
        {
            Log.Warning($"The stored undo history is unreadable and was dropped ({error.Message}): \"{text}\"");
            return;
        }

        foreach (var move in moves)
        {
            undoStack.Push(move);
        }
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            InterfereAndSave();
        }
    }

    public override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            InterfereAndSave();
        }
    }

    public override void OnDestroy()
    {
        if (interactive)
        {
            SaveData();
        }
    }

    /// <summary>The sound the same move makes when the player makes it by hand.</summary>
    private string RedoSound(Move move) => (move.From!.Container, move.To!.Container) switch
    {
        ('S', _) when move.CausedReplenish => HandleTouchSounds.PUT_ON_1,
        ('S', _) => IsThreeCardDraw() ? HandleTouchSounds.STOCK_3_CARDS : HandleTouchSounds.STOCK_1_CARD,
        (_, 'F') => HandleTouchSounds.FOUNDATION,
        _ => HandleTouchSounds.GRAB_AND_PUT,
    };

    private void ForgetRedoUnlessRedoing()
    {
        if (!redoing)
        {
            redoStack.Clear();
        }
    }

    private string UndoHistoryText()
    {
        var oldestFirst = undoStack.ToArray();
        Array.Reverse(oldestFirst);
        return string.Join(MOVE_SEPARATOR, (IEnumerable<Move>)oldestFirst);
    }

    private void InterfereAndSave()
    {
        if (interactive)
        {
            InterfereCurrentMove();
            SaveData();
        }
    }
}
