/*
 * Checks UIGame, the bottom bar with its play menu, crown button, spacer, hint button and table
 * background. Each test opens a MenuScene of a chosen window size, calls the menu methods and
 * steps time, because the bar slides while the play menu and crown change at once. Positions are
 * compared with the bar's resting and hidden places, and redraw and sound counts show what each
 * call triggered. Preferences that affect the chrome are written in the scene's prepare callback,
 * before UIGame exists.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class UIGameTests
{
    /// <summary>
    /// The two long windows (2340 / 1080 = 2.17) lift the bar and show a spacer under it; at 16:9
    /// the bar rests at 0 and a null spacerY means the spacer is inactive.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 41f, 21f)]
    [InlineData(2340, 1080, 37f, 17f)]
    [InlineData(1920, 1080, 0f, null)]
    [InlineData(1080, 1920, 0f, null)]
    public void TheBarSlidesInAtStartToItsLiftedPlace(int width, int height, float shownY, float? spacerY)
    {
        using var scene = new MenuScene(width, height);

        Assert.True(scene.MenuY < shownY, "the bar starts below its place and slides in");
        scene.Host.Step(UIGame.SLIDE_SECONDS / 2f);
        // The margin of 1 on both sides proves that the bar is truly between its two places
        // halfway through the slide, not already at either end.
        Assert.InRange(scene.MenuY, scene.HiddenY + 1f, shownY - 1f);
        scene.Settle();

        Assert.Equal(shownY, scene.MenuY, 3);
        Assert.True(scene.Ui.MenuShowing);
        Assert.False(scene.Ui.PlayMenuShowing);
        var spacer = scene.Ui.iPhoneXSpacer!;
        Assert.Equal(spacerY != null, spacer.ActiveSelf);
        if (spacerY != null)
        {
            Assert.Equal(spacerY.Value, RectTransform.Of(spacer).AnchoredPosition.Y, 3);
            // The spacer's top meets the bar's bottom edge, so no gap opens under the lifted bar.
            // In the first case it is anchored at 21 and reaches up to 41.
            Assert.Equal(shownY, RectTransform.Of(spacer).ScreenRect.Top, 3);
        }
    }

    [Theory]
    [MemberData(nameof(ChromeLayoutTests.EveryBucket), MemberType = typeof(ChromeLayoutTests))]
    public void AHiddenBarLiesWhollyBelowTheWindowAndOnlyTheCrownStays(int width, int height, float ratio)
    {
        using var scene = new MenuScene(width, height);
        scene.Settle();

        scene.Ui.HideMenu();
        scene.Settle();

        Assert.False(scene.Ui.MenuShowing);
        Assert.False(scene.Ui.PlayMenu!.ActiveSelf);
        // The spacer is active only on long windows, so an inactive panel is left out of the
        // check.
        foreach (var panel in new[] { scene.Ui.GameMenu!, scene.Ui.iPhoneXSpacer! }.Where(panel => panel.ActiveSelf))
        {
            Assert.True(RectTransform.Of(panel).ScreenRect.Top <= 0f, $"{panel.Name} shows at {ratio}");
        }

        // The crown is the way to bring the bar back, so it must stay inside the window even when
        // the bar is hidden. The 0.01 absorbs rounding.
        var crown = RectTransform.Of(scene.Ui.MenuButton!).ScreenRect;
        Assert.True(crown.Y >= -0.01f && crown.Top <= height, $"the crown leaves the window at {ratio}");
    }

    [Fact]
    public void ToggleClosesThePlayMenuFirstThenTheGameMenuThenOpensAgain()
    {
        using var scene = new MenuScene(1080, 1920);
        scene.Settle();
        scene.Ui.ShowPlayMenu();
        // Opening the play menu redraws and makes sounds of its own, so the count is taken and the
        // sounds cleared after it; what follows belongs to the three toggles.
        var redraws = scene.Redraws;
        scene.Sounds.Started.Clear();

        // With both menus open, a toggle closes just the play menu and leaves the bar at its
        // resting place.
        scene.Ui.ToggleMenu();
        scene.Settle();
        Assert.False(scene.Ui.PlayMenuShowing);
        Assert.True(scene.Ui.MenuShowing);
        Assert.Equal(0f, scene.MenuY, 3);

        scene.Ui.ToggleMenu();
        scene.Settle();
        Assert.False(scene.Ui.MenuShowing);
        Assert.Equal(scene.HiddenY, scene.MenuY, 3);

        scene.Ui.ToggleMenu();
        scene.Settle();
        Assert.True(scene.Ui.MenuShowing);
        Assert.Equal(0f, scene.MenuY, 3);

        // Closing the play menu plays the crown sound, while hiding and showing the bar each play
        // the slide sound. Each toggle also redraws the tableau once, hence 3.
        Assert.Equal([UIGame.CROWN_SOUND, UIGame.SLIDE_SOUND, UIGame.SLIDE_SOUND], scene.Sounds.StartedNames);
        Assert.Equal(redraws + 3, scene.Redraws);
    }

    [Fact]
    public void TogglePlayMenuMovesTheCrownOntoTheOpenPanel()
    {
        using var scene = new MenuScene(1920, 1080);
        scene.Settle();
        var crown = RectTransform.Of(scene.Ui.MenuButton!);
        // The crown overlaps its panel: its anchor sits 14 units below the top of whichever panel
        // is open.
        Assert.Equal(scene.GameMenuHeight - 14f, crown.AnchoredPosition.Y, 3);

        scene.Ui.TogglePlayMenu();
        // No frame is stepped after the toggle, so the panel and the crown must change within the
        // call itself.
        Assert.True(scene.Ui.PlayMenuShowing);
        Assert.Equal(RectTransform.Of(scene.Ui.PlayMenu!).Height - 14f, crown.AnchoredPosition.Y, 3);

        scene.Ui.TogglePlayMenu();
        Assert.False(scene.Ui.PlayMenuShowing);
        Assert.Equal(scene.GameMenuHeight - 14f, crown.AnchoredPosition.Y, 3);
        // Sounds from the scene's start may come first in the list, so only the last two are
        // compared.
        Assert.Equal([UIGame.CROWN_SOUND, UIGame.CROWN_SOUND], scene.Sounds.StartedNames.TakeLast(2));
    }

    [Fact]
    public void HideAllMenusClosesBothAndRedrawsForEach()
    {
        using var scene = new MenuScene(1920, 1080);
        scene.Settle();
        scene.Ui.ShowPlayMenu();
        var redraws = scene.Redraws;

        scene.Ui.HideAllMenus();
        scene.Settle();

        Assert.False(scene.Ui.PlayMenuShowing);
        Assert.False(scene.Ui.MenuShowing);
        Assert.False(scene.Ui.PlayMenu!.ActiveSelf);
        Assert.Equal(scene.HiddenY, scene.MenuY, 3);
        // One redraw for the play menu and one for the bar, even though a single call closes both.
        Assert.Equal(redraws + 2, scene.Redraws);
    }

    [Fact]
    public void ACrownWorldYFollowsTheBarForTheTableauTapRegion()
    {
        using var scene = new MenuScene(1920, 1080);
        scene.Settle();

        scene.Ui.HideMenu();
        scene.Host.Step(UIGame.SLIDE_SECONDS / 2f);
        var midway = GameObject.Find(GameChrome.CROWN_BUTTON_NAME)!.Transform.Position.Y;
        // The screen measures Y from the bottom edge and the world from the middle, so half the
        // height is subtracted: a crown top at 100 px lies at world Y 100 - 540 = -440. Checking
        // halfway shows that the world position follows the slide and is not set only at its end.
        Assert.Equal(RectTransform.Of(scene.Ui.MenuButton!).ScreenRect.Top - 1080 / 2f, midway, 2);
        scene.Settle();

        var hidden = GameObject.Find(GameChrome.CROWN_BUTTON_NAME)!.Transform.Position.Y;
        Assert.Equal(RectTransform.Of(scene.Ui.MenuButton!).ScreenRect.Top - 1080 / 2f, hidden, 2);
    }

    [Fact]
    public void AResizeMidSlidePutsTheBarWhereItsStateSaysAtTheNewSize()
    {
        using var scene = new MenuScene(1920, 1080);
        scene.Host.Step(UIGame.SLIDE_SECONDS / 2f);

        scene.Host.SetScreenSize(1080, 2340);
        // One frame is far shorter than the rest of the slide, so the bar must be placed at once
        // for its state, not left to slide on from the old size.
        scene.Host.StepFrames(1);

        Assert.Equal(UIGame.IPHONEX_PORTRAIT_OFFSET, scene.MenuY, 3);
        // The bar's height follows the card height of the new size, at six ninths of it: a card
        // height of 180 would give 120.
        Assert.Equal(6f * scene.Metrics.cardHeight / 9f, scene.GameMenuHeight, 2);
        Assert.True(scene.Ui.iPhoneXSpacer!.ActiveSelf);
    }

    /// <summary>
    /// A missing and an empty preference both count as hints off; either hint mode shows the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("manual", true)]
    [InlineData("auto", true)]
    public void TheHintButtonShowsOnlyWithHintsOn(string? hints, bool shown)
    {
        using var scene = new MenuScene(1080, 1920, () =>
        {
            if (hints != null)
            {
                Preferences.SetString(PreferenceKeys.HINTS, hints);
            }
        });

        Assert.Equal(shown, scene.Ui.hintButton!.ActiveSelf);
        Assert.True(scene.Ui.statsButton!.ActiveSelf);
    }

    /// <summary>
    /// No style, an unknown style and wood all give a rotatable background, which gets a quarter
    /// turn in a portrait window. The other two styles are not rotatable and stay upright in either
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(null, 640, 400, true, 0f)]
    [InlineData("no-such-table", 640, 400, true, 0f)]
    [InlineData("wood", 640, 400, true, 0f)]
    [InlineData("blue-sunset", 640, 400, false, 0f)]
    [InlineData("milford-sound", 640, 400, false, 0f)]
    [InlineData(null, 400, 640, true, BackgroundFit.QUARTER_TURN)]
    [InlineData("wood", 400, 640, true, BackgroundFit.QUARTER_TURN)]
    [InlineData("blue-sunset", 400, 640, false, 0f)]
    public void TheTableStyleChoosesTheBackgroundWhichCoversTheScreen(string? style, int width, int height, bool rotatable, float rotation)
    {
        using var scene = new MenuScene(width, height, () =>
        {
            if (style != null)
            {
                Preferences.SetString(PreferenceKeys.TABLE_STYLE, style);
            }
        });

        Assert.Equal(rotatable, scene.Ui.backgroundRotatable);
        Assert.Equal(rotation, scene.Ui.BackgroundRenderer!.Transform.RotationDegrees);
        AssertCovers(scene, width, height);
    }

    [Fact]
    public void AResizedScreenIsCoveredAgain()
    {
        using var scene = new MenuScene(640, 400);

        scene.Host.SetScreenSize(900, 500);
        scene.Host.StepFrames(1);
        // The test asks for the new fit itself after the frame that takes in the new window size.
        scene.Ui.ResizeBackground();

        AssertCovers(scene, 900, 500);
    }

    private static void AssertCovers(MenuScene scene, int width, int height)
    {
        var renderer = scene.Ui.BackgroundRenderer!;
        var turned = renderer.Transform.RotationDegrees != 0f;
        // After a quarter turn the texture's height runs across the screen: a 1000x700 texture
        // counts as 700 wide and 1000 high before scaling.
        var drawnWidth = (turned ? renderer.Texture!.Height : renderer.Texture!.Width) * renderer.Transform.LocalScale.X;
        var drawnHeight = (turned ? renderer.Texture.Width : renderer.Texture.Height) * renderer.Transform.LocalScale.Y;
        Assert.True(drawnWidth >= width - 0.01f && drawnHeight >= height - 0.01f, $"{drawnWidth}x{drawnHeight} on {width}x{height}");
        // Size alone does not prove cover, since a large enough picture could still sit off to one
        // side; the pivot and X are therefore checked too.
        Assert.Equal((0.5f, 0.5f), (renderer.Pivot.X, renderer.Pivot.Y));
        Assert.Equal(0f, renderer.Transform.Position.X);
    }
}
