using Klondike.Common;
using Klondike.Platform.Storage;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// A choice row of the settings: the texts it offers (localisation keys), the value each option stores
/// (null: the key is deleted) and the sound each option plays. The first option is shown for anything unknown.
/// </summary>
public sealed class SettingChoice
{
    private SettingChoice(string key, string[] optionKeys, string?[] values, string[] sounds)
    {
        Key = key;
        OptionKeys = optionKeys;
        Values = values;
        Sounds = sounds;
    }

    public static SettingChoice Hints { get; } = new(
        PreferenceKeys.HINTS,
        ["hints_off", "hints_manual", "hints_auto"],
        [null, PreferenceKeys.HINTS_MANUAL, PreferenceKeys.HINTS_AUTO],
        [ScreenSounds.SELECT_1, ScreenSounds.SELECT_1, ScreenSounds.SELECT_1]);

    /// <summary>No scoring is the absence of the key.</summary>
    public static SettingChoice Scoring { get; } = new(
        PreferenceKeys.SCORING,
        ["scoring_none", "scoring_standard", "scoring_vegas"],
        [null, PreferenceKeys.SCORING_STANDARD, PreferenceKeys.SCORING_VEGAS],
        [ScreenSounds.SELECT_1, ScreenSounds.SELECT_1, ScreenSounds.SELECT_1]);

    public static SettingChoice CardBacks { get; } = new(
        PreferenceKeys.CARD_BACKS,
        ["card_blue", "card_red", "card_veltrin"],
        [PreferenceKeys.CARD_BACKS_BLUE, PreferenceKeys.CARD_BACKS_RED, PreferenceKeys.CARD_BACKS_VELTRIN],
        [ScreenSounds.SELECT_2, ScreenSounds.SELECT_1, ScreenSounds.SELECT_1]);

    public static SettingChoice CardFaces { get; } = new(
        PreferenceKeys.CARD_FACES,
        ["face_modern", "face_classic"],
        [PreferenceKeys.CARD_FACES_MODERN, PreferenceKeys.CARD_FACES_CLASSIC],
        [ScreenSounds.SELECT_2, ScreenSounds.SELECT_1]);

    public static SettingChoice TableStyle { get; } = new(
        PreferenceKeys.TABLE_STYLE,
        ["table_green", "table_wood", "table_blue", "table_milford"],
        [PreferenceKeys.TABLE_STYLE_GREEN, PreferenceKeys.TABLE_STYLE_WOOD, PreferenceKeys.TABLE_STYLE_BLUE_SUNSET, PreferenceKeys.TABLE_STYLE_MILFORD_SOUND],
        [ScreenSounds.SELECT_1, ScreenSounds.SELECT_2, ScreenSounds.SELECT_2, ScreenSounds.SELECT_2]);

    /// <summary>Normal speed is the absence of the key, so a store from before the setting plays as it did.</summary>
    public static SettingChoice AnimationSpeed { get; } = new(
        PreferenceKeys.ANIMATION_SPEED,
        ["animation_normal", "animation_fast", "animation_off"],
        [null, Presentation.AnimationTimes.SPEED_FAST, Presentation.AnimationTimes.SPEED_OFF],
        [ScreenSounds.SELECT_1, ScreenSounds.SELECT_1, ScreenSounds.SELECT_1]);

    public string Key { get; }

    public IReadOnlyList<string> OptionKeys { get; }

    public IReadOnlyList<string?> Values { get; }

    public IReadOnlyList<string> Sounds { get; }

    public bool IsOption(int index) => index >= 0 && index < Values.Count;

    /// <summary>The option matching the stored value; 0 when it matches none.</summary>
    public int ShownIndex()
    {
        var stored = Preferences.HasKey(Key) ? Preferences.GetString(Key) : null;
        for (var index = 1; index < Values.Count; index++)
        {
            if (Values[index] == stored)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Stores the option's value (or deletes the key) and saves; an index outside the list writes nothing.</summary>
    public bool Write(int index)
    {
        if (!IsOption(index))
        {
            return false;
        }

        if (Values[index] is { } value)
        {
            Preferences.SetString(Key, value);
        }
        else
        {
            Preferences.DeleteKey(Key);
        }

        Preferences.Save();
        return true;
    }
}
