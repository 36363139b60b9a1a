using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Menus;

/// <summary>
/// The table background sprite. Felt and wood are painted lying (wider than tall) and turned on upright
/// screens; the two pictures are painted in the screen's own shape. A background is repainted when it
/// would otherwise have to be enlarged (or is far larger than needed), so it always stays sharp.
/// </summary>
public sealed class TableBackground
{
    public const string OBJECT_NAME = SceneObjectNames.BACKGROUND;
    public const int SORTING_ORDER = -1000;

    private const float OVERSIZE_LIMIT = 0.5f;
    private const float SCALE_TOLERANCE = 1.001f;
    private const string PLACE = "background";

    private readonly PaintedTextures textures;

    public TableBackground(PaintedTextures textures)
    {
        this.textures = textures;
        Renderer = new GameObject(OBJECT_NAME).AddComponent<SpriteRenderer>();
        Renderer.Pivot = new Vector2(0.5f, 0.5f);
        Renderer.SortingOrder = SORTING_ORDER;
    }

    public SpriteRenderer Renderer { get; }

    public string Style { get; private set; } = BackgroundPainter.GREEN;

    /// <summary>Picks the background of a "table-style" value; anything unknown is the green felt.</summary>
    public bool Choose(string tableStyle)
    {
        Style = PainterStyle(tableStyle);
        Renderer.Texture = null;
        return IsRotatable(Style);
    }

    /// <summary>The background painter's style for a "table-style" value; anything unknown is the green felt.</summary>
    public static string PainterStyle(string tableStyle) => tableStyle switch
    {
        PreferenceKeys.TABLE_STYLE_BLUE_SUNSET => BackgroundPainter.BLUE_SUNSET,
        PreferenceKeys.TABLE_STYLE_MILFORD_SOUND => BackgroundPainter.MILFORD_SOUND,
        PreferenceKeys.TABLE_STYLE_WOOD => BackgroundPainter.WOOD,
        _ => BackgroundPainter.GREEN,
    };

    /// <summary>Patterns without a picture's up and down may be painted turned to fit a portrait window.</summary>
    public static bool IsRotatable(string painterStyle) => painterStyle is BackgroundPainter.WOOD or BackgroundPainter.GREEN;

    /// <summary>The pixel size the background is painted at for a screen.</summary>
    public static (int Width, int Height) PaintSize(int screenWidth, int screenHeight, bool rotatable) =>
        rotatable ? (Math.Max(screenWidth, screenHeight), Math.Min(screenWidth, screenHeight)) : (screenWidth, screenHeight);

    public void Resize(bool rotatable)
    {
        var fit = Fit(rotatable);
        if (Renderer.Texture == null || fit.Scale > SCALE_TOLERANCE || fit.Scale < OVERSIZE_LIMIT)
        {
            Repaint(rotatable);
            fit = Fit(rotatable);
        }

        Renderer.Transform.RotationDegrees = fit.RotationDegrees;
        var z = Renderer.Transform.LocalScale.Z;
        Renderer.Transform.LocalScale = new Vector3(fit.Scale, fit.Scale, z);
    }

    private BackgroundFit Fit(bool rotatable)
    {
        var texture = Renderer.Texture;
        return BackgroundFit.For(
            texture?.Width ?? 1, texture?.Height ?? 1, rotatable,
            InputState.ScreenWidth, InputState.ScreenHeight, View.ViewWidth, View.ViewHeight);
    }

    private void Repaint(bool rotatable)
    {
        var (width, height) = PaintSize(InputState.ScreenWidth, InputState.ScreenHeight, rotatable);
        Renderer.Texture = textures.Get(PLACE, ArtCatalogue.BACKGROUNDS + Style, width, height);
    }
}
