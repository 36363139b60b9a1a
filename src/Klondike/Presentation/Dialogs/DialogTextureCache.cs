using Klondike.Platform.Rendering;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Textures of painted dialog surfaces by name and pixel size. The least recently used go (and are freed)
/// once there are more than a handful, so sizes left behind by window resizes do not pile up.
/// </summary>
public sealed class DialogTextureCache
{
    public const int CAPACITY = 48;

    private readonly Dictionary<(string Key, int Width, int Height), LinkedListNode<((string, int, int) Id, ITexture Texture)>> entries = new();
    private readonly LinkedList<((string, int, int) Id, ITexture Texture)> recency = new();
    private ITextureFactory? madeBy;

    public static DialogTextureCache Shared { get; } = new();

    public int Count => entries.Count;

    public ITexture Get(string key, int width, int height, Func<int, int, PaintedImage> paint)
    {
        ForgetOtherHosts();
        var id = (key, width, height);
        if (entries.TryGetValue(id, out var node))
        {
            recency.Remove(node);
            recency.AddFirst(node);
            return node.Value.Texture;
        }

        var image = paint(width, height);
        var texture = Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
        entries[id] = recency.AddFirst((id, texture));
        EvictOverCapacity();
        return texture;
    }

    private void EvictOverCapacity()
    {
        while (recency.Count > CAPACITY)
        {
            var oldest = recency.Last!.Value;
            recency.RemoveLast();
            entries.Remove(oldest.Id);
            oldest.Texture.Dispose();
        }
    }

    /// <summary>Textures belong to the host that made them; a new host (or test) starts empty.</summary>
    private void ForgetOtherHosts()
    {
        if (ReferenceEquals(madeBy, Graphics.TextureFactory))
        {
            return;
        }

        entries.Clear();
        recency.Clear();
        madeBy = Graphics.TextureFactory;
    }
}
