/*
 * Paints the object held by a king, queen or jack, together with the hand that closes on it. Draw
 * picks one private painter by rank and suit, lets it lay its shapes down from back to front, then
 * puts a skin-coloured oval at the point Grip returns for the same pair. The painters work in
 * fixed design coordinates and keep no state of their own; canvas, palette and outlining come from
 * the FigureBrush. An object and its Grip entry therefore have to be moved together, or the hand
 * closes on empty space.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The object each court figure holds, one per rank and suit, drawn in front of the body in the
/// 100 x 140 half-figure box. Kings and jacks hold theirs in the right of the picture, queens in the left.
/// </summary>
public static class CourtEmblems
{
    /// <summary>
    /// These five tones are the same in both palettes; trim, robe and accent colours are read from
    /// the brush's palette instead.
    /// </summary>
    private static readonly SKColor steel = new(0xC9, 0xCF, 0xD6);
    private static readonly SKColor wood = new(0x8A, 0x5A, 0x32);
    private static readonly SKColor leaf = new(0x3C, 0x8A, 0x3E);
    private static readonly SKColor flame = new(0xF5, 0x8A, 0x1F);
    private static readonly SKColor flameCore = new(0xFF, 0xD8, 0x5E);

    public static void Draw(FigureBrush brush, char rank, char suit)
    {
        // Arms are tried from top to bottom, so the specific suits must stay above the wildcards.
        // A rank other than 'K' or 'Q' is treated as a jack, and a suit other than 'H', 'D' or 'C'
        // as spades.
        switch (rank, suit)
        {
            case ('K', 'H'): Sword(brush); break;
            case ('K', 'D'): Axe(brush); break;
            case ('K', 'C'): Orb(brush); break;
            case ('K', _): Sceptre(brush, suit); break;
            case ('Q', 'H'): Rose(brush); break;
            case ('Q', 'D'): Fan(brush); break;
            case ('Q', 'C'): Sprig(brush); break;
            case ('Q', _): Mirror(brush); break;
            case (_, 'H'): Torch(brush); break;
            case (_, 'D'): Halberd(brush); break;
            case (_, 'C'): Bow(brush); break;
            default: Pennant(brush, suit); break;
        }

        var grip = Grip(rank, suit);
        // The hand comes last so that it covers part of the object and seems to hold it; painted
        // earlier, it would lie behind the shaft.
        brush.Oval(grip.X, grip.Y, 5f, 4.2f, brush.Palette.Skin);
    }

    /// <summary>Where the hand closes on the object, so the body can reach an arm to it.</summary>
    public static SKPoint Grip(char rank, char suit) => (rank, suit) switch
    {
        ('K', 'H') => new(80, 116),
        ('K', 'C') => new(78, 113),
        ('K', _) => new(78, 112),
        ('Q', 'D') => new(26, 116),
        ('Q', 'S') => new(24, 114),
        ('Q', _) => new(23, 116),
        (_, 'C') => new(86, 92),
        _ => new(78, 112),
    };

    /// <summary>
    /// Takes x as the centre line, not the left edge: x 78 with width 3 covers 76.5 to 79.5. Parts
    /// fixed to a shaft rely on those edges.
    /// </summary>
    private static void Shaft(FigureBrush brush, float x, float top, float bottom, float width, SKColor color)
    {
        using var shaft = FigureBrush.Polygon(x - width / 2, top, x + width / 2, top, x + width / 2, bottom, x - width / 2, bottom);
        brush.Fill(shaft, color);
    }

    /// <summary>
    /// The parts stack down x = 80: blade to 106, guard to 110, handle to 124, then the pommel. The
    /// grip at y 116 falls on the handle.
    /// </summary>
    private static void Sword(FigureBrush brush)
    {
        var p = brush.Palette;
        using var blade = FigureBrush.Polygon(80, 26, 83, 34, 83, 106, 77, 106, 77, 34);
        brush.Fill(blade, steel);
        using var fuller = new SKPath();
        fuller.MoveTo(80, 36);
        fuller.LineTo(80, 104);
        brush.Line(fuller, CourtRegalia.Darker(steel), 0.9f);
        using var guard = FigureBrush.Polygon(70, 106, 90, 106, 88, 110, 72, 110);
        brush.Fill(guard, p.Trim);
        Shaft(brush, 80, 110, 124, 3.4f, CourtRegalia.Darker(p.Accent));
        brush.Circle(80, 126, 3, p.Trim);
    }

    private static void Axe(FigureBrush brush)
    {
        var p = brush.Palette;
        // Goes down before the head and back blade, whose inner edges at x 79 and 77 lie inside
        // the shaft (76.4 to 79.6), so no gap shows at the joints.
        Shaft(brush, 78, 36, CourtFigurePainter.FOOT, 3.2f, wood);
        using var head = new SKPath();
        head.MoveTo(79, 42);
        head.CubicTo(88, 38, 96, 40, 97, 36);
        head.CubicTo(100, 46, 100, 58, 97, 68);
        head.CubicTo(95, 64, 88, 64, 79, 60);
        head.Close();
        brush.Fill(head, steel);
        using var back = FigureBrush.Polygon(77, 44, 70, 48, 70, 56, 77, 58);
        brush.Fill(back, steel);
        brush.Circle(78, 36, 2.2f, p.Trim);
    }

    private static void Orb(FigureBrush brush)
    {
        var p = brush.Palette;
        brush.Circle(78, 100, 9.5f, p.Trim);
        // The horizontal band spans the full diameter, 78 ± 9.5, while the upright one covers just
        // the lower half. Changing the orb's radius means changing these ends too.
        using var bands = new SKPath();
        bands.MoveTo(68.5f, 100);
        bands.LineTo(87.5f, 100);
        bands.MoveTo(78, 100);
        bands.LineTo(78, 109.5f);
        brush.Line(bands, p.Accent, 1.6f);
        using var cross = FigureBrush.Polygon(77, 82, 79, 82, 79, 85, 82, 85, 82, 87, 79, 87, 79, 91, 77, 91, 77, 87, 74, 87, 74, 85, 77, 85);
        brush.Fill(cross, p.Trim);
    }

    private static void Sceptre(FigureBrush brush, char suit)
    {
        var p = brush.Palette;
        Shaft(brush, 78, 64, CourtFigurePainter.FOOT, 3.6f, p.Trim);
        brush.Circle(78, 64, 3.5f, p.Trim);
        // A mark 17 high centred on y 52 ends at 60.5, exactly where the knob (centre 64, radius
        // 3.5) begins. The smaller robe-coloured mark must follow, or the larger one would hide
        // it.
        brush.Suit(suit, 78, 52, 17, p.Trim);
        brush.Suit(suit, 78, 52, 8, p.Robe);
    }

    private static void Rose(FigureBrush brush)
    {
        var p = brush.Palette;
        using var stem = new SKPath();
        stem.MoveTo(23, CourtFigurePainter.FOOT);
        stem.CubicTo(21, 120, 25, 104, 22, 94);
        // The stem reaches up to y 94 and the bloom, painted later, reaches down to 96.5, which
        // hides the stem's cut end.
        brush.Line(stem, leaf, 2.2f);
        using var leafShape = new SKPath();
        leafShape.MoveTo(22, 104);
        leafShape.QuadTo(12, 98, 10, 104);
        leafShape.QuadTo(14, 110, 22, 104);
        brush.Fill(leafShape, leaf);
        brush.Circle(22, 89, 7.5f, p.Robe);
        brush.Circle(22, 88, 4.8f, CourtRegalia.Darker(p.Robe));
        using var curl = new SKPath();
        curl.AddArc(new SKRect(18.5f, 84.5f, 25.5f, 91.5f), 180, 250);
        brush.Line(curl, p.Motif, 1.1f);
    }

    private static void Fan(FigureBrush brush)
    {
        var p = brush.Palette;
        // PX and PY are the pivot where the ribs meet, and equal the queen of diamonds' Grip
        // point, so the hand covers the joint.
        const float PX = 26, PY = 116, R = 24;
        using var fan = new SKPath();
        fan.MoveTo(PX, PY);
        // Angles run clockwise from the right because y grows downwards: 200 is left and slightly
        // up, 310 up and to the right. With no forced move, a straight line joins the pivot to the
        // arc's start, and Close completes the wedge.
        fan.ArcTo(new SKRect(PX - R, PY - R, PX + R, PY + R), 200, 110, false);
        fan.Close();
        brush.Fill(fan, p.Accent);
        using var ribs = new SKPath();
        for (var i = 0; i <= 6; i++)
        {
            // Seven ribs divide the 110 degrees into six steps, the first and last lying on the
            // fan's sides. For i = 3 the angle is 255 degrees, so the rib ends near (20.1, 94.0),
            // at 95% of the radius.
            var angle = (200 + i * 110 / 6f) * MathF.PI / 180f;
            ribs.MoveTo(PX, PY);
            ribs.LineTo(PX + R * 0.95f * MathF.Cos(angle), PY + R * 0.95f * MathF.Sin(angle));
        }

        brush.Line(ribs, p.Trim, 0.9f);
        using var edge = new SKPath();
        // The radius is 2 less than the fan's, so the 2-wide stroke covers 21 to 23 and stays
        // inside the rim at 24.
        edge.AddArc(new SKRect(PX - R + 2, PY - R + 2, PX + R - 2, PY + R - 2), 200, 110);
        brush.Line(edge, p.Robe, 2f);
    }

    private static void Sprig(FigureBrush brush)
    {
        using var stem = new SKPath();
        stem.MoveTo(24, CourtFigurePainter.FOOT);
        stem.CubicTo(22, 122, 26, 106, 22, 96);
        brush.Line(stem, leaf, 2.2f);
        foreach (var (x, y) in new[] { (22f, 84f), (15.5f, 93f), (28.5f, 93f) })
        {
            brush.Circle(x, y, 5.6f, leaf);
        }

        // The two lower leaves stop 1.8 apart, and this dot covers the gap where the three leaves
        // meet.
        brush.Circle(22, 91, 2.4f, brush.Palette.Trim);
    }

    private static void Mirror(FigureBrush brush)
    {
        var p = brush.Palette;
        Shaft(brush, 24, 100, 124, 3.4f, p.Trim);
        // The frame spans y 76 to 100, so its lower end just meets the handle's top. The smaller
        // oval painted over it leaves a rim about 2.5 wide.
        brush.Oval(24, 88, 9.5f, 12, p.Trim);
        brush.Oval(24, 88, 7, 9.5f, new SKColor(0xE4, 0xEE, 0xF6));
        using var glint = new SKPath();
        glint.MoveTo(20, 84);
        glint.LineTo(23, 81);
        brush.Line(glint, SKColors.White, 1.4f);
    }

    private static void Torch(FigureBrush brush)
    {
        var p = brush.Palette;
        // Ends at 132 rather than at FOOT, so the torch has a visible butt below the hand. The cup
        // then covers its upper end.
        Shaft(brush, 78, 72, 132, 3.6f, wood);
        using var cup = FigureBrush.Polygon(71, 66, 85, 66, 81, 76, 75, 76);
        brush.Fill(cup, p.Trim);
        using var fire = new SKPath();
        fire.MoveTo(78, 40);
        fire.CubicTo(84, 50, 88, 56, 86, 62);
        fire.CubicTo(85, 66, 71, 66, 70, 62);
        fire.CubicTo(68, 55, 74, 50, 78, 40);
        fire.Close();
        brush.Fill(fire, flame);
        brush.Oval(78, 60, 4, 5.5f, flameCore);
    }

    private static void Halberd(FigureBrush brush)
    {
        Shaft(brush, 78, 48, CourtFigurePainter.FOOT, 3, wood);
        using var blade = new SKPath();
        blade.MoveTo(79, 54);
        blade.CubicTo(90, 52, 94, 60, 92, 72);
        blade.CubicTo(88, 68, 85, 67, 79, 68);
        blade.Close();
        brush.Fill(blade, steel);
        using var hook = FigureBrush.Polygon(77, 56, 69, 60, 77, 64);
        brush.Fill(hook, steel);
        // The base is as wide as the shaft (76.5 to 79.5) and sits 2 below its top, so the spike
        // seems to grow out of it.
        using var spike = FigureBrush.Polygon(76.5f, 50, 78, 32, 79.5f, 50);
        brush.Fill(spike, steel);
    }

    private static void Bow(FigureBrush brush)
    {
        using var limb = new SKPath();
        limb.MoveTo(76, 50);
        // Halfway along, this curve reaches (88, 92), its furthest point right. The jack of clubs'
        // Grip of (86, 92) depends on that, so reshaping the bow moves the handhold.
        limb.CubicTo(92, 66, 92, 118, 76, 134);
        using var stringLine = new SKPath();
        stringLine.MoveTo(76, 50);
        stringLine.LineTo(76, 134);
        brush.Line(stringLine, new SKColor(0xEE, 0xE6, 0xD0), 0.8f);
        // Follows the string so that the wood covers the string's ends. Limb gives the open curve
        // an ink edge in the outlined style, which Line would not do.
        brush.Limb(limb, wood, 2.8f);
        using var arrow = FigureBrush.Polygon(72, 54, 74, 44, 76, 54);
        brush.Fill(arrow, steel);
        Shaft(brush, 74, 54, 110, 1.6f, CourtRegalia.Darker(wood));
    }

    private static void Pennant(FigureBrush brush, char suit)
    {
        var p = brush.Palette;
        Shaft(brush, 78, 40, CourtFigurePainter.FOOT, 3, wood);
        using var tip = new SKPath();
        tip.MoveTo(78, 24);
        tip.QuadTo(83, 34, 78, 42);
        tip.QuadTo(73, 34, 78, 24);
        tip.Close();
        brush.Fill(tip, steel);
        // The hoist edge at 79.5 is the shaft's right edge. At x 86 the tapering flag is still
        // about 9 high, enough for the suit mark of 7; nearer the point it would stick out.
        using var flag = FigureBrush.Polygon(79.5f, 44, 98, 50, 79.5f, 58);
        brush.Fill(flag, p.Robe);
        brush.Suit(suit, 86, 51, 7, p.Accent);
    }
}
