using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Closed outlines whose corners go round a centre: stars, sparks and cogs.</summary>
public static class RadialPath
{
    public static SKPath Build(SKPoint centre, int corners, Func<int, float> radiusAt, Func<int, float> angleAt)
    {
        var path = new SKPath();
        for (var i = 0; i < corners; i++)
        {
            var (radius, angle) = (radiusAt(i), angleAt(i));
            var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }

        path.Close();
        return path;
    }

    /// <summary>A star whose corners alternate between the two radii, the first point straight up.</summary>
    public static SKPath Star(SKPoint centre, int points, float outer, float inner) =>
        Build(centre, points * 2, i => i % 2 == 0 ? outer : inner, i => i * MathF.PI / points - MathF.PI / 2f);
}
