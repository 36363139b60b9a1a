/*
 * Fills the settings list with rows and ties each control to the preference it shows. Each section
 * method adds a header, then clones its rows from the template delegates, sets them to the stored
 * values and hooks up the handlers that write changes back. The captions have to be fetched before
 * any section is built, because rows take their text from that cache and not from the localisation
 * itself. The small Add helpers cover rows that need nothing beyond a key; rows whose change may
 * be refused are built by hand.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>The five sections of the settings list and their rows, in the order the player sees them.</summary>
public sealed partial class UISettings
{
    public void InitGeneral(GameObject content)
    {
        InitSectionHeader(Add(content, sectionHeaderTemplate), Caption("settings_general"));
        AddLink(content, "settings_statistics", SceneNames.STATISTICS);
        AddLink(content, "settings_dc_calender", SceneNames.CALENDAR);
        // The default passed to IsSet decides what a player with nothing stored sees: sound
        // effects start on, music starts off.
        InitToggle(Add(content, toggleTemplate), Caption("settings_sound_effects"), IsSet(PreferenceKeys.SOUND_FX, 1), OnSoundEffectsChanged);
        InitToggle(Add(content, toggleTemplate), Caption("settings_music"), IsSet(PreferenceKeys.MUSIC, 0), OnMusicChanged);
    }

    public void InitGameMode(GameObject content)
    {
        InitSectionHeader(Add(content, sectionHeaderTemplate), Caption("settings_gamemode"));
        var drawThree = Add(content, toggleTemplate);
        // The handler captures the row as well as the value, so that a cancelled question can find
        // this toggle and set it back to the stored draw type.
        InitToggle(drawThree, Caption("settings_draw_3"), IsSet(PreferenceKeys.THREE_CARD_DRAW, 0), on => OnDrawTypeChanged(drawThree, on));
        AddChoice(content, "settings_hints", SettingChoice.Hints, index => WriteChoice(SettingChoice.Hints, index));
        // Set before the dropdown is built, since it supplies the selected entry and is also the
        // index a cancelled scoring change returns to. WriteScoring moves it on once a change is
        // applied.
        ConfirmedScoringIndex = SettingChoice.Scoring.ShownIndex();
        var scoring = Add(content, dropdownTemplate);
        InitDropdown(scoring, Caption("settings_scoring"), ConfirmedScoringIndex, Options(SettingChoice.Scoring), index => OnScoringChanged(scoring, index));
        AddSwitch(content, "settings_vegas", PreferenceKeys.VEGAS_CUMULATIVE, 0);
    }

    public void InitPreferences(GameObject content)
    {
        InitSectionHeader(Add(content, sectionHeaderTemplate), Caption("settings_preferences"));
        AddSwitch(content, "settings_tap", PreferenceKeys.TAP_MOVE, 0);
        AddSwitch(content, "settings_deal_anim", PreferenceKeys.DEAL_ANIMATION, 1);
        AddChoice(content, "settings_animation_speed", SettingChoice.AnimationSpeed, index => WriteChoice(SettingChoice.AnimationSpeed, index));
    }

    public void InitVisualStyle(GameObject content)
    {
        InitSectionHeader(Add(content, sectionHeaderTemplate), Caption("settings_visual"));
        AddSwitch(content, "settings_time_moves", PreferenceKeys.SHOW_TIME_MOVES, 0);
        AddChoice(content, "settings_card_backs", SettingChoice.CardBacks, index => WriteChoice(SettingChoice.CardBacks, index));
        AddChoice(content, "settings_card_faces", SettingChoice.CardFaces, index => WriteChoice(SettingChoice.CardFaces, index));
        AddChoice(content, "settings_visual", SettingChoice.TableStyle, index => WriteChoice(SettingChoice.TableStyle, index));
        AddSwitch(content, "settings_four_colour", PreferenceKeys.FOUR_COLOUR_DECK, 0);
        AddSwitch(content, "settings_high_contrast", PreferenceKeys.HIGH_CONTRAST_CARDS, 0);
    }

    public void InitInformation(GameObject content)
    {
        InitSectionHeader(Add(content, sectionHeaderTemplate), Caption("settings_info"));
        // Auto-detect goes in front, so it is entry 0 and the native names start at 1. The chosen
        // index goes to LanguageChoice.Apply unchanged, so this order has to match the one
        // LanguageChoice counts by.
        var languages = new[] { Caption(LanguageChoice.AUTO_DETECT_KEY) }.Concat(LanguageChoice.NativeNames);
        InitDropdown(Add(content, dropdownTemplate), Caption("lang_language"), LanguageChoice.ShownIndex(), languages, OnLanguageChanged);
        AddLink(content, "settings_rules", SceneNames.RULES);
        InitInfo(Add(content, infoTemplate), Caption("settings_version"), AppVersion.Name);
        InitInfo(Add(content, infoTemplate), Caption("settings_build"), AppVersion.BuildNumber);
    }

    /// <summary>
    /// Lists the keys FetchCaptions loads. A key used by a row or a dialog question but absent here
    /// shows up as the raw key, even if a translation exists, so a new row needs its key added here
    /// too.
    /// </summary>
    private static IEnumerable<string> CaptionKeys()
    {
        string[] rows =
        [
            "settings_general", "settings_statistics", "settings_dc_calender", "settings_sound_effects", "settings_music",
            "settings_gamemode", "settings_draw_3", "settings_hints", "settings_scoring", "settings_vegas",
            "settings_preferences", "settings_tap", "settings_deal_anim", "settings_animation_speed", "settings_visual",
            "settings_time_moves", "settings_card_backs", "settings_card_faces", "settings_four_colour", "settings_high_contrast", "settings_info", "lang_language", LanguageChoice.AUTO_DETECT_KEY,
            "settings_rules", "settings_version", "settings_build", "dialog_change_drawtype", "dialog_change_scoremode",
        ];
        // Dropdown entries are captions as well, so a SettingChoice shown in a section has to be
        // listed here for its options to be translated.
        var choices = new[]
        {
            SettingChoice.Hints, SettingChoice.Scoring, SettingChoice.AnimationSpeed, SettingChoice.CardBacks, SettingChoice.CardFaces,
            SettingChoice.TableStyle,
        };
        return rows.Concat(choices.SelectMany(choice => choice.OptionKeys));
    }

    /// <summary>
    /// Only a stored 1 counts as on; with a default of 1, a missing key reads as on while a stored
    /// 0 reads as off.
    /// </summary>
    private static bool IsSet(string key, int defaultValue) => Preferences.GetInt(key, defaultValue) == 1;

    private static GameObject Add(GameObject content, Func<GameObject> template)
    {
        var row = template();
        content.AddChild(row);
        return row;
    }

    private void AddLink(GameObject content, string captionKey, string sceneName)
    {
        var link = Add(content, linkTemplate);
        // The menu is looked up on the click, not when the row is built. InitLink hides the icon
        // found here.
        InitLink(link, ChildPath.Find(link, RowTemplates.ICON), Caption(captionKey), () => menu?.LoadScene(sceneName));
    }

    /// <summary>
    /// Reading and writing share one key, so the switch shows on the next visit what WriteSwitch
    /// stored.
    /// </summary>
    private void AddSwitch(GameObject content, string captionKey, string preferenceKey, int defaultValue) =>
        InitToggle(Add(content, toggleTemplate), Caption(captionKey), IsSet(preferenceKey, defaultValue), on => WriteSwitch(preferenceKey, on));

    private void AddChoice(GameObject content, string captionKey, SettingChoice choice, Action<int> call) =>
        InitDropdown(Add(content, dropdownTemplate), Caption(captionKey), choice.ShownIndex(), Options(choice), call);

    private IEnumerable<string> Options(SettingChoice choice) => choice.OptionKeys.Select(Caption);
}
