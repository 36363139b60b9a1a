/*
 * Converts points and rectangles between local units and pixels with one offset and a per-axis
 * scale, without rotation.
 */
using System.Numerics;

namespace Klondike.Platform.UI;

/// <summary>Maps an element's local units to screen pixels: screen = Origin + Scale * local.</summary>
internal readonly record struct UiSpace(Vector2 Origin, Vector2 Scale)
{
    public static UiSpace Screen { get; } = new(Vector2.Zero, Vector2.One);

    public Vector2 ToScreen(Vector2 local) => Origin + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => (screen - Origin) / Scale;

    public UiRect ToScreen(UiRect local)
    {
        var corner = ToScreen(new Vector2(local.X, local.Y));
        // Origin shifts only the corner; sizes just scale, so a width of 50 at scale 2 becomes
        // 100.
        return new UiRect(corner.X, corner.Y, local.Width * Scale.X, local.Height * Scale.Y);
    }
}
