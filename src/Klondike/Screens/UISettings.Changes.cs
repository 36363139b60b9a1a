using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>What each control of the settings writes when the player changes it.</summary>
public sealed partial class UISettings
{
    /// <summary>A game that will be booked in the statistics is on the table.</summary>
    public static bool IsCountedGameInProgress() =>
        Preferences.GetInt(PreferenceKeys.GAME_IN_PROGRESS, 0) == 1 && Preferences.GetInt(PreferenceKeys.GAME_INVALID, 0) == 0;

    // The slide plays on both sides of the change, so exactly one of the two is heard whichever way it goes.
    private static void OnSoundEffectsChanged(bool on)
    {
        ScreenSounds.Play(ScreenSounds.SLIDE);
        WriteFlag(PreferenceKeys.SOUND_FX, on);
        ScreenSounds.Play(ScreenSounds.SLIDE);
    }

    private static void OnMusicChanged(bool on)
    {
        WriteSwitch(PreferenceKeys.MUSIC, on);
        var music = GameMusic.Instance;
        if (!on)
        {
            music?.PauseMusic();
        }
        else if (music?.CurrentClip == null)
        {
            // Music that was off since the start has nothing to resume: it starts now.
            music?.SafePlayMusic(BackgroundMusic.BACKGROUND_NAME);
        }
        else
        {
            music.UnPauseMusic();
        }
    }

    private static void WriteSwitch(string key, bool on)
    {
        WriteFlag(key, on);
        ScreenSounds.Play(ScreenSounds.SLIDE);
    }

    private static void WriteFlag(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        Preferences.Save();
    }

    private static void WriteChoice(SettingChoice choice, int index)
    {
        if (choice.Write(index))
        {
            ScreenSounds.Play(choice.Sounds[index]);
        }
    }

    private static void WriteDrawType(bool drawThree, bool invalidateGame)
    {
        Util.ResetViewDrawType();
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, drawThree ? 1 : 0);
        if (invalidateGame)
        {
            Preferences.SetInt(PreferenceKeys.GAME_INVALID, 1);
        }

        Preferences.Save();
    }

    private void OnDrawTypeChanged(GameObject row, bool drawThree)
    {
        if (!IsCountedGameInProgress())
        {
            WriteDrawType(drawThree, invalidateGame: false);
            ScreenSounds.Play(ScreenSounds.SLIDE);
            return;
        }

        var toggle = row.GetComponentInChildren<Toggle>()!;
        void Restore() => toggle.SetIsOnWithoutNotify(IsSet(PreferenceKeys.THREE_CARD_DRAW, 0));
        Confirm(Caption("dialog_change_drawtype"), Restore, () => WriteDrawType(drawThree, invalidateGame: true), ScreenSounds.SLIDE);
    }

    private void OnScoringChanged(GameObject row, int index)
    {
        var choice = SettingChoice.Scoring;
        if (!choice.IsOption(index))
        {
            return;
        }

        if (!IsCountedGameInProgress())
        {
            WriteScoring(index, invalidateGame: false);
            ScreenSounds.Play(ScreenSounds.SELECT_1);
            return;
        }

        var dropdown = row.GetComponentInChildren<Dropdown>()!;
        Confirm(Caption("dialog_change_scoremode"), () => dropdown.SetValueWithoutNotify(ConfirmedScoringIndex), () => WriteScoring(index, invalidateGame: true), ScreenSounds.SELECT_1);
    }

    private void WriteScoring(int index, bool invalidateGame)
    {
        if (invalidateGame)
        {
            Preferences.SetInt(PreferenceKeys.GAME_INVALID, 1);
        }

        SettingChoice.Scoring.Write(index);
        ConfirmedScoringIndex = index;
    }

    /// <summary>
    /// Asks before a change that takes the game out of the statistics. Cancel, or a question that cannot be
    /// asked because another dialog is up, puts the control back to what is stored.
    /// </summary>
    private static void Confirm(string question, Action restore, Action apply, string confirmSound)
    {
        var cancel = new DialogButton(null, restore) { Sound = ScreenSounds.CANCEL };
        var confirm = new DialogButton(null, apply) { Sound = confirmSound };
        if (DialogFactory.Instance?.Create(question, cancel, confirm) == null)
        {
            Log.Info("Settings: a dialog is already open; the change was not applied");
            restore();
        }
    }

    private void OnLanguageChanged(int index)
    {
        var value = LanguageChoice.Apply(index);
        Preferences.SetString(Klondike.Languages.Localisation.LANGUAGE_PREFERENCE, value);
        ScreenSounds.Play(ScreenSounds.SELECT_1);
        Preferences.SetInt(PreferenceKeys.RELOAD_LANG, 1);
        Preferences.Save();
        frame?.ShowBusy();
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }
}
