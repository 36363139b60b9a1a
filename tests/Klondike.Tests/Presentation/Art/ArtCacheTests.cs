using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class ArtCacheTests
{
    private static PaintedImage Blank(int side) => new(side, side, new byte[side * side * 4]);

    [Fact]
    public void TheBudgetDropsTheLeastRecentlyUsedImage()
    {
        var cache = new ArtCache(budgetBytes: 3 * 400);
        var a = new ArtKey("a", 10, 10, "");
        var b = new ArtKey("b", 10, 10, "");
        cache.GetOrPaint(a, () => Blank(10));
        cache.GetOrPaint(b, () => Blank(10));
        cache.GetOrPaint(a, () => Blank(10));
        cache.GetOrPaint(new ArtKey("c", 10, 10, ""), () => Blank(10));
        cache.GetOrPaint(new ArtKey("d", 10, 10, ""), () => Blank(10));

        var paintedAgain = false;
        cache.GetOrPaint(b, () => { paintedAgain = true; return Blank(10); });
        Assert.True(paintedAgain);
        Assert.True(cache.BytesHeld <= cache.BudgetBytes);
    }

    [Fact]
    public void StyleIsPartOfTheKey()
    {
        var cache = new ArtCache();
        var modern = cache.GetOrPaint(new ArtKey("AH", 10, 10, "modern"), () => Blank(10));
        var classic = cache.GetOrPaint(new ArtKey("AH", 10, 10, "classic"), () => Blank(10));

        Assert.NotSame(modern, classic);
        Assert.Equal(2, cache.Count);
    }
}
