using Klondike.Platform.Scenes;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UILeaderboardMenuTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public UILeaderboardMenuTests()
    {
        scene.Open(SceneNames.LEADERBOARD_MENU);
    }

    public static TheoryData<string, string> Buttons => new()
    {
        { "Calendar/DrawOne", SceneNames.CALENDAR },
        { "Calendar/DrawThree", SceneNames.CALENDAR },
        { "Leaderboard/DrawOne", SceneNames.DAILY_LEADERBOARD },
        { "Leaderboard/DrawThree", SceneNames.DAILY_LEADERBOARD },
        { "Trophy/DrawOne", SceneNames.TROPHY_ROOM },
        { "Trophy/DrawThree", SceneNames.TROPHY_ROOM },
        { "LeaderboardOverall/DrawOne", SceneNames.LEADERBOARD },
        { "LeaderboardOverall/DrawThree", SceneNames.LEADERBOARD },
    };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonPlaysTheOkSoundThenOpensItsScreen(string button, string target)
    {
        Assert.True(scene.Leave(backKey: false, "Canvas/Column/Body/" + button));

        Assert.Equal(target, SceneManager.ActiveSceneName);
        Assert.Equal("28_OK BUTTON", scene.Output.StartedNames.First());
        Assert.Single(scene.Output.StartedNames, "28_OK BUTTON");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DoneAndTheBackKeyPlayTheDoneSoundThenReturnToTheGame(bool backKey)
    {
        Assert.True(scene.Leave(backKey));

        Assert.Equal(SceneNames.GAME, SceneManager.ActiveSceneName);
        Assert.Equal(["27_DONE BUTTON"], scene.SoundsBeforeLoad[SceneNames.GAME]);
    }
}
