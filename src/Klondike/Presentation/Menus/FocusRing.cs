using System.Numerics;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Menus;

/// <summary>
/// The keyboard's mark on a focused button: the table's focus frame, rounded to the button, on a canvas of its
/// own above the screen's UI. It catches no pointer. The painting is kept while the size stays the same.
/// </summary>
public sealed class FocusRing : IDisposable
{
    public const string OBJECT_NAME = "Focus Ring";

    // Above the screen's own canvases, so a drop-down list never covers the ring on its option.
    private const int CANVAS_ORDER = 900;

    // Painted buttons round their corners by this share of their height.
    private const float CORNER_OF_HEIGHT = 0.28f;
    private const float MARGIN_OF_SIDE = 0.07f;
    private const int MIN_MARGIN = 3;

    private readonly GameObject root;
    private readonly Image image;
    private ITexture? texture;

    public FocusRing()
    {
        root = new GameObject(OBJECT_NAME);
        root.AddComponent(new Canvas { SortingOrder = CANVAS_ORDER });
        image = new GameObject("Ring", root).AddComponent<Image>();
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
    }

    public bool IsShown => image.GameObject is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Where the ring's image lies now, in screen pixels; the ring reaches past the button by a margin.</summary>
    public UiRect ScreenRect => image.RectTransform.ScreenRect;

    public void Show(UiRect around)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        int width = Math.Max(1, (int)MathF.Round(around.Width));
        int height = Math.Max(1, (int)MathF.Round(around.Height));
        int margin = Math.Max(MIN_MARGIN, (int)MathF.Ceiling(Math.Min(width, height) * MARGIN_OF_SIDE));
        if (texture == null || texture.Width != width + 2 * margin || texture.Height != height + 2 * margin)
        {
            texture?.Dispose();
            var painted = FocusFramePainter.Paint(margin, height * CORNER_OF_HEIGHT, width, height);
            texture = Graphics.TextureFactory.Create(painted.Width, painted.Height, painted.Pixels);
            image.Texture = texture;
        }

        image.RectTransform.SetScreenRect(InsideScreen(new UiRect(around.X - margin, around.Y - margin, width + 2 * margin, height + 2 * margin)));
        image.Color = Vector4.One;
        if (!image.GameObject.ActiveSelf)
        {
            image.GameObject.SetActive(true);
        }
    }

    /// <summary>A button at the window's edge (the bar on a small window) keeps its whole ring in sight.</summary>
    private static UiRect InsideScreen(UiRect ring) => ring with
    {
        X = Math.Clamp(ring.X, 0f, MathF.Max(0f, InputState.ScreenWidth - ring.Width)),
        Y = Math.Clamp(ring.Y, 0f, MathF.Max(0f, InputState.ScreenHeight - ring.Height)),
    };

    public void Hide()
    {
        if (IsShown)
        {
            image.GameObject.SetActive(false);
        }
    }

    public void Dispose()
    {
        texture?.Dispose();
        texture = null;
        if (!root.IsDestroyed)
        {
            GameObject.Destroy(root);
        }
    }
}
