using System.Globalization;
using Klondike.Platform.Scenes;
using Klondike.Progress.DailyChallenge;

namespace Klondike.Screens;

/// <summary>Registers every side screen under its scene name.</summary>
public static class SideScreens
{
    public static void Register()
    {
        SceneManager.RegisterScene(SceneNames.SPLASH, UISplash.Build);
        SceneManager.RegisterScene(SceneNames.SETTINGS, Screen<UISettings>);
        SceneManager.RegisterScene(SceneNames.STATISTICS, Screen<UIStatistics>);
        SceneManager.RegisterScene(SceneNames.RULES, UIRules.Build);
        SceneManager.RegisterScene(SceneNames.LEADERBOARD_MENU, UILeaderboardMenu.Build);
        SceneManager.RegisterScene(SceneNames.DAILY_LEADERBOARD, UILeaderboardBests.BuildDaily);
        SceneManager.RegisterScene(SceneNames.LEADERBOARD, UILeaderboardBests.BuildOverall);
        SceneManager.RegisterScene(SceneNames.CHALLENGE_SUCCESS, ChallengeSuccess.Build);
        var calendar = UISideScreen.Scene("dc_title", "calendar", SceneNames.SETTINGS, CrownCount);
        SceneManager.RegisterScene(SceneNames.CALENDAR, calendar);
        SceneManager.RegisterScene(SceneNames.CALENDAR_SHORT, calendar);
        SceneManager.RegisterScene(SceneNames.TROPHY_ROOM, UISideScreen.Scene("trophy_title", "trophy-room", SceneNames.SETTINGS, TrophyCount));
    }

    /// <summary>The crowns won so far, both draw types together.</summary>
    public static string CrownCount()
    {
        var seeder = DailyChallengeSeeder.instance;
        seeder?.LoadCrowns();
        return Counted("stats_crowns", seeder?.crownCollection.crowns.Count ?? 0);
    }

    public static string TrophyCount()
    {
        var seeder = DailyChallengeSeeder.instance;
        seeder?.LoadTrophies();
        return Counted("stats_trophies", seeder?.trophyCollection.trophies.Count ?? 0);
    }

    private static string Counted(string key, int count) =>
        SideScreenWidgets.Localised(key) + ": " + count.ToString(CultureInfo.InvariantCulture);

    private static void Screen<T>()
        where T : Component, new()
    {
        OneTimeSingletons.Create();
        new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
