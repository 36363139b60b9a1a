namespace Klondike.Platform.Rendering;

/// <summary>Makes size-only textures and counts those not yet released, so a test can find textures that pile up.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    private int liveCount;

    public int LiveCount => Volatile.Read(ref liveCount);

    public ITexture Create(int width, int height, byte[] rgba)
    {
        Interlocked.Increment(ref liveCount);
        return new HeadlessTexture(width, height, () => Interlocked.Decrement(ref liveCount));
    }
}
