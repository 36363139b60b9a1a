/*
 * Checks the menu buttons by tapping them through the host: sounds, actions, opening and closing,
 * and where they stand in relation to the bar and the crown. OpenMenus supplies a settled scene
 * with the play menu already open, and the tests close parts of it as needed. Bind maps an object
 * name to the matching action property of UIGame, which lets one theory cover every entry that has
 * a sound.
 */
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class MenuButtonsTests
{
    /// <summary>
    /// Entries without a sound are left out, because the theory expects exactly one started sound
    /// per press.
    /// </summary>
    public static TheoryData<string> SoundingEntries() =>
        new(MenuEntries.GameMenu.Concat(MenuEntries.PlayMenu).Where(entry => entry.SoundName != null).Select(entry => entry.ObjectName));

    [Theory]
    [MemberData(nameof(SoundingEntries))]
    public void APressedButtonPlaysItsSoundBeforeItsActionRuns(string objectName)
    {
        using var scene = OpenMenus();
        var entry = MenuEntries.GameMenu.Concat(MenuEntries.PlayMenu).Single(candidate => candidate.ObjectName == objectName);
        // Stays null until the action runs. The action copies the list of started sounds at that
        // moment, so a sound that starts only afterwards is missing from the copy and fails the
        // test.
        string[]? soundsWhenActing = null;
        Bind(scene.Ui, objectName, () => soundsWhenActing = scene.Sounds.StartedNames.ToArray());
        // Drops anything that started while the menus opened, leaving only what the tap causes.
        scene.Sounds.Started.Clear();

        scene.Tap(GameObject.Find(objectName)!);

        Assert.NotNull(soundsWhenActing);
        Assert.Equal([entry.SoundName!], soundsWhenActing);
    }

    [Fact]
    public void TheNewGameButtonOpensThePlayMenuAndTheCrownClosesIt()
    {
        using var scene = OpenMenus();
        // OpenMenus leaves the play menu open, so without this the first assertion would not show
        // that the button opened it.
        scene.Ui.HidePlayMenu();

        scene.Tap(GameObject.Find("NewGameButton")!);
        Assert.True(scene.Ui.PlayMenuShowing);

        scene.Tap(scene.Ui.MenuButton!);
        Assert.False(scene.Ui.PlayMenuShowing);
        Assert.True(scene.Ui.MenuShowing);
    }

    [Fact]
    public void AnUnboundButtonOnlyLogs()
    {
        using var scene = OpenMenus();

        // No action was bound in this scene, so the tap must end in a log line and not in an
        // exception.
        scene.Tap(GameObject.Find("UndoButton")!);

        Assert.Contains(scene.Host.LogSink.Lines, line => line.Contains("nothing bound to UndoButton"));
    }

    [Fact]
    public void TheCrownTakesPressesBesideItThroughItsHitZone()
    {
        using var scene = new MenuScene(1920, 1080);
        scene.Settle();
        scene.Ui.HideMenu();
        scene.Settle();
        var crown = RectTransform.Of(scene.Ui.MenuButton!).ScreenRect;

        // Taps a tenth of the crown's width past its right edge at half its height: a crown from
        // 900 to 1000 is tapped at 1010. The menu was hidden before, so only this tap can have
        // brought it back.
        scene.Host.Tap(new Vector2(crown.Right + crown.Width * 0.1f, crown.Y + crown.Height / 2f));

        Assert.True(scene.Ui.MenuShowing);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    public void ButtonsAreFingerSizedAndInsideTheBar(int width, int height)
    {
        using var scene = OpenMenus(width, height);
        var bar = RectTransform.Of(scene.Ui.Menu!).ScreenRect;

        foreach (var name in MenuEntries.GameMenu.Select(entry => entry.ObjectName))
        {
            var button = RectTransform.Of(GameObject.Find(name)!).ScreenRect;
            // The minimum of 40 is in screen pixels and holds for both directions.
            Assert.True(button.Width >= 40f && button.Height >= 40f, $"{name} is {button.Width}x{button.Height}");
            Assert.True(button.X >= bar.X - 0.5f && button.Right <= bar.Right + 0.5f, $"{name} leaves the bar");
        }
    }

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1024, 768, false)]
    public void NoButtonStandsUnderTheCrown(int width, int height, bool playMenuOpen)
    {
        using var scene = OpenMenus(width, height);
        if (!playMenuOpen)
        {
            scene.Ui.HidePlayMenu();
            scene.Host.StepFrames(1);
        }

        var crown = RectTransform.Of(scene.Ui.MenuButton!).ScreenRect;
        foreach (var entry in MenuEntries.GameMenu.Concat(MenuEntries.PlayMenu))
        {
            var button = GameObject.Find(entry.ObjectName);
            // Entries whose object cannot be found are skipped, so the theory also works with the
            // play menu closed.
            if (button != null)
            {
                var overlap = RectTransform.Of(button).ScreenRect.Intersect(crown);
                // An overlap is allowed while it is under half a pixel in either direction, which
                // tolerates rounding at shared edges.
                Assert.True(overlap.Width < 0.5f || overlap.Height < 0.5f, $"{entry.ObjectName} is under the crown by {overlap}");
            }
        }
    }

    private static MenuScene OpenMenus(int width = 1080, int height = 1920)
    {
        var scene = new MenuScene(width, height, () => Preferences.SetString(PreferenceKeys.HINTS, "manual"));
        scene.Settle();
        scene.Ui.ShowPlayMenu();
        scene.Host.StepFrames(1);
        return scene;
    }

    /// <summary>
    /// An unknown name throws, so a new sounding entry fails its theory until it gets a case here.
    /// </summary>
    private static void Bind(UIGame ui, string objectName, Action action)
    {
        switch (objectName)
        {
            case "UndoButton": ui.UndoAction = action; break;
            case MenuEntries.HINT_BUTTON: ui.HintAction = action; break;
            case MenuEntries.STATS_BUTTON: ui.StatisticsAction = action; break;
            case "SettingsButton": ui.SettingsAction = action; break;
            case "CalendarButton": ui.CalendarAction = action; break;
            case "QuitButton": ui.QuitAction = action; break;
            case "RandomDealButton": ui.RandomDealAction = action; break;
            case "WinningDealButton": ui.WinningDealAction = action; break;
            case "ChallengingDealButton": ui.ChallengingDealAction = action; break;
            case "ReplayDealButton": ui.ReplayDealAction = action; break;
            default: throw new ArgumentException(objectName);
        }
    }
}
