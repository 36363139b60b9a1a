using Klondike.Platform.Rendering;
using Klondike.Presentation.Art;

namespace Klondike.Play;

/// <summary>
/// The two glow images in use (a whole card and a card's visible strip), painted at the size asked and
/// repainted only when that size changes, so hints shown every few seconds do not make new textures.
/// </summary>
public sealed class CardHintGlowTextures : IDisposable
{
    private ITexture? full;
    private ITexture? partial;

    public ITexture Full(int cardWidth, int cardHeight) => TextureFor(ref full, cardWidth, cardHeight);

    public ITexture Partial(int cardWidth, int stripHeight) => TextureFor(ref partial, cardWidth, stripHeight);

    public void Dispose()
    {
        full?.Dispose();
        partial?.Dispose();
        full = null;
        partial = null;
    }

    private static ITexture TextureFor(ref ITexture? slot, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int margin = GlowPainter.Margin(width);
        if (slot == null || slot.Width != width + (2 * margin) || slot.Height != height + (2 * margin))
        {
            slot?.Dispose();
            slot = ArtCatalogue.Shared.Upload(ArtCatalogue.GLOW, width, height);
        }

        return slot;
    }
}
