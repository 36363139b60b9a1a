using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Presentation.Art;

namespace Klondike.Play;

/// <summary>
/// Painted marks laid around rectangles of the table (the focus frame, the drop glows): sprites under the
/// "Cards" object whose images reach past the rectangle by a margin. Images are painted per size and kept,
/// so a mark that moves to a pile of the same size makes no new texture.
/// </summary>
public sealed class TableMarks : IDisposable
{
    // Runs of many heights come and go; beyond this the old images are dropped and painted again when needed.
    private const int MAX_IMAGES = 12;

    private readonly string name;
    private readonly Func<int, int> margin;
    private readonly Func<int, int, int, PaintedImage> paint;
    private readonly Dictionary<(int Width, int Height), ITexture> images = new();
    private readonly List<SpriteRenderer> sprites = new();
    private int cardWidth;

    public TableMarks(string name, Func<int, int> margin, Func<int, int, int, PaintedImage> paint)
    {
        this.name = name;
        this.margin = margin;
        this.paint = paint;
    }

    /// <summary>How many marks are shown now.</summary>
    public int Shown { get; private set; }

    /// <summary>Starts a new set of marks for cards of this width; the marks not shown again stay hidden.</summary>
    public void Begin(int width)
    {
        if (width != cardWidth)
        {
            DisposeImages();
            cardWidth = width;
        }

        Shown = 0;
    }

    /// <summary>Shows the next mark around the rectangle (bottom-left corner, world units) at that drawing order.</summary>
    public void Show(int left, int bottom, int width, int height, int order)
    {
        var sprite = NextSprite();
        int edge = margin(cardWidth);
        var texture = Image(Math.Max(1, width), Math.Max(1, height));
        sprite.Texture = texture;
        sprite.Pivot = new Vector2(edge / (float)texture.Width, edge / (float)texture.Height);
        sprite.SortingOrder = order;
        sprite.Transform.Position = new Vector3(left, bottom, 0f);
        sprite.GameObject.SetActive(true);
    }

    /// <summary>Hides the marks not shown since <see cref="Begin"/>.</summary>
    public void End()
    {
        for (int index = Shown; index < sprites.Count; index++)
        {
            if (sprites[index].GameObject is { IsDestroyed: false, ActiveSelf: true } hidden)
            {
                hidden.SetActive(false);
            }
        }
    }

    public void HideAll()
    {
        Shown = 0;
        End();
    }

    public void Dispose()
    {
        foreach (var sprite in sprites)
        {
            GameObject.Destroy(sprite.GameObject);
        }

        sprites.Clear();
        DisposeImages();
    }

    private SpriteRenderer NextSprite()
    {
        sprites.RemoveAll(sprite => sprite.GameObject.IsDestroyed);
        if (Shown == sprites.Count)
        {
            var markObject = new GameObject(name);
            GameObject.Find(CardFactory.CARDS_OBJECT_NAME)?.AddChild(markObject);
            sprites.Add(markObject.AddComponent<SpriteRenderer>());
        }

        return sprites[Shown++];
    }

    private ITexture Image(int width, int height)
    {
        if (images.TryGetValue((width, height), out var texture))
        {
            return texture;
        }

        if (images.Count >= MAX_IMAGES)
        {
            DisposeImages();
        }

        var image = paint(cardWidth, width, height);
        texture = Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
        images[(width, height)] = texture;
        return texture;
    }

    private void DisposeImages()
    {
        foreach (var texture in images.Values)
        {
            texture.Dispose();
        }

        images.Clear();
    }
}
