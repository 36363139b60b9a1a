/*
 * Holds the fixed data from which GameChrome.AddButtons makes one button per entry, in list order.
 * Each entry's last argument picks an action from the UIGame it is given, so these static lists
 * are tied to no particular game screen.
 */
namespace Klondike.Presentation.Menus;

/// <summary>The buttons of the game menu and the play menu, in the order they stand from left to right.</summary>
public static class MenuEntries
{
    public const string OK_SOUND = "28_OK BUTTON";
    public const string SELECT_SOUND = "29_SELECT BUTTON_1";
    /// <summary>
    /// GameChrome.Button looks buttons up by exact object name, so a lookup should use this
    /// constant rather than its own copy of the text.
    /// </summary>
    public const string HINT_BUTTON = "HintButton";
    public const string STATS_BUTTON = "StatsButton";

    public static readonly IReadOnlyList<MenuEntry> GameMenu =
    [
        new("NewGameButton", "new-game", "menu_new_game", null, ui => ui.TogglePlayMenu),
        new("UndoButton", "undo", "menu_undo", SELECT_SOUND, ui => ui.UndoAction),
        new(HINT_BUTTON, "hint", "menu_hint", SELECT_SOUND, ui => ui.HintAction),
        // Opening the statistics plays its own sound.
        new(STATS_BUTTON, "statistics", "menu_statistics", null, ui => ui.StatisticsAction),
        new("SettingsButton", "settings", "menu_settings", OK_SOUND, ui => ui.SettingsAction),
        new("CalendarButton", "calendar", "menu_calendar", OK_SOUND, ui => ui.CalendarAction),
        new("QuitButton", "quit", "button_quit", OK_SOUND, ui => ui.QuitAction),
    ];

    /// <summary>
    /// Names must differ across both lists: GameChrome.Button returns the first match, and the play
    /// menu's buttons are added first.
    /// </summary>
    public static readonly IReadOnlyList<MenuEntry> PlayMenu =
    [
        new("RandomDealButton", "play", "menu_random_deal", SELECT_SOUND, ui => ui.RandomDealAction),
        new("WinningDealButton", "winning-deal", "menu_winning_deal", SELECT_SOUND, ui => ui.WinningDealAction),
        new("ChallengingDealButton", "challenging-deal", "menu_challenging_deal", SELECT_SOUND, ui => ui.ChallengingDealAction),
        new("ReplayDealButton", "replay", "menu_replay", SELECT_SOUND, ui => ui.ReplayDealAction),
    ];
}
