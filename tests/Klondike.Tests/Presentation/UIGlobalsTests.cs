/*
 * Pins the numbers that UIGlobals works out for card sizes, pile positions and margins. Most tests
 * go through Layout, which passes width, height and an aspect bucket straight to SetGlobals; the
 * bucket is given by the caller and picks the arrangement, so it need not match the screen. One
 * test uses the component form, which takes its input from a VirtualResolution and a canvas
 * callback. Positions are measured from the screen centre with y upwards, so a 1080 wide screen
 * starts at x -540. Engine.Reset runs before and after each test because scene objects live in
 * static state.
 */
using System.Numerics;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class UIGlobalsTests : IDisposable
{
    public UIGlobalsTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The shorter side is 1080 in each row, and the card size stays the same whichever way the
    /// screen is turned.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.7f)]
    [InlineData(1080, 2340, 2.1f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(2340, 1080, 0.4f)]
    public void PhoneScreensShareTheCardMetrics(int width, int height, float ratio)
    {
        var globals = Layout(width, height, ratio);

        Assert.Equal((146, 219, 7), (globals.cardWidth, globals.cardHeight, globals.gapBetweenCard));
        Assert.Equal((73, 51, 24), (globals.stackFaceUpHeight, globals.stackFaceUpWidth, globals.stackFaceDownHeight));
    }

    [Fact]
    public void TallPortrait()
    {
        var globals = Layout(1080, 1920, 1.7f);

        Assert.True(globals.isFoundationHorizontal);
        // The rows stack downwards from y 880: less the card height of 219 and a margin of 20, the
        // tableau starts at 641. The stock's right edge, 387 + 146 = 533, mirrors the tableau's
        // left edge.
        Assert.Equal((-533, 641), (globals.tableauLeft_x, globals.tableauTop_y));
        Assert.Equal((-533, 880), (globals.foundationLeft_x, globals.foundationTop_y));
        Assert.Equal((183, 880), (globals.wasteLeft_x, globals.wasteTop_y));
        Assert.Equal((387, 880), (globals.stockLeft_x, globals.stockTop_y));
        Assert.Equal((40, 20), (globals.topTextRowHeight, globals.topTextMargin));
    }

    /// <summary>
    /// The same screen is laid out under two buckets, so the difference comes from the bucket
    /// alone. With 2.1 the four tops sit 121 lower than with 1.7, which is topMargin; the
    /// foundations, for example, go from 1074 to 953.
    /// </summary>
    [Fact]
    public void VeryTallPortraitLowersTheTopRowByTheTopMargin()
    {
        var globals = Layout(1080, 2340, 2.1f);
        var sameScreenAs17 = Layout(1080, 2340, 1.7f);

        Assert.Equal(121, globals.topMargin);
        Assert.Equal(710, globals.tableauTop_y);
        Assert.Equal(953, globals.foundationTop_y);
        Assert.Equal(
            new[] { sameScreenAs17.foundationTop_y, sameScreenAs17.wasteTop_y, sameScreenAs17.stockTop_y, sameScreenAs17.tableauTop_y },
            new[] { globals.foundationTop_y, globals.wasteTop_y, globals.stockTop_y, globals.tableauTop_y }.Select(top => top + 121));
    }

    /// <summary>
    /// The foundations form a column of four cards and three gaps, 897 high, and start at half of
    /// that, 448. The waste is above the stock by a card height and one face-up step: 467 - 219 -
    /// 73 = 175.
    /// </summary>
    [Fact]
    public void WideLandscapePutsTheWasteAboveTheStock()
    {
        var globals = Layout(1920, 1080, 0.5f);

        Assert.False(globals.isFoundationHorizontal);
        Assert.Equal((-532, 533), (globals.tableauLeft_x, globals.tableauTop_y));
        Assert.Equal((-953, 448), (globals.foundationLeft_x, globals.foundationTop_y));
        Assert.Equal((756, 467), (globals.wasteLeft_x, globals.wasteTop_y));
        Assert.Equal((756, 175), (globals.stockLeft_x, globals.stockTop_y));
        Assert.Equal((146, (3 * 7) + (4 * 219)), (globals.foundationWidth, globals.foundationHeight));
    }

    /// <summary>
    /// The side margin moves both outer columns inwards. On the left, -1170 + 121 + 7 gives -1042;
    /// on the right, 845 plus a card of 146 and a fan step of 51 ends at 1042.
    /// </summary>
    [Fact]
    public void VeryWideLandscapeKeepsSideMargins()
    {
        var globals = Layout(2340, 1080, 0.4f);

        Assert.Equal(121, globals.leftRightMargin);
        Assert.Equal((-1042, 448), (globals.foundationLeft_x, globals.foundationTop_y));
        Assert.Equal((845, 845), (globals.stockLeft_x, globals.wasteLeft_x));
        Assert.Equal((448, 156), (globals.wasteTop_y, globals.stockTop_y));
    }

    /// <summary>
    /// Column two starts one card and one gap after the tableau's left edge: -939 + 208 + 10 =
    /// -721. Here the stock is above the waste, the reverse of the wide layouts, by 312 + 104 =
    /// 416.
    /// </summary>
    [Fact]
    public void NearSquareLandscapeRowsTheFoundationsOverColumnTwo()
    {
        var globals = Layout(2048, 1536, 0.7f);

        Assert.Equal((208, 312, 10), (globals.cardWidth, globals.cardHeight, globals.gapBetweenCard));
        Assert.Equal((104, 72, 34), (globals.stackFaceUpHeight, globals.stackFaceUpWidth, globals.stackFaceDownHeight));
        Assert.True(globals.isFoundationHorizontal);
        Assert.Equal((-939, 436), (globals.tableauLeft_x, globals.tableauTop_y));
        Assert.Equal((-721, 758), (globals.foundationLeft_x, globals.foundationTop_y));
        Assert.Equal((734, 664), (globals.stockLeft_x, globals.stockTop_y));
        Assert.Equal((734, 248), (globals.wasteLeft_x, globals.wasteTop_y));
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1000, 900)]
    [InlineData(1200, 1040)]
    public void SquarerWindowsThanFourByThreeKeepTheNearSquareBlockOnScreen(int width, int height)
    {
        var globals = Layout(width, height, 0.7f);

        // xOffset is the left screen edge and negative, so a 1000 wide window spans -500 to 500.
        // The stock column is measured with one fan step added, and the tableau's right edge must
        // not pass the stock's left edge.
        int right = width + globals.xOffset;
        Assert.InRange(globals.tableauLeft_x, globals.xOffset, right);
        Assert.InRange(globals.stockLeft_x + globals.cardWidth + globals.stackFaceUpWidth, globals.xOffset, right);
        Assert.InRange(globals.tableauLeft_x + (7 * globals.cardWidth) + (6 * globals.gapBetweenCard), globals.xOffset, globals.stockLeft_x);
    }

    [Fact]
    public void CommonFieldsOfEveryLayout()
    {
        var globals = Layout(1080, 1920, 1.7f);

        Assert.Equal((5, 0.05f, 100), (globals.cardShakeXAmount, globals.cardShakeXTime, globals.reserveMenuSpace));
        Assert.Equal((-540, -540, -960), (globals.xOffset, globals.gameMenuLeft_x, globals.yOffset));
        Assert.Equal((38, 14), (globals.gameMenuTop_y, globals.cardMargin));
        Assert.Equal(146 + (51 * 2), globals.wasteWidth);
        Assert.Equal((7 * 146) + (6 * 7), globals.tableauWidth);
        // One full card, eleven face-up steps and six face-down steps: 219 + 803 + 144 = 1166.
        Assert.Equal(219 + (73 * 11) + (24 * 6), globals.tableauHeight);
        Assert.Equal((82, 111, 56), (globals.bottomMarginPortrait, globals.bottomMarginLandscape, globals.leftRightMargin));
        Assert.Equal((0, 0, 0, 0, 0, 0), (globals.scoreLeft_x, globals.scoreTop_y, globals.timeLeft_x, globals.timeTop_y, globals.movesLeft_x, globals.movesTop_y));
    }

    /// <summary>
    /// The canvas is half the screen here, so its margins are about half as well: 99 becomes 49,
    /// cut to a whole number, and 56 becomes 28. Mixing up the two sizes would show at once.
    /// </summary>
    [Fact]
    public void CanvasMarginsFollowTheCanvasNotTheScreen()
    {
        var globals = new UIGlobals();

        globals.SetGlobals(1080, 1920, 1.7f, 540f, 960f);

        Assert.Equal((540f, 960f), (globals.canvasWidth, globals.canvasHeight));
        Assert.Equal((49, 28), (globals.topMarginCanvas, globals.leftRightMarginCanvas));
        Assert.Equal(99, globals.topMargin);
    }

    /// <summary>
    /// The parameterless form needs a VirtualResolution whose app fields are already filled. The
    /// expected -939 is the tableau position of the near-square test, so both forms must agree.
    /// </summary>
    [Fact]
    public void ComponentFormReadsTheBucketAndAsksTheCanvas()
    {
        var resolution = new GameObject(VirtualResolution.OBJECT_NAME).AddComponent<VirtualResolution>();
        resolution.appWidth = 2048;
        resolution.appHeight = 1536;
        resolution.appRatio = 0.7f;
        var globals = new GameObject(UIGlobals.OBJECT_NAME).AddComponent<UIGlobals>();
        globals.CanvasSize = () => new Vector2(1024f, 768f);

        globals.SetGlobals();

        Assert.Equal(-939, globals.tableauLeft_x);
        Assert.Equal((1024f, 768f, 39), (globals.canvasWidth, globals.canvasHeight, globals.topMarginCanvas));
    }

    /// <summary>
    /// Zero width must lead to zero-sized cards and not to an exception, in the buckets at both
    /// ends of the range.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.4f)]
    [InlineData(0, 800, 2.1f)]
    public void DegenerateScreensDoNotFail(int width, int height, float ratio)
    {
        var globals = Layout(width, height, ratio);

        Assert.Equal(0, globals.cardWidth);
    }

    private static UIGlobals Layout(int width, int height, float ratio)
    {
        var globals = new UIGlobals();
        globals.SetGlobals(width, height, ratio);
        return globals;
    }
}
