/*
 * Keeps one path per suit letter, built when the type is initialised and then reused by every
 * draw. Draw looks the letter up and maps the path's box onto the canvas, leaving colour to the
 * caller's paint. IsSuit reads the same table, while IsRed has its own list of letters, so a new
 * suit may need a change in both.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>The four suit symbols as vector paths in a 100 x 100 box, y down.</summary>
public static class SuitShapes
{
    public const float BOX = 100f;

    private static readonly Dictionary<char, SKPath> paths = new()
    {
        ['H'] = Heart(),
        ['D'] = Diamond(),
        ['C'] = Club(),
        ['S'] = Spade(),
    };

    public static bool IsSuit(char suit) => paths.ContainsKey(suit);

    /// <summary>
    /// False for any character that is not a suit too, so it does not by itself mean a black suit.
    /// </summary>
    public static bool IsRed(char suit) => suit is 'H' or 'D';

    /// <summary>Fills the suit centred on (cx, cy) with the given height; upside down when inverted.</summary>
    public static void Draw(SKCanvas canvas, char suit, float cx, float cy, float size, SKPaint paint, bool inverted = false)
    {
        // An unknown letter draws nothing and leaves the canvas as it was.
        if (!paths.TryGetValue(suit, out var path))
        {
            return;
        }

        canvas.Save();
        // Points pass through these steps in reverse: box centre to the origin, turn, scale, then
        // move to (cx, cy). That is why the half turn keeps the symbol in place. With size 50 the
        // box corner (0, 0) becomes (-50, -50), then lands at (cx - 25, cy - 25).
        canvas.Translate(cx, cy);
        canvas.Scale(size / BOX);
        if (inverted)
        {
            canvas.RotateDegrees(180);
        }

        canvas.Translate(-BOX / 2, -BOX / 2);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// The halves mirror each other about x = 50: a point at x on the left has its partner at 100 -
    /// x, so edit them in pairs.
    /// </summary>
    private static SKPath Heart()
    {
        var p = new SKPath();
        p.MoveTo(50, 94);
        p.CubicTo(38, 80, 2, 60, 2, 32);
        p.CubicTo(2, 14, 15, 4, 28, 4);
        p.CubicTo(40, 4, 47, 11, 50, 21);
        p.CubicTo(53, 11, 60, 4, 72, 4);
        p.CubicTo(85, 4, 98, 14, 98, 32);
        p.CubicTo(98, 60, 62, 80, 50, 94);
        p.Close();
        return p;
    }

    private static SKPath Diamond()
    {
        var p = new SKPath();
        p.MoveTo(50, 1);
        // The control points lie inside the straight lines between the corners, which makes the
        // sides curve inwards.
        p.QuadTo(66, 30, 88, 50);
        p.QuadTo(66, 70, 50, 99);
        p.QuadTo(34, 70, 12, 50);
        p.QuadTo(34, 30, 50, 1);
        p.Close();
        return p;
    }

    private static SKPath Spade()
    {
        var p = new SKPath();
        p.MoveTo(50, 2);
        p.CubicTo(62, 22, 98, 38, 98, 62);
        p.CubicTo(98, 77, 87, 86, 74, 86);
        p.CubicTo(64, 86, 57, 81, 53, 74);
        p.CubicTo(54, 85, 58, 92, 68, 98);
        p.LineTo(32, 98);
        p.CubicTo(42, 92, 46, 85, 47, 74);
        p.CubicTo(43, 81, 36, 86, 26, 86);
        p.CubicTo(13, 86, 2, 77, 2, 62);
        p.CubicTo(2, 38, 38, 22, 50, 2);
        p.Close();
        return p;
    }

    private static SKPath Club()
    {
        var lobes = new SKPath();
        lobes.AddCircle(50, 26, 22);
        lobes.AddCircle(26, 58, 22);
        lobes.AddCircle(74, 58, 22);
        // Covers the gap left between the three lobes; the lower two have centres 48 apart but
        // radii of only 22.
        lobes.AddCircle(50, 52, 12);
        var stem = new SKPath();
        stem.MoveTo(46, 60);
        stem.CubicTo(46, 80, 42, 90, 30, 98);
        stem.LineTo(70, 98);
        stem.CubicTo(58, 90, 54, 80, 54, 60);
        stem.Close();
        // The union leaves one silhouette without inner edges. If the operation fails it gives
        // null, and the lobes are used without a stem.
        return lobes.Op(stem, SKPathOp.Union) ?? lobes;
    }
}
