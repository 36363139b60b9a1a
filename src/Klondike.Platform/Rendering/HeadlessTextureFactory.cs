namespace Klondike.Platform.Rendering;

public sealed class HeadlessTextureFactory : ITextureFactory
{
    public ITexture Create(int width, int height, byte[] rgba) => new HeadlessTexture(width, height);
}
