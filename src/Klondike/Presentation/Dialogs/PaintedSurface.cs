using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Dialogs;

/// <summary>Keeps the image of its object painted at the pixel size the object has on the screen.</summary>
public sealed class PaintedSurface : Component
{
    /// <summary>Names what is painted; with the size it picks the cached texture.</summary>
    public string Key { get; private set; } = string.Empty;

    public Func<int, int, PaintedImage>? Painter { get; private set; }

    // The painting this surface shows and holds in the shared cache.
    private (string Key, int Width, int Height)? held;

    public override void Awake() => ImageOf(GameObject);

    /// <summary>Repaints every surface below the root, for their current screen sizes.</summary>
    public static void RefreshAll(GameObject root)
    {
        root.GetComponent<PaintedSurface>()?.Refresh();
        foreach (var child in root.Children)
        {
            RefreshAll(child);
        }
    }

    /// <summary>Sets what to paint; the next refresh paints it at the surface's size.</summary>
    public void PaintWith(string key, Func<int, int, PaintedImage> painter)
    {
        Key = key;
        Painter = painter;
    }

    public void Refresh()
    {
        var image = ImageOf(GameObject);
        var rect = image.RectTransform.ScreenRect;
        var painting = (Key, (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
        if (Painter == null || painting.Item2 < 1 || painting.Item3 < 1 || painting == held)
        {
            return;
        }

        image.Texture = DialogTextureCache.Shared.Hold(painting.Key, painting.Item2, painting.Item3, Painter);
        LetGo();
        held = painting;
    }

    public override void OnDestroy() => LetGo();

    private void LetGo()
    {
        if (held is var (key, width, height))
        {
            DialogTextureCache.Shared.Release(key, width, height);
            held = null;
        }
    }

    private static Image ImageOf(GameObject target) => target.GetComponent<Image>() ?? target.AddComponent<Image>();
}
