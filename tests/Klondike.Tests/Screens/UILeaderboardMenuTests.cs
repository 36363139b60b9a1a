using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UILeaderboardMenuTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    /// <summary>
    /// xUnit creates a new instance for each case, so each starts on a freshly opened menu.
    /// </summary>
    public UILeaderboardMenuTests()
    {
        scene.Open(SceneNames.LEADERBOARD_MENU);
    }

    /// <summary>
    /// Each row holds the button's path below Body, its method and its target. Both draw types
    /// share a target, so these tests do not tell them apart by scene.
    /// </summary>
    public static TheoryData<string, string, string> Buttons => new()
    {
        { "Calendar/DrawOne", nameof(UILeaderboardMenu.CalendarDrawOneButton), SceneNames.CALENDAR },
        { "Calendar/DrawThree", nameof(UILeaderboardMenu.CalendarDrawThreeButton), SceneNames.CALENDAR },
        { "Leaderboard/DrawOne", nameof(UILeaderboardMenu.LeaderboardDrawOneButton), SceneNames.DAILY_LEADERBOARD },
        { "Leaderboard/DrawThree", nameof(UILeaderboardMenu.LeaderboardDrawThreeButton), SceneNames.DAILY_LEADERBOARD },
        { "Trophy/DrawOne", nameof(UILeaderboardMenu.TrophyDrawOneButton), SceneNames.TROPHY_ROOM },
        { "Trophy/DrawThree", nameof(UILeaderboardMenu.TrophyDrawThreeButton), SceneNames.TROPHY_ROOM },
        { "LeaderboardOverall/DrawOne", nameof(UILeaderboardMenu.LeaderboardOverallDrawOneButton), SceneNames.LEADERBOARD },
        { "LeaderboardOverall/DrawThree", nameof(UILeaderboardMenu.LeaderboardOverallDrawThreeButton), SceneNames.LEADERBOARD },
    };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonPlaysTheOkSoundThenOpensItsScreen(string button, string operation, string target)
    {
        Assert.True(scene.Leave(backKey: false, "Canvas/Column/Body/" + button), operation);

        Assert.Equal(target, SceneManager.ActiveSceneName);
        Assert.Equal("28_OK BUTTON", scene.Output.StartedNames.First());
        // The OK sound must come first and only once, but other sounds may follow it.
        Assert.Single(scene.Output.StartedNames, "28_OK BUTTON");
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachOperationOpensTheSameScreenAsItsButton(string button, string operation, string target)
    {
        Assert.NotNull(SideScreenScene.Component<Klondike.Platform.UI.Button>("Canvas/Column/Body/" + button));
        // The component sits on an object named after its class; the method takes no arguments,
        // hence the null.
        typeof(UILeaderboardMenu).GetMethod(operation)!.Invoke(SideScreenScene.Component<UILeaderboardMenu>(nameof(UILeaderboardMenu)), null);
        scene.Host.StepFrames(1);

        Assert.Equal(target, SceneManager.ActiveSceneName);
        Assert.Equal(["28_OK BUTTON"], scene.Output.StartedNames.Take(1));
    }

}
