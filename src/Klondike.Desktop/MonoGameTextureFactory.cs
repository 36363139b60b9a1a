using Klondike.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>Uploads premultiplied RGBA pixels, which is what the sprite batch's alpha blending expects.</summary>
public sealed class MonoGameTextureFactory : ITextureFactory
{
    private readonly GraphicsDevice device;

    public MonoGameTextureFactory(GraphicsDevice device)
    {
        this.device = device;
    }

    public ITexture Create(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}", nameof(rgba));
        }

        // The GPU refuses empty textures; an empty image simply draws nothing.
        if (width == 0 || height == 0)
        {
            return new HeadlessTexture(width, height);
        }

        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(rgba);
        return new MonoGameTexture(texture);
    }
}
