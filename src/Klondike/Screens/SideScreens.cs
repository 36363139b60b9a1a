/*
 * Ties each side screen's scene name to the code that builds it, for SceneManager to run when
 * needed. Screens with a static build method are registered directly or through a lambda, while
 * settings and statistics go through Screen, which makes an object holding just their component.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;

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
        SceneManager.RegisterScene(SceneNames.CALENDAR, () => CalendarSceneBuilder.Build());
        // The short name leads to the same builder, so the calendar can be loaded under either
        // name.
        SceneManager.RegisterScene(SceneNames.CALENDAR_SHORT, () => CalendarSceneBuilder.Build());
        SceneManager.RegisterScene(SceneNames.TROPHY_ROOM, () => TrophyRoomSceneBuilder.Build());
    }

    private static void Screen<T>()
        where T : Component, new()
    {
        // Comes first so that the singletons exist before the screen's component is added and
        // starts to run.
        OneTimeSingletons.Create();
        // The object is named after the component's type, for example "UISettings", so renaming
        // the class renames the object too.
        new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
