/*
 * Checks keyboard use of the side screens: Tab moves the focus, Enter and Space work the focused
 * control, arrows scroll or walk, and Back closes. Each test opens a scene on the shared
 * ScreenTestHost, sends keys followed by frames, and reads the focus from the scene's
 * SideScreenKeys. Keys need at least one frame to act, so every key press is stepped before
 * anything is asserted.
 */
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Klondike.Tests.Screens;
using Xunit;

namespace Klondike.Tests.Presentation.SideScreens;

public sealed class SideScreenKeysTests : IDisposable
{
    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    /// <summary>
    /// Looked up on every read because each opened screen brings its own component; Single fails
    /// unless there is exactly one.
    /// </summary>
    private static SideScreenKeys Keys => SceneManager.FindComponents<SideScreenKeys>().Single();

    [Fact]
    public void TabReachesTheFirstToggleAndEnterFlipsAndSavesItAsAClickDoes()
    {
        screens.Open(SceneNames.SETTINGS);
        var sound = ScreenTestHost.Control<Toggle>(RowOf("settings_sound_effects"));
        Assert.True(sound.IsOn);

        TabTo(sound);
        screens.Host.Key(Key.Enter);
        screens.Host.StepFrames(1);

        Assert.False(sound.IsOn);
        Assert.Equal(0, screens.Host.Store.GetInt(PreferenceKeys.SOUND_FX, -1));
        // One flip causes exactly one save. This is checked before Space flips the toggle back.
        Assert.Equal(1, screens.Host.Store.SaveCount);
        Assert.True(Keys.RingShown);

        // With the ring shown, Space works the focused control instead of scrolling the list.
        screens.Host.Key(Key.Space);
        screens.Host.StepFrames(1);
        Assert.True(sound.IsOn);
    }

    [Fact]
    public void SpaceScrollsUntilTheRingShowsAndUpAndDownKeepScrolling()
    {
        screens.Open(SceneNames.SETTINGS);
        var list = GameObject.Find(SideScreenFrame.LIST)!.GetComponent<ScrollView>()!;

        // Nothing has been focused yet, so Space scrolls the list and must not bring up the ring.
        screens.Host.Key(Key.Space);
        screens.Host.StepFrames(1);
        Assert.True(list.ScrollOffset > 0);
        Assert.False(Keys.RingShown);

        screens.Host.Key(Key.Tab);
        screens.Host.StepFrames(1);
        // Read after Tab, which may itself scroll a control into view, so that the increase below
        // comes from Down alone.
        float offset = list.ScrollOffset;
        screens.Host.Key(Key.Down);
        screens.Host.StepFrames(1);
        Assert.True(list.ScrollOffset > offset);
    }

    [Fact]
    public void AControlOutOfSightIsScrolledIntoViewAndADropDownIsChosenFromTheKeyboard()
    {
        screens.Open(SceneNames.SETTINGS);
        // The row is picked by its position in the list, so adding or moving a setting above it
        // changes which control this finds.
        var faces = ScreenTestHost.Control<Dropdown>(ScreenTestHost.Rows()[17]);
        var list = GameObject.Find(SideScreenFrame.LIST)!;

        TabTo(faces);
        var shown = RectTransform.Of(list).ScreenRect;
        var rect = RectTransform.Of(faces.GameObject).ScreenRect;
        // The control must lie wholly within the list's visible area, with half a pixel allowed
        // for rounding.
        Assert.True(rect.Y >= shown.Y - 0.5f && rect.Top <= shown.Top + 0.5f);

        screens.Host.Key(Key.Enter);
        screens.Host.StepFrames(2);
        Assert.True(faces.IsExpanded);
        // Opening the list moves the focus to the item that is already chosen, so the arrows start
        // from the current value.
        Assert.Equal($"Item {faces.Value}", Keys.Focused!.GameObject.Name);

        // One step down from item 0 gives item 1, which is stored under its name, not its number.
        screens.Host.Key(Key.Down);
        screens.Host.StepFrames(1);
        screens.Host.Key(Key.Enter);
        screens.Host.StepFrames(2);
        Assert.False(faces.IsExpanded);
        Assert.Equal(1, faces.Value);
        Assert.Equal("classic", screens.Host.Store.GetString(PreferenceKeys.CARD_FACES));
        // Once the list closes, the focus returns to the drop-down itself, so Enter can open it
        // again.
        Assert.Same(faces, Keys.Focused);

        screens.Host.Key(Key.Enter);
        screens.Host.StepFrames(2);
        Assert.True(faces.IsExpanded);
        // Back closes only the open list; the settings screen stays and does not start to leave.
        screens.Host.Back();
        screens.Host.StepFrames(2);
        Assert.False(faces.IsExpanded);
        Assert.Equal(SceneNames.SETTINGS, SceneManager.ActiveSceneName);
        Assert.False(SceneManager.FindComponents<SideScreenFrame>().Single().IsLeaving);
    }

    [Fact]
    public void OnTheCalendarWhichDoesNotScrollTheArrowsWalkTheDays()
    {
        screens.Open(SceneNames.CALENDAR);
        screens.Host.Key(Key.Tab);
        screens.Host.StepFrames(1);
        var start = RectTransform.Of(Keys.Focused!.GameObject).ScreenRect;

        screens.Host.Key(Key.Down);
        screens.Host.StepFrames(1);

        // Y grows upwards, so a top below the old lower edge means the focus moved a whole row
        // down, not sideways.
        Assert.True(RectTransform.Of(Keys.Focused!.GameObject).ScreenRect.Top < start.Y);
    }

    [Theory]
    [InlineData(SceneNames.SETTINGS)]
    [InlineData(SceneNames.STATISTICS)]
    [InlineData(SceneNames.RULES)]
    [InlineData(SceneNames.CALENDAR)]
    [InlineData(SceneNames.TROPHY_ROOM)]
    public void TabThenEnterOnTheDoneButtonAndEscapeBothLeaveTheScreen(string scene)
    {
        screens.Open(scene);
        var done = GameObject.Find(SideScreenFrame.DONE)!.GetComponent<Button>()!;
        TabTo(done);
        screens.Host.Key(Key.Enter);
        // Half a second gives the screen time to leave before the active scene is read.
        screens.Host.Step(0.5f);
        Assert.NotEqual(scene, SceneManager.ActiveSceneName);

        // The Done button has already left the screen, so it is opened afresh to try Back by
        // itself.
        screens.Open(scene);
        screens.Host.Back();
        screens.Host.Step(0.5f);
        Assert.NotEqual(scene, SceneManager.ActiveSceneName);
    }

    private void TabTo(Selectable control)
    {
        // The limit ends the loop when Tab never reaches the control; the assertion after it then
        // fails instead of the test hanging.
        for (int step = 0; step < 200 && Keys.Focused != control; step++)
        {
            screens.Host.Key(Key.Tab);
            screens.Host.StepFrames(1);
        }

        Assert.Same(control, Keys.Focused);
    }

    /// <summary>
    /// Rows are matched by their caption in the current language, so the lookup does not depend on
    /// their order. First throws when no row matches.
    /// </summary>
    private static GameObject RowOf(string captionKey) =>
        ScreenTestHost.Rows().First(row => ScreenTestHost.LabelText(row) == Klondike.Languages.Localisation.GetLocalisedValue(captionKey));
}
