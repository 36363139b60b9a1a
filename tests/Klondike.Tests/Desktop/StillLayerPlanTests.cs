/*
 * Checks when StillLayerPlan wants its picture of the unchanged sprites composed again. Each Frame
 * collects the scene and passes the draw list and looks to Plan, which returns true when the
 * picture must be composed; StillCount then tells how many sprites, counted from the bottom of the
 * list, it holds. Plan compares with the frame before, so a new scene takes two frames to settle.
 */
using System.Numerics;
using Klondike.Desktop;
using Klondike.Platform;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Klondike.Tests.Desktop;

public sealed class StillLayerPlanTests : IDisposable
{
    private static readonly Point screen = new(1280, 800);
    private readonly SceneRenderer renderer = new();
    private readonly StillLayerPlan plan = new();
    private readonly List<SpriteRenderer> sprites = new();

    public StillLayerPlanTests()
    {
        Engine.Reset();
        for (var order = 0; order < 5; order++)
        {
            var sprite = new GameObject("sprite " + order).AddComponent<SpriteRenderer>();
            sprite.Texture = new HeadlessTexture(10, 10);
            sprite.SortingOrder = order;
            sprites.Add(sprite);
        }
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void ThePictureHoldsWhatLookedTheSameInTheLastFrame()
    {
        // The first frame has nothing to be compared with, so no sprite counts as still; the
        // second composes all five, and the third reuses that picture.
        Assert.False(Frame());
        Assert.Equal(0, plan.StillCount);

        Assert.True(Frame());
        Assert.Equal(5, plan.StillCount);
        Assert.False(Frame());
    }

    [Fact]
    public void ADraggedTopCardIsDrawnOverThePictureWithoutComposingIt()
    {
        Settle();
        var dragged = sprites[2];
        // Order 99 moves the card to the end of the list, leaving the four still sprites as an
        // unbroken run below it. The next two frames are not checked; only the steady drag after
        // them must compose nothing.
        dragged.SortingOrder = 99;
        Frame();
        dragged.Transform.Position = new Vector3(1, 1, 0);
        Frame();

        for (var step = 1; step <= 5; step++)
        {
            dragged.Transform.Position = new Vector3(step * 7, step * 3, 0);
            Assert.False(Frame());
            Assert.Equal(4, plan.StillCount);
        }
    }

    [Fact]
    public void AChangeUnderneathComposesThePictureUpToIt_AndAgainOnceAllIsStill()
    {
        Settle();
        // Only sprite 0 lies below the changed one, so the picture shrinks to one sprite. The
        // frame after that sees no change and takes in all five again.
        sprites[1].Color = new Vector4(1, 1, 1, 0.5f);

        Assert.True(Frame());
        Assert.Equal(1, plan.StillCount);
        Assert.True(Frame());
        Assert.Equal(5, plan.StillCount);
    }

    [Fact]
    public void ANewWindowSizeComposesThePictureAgain()
    {
        Settle();

        Assert.True(Frame(new Point(800, 1200)));
        Assert.Equal(5, plan.StillCount);
    }

    [Fact]
    public void AForgottenPictureIsComposedAgain()
    {
        Settle();
        plan.Invalidate();

        Assert.True(Frame());
    }

    private void Settle()
    {
        Frame();
        Frame();
    }

    private bool Frame(Point? size = null)
    {
        renderer.Collect(size ?? screen);
        return plan.Plan(renderer.DrawList, renderer.Looks, size ?? screen);
    }
}
