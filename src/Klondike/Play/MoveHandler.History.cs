using Klondike.Board;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>The stored undo history: the move texts oldest first, joined by ",", under "undo-stack".</summary>
public sealed partial class MoveHandler
{
    private const char MOVE_SEPARATOR = ',';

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
