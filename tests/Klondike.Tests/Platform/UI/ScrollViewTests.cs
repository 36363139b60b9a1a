/*
 * Checks scrolling by wheel, by drag and from code, and that clipped rows can't be clicked. The
 * viewport spans Y 100 to 400 and the content is 1000 tall, so the offset runs from 0 at the top
 * to 700 at the bottom. Row clicks add the row's number to clicked. Input is fed one snapshot for
 * each frame, so a drag takes several frames.
 */
using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly ScrollView scroll;
    private readonly List<int> clicked = new();

    /// <summary>Twenty 50-unit rows (1000 tall) in a 300-unit viewport.</summary>
    public ScrollViewTests()
    {
        var viewport = scene.Element("Scroll View", new UiRect(100, 100, 400, 300));
        scroll = viewport.AddComponent<ScrollView>();
        var content = new GameObject("Content", viewport);
        content.AddComponent<VerticalLayout>();
        scroll.Content = RectTransform.Of(content);
        for (var i = 1; i <= 20; i++)
        {
            var row = scene.Control<Button>($"Row {i}", new UiRect(0, 0, 400, 50), content);
            // A for loop has one shared variable, so without this copy every handler would record
            // 21.
            var index = i;
            row.OnClick.AddListener(() => clicked.Add(index));
        }

        // An idle frame runs before any test sends input; nothing here calls ApplyLayout, so
        // placing the rows is left to the frame.
        scene.Frame(InputSnapshot.None);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// One wheel step is 40 units, and negative steps scroll down: -3 gives 120. The other cases
    /// overshoot and are clamped to 700 and 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 120f)]
    [InlineData(-100f, 700f)]
    [InlineData(5f, 0f)]
    public void TheWheelScrollsWithinTheContent(float steps, float offset)
    {
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(300, 250), WheelDelta = steps });

        Assert.Equal(offset, scroll.ScrollOffset);
    }

    [Fact]
    public void TheWheelOutsideTheViewportDoesNothing()
    {
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(700, 250), WheelDelta = -3 });

        Assert.Equal(0, scroll.ScrollOffset);
    }

    /// <summary>
    /// Dragging upwards moves the content up and so raises the offset. The last position would take
    /// it far past the end, so it stops at 700, and the row pressed first gets no click.
    /// </summary>
    [Fact]
    public void ADragScrollsAndCancelsTheClickItStartedOn()
    {
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(300, 200), MousePressed = true, MouseHeld = true });
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(300, 300), MouseHeld = true });
        scene.Frame(new InputSnapshot { MousePosition = new Vector2(300, 2000), MouseReleased = true });

        Assert.Equal(700, scroll.ScrollOffset);
        Assert.Empty(clicked);
    }

    [Fact]
    public void OnlyRowsInsideTheViewportAreDrawnAndClickable()
    {
        scroll.VerticalNormalizedPosition = 0;

        // At offset 700, Y 375 is 25 below the viewport's top, or 725 into the content, which is
        // row 15. Y 425 would be row 14, but it lies above the viewport and must not react.
        scene.Click(new Vector2(300, 375));
        scene.Click(new Vector2(300, 425));

        Assert.Equal(new[] { 15 }, clicked);
        var rows = UiRenderer.CollectDrawItems();
        Assert.All(rows, item => Assert.Equal(new UiRect(100, 100, 400, 300), item.Clip));
    }

    /// <summary>
    /// Four rows are 200 tall and fit in 300, so the offset of 700 must drop to 0 in the next
    /// frame. The normalized position then reads 1, the top.
    /// </summary>
    [Fact]
    public void ShrinkingContentPullsTheOffsetBackIntoRange()
    {
        scroll.VerticalNormalizedPosition = 0;
        foreach (var row in scroll.Content!.GameObject.Children.Skip(4))
        {
            row.SetActive(false);
        }

        scene.Frame(InputSnapshot.None);

        Assert.Equal(0, scroll.ScrollOffset);
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
    }
}
