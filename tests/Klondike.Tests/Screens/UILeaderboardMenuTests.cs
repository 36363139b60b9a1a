using Klondike.Platform.Scenes;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UILeaderboardMenuTests : IDisposable
{
    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    [Theory]
    [InlineData(nameof(UILeaderboardMenu.CalendarDrawOneButton), SceneNames.CALENDAR)]
    [InlineData(nameof(UILeaderboardMenu.CalendarDrawThreeButton), SceneNames.CALENDAR)]
    [InlineData(nameof(UILeaderboardMenu.LeaderboardDrawOneButton), SceneNames.DAILY_LEADERBOARD)]
    [InlineData(nameof(UILeaderboardMenu.LeaderboardDrawThreeButton), SceneNames.DAILY_LEADERBOARD)]
    [InlineData(nameof(UILeaderboardMenu.TrophyDrawOneButton), SceneNames.TROPHY_ROOM)]
    [InlineData(nameof(UILeaderboardMenu.TrophyDrawThreeButton), SceneNames.TROPHY_ROOM)]
    [InlineData(nameof(UILeaderboardMenu.LeaderboardOverallDrawOneButton), SceneNames.LEADERBOARD)]
    [InlineData(nameof(UILeaderboardMenu.LeaderboardOverallDrawThreeButton), SceneNames.LEADERBOARD)]
    public void EachButtonPlaysOkAndOpensItsScreen(string operation, string scene)
    {
        screens.Open(SceneNames.LEADERBOARD_MENU);

        typeof(UILeaderboardMenu).GetMethod(operation)!.Invoke(screens.Screen<UILeaderboardMenu>(), null);
        screens.Host.StepFrames(1);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal([ScreenSounds.OK], screens.Played);
    }

    [Fact]
    public void ButtonsAreWiredToTheirOperations()
    {
        screens.Open(SceneNames.LEADERBOARD_MENU);

        var trophyRoomPair = ScreenTestHost.Rows()[5];
        screens.Tap(trophyRoomPair.Children.Single(child => child.Name == "DrawThree"));

        Assert.Equal(SceneNames.TROPHY_ROOM, SceneManager.ActiveSceneName);
    }
}
