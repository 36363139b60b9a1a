using Microsoft.Xna.Framework;

namespace Klondike.Desktop;

/// <summary>
/// Where a sprite lands on the back buffer. World space has its origin at the screen centre and y up
/// (one unit a pixel unless the view is zoomed); the back buffer has its origin top-left and y down, and
/// textures store rows from the top.
/// </summary>
public readonly record struct SpritePlacement(Vector2 Position, Vector2 Origin, float Rotation, Vector2 Scale)
{
    public static SpritePlacement From(
        System.Numerics.Vector3 worldPosition,
        System.Numerics.Vector2 pivot,
        System.Numerics.Vector3 scale,
        float rotationDegrees,
        Point textureSize,
        Point screenSize,
        System.Numerics.Vector2 pixelsPerUnit)
    {
        var position = new Vector2(
            screenSize.X / 2f + worldPosition.X * pixelsPerUnit.X,
            screenSize.Y / 2f - worldPosition.Y * pixelsPerUnit.Y);
        var origin = new Vector2(pivot.X * textureSize.X, (1f - pivot.Y) * textureSize.Y);

        // Counter-clockwise in a y-up world is clockwise-negative on a y-down screen.
        var rotation = -MathHelper.ToRadians(rotationDegrees);
        return new SpritePlacement(
            position, origin, rotation, new Vector2(scale.X * pixelsPerUnit.X, scale.Y * pixelsPerUnit.Y));
    }
}
