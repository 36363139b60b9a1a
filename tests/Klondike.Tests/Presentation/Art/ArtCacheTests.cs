/*
 * Pins down how the art cache behaves: which image is evicted when the byte budget is exceeded,
 * what makes two keys differ, how Take differs from GetOrPaint, and that concurrent requests share
 * one painting. The paint callbacks return blank images, so the tests tell results apart by
 * reference and by whether a callback ran.
 */
using Klondike.Presentation.Art;
using Xunit;

namespace Klondike.Tests.Presentation.Art;

public sealed class ArtCacheTests
{
    /// <summary>
    /// Four bytes per pixel, so a side of 10 gives 400 bytes; the budget of 1200 in the eviction
    /// test therefore holds three images.
    /// </summary>
    private static PaintedImage Blank(int side) => new(side, side, new byte[side * side * 4]);

    [Fact]
    public void TheBudgetDropsTheLeastRecentlyUsedImage()
    {
        var cache = new ArtCache(budgetBytes: 3 * 400);
        var a = new ArtKey("a", 10, 10, "");
        var b = new ArtKey("b", 10, 10, "");
        cache.GetOrPaint(a, () => Blank(10));
        cache.GetOrPaint(b, () => Blank(10));
        // Asking for a again makes b the least recently used, so when d raises the total to 1600
        // bytes it is b that has to go.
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

    [Fact]
    public void ATakenImageLeavesTheCacheAndOneNeverStoredIsNotKept()
    {
        var cache = new ArtCache();
        var key = new ArtKey("a", 10, 10, "");
        var stored = cache.GetOrPaint(key, () => Blank(10));

        Assert.Same(stored, cache.Take(key, () => Blank(10)));
        // The first Take removed the entry, so this one has to paint, and its result is handed
        // over without being stored.
        Assert.NotSame(stored, cache.Take(key, () => Blank(10)));
        Assert.Equal((0, 0L), (cache.Count, cache.BytesHeld));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ARequestWhileAnotherThreadPaintsTheSameImageWaitsForThatPainting(bool take)
    {
        var cache = new ArtCache();
        var key = new ArtKey("a", 10, 10, "");
        using var painting = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var paints = 0;
        var ahead = Task.Run(() => cache.GetOrPaint(key, () =>
        {
            Interlocked.Increment(ref paints);
            painting.Set();
            release.Wait();
            return Blank(10);
        }));
        // Holds the second request back until the first is inside its paint callback, where it
        // stays until release is set.
        painting.Wait();

        Func<PaintedImage> again = () => { Interlocked.Increment(ref paints); return Blank(10); };
        var asking = Task.Run(() => take ? cache.Take(key, again) : cache.GetOrPaint(key, again));
        // Gives the second request time to reach the cache while the first is still painting.
        await Task.Delay(50);
        release.Set();

        // The time limit turns a deadlock between the two requests into a failure instead of a
        // hanging test run.
        var both = await Task.WhenAll(ahead, asking).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Same(both[0], both[1]);
        Assert.Equal(1, paints);
        Assert.Equal(take ? 0 : 1, cache.Count);
    }
}
