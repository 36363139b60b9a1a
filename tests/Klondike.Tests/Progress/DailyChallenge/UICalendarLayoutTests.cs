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
        scene.Open(DailyChallengeScenes.CALENDAR);
        var screen = new UiRect(0, 0, width, height);
        var grid = ScreenRectOf(UICalendar.DAYS_OF_THE_MONTH);

        foreach (var name in bottomRow.Append(UICalendar.MONTH).Append(UICalendar.TROPHY_ROOM_BUTTON))
        {
            Assert.Equal(ScreenRectOf(name), screen.Intersect(ScreenRectOf(name)));
        }

        Assert.All(bottomRow, name => Assert.True(ScreenRectOf(name).Top <= grid.Y));
        Assert.All(DayCells(), AssertCrisp);
    }

    [Fact]
    public void ResizingTheWindowRefitsTheDaysAndRepaintsThem()
    {
        using var scene = new DailyChallengeScreenScene(720, 1080);
        scene.Open(DailyChallengeScenes.CALENDAR);
        float before = ScreenRectOf(DayCells()[0]).Width;

        scene.Host.SetScreenSize(1600, 1000);
        scene.Host.StepFrames(1);

        var grid = Object(UICalendar.DAYS_OF_THE_MONTH);
        var layout = grid.GetComponent<GridLayout>()!;
        float shared = (RectTransform.Of(grid).Width - layout.Spacing.X * 6) / 7;
        Assert.Equal(shared, layout.CellSize.X, 3);
        Assert.NotEqual(before, ScreenRectOf(DayCells()[0]).Width);
        Assert.All(DayCells(), AssertCrisp);
    }

    private static UiRect ScreenRectOf(string name) => ScreenRectOf(Object(name));

    private static UiRect ScreenRectOf(Klondike.Platform.Scenes.GameObject target) => RectTransform.Of(target).ScreenRect;

    /// <summary>On whole pixels, with a texture of exactly its pixel size.</summary>
    private static void AssertCrisp(Klondike.Platform.Scenes.GameObject cell)
    {
        var rect = ScreenRectOf(cell);
        Assert.Equal((MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width)), (rect.X, rect.Y, rect.Width));
        var texture = cell.GetComponent<Image>()!.Texture!;
        Assert.Equal(((int)rect.Width, (int)rect.Height), (texture.Width, texture.Height));
    }
}
