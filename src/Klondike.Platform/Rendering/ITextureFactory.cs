namespace Klondike.Platform.Rendering;

/// <summary>Turns painted pixels into textures; implemented by the host.</summary>
public interface ITextureFactory
{
    /// <summary>Makes a texture from premultiplied RGBA bytes, rows from the top, 4 bytes a pixel.</summary>
    ITexture Create(int width, int height, byte[] rgba);
}
