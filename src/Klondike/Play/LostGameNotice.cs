using Klondike.Languages;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Dialogs;

namespace Klondike.Play;

/// <summary>
/// Tells the player once that the position on screen was proved lost, with the way back: undo to the newest
/// position proved winnable, or a new random deal; or the player closes it and plays on. Only a proof shows it,
/// never a search that ran out of budget. Once answered it stays quiet until a winnable position or a fresh deal
/// is on screen again.
/// </summary>
public sealed class LostGameNotice
{
    private const string TEXT_KEY = "dialog_game_lost";
    private const string UNDO_KEY = "dialog_game_lost_undo";
    private const string NEW_GAME_KEY = "dialog_game_lost_new_game";
    private const string KEEP_PLAYING_KEY = "dialog_game_lost_keep_playing";
    private const string OK_SOUND = "28_OK BUTTON";
    private const string CANCEL_SOUND = "23_CANCEL BUTTON";

    private readonly WinningLineHint line;
    private bool armed = true;
    private ulong noticedHash;
    private bool hasNoticed;

    public LostGameNotice(WinningLineHint line) => this.line = line;

    /// <summary>The play menu's new random deal.</summary>
    public Action? NewGame { get; set; }

    /// <summary>The notice on screen, or null.</summary>
    public GameObject? Shown { get; private set; }

    /// <summary>
    /// Looks, after the line watched the piles, whether the position was just proved lost.
    /// <paramref name="provedWinnable"/> tells whether the piles as they lie now were proved winnable.
    /// </summary>
    public void Look(MoveHandler handler, Func<bool> provedWinnable)
    {
        // A deal with no history yet starts a new stretch, unless it is the very position already noticed.
        bool noticed = hasNoticed && noticedHash == line.WatchedHash;
        if (line.WatchedIsWinnable || (handler.UndoHistory.Count == 0 && !noticed))
        {
            armed = true;
        }

        // Over another question it would take that question's Enter or Escape: it waits until that one is answered.
        if (!armed || noticed || !line.WatchedIsLost || DialogFactory.Instance is not { } dialogs || dialogs.DialogIsOpen())
        {
            return;
        }

        Shown = dialogs.Create(
            Text(TEXT_KEY),
            new DialogButton(Text(KEEP_PLAYING_KEY), null) { Sound = CANCEL_SOUND },
            new DialogButton(Text(UNDO_KEY), () => GoBack(handler, provedWinnable)) { Sound = OK_SOUND },
            new DialogButton(Text(NEW_GAME_KEY), () => NewGame?.Invoke()) { Sound = OK_SOUND });
        if (Shown != null)
        {
            Log.Info("The position on screen was proved lost");
            armed = false;
            hasNoticed = true;
            noticedHash = line.WatchedHash;
        }
    }

    // Undoes through the normal undo path until a position proved winnable, or the deal itself, is back.
    private static void GoBack(MoveHandler handler, Func<bool> provedWinnable)
    {
        while (!provedWinnable() && handler.UndoHistory.Count > 0)
        {
            int before = handler.UndoHistory.Count;
            handler.UndoMove();
            if (handler.UndoHistory.Count == before)
            {
                Log.Warning("Going back to a winnable position stopped: the undo was refused");
                return;
            }
        }
    }

    private static string Text(string key) => Localisation.GetLocalisedValue(key) ?? key;
}
