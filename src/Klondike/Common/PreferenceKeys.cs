using Klondike.Platform.Storage;

namespace Klondike.Common;

/// <summary>
/// Every key of the preference store that holds a setting or the state of the game in progress,
/// the text values written under them, and the first-run defaults. Keys and values compare exactly.
/// </summary>
public static class PreferenceKeys
{
    // Settings.
    public const string SOUND_FX = "sound-fx";
    public const string MUSIC = "music";
    public const string HINTS = "hints";
    public const string SCORING = "scoring";
    public const string VEGAS_CUMULATIVE = "vegas-cumulative";
    public const string THREE_CARD_DRAW = "three-card-draw";
    public const string TAP_MOVE = "tap-move";
    public const string DEAL_ANIMATION = "deal-animation";
    public const string SHOW_TIME_MOVES = "show-time-moves";
    public const string TABLE_STYLE = "table-style";
    public const string CARD_BACKS = "card-backs";
    public const string CARD_FACES = "card-faces";
    public const string FOUR_COLOUR_DECK = "four-colour-deck";
    public const string HIGH_CONTRAST_CARDS = "high-contrast-cards";
    public const string ANIMATION_SPEED = "animation-speed";
    public const string CHANGE_LANG = "change-lang";

    // The desktop window as it was left: its size and place when neither maximised nor fullscreen, and those two flags.
    public const string WINDOW_WIDTH = "window-width";
    public const string WINDOW_HEIGHT = "window-height";
    public const string WINDOW_X = "window-x";
    public const string WINDOW_Y = "window-y";
    public const string WINDOW_MAXIMISED = "window-maximised";
    public const string WINDOW_FULLSCREEN = "window-fullscreen";

    // State of the game in progress.
    public const string GAME_MODE = "game-mode";
    public const string GAME_IN_PROGRESS = "game-in-progress";
    public const string GAME_INVALID = "game-invalid";
    public const string UNDO_USED = "undo-used";
    public const string SCORING_MODE_AT_START = "scoring-mode-at-start";
    public const string VEGAS_CUMULATIVE_SCORE = "vegas-cumulative-score";
    public const string LEADERBOARD_SCORE = "leaderboardScore";
    public const string SEED = "seed";
    public const string GAME_SCORE = "game-score";
    public const string GAME_MOVES = "game-moves";
    public const string GAME_TIME = "game-time";
    public const string FINAL_SCORE = "final-score";
    public const string UNDO_STACK = "undo-stack";
    public const string STOCK_COUNT = "stock-count";
    public const string RELOAD_LANG = "ReloadLang";

    /// <summary>The date key ("yyyy_MM_dd") of the daily challenge last dealt, so a win after a restart knows its date.</summary>
    public const string DAILY_CHALLENGE_DATE = "daily-challenge-date";

    // Families of keys whose layout belongs to their owners.
    public const string STOCK_PREFIX = "stock-";
    public const string WASTE_PREFIX = "waste-";
    public const string TABLEAU_PREFIX = "tableau-";
    public const string FOUNDATION_PREFIX = "foundation-";
    public const string STATISTIC_PREFIX = "statistic-";

    // JSON records.
    public const string SEED_DEALER = "SeedDealer";
    public const string CROWN_COLLECTION = "CrownCollection";
    public const string TROPHY_COLLECTION = "TrophyCollection";
    public const string CACHED_WIN_SEEDS = "CachedWinSeeds";
    public const string CACHED_CHALLENGE_SEEDS = "CachedChallengeSeeds";

    // Text values. "Off" for hints and scoring is the absent key, read as the empty text.
    public const string HINTS_AUTO = "auto";
    public const string HINTS_MANUAL = "manual";
    public const string SCORING_STANDARD = "standard";
    public const string SCORING_VEGAS = "vegas";
    public const string GAME_MODE_RANDOM_DEAL = "random-deal";
    public const string GAME_MODE_WINNING_DEAL = "winning-deal";
    public const string GAME_MODE_DAILY_CHALLENGE = "daily-challenge";
    public const string TABLE_STYLE_GREEN = "green";
    public const string TABLE_STYLE_WOOD = "wood";
    public const string TABLE_STYLE_BLUE_SUNSET = "blue-sunset";
    public const string TABLE_STYLE_MILFORD_SOUND = "milford-sound";
    public const string CARD_BACKS_RED = "red";
    public const string CARD_BACKS_BLUE = "blue";
    public const string CARD_BACKS_VELTRIN = "veltrin";
    public const string CARD_FACES_MODERN = "modern";
    public const string CARD_FACES_CLASSIC = "classic";
    public const string CHANGE_LANG_AUTO = "auto";

    /// <summary>
    /// What a fresh install starts with, in writing order. "game-mode" comes last: its presence marks the
    /// first run as done. "three-card-draw" stays absent, so the first game is draw-one.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> FirstRunDefaults { get; } =
    [
        new(SOUND_FX, PreferenceValue.Of(1)),
        new(MUSIC, PreferenceValue.Of(0)),
        new(HINTS, PreferenceValue.Of(HINTS_AUTO)),
        new(SCORING, PreferenceValue.Of(SCORING_STANDARD)),
        new(VEGAS_CUMULATIVE, PreferenceValue.Of(0)),
        new(TAP_MOVE, PreferenceValue.Of(1)),
        new(DEAL_ANIMATION, PreferenceValue.Of(1)),
        new(SHOW_TIME_MOVES, PreferenceValue.Of(1)),
        new(TABLE_STYLE, PreferenceValue.Of(TABLE_STYLE_GREEN)),
        new(CARD_BACKS, PreferenceValue.Of(CARD_BACKS_RED)),
        new(CARD_FACES, PreferenceValue.Of(CARD_FACES_MODERN)),
        new(GAME_MODE, PreferenceValue.Of(GAME_MODE_RANDOM_DEAL)),
    ];

    /// <summary>True until the first game has been set up.</summary>
    public static bool IsFirstRun() => !Preferences.HasKey(GAME_MODE);

    /// <summary>Writes the first-run defaults in order and saves the store.</summary>
    public static void WriteFirstRunDefaults()
    {
        foreach (var (key, value) in FirstRunDefaults)
        {
            if (value.Number is int number)
            {
                Preferences.SetInt(key, number);
            }
            else
            {
                Preferences.SetString(key, value.Text ?? string.Empty);
            }
        }

        Preferences.Save();
    }
}
