/*
 * Checks the calendar's geometry at several window shapes and after a resize. Each test opens the
 * calendar in a scene of its own size, finds objects by name and compares their screen rectangles.
 * Controls must lie within the screen, the bottom row below the day grid, and day cells on whole
 * pixels with a texture of matching size.
 */
using Klondike.Common;
using Klondike.Platform.UI;
using Klondike.Progress;
using Klondike.Progress.DailyChallenge;
using Xunit;
using static Klondike.Tests.Progress.DailyChallenge.DailyChallengeScreenScene;

namespace Klondike.Tests.Progress.DailyChallenge;

public sealed class UICalendarLayoutTests
{
    private static readonly string[] bottomRow = [Util.DRAW_TYPE_OBJECT, UICalendar.PLAY, UICalendar.DONE];

    [Theory]
    [InlineData(480, 480)]
    [InlineData(1280, 800)]
    [InlineData(720, 1280)]
    [InlineData(2400, 2400)]
    [InlineData(2400, 500)]
    public void EverythingFitsTheScreenOnWholePixelsWithArtPaintedAtItsSize(int width, int height)
    {
        using var scene = new DailyChallengeScreenScene(width, height);
        scene.Open(SceneNames.CALENDAR);
        var screen = new UiRect(0, 0, width, height);
        var grid = ScreenRectOf(UICalendar.DAYS_OF_THE_MONTH);

        foreach (var name in bottomRow.Append(UICalendar.MONTH).Append(UICalendar.TROPHY_ROOM_BUTTON))
        {
            AssertInside(screen, ScreenRectOf(name));
        }

        // Y is the lower edge and Top the upper one, so a Top at or under the grid's Y puts the
        // whole control below the days.
        Assert.All(bottomRow, name => Assert.True(ScreenRectOf(name).Top <= grid.Y));
        Assert.All(DayCells(), AssertCrisp);
    }

    [Fact]
    public void ResizingTheWindowRefitsTheDaysAndRepaintsThem()
    {
        using var scene = new DailyChallengeScreenScene(720, 1080);
        scene.Open(SceneNames.CALENDAR);
        float before = ScreenRectOf(DayCells()[0]).Width;

        scene.Host.SetScreenSize(1600, 1000);
        // The frame lets the calendar react to the new size before anything is measured.
        scene.Host.StepFrames(1);

        var grid = Object(UICalendar.DAYS_OF_THE_MONTH);
        var layout = grid.GetComponent<GridLayout>()!;
        // Seven columns have six gaps between them. A grid 710 wide with a spacing of 10 would
        // give (710 - 60) / 7, about 92.857. Both sides are in the grid's own units, not screen
        // pixels.
        float shared = (RectTransform.Of(grid).Width - layout.Spacing.X * 6) / 7;
        Assert.Equal(shared, layout.CellSize.X, 3);
        // Without this, a resize that left the old cells untouched could still pass the crispness
        // check.
        Assert.NotEqual(before, ScreenRectOf(DayCells()[0]).Width);
        Assert.All(DayCells(), AssertCrisp);
    }

    private static UiRect ScreenRectOf(string name) => ScreenRectOf(Object(name));

    private static UiRect ScreenRectOf(Klondike.Platform.Scenes.GameObject target) => RectTransform.Of(target).ScreenRect;

    // The canvas scale leaves rounding noise far below a pixel.
    private const float NOISE = 0.001f;

    private static void AssertInside(UiRect screen, UiRect part)
    {
        Assert.True(part.X >= screen.X - NOISE && part.Y >= screen.Y - NOISE, $"{part} starts off the screen");
        Assert.True(part.Right <= screen.Right + NOISE && part.Top <= screen.Top + NOISE, $"{part} ends off the screen");
    }

    /// <summary>On whole pixels, with a texture of exactly its pixel size.</summary>
    private static void AssertCrisp(Klondike.Platform.Scenes.GameObject cell)
    {
        var rect = ScreenRectOf(cell);
        foreach (var value in new[] { rect.X, rect.Y, rect.Width, rect.Height })
        {
            // A float third argument is a tolerance, not a number of decimals: 12.0005 passes and
            // 12.4 fails.
            Assert.Equal(MathF.Round(value), value, NOISE);
        }

        var texture = cell.GetComponent<Image>()!.Texture!;
        // Rounding comes before the cast because a cast alone would cut 47.9998 down to 47.
        Assert.Equal(((int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height)), (texture.Width, texture.Height));
    }
}
