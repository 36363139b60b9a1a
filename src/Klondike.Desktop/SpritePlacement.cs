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

    /// <summary>
    /// The whole pixels a texture of this size covers when drawn here, turned or not, with one pixel more on each
    /// side for the filtered edge.
    /// </summary>
    public Rectangle Bounds(Point textureSize)
    {
        var topLeft = Corner(Vector2.Zero);
        var topRight = Corner(new Vector2(textureSize.X, 0));
        var bottomLeft = Corner(new Vector2(0, textureSize.Y));
        var bottomRight = Corner(textureSize.ToVector2());
        var min = Vector2.Min(Vector2.Min(topLeft, topRight), Vector2.Min(bottomLeft, bottomRight));
        var max = Vector2.Max(Vector2.Max(topLeft, topRight), Vector2.Max(bottomLeft, bottomRight));
        var left = (int)MathF.Floor(min.X) - 1;
        var top = (int)MathF.Floor(min.Y) - 1;
        return new Rectangle(left, top, (int)MathF.Ceiling(max.X) + 1 - left, (int)MathF.Ceiling(max.Y) + 1 - top);
    }

    // Where a texel corner lands: scaled about the origin, turned, then placed.
    private Vector2 Corner(Vector2 texel)
    {
        var offset = (texel - Origin) * Scale;
        var (sin, cos) = MathF.SinCos(Rotation);
        return Position + new Vector2((offset.X * cos) - (offset.Y * sin), (offset.X * sin) + (offset.Y * cos));
    }
}
