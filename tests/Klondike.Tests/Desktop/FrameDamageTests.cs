/*
 * Checks which part of the window has to be redrawn when the list of drawn items changes. Changed
 * compares the old and new lists and gives a rectangle, an empty one when nothing differs, or null
 * when the whole frame must be drawn. Item boxes count y upwards from the bottom, while the damage
 * counts it downwards from the top.
 */
using System.Numerics;
using Klondike.Desktop;
using Klondike.Platform.UI;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Klondike.Tests.Desktop;

public class FrameDamageTests
{
    private static readonly Point screen = new(1280, 800);
    private static readonly UiDrawItem score = Label(new UiRect(5, 770, 80, 20), "Score: 0");
    private static readonly UiDrawItem clock = Label(new UiRect(1160, 4, 115, 20), "Time: 00:05");

    [Fact]
    public void ATickingClockDamagesOnlyItsOwnBoxWithAMargin()
    {
        var ticked = clock with { Text = "Time: 00:06" };

        var damage = FrameDamage.Changed(new[] { score, clock }, new[] { score, ticked }, screen);

        var margin = FrameDamage.MARGIN;
        // The clock's box starts 4 above the bottom and is 20 high, so its top edge is 800 - 4 -
        // 20 = 776. The margin is added on the left, right and top, but below the box the damage
        // ends at the window edge, 800.
        Assert.Equal(new Rectangle(1160 - margin, 776 - margin, 115 + 2 * margin, 800 - 776 + margin), damage);
    }

    [Fact]
    public void AnItemThatMovesDamagesWhereItWasAndWhereItIs()
    {
        var moved = score with { Rect = new UiRect(300, 770, 80, 20) };

        // One rectangle has to cover both places, otherwise the old text would stay on the screen.
        var damage = FrameDamage.Changed(new[] { score }, new[] { moved }, screen)!.Value;

        Assert.True(damage.Contains(UiPainter.ToScissor(score.Rect, screen.Y)));
        Assert.True(damage.Contains(UiPainter.ToScissor(moved.Rect, screen.Y)));
    }

    [Fact]
    public void UnchangedItemsDamageNothing()
    {
        Assert.Equal(Rectangle.Empty, FrameDamage.Changed(new[] { score, clock }, new[] { score, clock }, screen));
    }

    [Fact]
    public void ItemsThatComeOrGoOrAChangeOverMostOfTheWindowNeedAWholeFrame()
    {
        var dimmer = UiDrawItem.Quad(new UiRect(0, 0, 1280, 800), new Vector4(0, 0, 0, 0.5f), null, null);

        // Lists of different length are not matched item by item; they give null at once.
        Assert.Null(FrameDamage.Changed(new[] { score }, new[] { score, clock }, screen));
        Assert.Null(FrameDamage.Changed(new[] { dimmer }, new[] { dimmer with { Color = Vector4.One } }, screen));
    }

    [Fact]
    public void WhatTheSpritesChangedJoinsTheDamageAndCountsTowardsAWholeFrame()
    {
        var glow = new Rectangle(300, 300, 100, 140);

        // The sprite area is taken as it is, without a margin. In the next check it covers 500 of
        // 800 rows, about 62 percent, which is enough for a whole frame.
        Assert.Equal(glow, FrameDamage.Changed(new[] { score }, new[] { score }, screen, glow));
        Assert.Null(FrameDamage.Changed(new[] { score }, new[] { score }, screen, new Rectangle(0, 0, 1280, 500)));
    }

    private static UiDrawItem Label(UiRect rect, string text) => UiDrawItem.TextRun(rect, text, 20, true, Vector4.One, null);
}
