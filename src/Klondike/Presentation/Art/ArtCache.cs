namespace Klondike.Presentation.Art;

/// <summary>
/// Keeps painted images by name, size and style so the same request is painted once. A byte budget
/// drops the least recently used images, so the sizes left behind by window resizes do not pile up.
/// </summary>
public sealed class ArtCache
{
    public const long DEFAULT_BUDGET_BYTES = 512L * 1024 * 1024;

    private readonly Dictionary<ArtKey, LinkedListNode<(ArtKey Key, PaintedImage Image)>> entries = new();
    private readonly LinkedList<(ArtKey Key, PaintedImage Image)> recency = new();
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
        lock (gate)
        {
            if (entries.TryGetValue(key, out var node))
            {
                Hits++;
                recency.Remove(node);
                recency.AddFirst(node);
                return node.Value.Image;
            }
        }

        var image = paint();
        lock (gate)
        {
            Misses++;
            Store(key, image);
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

    private void Store(ArtKey key, PaintedImage image)
    {
        if (entries.Remove(key, out var stale))
        {
            recency.Remove(stale);
            BytesHeld -= stale.Value.Image.ByteCount;
        }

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
