/*
 * Holds sound names as constants and passes whichever one a caller such as SideScreenFrame.Leave
 * gives to the shared audio instance.
 */
using Klondike.Presentation.Sound;

namespace Klondike.Presentation.SideScreens;

/// <summary>The button sounds of the side screens.</summary>
public static class ScreenSounds
{
    public const string CANCEL = "23_CANCEL BUTTON";
    public const string DONE = "27_DONE BUTTON";
    public const string OK = "28_OK BUTTON";
    public const string SELECT_1 = "29_SELECT BUTTON_1";
    public const string SELECT_2 = "30_SELECT BUTTON_2";
    public const string SLIDE = "31_SLIDE BUTTON SETTINGS";

    /// <summary>
    /// Without an audio instance this does nothing, so callers need no check.
    /// </summary>
    public static void Play(string soundName) => Audio.Instance?.SafePlaySound(soundName);
}
