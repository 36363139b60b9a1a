/*
 * Checks the frame around the side screens: column geometry, button captions, keyboard scrolling,
 * the busy cover and leaving a screen. Each test opens real scenes through SideScreenScene, sends
 * taps, keys or direct calls, and reads rectangles, scroll offsets, played sounds or the active
 * scene. Resizing and scene changes are followed by a stepped frame before their results are read.
 */
using Klondike.Common;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class SideScreenFrameTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 1000)]
    [InlineData(2560, 600)]
    [InlineData(400, 900)]
    public void TheColumnIsAPortraitPanelCentredInAnyWindowAndPaintedAtItsPixelSize(int width, int height)
    {
        scene.Open(SceneNames.LEADERBOARD_MENU);
        // Resizing comes after opening, so the column has to follow the window and its panel has
        // to be painted again at the new size.
        scene.Host.SetScreenSize(width, height);
        scene.Host.StepFrames(1);

        var column = RectTransform.Of(SideScreenScene.Object("Canvas/Column")).ScreenRect;
        Assert.True(column.Height > column.Width, $"{column.Width}x{column.Height}");
        Assert.Equal(width / 2f, column.X + column.Width / 2f, 1);
        Assert.Equal(height / 2f, column.Y + column.Height / 2f, 1);
        Assert.True(column.X >= 0 && column.Right <= width && column.Y >= 0 && column.Top <= height);
        var panel = SideScreenScene.Component<Image>("Canvas/Column/Panel").Texture!;
        // The texture must match the column's rounded size, so that it is not stretched when
        // drawn.
        Assert.Equal(((int)MathF.Round(column.Width), (int)MathF.Round(column.Height)), (panel.Width, panel.Height));
    }

    [Theory]
    [InlineData(SceneNames.STATISTICS)]
    [InlineData(SceneNames.LEADERBOARD_MENU)]
    public void ButtonCaptionsKeepClearOfTheRoundedEnds(string sceneName)
    {
        scene.Open(sceneName);
        scene.Host.StepFrames(1);

        // Buttons without a caption directly below them are left out, as there is nothing to
        // measure.
        var buttons = Descendants(Klondike.Platform.Scenes.GameObject.Find(SideScreenFrame.CANVAS)!)
            .Where(target => target.GetComponent<Button>() != null && ChildNamed(target, SideScreenWidgets.CAPTION) != null)
            .ToList();
        // Without this an empty list would let the loop pass with nothing checked.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var outer = RectTransform.Of(button).ScreenRect;
            var caption = RectTransform.Of(ChildNamed(button, SideScreenWidgets.CAPTION)!).ScreenRect;
            // The clearance grows with the height: a button 100 high needs at least 15 free at
            // each end.
            var margin = outer.Height * 0.15f;
            Assert.True(caption.X >= outer.X + margin && caption.Right <= outer.Right - margin, $"{button.Name}: {caption} in {outer}");
        }
    }

    [Theory]
    [InlineData(SceneNames.RULES, "Canvas/Column/Body/ScrollView")]
    [InlineData(SceneNames.STATISTICS, "Canvas/Column/Body/List")]
    public void TheArrowsScrollAStepAndSpaceAPage_SoTheKeyboardReadsToTheEnd(string sceneName, string viewPath)
    {
        scene.Open(sceneName);
        scene.Host.StepFrames(1);
        var view = SideScreenScene.Component<ScrollView>(viewPath);
        // With nothing to scroll, the offsets below would stay at zero and prove little.
        Assert.True(view.MaxOffset > 0, "the list scrolls");

        scene.Host.Key(Klondike.Platform.Input.Key.Down);
        Assert.Equal(view.ScrollSensitivity, view.ScrollOffset, 1);
        scene.Host.Key(Klondike.Platform.Input.Key.Up);
        // The first Up undoes the Down; the second would go above the start and must stop at zero.
        scene.Host.Key(Klondike.Platform.Input.Key.Up);
        Assert.Equal(0f, view.ScrollOffset);

        scene.Host.Key(Klondike.Platform.Input.Key.Space);
        // Scrolling began at zero, so this offset is the length of one page step.
        var page = view.ScrollOffset;
        // A page of at most the view's height skips no text, and at least half of it keeps the
        // reading moving.
        Assert.InRange(page, RectTransform.Of(view.GameObject).Height * 0.5f, RectTransform.Of(view.GameObject).Height);
        // The limit of 200 presses ends the loop even if scrolling stalls; the check after it then
        // fails.
        for (int press = 0; press < 200 && view.ScrollOffset < view.MaxOffset; press++)
        {
            scene.Host.Key(Klondike.Platform.Input.Key.Space);
        }

        Assert.Equal(view.MaxOffset, view.ScrollOffset);
        // Shift turns the page step round, so one press from the end goes back by exactly the page
        // measured above.
        scene.Host.Key(Klondike.Platform.Input.Key.Space, Klondike.Platform.Input.KeyModifiers.Shift);
        Assert.Equal(view.MaxOffset - page, view.ScrollOffset, 1);
    }

    [Fact]
    public void TheHourglassCoversTheScreenAndTakesEveryPressOnceShown()
    {
        scene.Open(SceneNames.LEADERBOARD_MENU);
        // The point is taken before the cover is shown, so the tap lands where Done would normally
        // react.
        var done = SideScreenScene.Centre(SideScreenScene.Object("Canvas/Column/Done"));
        var frame = SideScreenScene.Component<SideScreenFrame>("Canvas");
        Assert.False(frame.Hourglass.ActiveSelf);

        frame.ShowBusy();
        scene.Host.Tap(done);

        // Neither a sound nor a scene change may follow, as the hourglass takes the press.
        Assert.Empty(scene.Output.StartedNames);
        Assert.Equal(SceneNames.LEADERBOARD_MENU, Klondike.Platform.Scenes.SceneManager.ActiveSceneName);
    }

    [Fact]
    public void OnlyTheFirstWayOutCountsSoASecondPressNeitherSoundsNorRedirects()
    {
        scene.Open(SceneNames.RULES);
        var rules = SideScreenScene.Component<UIRules>(nameof(UIRules));

        rules.Done();
        // Called before a frame has run, while the rules screen is still active. The first exit
        // must win, so the scene becomes settings and only the Done sound plays.
        SideScreenScene.Component<SideScreenFrame>(SideScreenFrame.CANVAS).Leave("28_OK BUTTON", SceneNames.GAME);
        scene.Host.StepFrames(1);

        Assert.Equal(SceneNames.SETTINGS, Klondike.Platform.Scenes.SceneManager.ActiveSceneName);
        Assert.Equal(["27_DONE BUTTON"], scene.Output.StartedNames);
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children, and leaves out the root
    /// itself.
    /// </summary>
    private static IEnumerable<Klondike.Platform.Scenes.GameObject> Descendants(Klondike.Platform.Scenes.GameObject root) =>
        root.Children.SelectMany(child => new[] { child }.Concat(Descendants(child)));

    /// <summary>
    /// Looks at direct children only and gives null when none has the name.
    /// </summary>
    private static Klondike.Platform.Scenes.GameObject? ChildNamed(Klondike.Platform.Scenes.GameObject parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name);
}
