using System.Numerics;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike;

/// <summary>The game's entry point for a host: registers the scenes and loads the first one.</summary>
public static class GameBoot
{
    public const string SPLASH_SCENE = "Splash";
    public const string GAME_SCENE = "Game";

    private const string TITLE = "Klondike Solitaire";
    private const float BANNER_HEIGHT = 64f;
    private const int QUAD_WIDTH = 120;
    private const int QUAD_HEIGHT = 168;
    private const int QUAD_CORNER = 10;

    // Large enough to cover the biggest window the host allows, whatever its shape.
    private const float BACKGROUND_SCALE = 32768f;

    private static readonly Vector4 feltGreen = new(0.05f, 0.42f, 0.18f, 1f);

    public static void Start()
    {
        RegisterScenes();
        SceneManager.LoadSceneNow(SceneManager.HasScene(SPLASH_SCENE) ? SPLASH_SCENE : GAME_SCENE);
    }

    private static void RegisterScenes()
    {
        SceneManager.RegisterScene(GAME_SCENE, BuildTable);
        Screens.SideScreens.Register();
    }

    private static void BuildTable()
    {
        var background = AddSprite("Background", Solid(1, 1, feltGreen), Vector3.Zero, sortingOrder: 0);
        background.Pivot = new Vector2(0.5f, 0.5f);
        background.Transform.LocalScale = new Vector3(BACKGROUND_SCALE, BACKGROUND_SCALE, 1f);

        var card = RoundedQuad(Vector4.One, new Vector4(0.75f, 0.1f, 0.1f, 1f));
        AddSprite("QuadLeft", card, new Vector3(-200, -84, 0), sortingOrder: 1);
        var tilted = AddSprite("QuadTilted", card, new Vector3(0, 0, 0), sortingOrder: 2);
        tilted.Pivot = new Vector2(0.5f, 0.5f);
        tilted.Transform.RotationDegrees = 12f;
        var tinted = AddSprite("QuadTinted", card, new Vector3(80, -84, 0), sortingOrder: 3);
        tinted.Color = new Vector4(0.4f, 0.6f, 1f, 0.8f);
        tinted.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        AddTitleBanner();
    }

    private static void AddTitleBanner()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var banner = new GameObject("Banner", canvas.GameObject);
        var rect = RectTransform.Of(banner);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, BANNER_HEIGHT);
        banner.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.35f);

        var title = new GameObject("Title", banner);
        var titleRect = RectTransform.Of(title);
        titleRect.AnchorMin = Vector2.Zero;
        titleRect.AnchorMax = Vector2.One;
        titleRect.SizeDelta = Vector2.Zero;
        var label = title.AddComponent<Label>();
        label.Text = TITLE;
        label.FontSize = 32f;
        label.Bold = true;
        label.HorizontalAlignment = HorizontalAlignment.Center;
    }

    private static SpriteRenderer AddSprite(string name, ITexture texture, Vector3 position, int sortingOrder)
    {
        var holder = new GameObject(name);
        holder.Transform.Position = position;
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.SortingOrder = sortingOrder;
        return sprite;
    }

    private static ITexture Solid(int width, int height, Vector4 colour)
    {
        var pixels = new byte[width * height * 4];
        for (var index = 0; index < pixels.Length; index += 4)
        {
            WritePixel(pixels, index, colour, 1f);
        }

        return Graphics.TextureFactory.Create(width, height, pixels);
    }

    /// <summary>A card-shaped quad with rounded corners, a border and soft edges.</summary>
    private static ITexture RoundedQuad(Vector4 fill, Vector4 border)
    {
        var pixels = new byte[QUAD_WIDTH * QUAD_HEIGHT * 4];
        for (var y = 0; y < QUAD_HEIGHT; y++)
        {
            for (var x = 0; x < QUAD_WIDTH; x++)
            {
                var inside = DistanceInside(x + 0.5f, y + 0.5f);
                var colour = inside < 4f ? border : fill;
                WritePixel(pixels, (y * QUAD_WIDTH + x) * 4, colour, Math.Clamp(inside, 0f, 1f));
            }
        }

        return Graphics.TextureFactory.Create(QUAD_WIDTH, QUAD_HEIGHT, pixels);
    }

    // Distance from the rounded outline towards the inside, in pixels; negative outside.
    private static float DistanceInside(float x, float y)
    {
        var dx = Math.Max(QUAD_CORNER - x, x - (QUAD_WIDTH - QUAD_CORNER));
        var dy = Math.Max(QUAD_CORNER - y, y - (QUAD_HEIGHT - QUAD_CORNER));
        if (dx > 0 && dy > 0)
        {
            return QUAD_CORNER - MathF.Sqrt(dx * dx + dy * dy);
        }

        return Math.Min(Math.Min(x, QUAD_WIDTH - x), Math.Min(y, QUAD_HEIGHT - y));
    }

    private static void WritePixel(byte[] pixels, int index, Vector4 colour, float coverage)
    {
        var alpha = colour.W * coverage;
        pixels[index] = (byte)(colour.X * alpha * 255f);
        pixels[index + 1] = (byte)(colour.Y * alpha * 255f);
        pixels[index + 2] = (byte)(colour.Z * alpha * 255f);
        pixels[index + 3] = (byte)(alpha * 255f);
    }
}
