/*
 * Ties each scene name to a function that builds its screen. Register only hands these functions
 * to SceneManager, so it has to run before a scene is loaded by one of the names.
 */
using Klondike.Platform.Scenes;

namespace Klondike.Progress.DailyChallenge;

/// <summary>The daily challenge screens under the scene names the menus load them by.</summary>
public static class DailyChallengeScenes
{
    public const string CALENDAR = "Scenes/Daily Challenge/Calendar";
    public const string CALENDAR_SHORT = "Calendar";
    public const string TROPHY_ROOM = "Scenes/Daily Challenge/Trophy Room";

    public static void Register()
    {
        SceneManager.RegisterScene(CALENDAR, () => CalendarSceneBuilder.Build());
        // Both calendar names lead to the same builder.
        SceneManager.RegisterScene(CALENDAR_SHORT, () => CalendarSceneBuilder.Build());
        SceneManager.RegisterScene(TROPHY_ROOM, () => TrophyRoomSceneBuilder.Build());
    }
}
