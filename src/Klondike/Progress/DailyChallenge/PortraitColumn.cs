using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Progress.DailyChallenge;

/// <summary>
/// A portrait-shaped column centred in the window, 100 units wide and 150 high, as large as the window
/// allows. Everything is placed on whole pixels, so painted art is shown one texel to one pixel.
/// </summary>
public readonly record struct PortraitColumn(int ScreenWidth, int ScreenHeight)
{
    public const float WIDTH_UNITS = 100f;
    public const float HEIGHT_UNITS = 150f;

    /// <summary>Pixels per unit.</summary>
    public float Unit => MathF.Max(0.01f, MathF.Min(ScreenWidth / WIDTH_UNITS, ScreenHeight / HEIGHT_UNITS));

    public int Width => Pixels(WIDTH_UNITS);

    public int Height => Pixels(HEIGHT_UNITS);

    public int Pixels(float units) => (int)MathF.Round(units * Unit);

    /// <summary>Centres the column object in its canvas.</summary>
    public void PlaceColumn(GameObject column)
    {
        var rect = RectTransform.Of(column);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2((ScreenWidth - Width) / 2, (ScreenHeight - Height) / 2);
        rect.SizeDelta = new Vector2(Width, Height);
    }

    /// <summary>Places a child by its top-left corner, in units from its parent's top-left corner.</summary>
    public void Place(GameObject target, float left, float top, float width, float height) =>
        PlacePixels(target, Pixels(left), Pixels(top), Pixels(width), Pixels(height));

    /// <summary>Places a child by its top-left corner, in whole pixels from its parent's top-left corner.</summary>
    public static void PlacePixels(GameObject target, int left, int top, int width, int height)
    {
        var rect = RectTransform.Of(target);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(left, -top);
        rect.SizeDelta = new Vector2(width, height);
    }
}
