using Klondike.Platform.Rendering;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Textures of painted images, one per place on the screen. A place asked for a new size gets a fresh
/// painting and its old texture is released, so a resize never leaves a stretched or stale image.
/// </summary>
public sealed class PaintedTextures : IDisposable
{
    private readonly ArtCatalogue art;
    private readonly Dictionary<string, (string Image, ITexture Texture)> held = new();

    public PaintedTextures(ArtCatalogue art)
    {
        this.art = art;
    }

    public ITexture Get(string place, string image, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (held.TryGetValue(place, out var current)
            && current.Image == image && current.Texture.Width == width && current.Texture.Height == height)
        {
            return current.Texture;
        }

        var texture = art.Upload(image, width, height);
        Release(place);
        held[place] = (image, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var place in held.Keys.ToArray())
        {
            Release(place);
        }
    }

    private void Release(string place)
    {
        if (held.Remove(place, out var old))
        {
            old.Texture.Dispose();
        }
    }
}
