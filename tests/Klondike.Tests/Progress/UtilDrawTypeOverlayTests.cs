/*
 * Checks two of Util's interface helpers on hand-built objects: the width it gives to grid cells,
 * and the overlay that shows a one-card or three-card picture on the draw-type button. The overlay
 * sets its picture at once and again after each click. The viewed draw type and the seeder
 * instance are static, so Dispose clears them for the next test.
 */
using System.Numerics;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Progress;

public sealed class UtilDrawTypeOverlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        host.Dispose();
        Util.ResetViewDrawType();
        DailyChallengeSeeder.instance = null;
    }

    [Fact]
    public void CellWidthSharesWhatSpacingAndPaddingLeaveAndKeepsTheHeight()
    {
        var container = new GameObject("Grid", new GameObject("Canvas").AddComponent<Canvas>().GameObject);
        RectTransform.Of(container).SizeDelta = new Vector2(500, 300);
        var grid = container.AddComponent(new GridLayout
        {
            CellSize = new Vector2(10, 44),
            Spacing = new Vector2(10, 3),
            Padding = new UiPadding(5, 15, 0, 0),
        });

        Util.InitGridLayoutCellWidth(container, 4);

        // Four columns have three gaps, so each gets (500 - 5 - 15 - 3 × 10) / 4 = 112.5.
        Assert.Equal(new Vector2(112.5f, 44), grid.CellSize);
    }

    [Fact]
    public void OverlayRunsAfterTheScreensHandlerAndFollowsTheFlippedSwitch()
    {
        new GameObject(nameof(Util)).AddComponent<Util>();
        var seeder = new GameObject("Seeder").AddComponent<DailyChallengeSeeder>();
        var button = new GameObject(Util.DRAW_TYPE_OBJECT).AddComponent<Button>();
        var draw1 = new GameObject(Util.DRAW1_OBJECT, button.GameObject);
        var draw3 = new GameObject(Util.DRAW3_OBJECT, button.GameObject);
        var seenByScreen = new List<string>();
        // Plays the part of the screen's own handler, flipping the switch between 0 and 1. It is
        // added before the overlay's listener and so has to run first.
        button.OnClick.AddListener(() => seeder.drawTypeSwitch = 1 - seeder.drawTypeSwitch);

        Util.InitDrawTypeOverlay(() => seenByScreen.Add(Util.GetViewDrawType()));
        Assert.True(draw1.ActiveSelf);
        Assert.False(draw3.ActiveSelf);

        button.Click();

        // The single entry shows that the callback runs on the click and not during setup, and
        // that the flip was already done by then.
        Assert.Equal([Util.THREE_CARD_DRAW], seenByScreen);
        Assert.True(draw3.ActiveSelf);
        Assert.False(draw1.ActiveSelf);
    }

    [Fact]
    public void AScreenWithoutTheButtonHasNoOverlay()
    {
        var toggled = false;

        // No draw-type button exists here, so both calls must return without an exception.
        Util.InitDrawTypeOverlay(() => toggled = true);
        Util.InitDrawTypeOverlayImage();

        Assert.False(toggled);
    }
}
