using Klondike.Platform;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Presentation;
using Klondike.Presentation.Dialogs;

namespace Klondike.Play;

/// <summary>The pause and quit dialogs, the back key and the pause when the window is minimised.</summary>
public sealed partial class SceneGame
{
    public GameObject? quitDialog;
    public GameObject? pauseDialog;

    private static DialogFactory? Dialogs => DialogFactory.Instance;

    private bool PauseDialogOpen => IsOpen(pauseDialog);

    private bool QuitDialogOpen => IsOpen(quitDialog);

    /// <summary>A release of the back key closes the one dialog that is open, or pauses the game when none is.</summary>
    public override void Update()
    {
        if (!InputState.Current.BackReleased)
        {
            return;
        }

        // Decided on the dialogs as they stand now, so one release never closes and reopens a dialog.
        bool pauseOpen = PauseDialogOpen;
        bool quitOpen = QuitDialogOpen;
        if (pauseOpen && !quitOpen)
        {
            Resume(ref pauseDialog);
        }
        else if (quitOpen && !pauseOpen)
        {
            Resume(ref quitDialog);
        }
        else if (!pauseOpen && !quitOpen)
        {
            moveHandler?.InterfereCurrentMove();
            onPause();
        }
    }

    /// <summary>Stops time and shows the pause dialog, unless it is showing already.</summary>
#pragma warning disable IDE1006 // a lower-case name other components call it by
    public void onPause()
    {
        Time.TimeScale = 0f;
        if (PauseDialogOpen)
        {
            return;
        }

        pauseDialog = Dialogs?.CreatePauseDialog(
            new DialogButton(null, onQuitPopup) { Sound = OK_SOUND },
            new DialogButton(null, () => Resume(ref pauseDialog)) { Sound = OK_SOUND });
    }
#pragma warning restore IDE1006

    /// <summary>Asks whether to quit; time stays stopped while the question is open and cancel brings the pause back.</summary>
#pragma warning disable IDE1006 // a lower-case name other components call it by
    public void onQuitPopup()
    {
        if (InputState.Current.BackReleased && QuitDialogOpen)
        {
            Close(ref quitDialog);
        }

        OpenQuitDialog(BackToPause);
    }
#pragma warning restore IDE1006

    /// <summary>The menu's quit: the same question over a stopped game, and cancel goes straight back to play.</summary>
    public void QuitFromMenu()
    {
        moveHandler?.InterfereCurrentMove();
        Time.TimeScale = 0f;
        OpenQuitDialog(() => Resume(ref quitDialog));
    }

    /// <summary>Minimised: the pause dialog waits for the player's return.</summary>
    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            onPause();
            Log.Info("Puase");
        }
    }

    private static bool IsOpen(GameObject? dialog) => dialog is { IsDestroyed: false };

    private static void Close(ref GameObject? dialog)
    {
        GameObject.Destroy(dialog);
        dialog = null;
    }

    private static void Resume(ref GameObject? dialog)
    {
        Time.TimeScale = 1f;
        Close(ref dialog);
    }

    /// <summary>After a failed save the question says what quitting now would lose.</summary>
    private void OpenQuitDialog(Action cancel)
    {
        quitDialog = Dialogs?.CreateQuitDialog(
            new DialogButton(null, cancel) { Sound = OK_SOUND },
            new DialogButton(null, QuitGame) { Sound = OK_SOUND },
            SaveFailureTexts.ForLastFailure(SaveFailureTexts.QUIT_KEY)) ?? quitDialog;
    }

    private void BackToPause()
    {
        Close(ref quitDialog);
        onPause();
    }

    /// <summary>The game in progress is written out before the window closes, so it resumes next time.</summary>
    private void QuitGame()
    {
        Log.Info("Quit Game");
        SaveGameOnScreen();
        Application.Quit();
    }
}
