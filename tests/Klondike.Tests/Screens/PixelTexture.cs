using Klondike.Platform.Rendering;

namespace Klondike.Tests.Screens;

/// <summary>A texture that keeps the pixels it was made from, to compare with a fresh painting.</summary>
public sealed class PixelTexture : ITexture
{
    public PixelTexture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public void Dispose()
    {
    }
}
