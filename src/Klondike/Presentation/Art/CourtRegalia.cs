/*
 * Paints hair, beard, collar and headwear in the fixed design coordinates of the court figure,
 * around a centre line at x = 50. The public methods are separate steps, because later shapes
 * cover earlier ones and the caller must be able to paint other parts of the figure between them.
 * Rank selects the shape, the brush's palette most of the colours, and nothing is remembered
 * between calls. Darker is shared with the other court painters for shading.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>What tells the classic court ranks apart: hair, beard, collar and headwear.</summary>
public static class CourtRegalia
{
    private static readonly SKColor ermine = new(0xFA, 0xF7, 0xF0);
    private static readonly SKColor jewel = new(0xC4, 0x1E, 0x3A);

    /// <summary>
    /// The fallback here is the king's plain oval, and the jack has a case of his own; in the
    /// collar and headwear methods the jack is the fallback.
    /// </summary>
    public static void DrawBackHair(FigureBrush brush, char rank)
    {
        var hair = brush.Palette.Hair;
        switch (rank)
        {
            case 'Q':
                // A using block rather than a using declaration, which C# does not allow directly
                // in a switch section.
                using (var locks = new SKPath())
                {
                    locks.MoveTo(36, 46);
                    locks.CubicTo(26, 60, 28, 80, 24, 94);
                    locks.LineTo(76, 94);
                    locks.CubicTo(72, 80, 74, 60, 64, 46);
                    locks.Close();
                    brush.Fill(locks, hair);
                }

                break;
            case 'J':
                foreach (var (x, y) in new[] { (36f, 56f), (64f, 56f), (35f, 65f), (65f, 65f) })
                {
                    brush.Circle(x, y, 5.5f, hair);
                }

                break;
            default:
                brush.Oval(50, 58, 18, 16, hair);
                break;
        }
    }

    /// <summary>
    /// One closed outline: down the left cheek to the chin at y 91, up the right, and back along a
    /// curve that dips to y 67, leaving the face above it free. The moustache starts from that same
    /// middle point, so the two must move together.
    /// </summary>
    public static void DrawBeard(FigureBrush brush)
    {
        var hair = brush.Palette.Hair;
        using var beard = new SKPath();
        beard.MoveTo(36, 60);
        beard.CubicTo(36, 80, 44, 88, 50, 91);
        beard.CubicTo(56, 88, 64, 80, 64, 60);
        beard.CubicTo(60, 68, 56, 67, 50, 67);
        beard.CubicTo(44, 67, 40, 68, 36, 60);
        beard.Close();
        brush.Fill(beard, hair);
        using var moustache = new SKPath();
        moustache.MoveTo(50, 67);
        moustache.CubicTo(46, 66, 42, 68, 40, 71);
        // The second MoveTo starts a separate stroke from the middle, so both halves droop
        // outwards from one point.
        moustache.MoveTo(50, 67);
        moustache.CubicTo(54, 66, 58, 68, 60, 71);
        brush.Line(moustache, Darker(hair), 2.4f);
    }

    public static void DrawCollar(FigureBrush brush, char rank)
    {
        var p = brush.Palette;
        switch (rank)
        {
            case 'K':
                using (var band = FigureBrush.Polygon(22, 90, 40, 84, 60, 84, 78, 90, 76, 98, 60, 93, 40, 93, 24, 98))
                {
                    brush.Fill(band, ermine);
                }

                // The spots mirror each other about x = 50 and follow the band, since they would
                // vanish beneath it.
                foreach (var x in new[] { 30f, 42f, 58f, 70f })
                {
                    brush.Oval(x, 92, 1.2f, 2.2f, p.Ink);
                }

                break;
            case 'Q':
                // Gives six circles, at x 30, 38, 46, 54, 62 and 70. A step of 8 is less than the
                // diameter of 10, so neighbours overlap into a continuous ruff.
                for (var x = 30; x <= 70; x += 8)
                {
                    brush.Circle(x, 89, 5, ermine);
                }

                brush.Circle(50, 96, 3, p.Accent);
                break;
            default:
                using (var collar = FigureBrush.Polygon(36, 86, 64, 86, 60, 94, 50, 90, 40, 94))
                {
                    brush.Fill(collar, p.Trim);
                }

                break;
        }
    }

    public static void DrawHeadwear(FigureBrush brush, char rank)
    {
        switch (rank)
        {
            case 'K':
                DrawCrown(brush, 33, 67, 21, 40, 47);
                break;
            case 'Q':
                DrawCrown(brush, 37, 63, 29, 40, 46);
                break;
            default:
                DrawCap(brush);
                break;
        }
    }

    /// <summary>
    /// Peak is the height of the middle point, and smaller values are higher. The side points sit 3
    /// lower and the valleys 6 above the band, so peak + 3 must stay below bandTop - 6 in value for
    /// the valleys to dip: 24 against 34 for the king, 32 against 34 for the queen.
    /// </summary>
    private static void DrawCrown(FigureBrush brush, float left, float right, float peak, float bandTop, float bandBottom)
    {
        var p = brush.Palette;
        var mid = (left + right) / 2f;
        var quarter = (right - left) / 4f;
        // For the king, mid is 50 and quarter 8.5, which puts the points at (32, 24), (50, 21) and
        // (68, 24) and the valleys at x 41.5 and 58.5.
        using var crown = FigureBrush.Polygon(
            left, bandBottom, left, bandTop, left - 1, peak + 3, left + quarter, bandTop - 6,
            mid, peak, right - quarter, bandTop - 6, right + 1, peak + 3, right, bandTop, right, bandBottom);
        brush.Fill(crown, p.Trim);
        using var band = FigureBrush.Polygon(left, bandTop, right, bandTop, right, bandBottom, left, bandBottom);
        brush.Fill(band, Darker(p.Trim));
        brush.Circle(mid, (bandTop + bandBottom) / 2f, 2.2f, jewel);
        brush.Circle(left + quarter, (bandTop + bandBottom) / 2f, 1.7f, p.Accent);
        brush.Circle(right - quarter, (bandTop + bandBottom) / 2f, 1.7f, p.Accent);
        // Repeats the three point positions of the crown polygon, so a change there is needed here
        // as well.
        foreach (var (x, y) in new[] { (left - 1, peak + 3), (mid, peak), (right + 1, peak + 3) })
        {
            brush.Circle(x, y, 2.2f, ermine);
        }
    }

    private static void DrawCap(FigureBrush brush)
    {
        var p = brush.Palette;
        // The feather comes first so that the dome hides its lower end.
        using var feather = new SKPath();
        feather.MoveTo(58, 38);
        feather.CubicTo(66, 22, 78, 14, 90, 12);
        feather.CubicTo(82, 22, 72, 32, 62, 40);
        feather.Close();
        brush.Fill(feather, ermine);
        using var dome = new SKPath();
        dome.MoveTo(35, 44);
        dome.CubicTo(35, 30, 44, 26, 52, 26);
        dome.CubicTo(60, 26, 66, 32, 65, 44);
        dome.Close();
        brush.Fill(dome, p.Accent);
        // The brim is centred on the dome's flat lower edge at y 44 and covers it.
        brush.Oval(50, 44, 21, 5.5f, p.Robe);
        brush.Circle(60, 40, 2.4f, p.Trim);
    }

    /// <summary>
    /// Scales each channel to 78% and drops the fraction, so 0xC9 (201) becomes 156. Alpha is kept,
    /// and with a factor below 1 no channel can overflow.
    /// </summary>
    public static SKColor Darker(SKColor c) =>
        new((byte)(c.Red * 0.78f), (byte)(c.Green * 0.78f), (byte)(c.Blue * 0.78f), c.Alpha);
}
