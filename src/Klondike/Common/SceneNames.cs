namespace Klondike.Common;

/// <summary>The scenes the app moves between, loaded by exactly these names.</summary>
public static class SceneNames
{
    public const string SPLASH = "Splash";
    public const string GAME = "Game";
    public const string SETTINGS = "Settings";
    public const string STATISTICS = "Statistics";
    public const string RULES = "Rules";
    public const string CALENDAR = "Scenes/Daily Challenge/Calendar";
    public const string CALENDAR_SHORT = "Calendar";
    public const string TROPHY_ROOM = "Scenes/Daily Challenge/Trophy Room";
    public const string DAILY_LEADERBOARD = "Scenes/Daily Challenge/Leaderboard";
    public const string LEADERBOARD = "Scenes/Leaderboard";

    /// <summary>The menu that leads to the calendar, the trophy room and both leaderboards.</summary>
    public const string LEADERBOARD_MENU = "Leaderboard Menu";

    public const string CHALLENGE_SUCCESS = "Challenge Success";

    /// <summary>Every side screen; the screens register a builder for each.</summary>
    public static IReadOnlyList<string> SideScreens { get; } =
        [SPLASH, SETTINGS, STATISTICS, RULES, CALENDAR, CALENDAR_SHORT, TROPHY_ROOM, DAILY_LEADERBOARD, LEADERBOARD, LEADERBOARD_MENU, CHALLENGE_SUCCESS];
}
