/*
 * Turns each texture request into a PixelTexture, keeping its pixels readable.
 */
using Klondike.Platform.Rendering;

namespace Klondike.Tests.Screens;

public sealed class PixelTextureFactory : ITextureFactory
{
    public ITexture Create(int width, int height, byte[] rgba) => new PixelTexture(width, height, rgba);
}
