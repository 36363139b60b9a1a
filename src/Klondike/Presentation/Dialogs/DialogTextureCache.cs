using Klondike.Platform.Rendering;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Textures of painted dialog surfaces by name and pixel size, shared by the surfaces that show them. Each
/// surface holds the texture it shows and lets go of it when it is repainted at another size or goes; the last
/// one to let go frees it, so sizes left behind by window resizes never pile up.
/// </summary>
public sealed class DialogTextureCache
{
    private readonly Dictionary<(string Key, int Width, int Height), (ITexture Texture, int Holders)> entries = new();
    private ITextureFactory? madeBy;

    public static DialogTextureCache Shared { get; } = new();

    public int Count => entries.Count;

    /// <summary>The texture for the name and size, painted when no surface holds it yet; the caller holds it until <see cref="Release"/>.</summary>
    public ITexture Hold(string key, int width, int height, Func<int, int, PaintedImage> paint)
    {
        ForgetOtherHosts();
        var id = (key, width, height);
        if (entries.TryGetValue(id, out var entry))
        {
            entries[id] = (entry.Texture, entry.Holders + 1);
            return entry.Texture;
        }

        var image = paint(width, height);
        var texture = Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
        entries[id] = (texture, 1);
        return texture;
    }

    public void Release(string key, int width, int height)
    {
        var id = (key, width, height);
        if (!entries.TryGetValue(id, out var entry))
        {
            return;
        }

        if (entry.Holders > 1)
        {
            entries[id] = (entry.Texture, entry.Holders - 1);
            return;
        }

        entries.Remove(id);
        entry.Texture.Dispose();
    }

    /// <summary>Textures belong to the host that made them; a new host (or test) starts empty.</summary>
    private void ForgetOtherHosts()
    {
        if (ReferenceEquals(madeBy, Graphics.TextureFactory))
        {
            return;
        }

        entries.Clear();
        madeBy = Graphics.TextureFactory;
    }
}
