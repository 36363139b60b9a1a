using Klondike.Platform.Scenes;

namespace Klondike.Screens;

/// <summary>Registers every side screen under its scene name.</summary>
public static class SideScreens
{
    public static void Register()
    {
        SceneManager.RegisterScene(SceneNames.SPLASH, Screen<UISplash>);
        SceneManager.RegisterScene(SceneNames.SETTINGS, Screen<UISettings>);
        SceneManager.RegisterScene(SceneNames.STATISTICS, Screen<UIStatistics>);
        SceneManager.RegisterScene(SceneNames.RULES, Screen<UIRules>);
        var calendar = UISideScreen.Scene("dc_title", "calendar", SceneNames.SETTINGS);
        SceneManager.RegisterScene(SceneNames.CALENDAR, calendar);
        SceneManager.RegisterScene(SceneNames.CALENDAR_SHORT, calendar);
        SceneManager.RegisterScene(SceneNames.TROPHY_ROOM, UISideScreen.Scene("trophy_title", "trophy-room", SceneNames.SETTINGS));
        SceneManager.RegisterScene(SceneNames.DAILY_LEADERBOARD, UISideScreen.Scene("menu_leaderboard", "statistics", SceneNames.GAME));
        SceneManager.RegisterScene(SceneNames.LEADERBOARD, UISideScreen.Scene("menu_leaderboard", "statistics", SceneNames.GAME));
    }

    private static void Screen<T>()
        where T : Component, new()
    {
        AppWideObjects.Ensure();
        new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
