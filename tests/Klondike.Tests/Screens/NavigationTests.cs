/*
 * Checks the layout shared by the side screens and the way the menu leaves a game. ScreenTestHost
 * supplies a headless window and loads scenes; the layout tests then measure the column's screen
 * rectangle, while the menu test builds its own objects in the empty game scene.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class NavigationTests : IDisposable
{
    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    [Fact]
    public void EverySideScreenFitsAPortraitColumnInAWideWindow()
    {
        screens.Host.SetScreenSize(1920, 1080);
        foreach (var scene in SceneNames.SideScreens.Where(name => name != SceneNames.SPLASH))
        {
            screens.Open(scene);

            var column = RectTransform.Of(GameObject.Find(SideScreenFrame.COLUMN)!).ScreenRect;
            Assert.True(column.Height > column.Width, scene);
            // Half of the 1920 window width, so the column is centred.
            Assert.Equal(960f, column.X + column.Width / 2, 1);
            Assert.NotEmpty(ScreenTitle());
        }
    }

    [Fact]
    public void ColumnFollowsTheWindowWhenItIsResized()
    {
        screens.Open(SceneNames.SETTINGS);

        screens.Host.SetScreenSize(600, 900);
        screens.Host.StepFrames(1);

        var column = RectTransform.Of(GameObject.Find(SideScreenFrame.COLUMN)!).ScreenRect;
        // In a window 600 wide the column may leave at most 40 free on either side.
        Assert.InRange(column.X, 0f, 40f);
        Assert.InRange(column.Right, 560f, 600f);
        Assert.InRange(column.Top, 860f, 900f);
    }

    [Fact]
    public void MenuButtonAbandonsTheMoveInFlightThenLeaves()
    {
        screens.Open(SceneNames.GAME);
        OneTimeSingletons.Create();
        // The handler sits on an object with the name MenuCtrl declares for it, which lets the
        // menu reach it without a direct reference.
        var moves = new GameObject(MenuCtrl.MOVE_HANDLER_OBJECT).AddComponent<FakeMoveHandler>();
        var hourglass = new GameObject("hourglass");
        hourglass.SetActive(false);
        var menu = new GameObject("Menu").AddComponent<MenuCtrl>();
        menu.hourglass = hourglass;

        menu.LoadScene(SceneNames.STATISTICS);

        Assert.Equal(1, moves.Interferences);
        Assert.True(hourglass.ActiveSelf);
        Assert.Equal([ScreenSounds.OK], screens.Played);
        // The new scene becomes active only once a frame has run.
        screens.Host.StepFrames(1);
        Assert.Equal(SceneNames.STATISTICS, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// A missing title gives an empty string, so the caller's NotEmpty check fails instead of
    /// throwing.
    /// </summary>
    private static string ScreenTitle() =>
        GameObject.Find(SideScreenFrame.TITLE)?.GetComponent<Label>()?.Text ?? string.Empty;
}
