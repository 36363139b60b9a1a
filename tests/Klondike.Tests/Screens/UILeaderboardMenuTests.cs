using Klondike.Platform.Scenes;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class UILeaderboardMenuTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public UILeaderboardMenuTests()
    {
        scene.Open(SideScreenScenes.LEADERBOARD_MENU);
    }

    public static TheoryData<string, string> Buttons => new()
    {
        { "Calendar/DrawOne", SideScreenScenes.CALENDAR },
        { "Calendar/DrawThree", SideScreenScenes.CALENDAR },
        { "Leaderboard/DrawOne", SideScreenScenes.DAILY_LEADERBOARD },
        { "Leaderboard/DrawThree", SideScreenScenes.DAILY_LEADERBOARD },
        { "Trophy/DrawOne", SideScreenScenes.TROPHY_ROOM },
        { "Trophy/DrawThree", SideScreenScenes.TROPHY_ROOM },
        { "LeaderboardOverall/DrawOne", SideScreenScenes.LEADERBOARD },
        { "LeaderboardOverall/DrawThree", SideScreenScenes.LEADERBOARD },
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

        Assert.Equal(SideScreenScenes.GAME, SceneManager.ActiveSceneName);
        Assert.Equal(["27_DONE BUTTON"], scene.SoundsBeforeLoad[SideScreenScenes.GAME]);
    }
}
