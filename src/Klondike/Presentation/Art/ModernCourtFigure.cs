/*
 * Draws a court card's half-length figure from flat filled shapes, choosing hair, collar, face and
 * headwear by rank and the motifs by suit. Draw is the entry point and fixes the layering: backing
 * disc, back hair, robe, collar, head with headwear, then the arm and the held object. Colours
 * come mainly from the brush's palette, and the coordinates are figure units centred on x = 50
 * with y growing downwards. Nothing is stored between calls; the only canvas state changed
 * directly here is saved and restored in DrawEmblem.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The flat modern half-length figure: plain shapes without outlines, a large head, a bold suit motif on the robe
/// and a big suit medallion on the chest. The robe runs past the box's foot to the window's edge.
/// </summary>
public static class ModernCourtFigure
{
    private const float HEAD_SCALE = 1.1f;
    /// <summary>Objects designed for the right hand are mirrored to x' = this - x.</summary>
    private const float EMBLEM_MIRROR = 104f;

    private static readonly SKColor ermine = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor cheek = new(0xF2, 0x8C, 0x8C, 0x80);
    private static readonly SKColor lips = new(0xC2, 0x3A, 0x3A);

    public static void Draw(FigureBrush brush, char rank, char suit, SKColor suitInk)
    {
        brush.Circle(50, 54, 40, brush.Palette.PanelShade);
        // Back hair goes under the robe, which hides the lower ends of the queen's locks: they
        // reach y = 100 while the robe's neckline is at 88. Both Enlarged calls must use the same
        // scale and point, or the hair would shift against the face.
        brush.Enlarged(HEAD_SCALE, 50, 90, () => DrawBackHair(brush, rank));
        DrawBody(brush, suit, suitInk);
        DrawCollar(brush, rank);
        brush.Enlarged(HEAD_SCALE, 50, 90, () =>
        {
            DrawHead(brush, rank);
            DrawHeadwear(brush, rank, suit);
        });
        DrawEmblem(brush, rank, suit);
    }

    /// <summary>Everything is held on the left, mirrored over if need be, clear of the lower corner index.</summary>
    private static void DrawEmblem(FigureBrush brush, char rank, char suit)
    {
        var grip = CourtEmblems.Grip(rank, suit);
        // A grip right of centre is reflected, so x = 70 becomes 104 - 70 = 34. The arm gets the
        // converted point because it is drawn before the canvas is flipped.
        var mirrored = grip.X > 50;
        brush.Arm(mirrored ? new SKPoint(EMBLEM_MIRROR - grip.X, grip.Y) : grip);
        brush.Canvas.Save();
        if (mirrored)
        {
            // Translating before scaling yields x' = 104 - x. In the opposite order the object
            // would land at negative x, outside the figure.
            brush.Canvas.Translate(EMBLEM_MIRROR, 0);
            brush.Canvas.Scale(-1, 1);
        }

        CourtEmblems.Draw(brush, rank, suit);
        brush.Canvas.Restore();
    }

    private static void DrawBody(FigureBrush brush, char suit, SKColor suitInk)
    {
        var p = brush.Palette;
        using var robe = new SKPath();
        robe.MoveTo(-6, CourtFigurePainter.FOOT);
        robe.LineTo(-6, 120);
        robe.CubicTo(-6, 100, 18, 90, 36, 88);
        robe.LineTo(64, 88);
        robe.CubicTo(82, 90, 106, 100, 106, 120);
        robe.LineTo(106, CourtFigurePainter.FOOT);
        robe.Close();
        brush.Fill(robe, p.Robe);
        // The motifs go on after the robe colour and before the front panel, which then covers
        // those in the middle and leaves a plain ground for the medallion.
        CourtPattern.Fill(brush, robe, suit, p.Motif, 15, 8.5f);
        using var front = FigureBrush.Polygon(39, 88, 61, 88, 64, CourtFigurePainter.FOOT, 36, CourtFigurePainter.FOOT);
        brush.Fill(front, p.Accent);
        brush.Circle(50, 114, 12, p.Trim);
        // This disc is 2 units smaller in radius than the one beneath, which leaves a
        // trim-coloured ring around the suit.
        brush.Circle(50, 114, 10, ermine);
        brush.Suit(suit, 50, 114.5f, 13, suitInk);
    }

    private static void DrawCollar(FigureBrush brush, char rank)
    {
        var p = brush.Palette;
        switch (rank)
        {
            case 'K':
                brush.Oval(50, 91, 22, 6.5f, ermine);
                foreach (var x in new[] { 36f, 50f, 64f })
                {
                    brush.Oval(x, 91.5f, 1.3f, 2.4f, p.Ink);
                }

                break;
            case 'Q':
                for (var i = 0; i < 7; i++)
                {
                    // Seven beads run from 0.2 to 0.8 of a half turn. As y grows downwards, a
                    // positive sine makes the necklace hang: the first bead is near (62, 89) and
                    // the middle one, i = 3, at (50, 93).
                    var angle = MathF.PI * (0.2f + 0.6f * i / 6f);
                    brush.Circle(50 + 15 * MathF.Cos(angle), 84 + 9 * MathF.Sin(angle), 2.2f, p.Trim);
                }

                break;
            default:
                using (var collar = FigureBrush.Polygon(34, 86, 66, 86, 60, 98, 50, 91, 40, 98))
                {
                    brush.Fill(collar, p.Trim);
                }

                break;
        }
    }

    private static void DrawBackHair(FigureBrush brush, char rank)
    {
        var hair = brush.Palette.Hair;
        switch (rank)
        {
            case 'Q':
                using (var locks = new SKPath())
                {
                    locks.MoveTo(33, 48);
                    locks.CubicTo(26, 70, 30, 86, 24, 100);
                    locks.LineTo(76, 100);
                    locks.CubicTo(70, 86, 74, 70, 67, 48);
                    locks.Close();
                    brush.Fill(locks, hair);
                }

                break;
            case 'J':
                using (var bob = new SKPath())
                {
                    bob.AddRoundRect(new SKRect(31, 40, 69, 76), 14, 14);
                    brush.Fill(bob, hair);
                }

                break;
            // The default here is the king's plain disc, whereas in DrawCollar and DrawHeadwear it
            // is the jack's version. The disc is larger than the face and set 3 units higher, so
            // it shows mainly around the top and sides.
            default:
                brush.Circle(50, 55, 18.5f, hair);
                break;
        }
    }

    private static void DrawHead(FigureBrush brush, char rank)
    {
        var p = brush.Palette;
        using var neck = FigureBrush.Polygon(44, 70, 56, 70, 56, 90, 44, 90);
        brush.Fill(neck, p.Skin);
        brush.Circle(50, 58, 16, p.Skin);
        if (rank == 'K')
        {
            DrawBeard(brush);
        }
        else
        {
            DrawFringe(brush);
            brush.Circle(42, 65, 3, cheek);
            brush.Circle(58, 65, 3, cheek);
        }

        brush.Oval(44, 59, 1.9f, 2.4f, p.Ink);
        brush.Oval(56, 59, 1.9f, 2.4f, p.Ink);
        // The mouth must follow the beard. On the centre line the beard's upper edge is at y = 67
        // and the mouth at 69, so the king's mouth would otherwise be painted over.
        using var mouth = new SKPath();
        mouth.MoveTo(46, 67.5f);
        mouth.QuadTo(50, 70.5f, 54, 67.5f);
        brush.Line(mouth, rank == 'K' ? p.Ink : lips, rank == 'Q' ? 2.2f : 1.6f);
    }

    /// <summary>
    /// On the centre line the fringe covers y = 44 to about 50.8, while the face begins at 42. The
    /// crown or cap drawn afterwards covers the skin left above it.
    /// </summary>
    private static void DrawFringe(FigureBrush brush)
    {
        using var fringe = new SKPath();
        fringe.MoveTo(34, 56);
        fringe.CubicTo(35, 40, 65, 40, 66, 56);
        fringe.CubicTo(58, 49, 42, 49, 34, 56);
        fringe.Close();
        brush.Fill(fringe, brush.Palette.Hair);
    }

    private static void DrawBeard(FigureBrush brush)
    {
        var hair = brush.Palette.Hair;
        using var beard = new SKPath();
        beard.MoveTo(34, 58);
        beard.CubicTo(34, 80, 42, 88, 50, 88);
        beard.CubicTo(58, 88, 66, 80, 66, 58);
        beard.CubicTo(62, 70, 38, 70, 34, 58);
        beard.Close();
        brush.Fill(beard, hair);
        using var moustache = new SKPath();
        // Both halves start again from the centre, so each curls outwards as its own stroke. The
        // darker tone keeps them visible against the beard.
        moustache.MoveTo(50, 65);
        moustache.QuadTo(44, 63, 41, 67);
        moustache.MoveTo(50, 65);
        moustache.QuadTo(56, 63, 59, 67);
        brush.Line(moustache, CourtRegalia.Darker(hair), 2.6f);
    }

    private static void DrawHeadwear(FigureBrush brush, char rank, char suit)
    {
        switch (rank)
        {
            case 'K':
                DrawCrown(brush, suit, 33, 67, 16, 36, 46);
                break;
            case 'Q':
                DrawCrown(brush, suit, 37, 63, 25, 37, 44);
                break;
            default:
                DrawCap(brush);
                break;
        }
    }

    /// <summary>
    /// Builds a three-pointed crown from its sides, its highest point and its band; a smaller peak
    /// value means a taller crown. For the king (33, 67, 16, 36, 46) the middle is 50, the outer
    /// points are at y = 20 and the dips at (36 + 16) / 2 + 2 = 28. The band is painted over the
    /// crown's foot, and the suit on it is sized from the band's height.
    /// </summary>
    private static void DrawCrown(FigureBrush brush, char suit, float left, float right, float peak, float bandTop, float bandBottom)
    {
        var p = brush.Palette;
        var mid = (left + right) / 2f;
        var quarter = (right - left) / 4f;
        var dip = (bandTop + peak) / 2f + 2;
        using var crown = FigureBrush.Polygon(
            left, bandBottom, left, peak + 4, left + quarter, dip, mid, peak, right - quarter, dip, right, peak + 4, right, bandBottom);
        brush.Fill(crown, p.Trim);
        foreach (var (x, y) in new[] { (left, peak + 4), (mid, peak), (right, peak + 4) })
        {
            brush.Circle(x, y, 2.6f, p.Trim);
        }

        using var band = FigureBrush.Polygon(left, bandTop, right, bandTop, right, bandBottom, left, bandBottom);
        brush.Fill(band, CourtRegalia.Darker(p.Trim));
        brush.Suit(suit, mid, (bandTop + bandBottom) / 2f, (bandBottom - bandTop) * 1.1f, p.Robe);
    }

    /// <summary>
    /// Layers the cap from back to front: the dome hides the root of the feather, and the brim,
    /// from y = 42 to 49, covers the dome's flat lower edge at 46.
    /// </summary>
    private static void DrawCap(FigureBrush brush)
    {
        var p = brush.Palette;
        using var feather = new SKPath();
        feather.MoveTo(60, 40);
        feather.CubicTo(66, 24, 78, 14, 90, 10);
        feather.CubicTo(84, 22, 74, 34, 64, 42);
        feather.Close();
        brush.Fill(feather, p.Trim);
        using var dome = new SKPath();
        dome.MoveTo(32, 46);
        dome.CubicTo(32, 30, 42, 25, 52, 25);
        dome.CubicTo(64, 25, 70, 33, 68, 46);
        dome.Close();
        brush.Fill(dome, p.Accent);
        using var brim = new SKPath();
        brim.AddRoundRect(new SKRect(29, 42, 71, 49), 3.5f, 3.5f);
        brush.Fill(brim, p.Robe);
    }
}
