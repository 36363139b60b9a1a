namespace Klondike.Platform.Rendering;

/// <summary>A texture that only knows its size, for runs without a window.</summary>
public sealed class HeadlessTexture : ITexture
{
    private Action? released;

    /// <param name="released">Told once when the texture is released, for counting live textures.</param>
    public HeadlessTexture(int width, int height, Action? released = null)
    {
        Width = width;
        Height = height;
        this.released = released;
    }

    public int Width { get; }

    public int Height { get; }

    public void Dispose()
    {
        released?.Invoke();
        released = null;
    }
}
