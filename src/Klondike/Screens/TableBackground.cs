using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Presentation.Art;

namespace Klondike.Screens;

/// <summary>The table cloth under the cards, painted at the screen size of the chosen table style.</summary>
public sealed class TableBackground : Component
{
    /// <summary>Below every card and placeholder.</summary>
    public const int SORTING_ORDER = -1000;

    private SpriteRenderer? sprite;

    public override void Awake()
    {
        sprite = GameObject.AddComponent<SpriteRenderer>();
        sprite.Pivot = new Vector2(0.5f, 0.5f);
        sprite.SortingOrder = SORTING_ORDER;
    }

    public override void Start() => ResizeBackground();

    /// <summary>Repaints the cloth to cover the whole screen, centred on the origin.</summary>
    public void ResizeBackground()
    {
        var resolution = TableLookup.Resolution();
        int width = Math.Max(1, resolution.appWidth);
        int height = Math.Max(1, resolution.appHeight);
        string style = Preferences.GetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_GREEN);
        string name = ArtCatalogue.BACKGROUNDS + style;
        if (!ArtCatalogue.Shared.Contains(name))
        {
            name = ArtCatalogue.BACKGROUNDS + BackgroundPainter.GREEN;
        }

        var image = ArtCatalogue.Shared.Paint(name, width, height);
        var old = sprite!.Texture;
        sprite.Texture = Graphics.TextureFactory.Create(image.Width, image.Height, image.Pixels);
        old?.Dispose();
        Transform.Position = Vector3.Zero;
    }

    public override void OnDestroy()
    {
        sprite?.Texture?.Dispose();
    }
}
