namespace Klondike.Presentation.Art;

/// <summary>
/// Keeps painted images by name, size and style so the same request is painted once. A byte budget
/// drops the least recently used images, so the sizes left behind by window resizes do not pile up.
/// A request for an image still being painted on another thread waits for that painting.
/// </summary>
public sealed class ArtCache
{
    public const long DEFAULT_BUDGET_BYTES = 512L * 1024 * 1024;

    private readonly Dictionary<ArtKey, LinkedListNode<(ArtKey Key, PaintedImage Image)>> entries = new();
    private readonly LinkedList<(ArtKey Key, PaintedImage Image)> recency = new();
    private readonly Dictionary<ArtKey, Task<PaintedImage>> painting = new();
    private readonly object gate = new();

    public ArtCache(long budgetBytes = DEFAULT_BUDGET_BYTES)
    {
        BudgetBytes = budgetBytes;
    }

    public long BudgetBytes { get; }

    public long BytesHeld { get; private set; }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return entries.Count;
            }
        }
    }

    /// <summary>Times a request was answered without painting.</summary>
    public int Hits { get; private set; }

    /// <summary>Times a request had to paint.</summary>
    public int Misses { get; private set; }

    public PaintedImage GetOrPaint(ArtKey key, Func<PaintedImage> paint)
    {
        var mine = new TaskCompletionSource<PaintedImage>();
        Task<PaintedImage>? pending;
        lock (gate)
        {
            if (entries.TryGetValue(key, out var node))
            {
                Hits++;
                recency.Remove(node);
                recency.AddFirst(node);
                return node.Value.Image;
            }

            if (painting.TryGetValue(key, out pending))
            {
                Hits++;
            }
            else
            {
                painting[key] = mine.Task;
            }
        }

        // The painter stores its image under the lock, so the wait must not hold it.
        return pending != null ? Wait(pending) : PaintAndStore(key, paint, mine);
    }

    /// <summary>
    /// The image of the key for a caller that keeps it elsewhere (as a texture): an image in the cache, or
    /// still being painted for it, leaves the cache; anything else is painted now and not kept.
    /// </summary>
    public PaintedImage Take(ArtKey key, Func<PaintedImage> paint)
    {
        Task<PaintedImage>? pending;
        lock (gate)
        {
            if (TryRemove(key) is PaintedImage held)
            {
                Hits++;
                return held;
            }

            if (!painting.TryGetValue(key, out pending))
            {
                Misses++;
            }
        }

        if (pending == null)
        {
            return paint();
        }

        var image = Wait(pending);
        lock (gate)
        {
            Hits++;
            TryRemove(key);
        }

        return image;
    }

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
            recency.Clear();
            BytesHeld = 0;
        }
    }

    private static PaintedImage Wait(Task<PaintedImage> pending) => pending.GetAwaiter().GetResult();

    private PaintedImage PaintAndStore(ArtKey key, Func<PaintedImage> paint, TaskCompletionSource<PaintedImage> mine)
    {
        PaintedImage image;
        try
        {
            image = paint();
        }
        catch (Exception error)
        {
            lock (gate)
            {
                painting.Remove(key);
            }

            mine.SetException(error);
            throw;
        }

        lock (gate)
        {
            Misses++;
            painting.Remove(key);
            Store(key, image);
        }

        mine.SetResult(image);
        return image;
    }

    private PaintedImage? TryRemove(ArtKey key)
    {
        if (!entries.Remove(key, out var node))
        {
            return null;
        }

        recency.Remove(node);
        BytesHeld -= node.Value.Image.ByteCount;
        return node.Value.Image;
    }

    private void Store(ArtKey key, PaintedImage image)
    {
        TryRemove(key);
        entries[key] = recency.AddFirst((key, image));
        BytesHeld += image.ByteCount;
        while (BytesHeld > BudgetBytes && recency.Count > 1)
        {
            var oldest = recency.Last!;
            recency.RemoveLast();
            entries.Remove(oldest.Value.Key);
            BytesHeld -= oldest.Value.Image.ByteCount;
        }
    }
}
