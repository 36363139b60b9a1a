namespace Klondike.Platform.Rendering;

/// <summary>A texture made from painted pixels; headless hosts keep only its size.</summary>
public interface ITexture : IDisposable
{
    int Width { get; }

    int Height { get; }
}
