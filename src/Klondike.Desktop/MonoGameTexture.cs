/*
 * Exposes a Texture2D's size through ITexture and owns it: disposing this wrapper disposes the GPU
 * texture, ending its use for drawing.
 */
using Klondike.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Klondike.Desktop;

/// <summary>A painted image uploaded to the GPU.</summary>
public sealed class MonoGameTexture : ITexture
{
    public MonoGameTexture(Texture2D texture)
    {
        Texture = texture;
    }

    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public void Dispose() => Texture.Dispose();
}
