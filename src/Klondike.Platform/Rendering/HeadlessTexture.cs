namespace Klondike.Platform.Rendering;

/// <summary>A texture that only knows its size, for runs without a window.</summary>
public sealed class HeadlessTexture : ITexture
{
    public HeadlessTexture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public void Dispose()
    {
    }
}
