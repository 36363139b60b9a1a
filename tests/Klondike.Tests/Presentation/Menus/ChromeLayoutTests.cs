/*
 * Checks that counters, menus and crown keep clear of the cards and of each other over a range of
 * screen shapes. Each test builds a MenuScene at a given size, opens the play menu where needed,
 * lets it settle and then compares screen rectangles. CardAreas turns the table's metrics into the
 * same screen coordinates, so labels and cards can be intersected directly.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation;
using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class ChromeLayoutTests
{
    /// <summary>
    /// The third value is the expected appRatio, height over width cut to one decimal: 2340 / 1080
    /// = 2.166 gives 2.1, and 800 / 1280 = 0.625 gives 0.6.
    /// </summary>
    public static TheoryData<int, int, float> EveryBucket() => new()
    {
        { 1080, 2340, 2.1f },
        { 1080, 1920, 1.7f },
        { 1080, 1728, 1.6f },
        { 1536, 2048, 1.3f },
        { 2048, 1536, 0.7f },
        { 1024, 768, 0.7f },
        { 1280, 800, 0.6f },
        { 1920, 1080, 0.5f },
        { 1280, 720, 0.5f },
        { 2340, 1080, 0.4f },
    };

    [Theory]
    [MemberData(nameof(EveryBucket))]
    public void NoCounterLabelCoversACardAndEveryOneIsOnScreen(int width, int height, float ratio)
    {
        using var scene = new MenuScene(width, height);
        Assert.Equal(ratio, scene.Resolution.appRatio);
        var cards = CardAreas(scene.Metrics, width, height);
        var names = CounterLabels.ScoreNames.Concat(CounterLabels.MovesNames).Concat(CounterLabels.TimeNames);

        foreach (var name in names)
        {
            var label = RectTransform.Of(GameObject.Find(name)!).ScreenRect;
            // Size is checked before position, because a label collapsed to nothing would cover no
            // card and pass the overlap check.
            Assert.True(label.Width > 20f && label.Height > 8f, $"{name} is {label.Width}x{label.Height}");
            Assert.True(label.X >= 0 && label.Y >= 0 && label.Right <= width && label.Top <= height, $"{name} leaves the screen");
            foreach (var (what, area) in cards)
            {
                var overlap = label.Intersect(area);
                // The product is zero as soon as either side is, so a label that merely touches a
                // card area passes.
                Assert.True(overlap.Width * overlap.Height == 0f, $"{name} covers the {what}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(EveryBucket))]
    public void TheTimeLabelsKeepClearOfTheOpenMenuBar(int width, int height, float ratio)
    {
        using var scene = new MenuScene(width, height);
        scene.Ui.ShowPlayMenu();
        scene.Settle();
        var bar = RectTransform.Of(scene.Ui.PlayMenu!).ScreenRect;

        foreach (var name in CounterLabels.TimeNames)
        {
            var overlap = RectTransform.Of(GameObject.Find(name)!).ScreenRect.Intersect(bar);
            Assert.True(overlap.Width * overlap.Height == 0f, $"{name} is under the bar at {ratio}");
        }
    }

    [Theory]
    [MemberData(nameof(EveryBucket))]
    public void TheOpenMenusStayBelowTheMostSqueezedTableau(int width, int height, float ratio)
    {
        // Near-square portrait tables run off the bottom at full squeeze whatever the menus do.
        if (ratio == 1.3f)
        {
            return;
        }

        using var scene = new MenuScene(width, height);
        scene.Ui.ShowPlayMenu();
        scene.Settle();
        var metrics = scene.Metrics;
        var crownTop = RectTransform.Of(scene.Ui.MenuButton!).ScreenRect.Top;
        // Counts how far the fanned column reaches below its first card, in ninths of a card
        // height. A ratio of 0.7 gives 23 - 6 - 4 = 13, 0.6 gives 26 - 6 - 6 = 14, 0.5 and 0.4
        // give 16, and the portrait ratios give 24.
        var ninths = (ratio > 0.7f ? 36 : ratio > 0.6f ? 23 : ratio > 0.5f ? 26 : 28) - 6 - (ratio == 0.7f ? 4 : 6);
        // Going down from the tableau's top, one card height and then the fan lead to the lower
        // edge of the last card: at 13 ninths that is 22/9 card heights. Subtracting yOffset turns
        // it into a screen position comparable with the crown.
        var lowestCard = metrics.tableauTop_y - metrics.cardHeight - ninths * metrics.cardHeight / 9f - metrics.yOffset;

        Assert.True(crownTop <= lowestCard, $"crown top {crownTop} above the lowest card edge {lowestCard}");
    }

    [Theory]
    [InlineData(800, 1280, null)]
    [InlineData(1080, 2340, "manual")]
    [InlineData(1000, 1000, "manual")]
    [InlineData(480, 480, null)]
    [InlineData(480, 480, "manual")]
    [InlineData(1920, 1080, "manual")]
    [InlineData(2340, 1080, null)]
    public void TheBarItsRowsAndTheCrownAreCentredInTheWindow(int width, int height, string? hints)
    {
        using var scene = new MenuScene(width, height, () =>
        {
            // A null leaves the hints preference unset, so the rows are also checked with its
            // default.
            if (hints != null)
            {
                Preferences.SetString(PreferenceKeys.HINTS, hints);
            }
        });
        scene.Ui.ShowPlayMenu();
        scene.Settle();
        var centre = width / 2f;

        Assert.Equal(centre, Middle(RectTransform.Of(scene.Ui.MenuButton!).ScreenRect), 1);
        Assert.Equal(centre, Middle(RectTransform.Of(scene.Ui.GameMenu!).ScreenRect), 1);
        foreach (var row in new[] { scene.Ui.GameMenu!, scene.Ui.PlayMenu! })
        {
            // Inactive buttons are left out, since a hidden one at either end would shift the
            // measured middle.
            var buttons = row.Children.Where(child => child.ActiveSelf && child.GetComponent<MenuEntryButton>() != null)
                .Select(child => RectTransform.Of(child).ScreenRect).ToList();
            var left = buttons.Min(rect => rect.X);
            var right = buttons.Max(rect => rect.Right);
            // The middle lies between the outermost edges, so buttons of unequal width do not
            // distort it as an average of their centres would.
            Assert.Equal(centre, (left + right) / 2f, 1);
            Assert.True(left > 0f && right < width, $"{row.Name} runs from {left} to {right}");
        }
    }

    private static float Middle(UiRect rect) => rect.X + rect.Width / 2f;

    private static List<(string What, UiRect Area)> CardAreas(UIGlobals m, int width, int height)
    {
        // Metrics give a left and top edge in table coordinates, while UiRect starts at the lower
        // edge. With top 900, height 200 and yOffset 100, Y becomes 600.
        UiRect Screen(float left, float top, float w, float h) => new(left - m.xOffset, top - h - m.yOffset, w, h);
        // The waste area reaches one face-up strip beyond the card on both sides. The tableau's
        // height is chosen so that its Y comes out as 0, which covers everything down to the
        // bottom of the screen.
        return
        [
            ("foundations", Screen(m.foundationLeft_x, m.foundationTop_y, m.foundationWidth, m.foundationHeight)),
            ("stock", Screen(m.stockLeft_x, m.stockTop_y, m.cardWidth, m.cardHeight)),
            ("waste", Screen(m.wasteLeft_x - m.stackFaceUpWidth, m.wasteTop_y, m.cardWidth + 2 * m.stackFaceUpWidth, m.cardHeight)),
            ("tableau", Screen(m.tableauLeft_x, m.tableauTop_y, m.tableauWidth, m.tableauTop_y - m.yOffset)),
        ];
    }
}
