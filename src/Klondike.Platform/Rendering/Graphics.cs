namespace Klondike.Platform.Rendering;

/// <summary>The texture factory and screen size of the running host.</summary>
public static class Graphics
{
    public static ITextureFactory TextureFactory { get; set; } = new HeadlessTextureFactory();
}
