using Klondike.Platform.Rendering;

namespace Klondike.Presentation;

/// <summary>
/// One loaded card image (a face, a back or a placeholder) by its resource name. The texture is painted
/// on first use at the card size asked, and repainted when that size changes, so a card is never scaled up.
/// </summary>
public sealed class CardSprite : IDisposable
{
    private readonly Func<string, int, int, ITexture> paint;
    private ITexture? texture;

    public CardSprite(string name, string resourceName, Func<string, int, int, ITexture> paint)
    {
        Name = name;
        ResourceName = resourceName;
        this.paint = paint;
    }

    /// <summary>The card or placeholder code the image depicts.</summary>
    public string Name { get; }

    public string ResourceName { get; }

    public ITexture TextureAt(int width, int height)
    {
        if (texture == null || texture.Width != width || texture.Height != height)
        {
            texture?.Dispose();
            texture = paint(ResourceName, Math.Max(1, width), Math.Max(1, height));
        }

        return texture;
    }

    /// <summary>Frees the texture; the factory calls it only once no card shows this image any more.</summary>
    public void Dispose()
    {
        texture?.Dispose();
        texture = null;
    }
}
