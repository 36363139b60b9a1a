/*
 * Holds the scene names and button sounds of the side screens, and ties six of those names to the
 * methods that build their scenes. GAME, SETTINGS, CALENDAR and TROPHY_ROOM are names only here:
 * Register gives them no builder.
 */
using Klondike.Platform.Scenes;

namespace Klondike.Screens;

/// <summary>The scene names the side screens move between, and the registration of the screens built here.</summary>
public static class SideScreenScenes
{
    public const string SPLASH = "Splash";
    public const string GAME = "Game";
    public const string SETTINGS = "Settings";
    public const string RULES = "Rules";
    public const string CALENDAR = "Scenes/Daily Challenge/Calendar";
    public const string TROPHY_ROOM = "Scenes/Daily Challenge/Trophy Room";
    public const string DAILY_LEADERBOARD = "Scenes/Daily Challenge/Leaderboard";
    public const string LEADERBOARD = "Scenes/Leaderboard";
    public const string LEADERBOARD_MENU = "Leaderboard Menu";
    public const string CHALLENGE_SUCCESS = "Challenge Success";

    public const string DONE_SOUND = "27_DONE BUTTON";
    public const string OK_SOUND = "28_OK BUTTON";

    /// <summary>Every scene this registration provides, by the name it is loaded as.</summary>
    public static IReadOnlyList<string> Registered { get; } =
        [SPLASH, RULES, LEADERBOARD_MENU, DAILY_LEADERBOARD, LEADERBOARD, CHALLENGE_SUCCESS];

    /// <summary>
    /// Must register the same names that Registered lists. The two are kept in step by hand, so a
    /// new scene has to be added to both.
    /// </summary>
    public static void Register()
    {
        // The builder is passed, not called, so registering creates no scene objects.
        SceneManager.RegisterScene(SPLASH, UISplash.Build);
        SceneManager.RegisterScene(RULES, UIRules.Build);
        SceneManager.RegisterScene(LEADERBOARD_MENU, UILeaderboardMenu.Build);
        // Both leaderboard scenes come from one class and differ only in the build method, so
        // these two names must not be swapped.
        SceneManager.RegisterScene(DAILY_LEADERBOARD, UILeaderboardBests.BuildDaily);
        SceneManager.RegisterScene(LEADERBOARD, UILeaderboardBests.BuildOverall);
        SceneManager.RegisterScene(CHALLENGE_SUCCESS, ChallengeSuccess.Build);
    }
}
