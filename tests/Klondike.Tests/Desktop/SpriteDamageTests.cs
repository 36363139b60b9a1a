/*
 * Checks how SpriteDamage finds the part of the screen to redraw. Shown records a frame's view,
 * sprites, looks and boxes; Changed compares another frame with that record and returns one
 * rectangle around the differences, empty if there are none, or null if the whole frame is needed.
 * The three lists run in parallel in drawing order, so each edit must touch them all at the same
 * index.
 */
using Klondike.Desktop;
using Klondike.Platform;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Xunit;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Klondike.Tests.Desktop;

public sealed class SpriteDamageTests : IDisposable
{
    private const int VIEW = 1;
    private readonly SpriteDamage damage = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<int> looks = new();
    private readonly List<Rectangle> boxes = new();

    public SpriteDamageTests()
    {
        Engine.Reset();
        for (var index = 0; index < 4; index++)
        {
            Add(index, new Rectangle(index * 100, 0, 50, 80));
        }

        Show();
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void NothingChangedDamagesNothing() => Assert.Equal(Rectangle.Empty, Changed());

    [Fact]
    public void AMovedSpriteDamagesWhereItWasAndWhereItIs()
    {
        looks[1] = 99;
        // The old box covers y 0 to 80 and the new one y 200 to 280; the result joins them into
        // one rectangle 280 high, gap included.
        boxes[1] = new Rectangle(100, 200, 50, 80);

        Assert.Equal(new Rectangle(100, 0, 50, 280), Changed());
    }

    [Fact]
    public void ASpriteThatComesOrGoesDamagesItsBox()
    {
        Add(10, new Rectangle(500, 500, 20, 20));
        Assert.Equal(new Rectangle(500, 500, 20, 20), Changed());

        // Makes the frame with the added sprite the new record, so that the removal is measured on
        // its own.
        Show();
        RemoveAt(0);
        Assert.Equal(new Rectangle(0, 0, 50, 80), Changed());
    }

    [Fact]
    public void ASpriteComingBetweenOthersDamagesOnlyItsOwnBox()
    {
        var glow = new GameObject("glow").AddComponent<SpriteRenderer>();
        // The insertion moves the last two sprites up one index. They must still count as
        // unchanged, so comparing the lists index by index would not do.
        sprites.Insert(2, glow);
        looks.Insert(2, 50);
        boxes.Insert(2, new Rectangle(195, 0, 60, 90));

        Assert.Equal(new Rectangle(195, 0, 60, 90), Changed());
    }

    [Fact]
    public void SpritesThatSwapTheirDrawingOrderAskForAWholeFrame()
    {
        (sprites[1], sprites[2]) = (sprites[2], sprites[1]);
        (looks[1], looks[2]) = (looks[2], looks[1]);
        (boxes[1], boxes[2]) = (boxes[2], boxes[1]);

        // Each sprite keeps its look and box; the changed order alone gives null.
        Assert.Null(Changed());
    }

    [Fact]
    public void AnotherViewAsksForAWholeFrame() => Assert.Null(damage.Changed(VIEW + 1, sprites, looks, index => boxes[index]));

    private Rectangle? Changed() => damage.Changed(VIEW, sprites, looks, index => boxes[index]);

    private void Show() => damage.Shown(VIEW, sprites, looks, index => boxes[index]);

    private void Add(int look, Rectangle box)
    {
        sprites.Add(new GameObject("sprite " + look).AddComponent<SpriteRenderer>());
        looks.Add(look);
        boxes.Add(box);
    }

    private void RemoveAt(int index)
    {
        sprites.RemoveAt(index);
        looks.RemoveAt(index);
        boxes.RemoveAt(index);
    }
}
