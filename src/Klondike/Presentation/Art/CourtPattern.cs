using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// The woven motif of each suit's garment, tiled over a shape: floral brocade for hearts, lozenges for diamonds,
/// trefoils for clubs and pointed chevrons for spades. Motifs are built once, centred on the origin, one unit across.
/// </summary>
public static class CourtPattern
{
    private static readonly Dictionary<char, SKPath> motifs = new()
    {
        ['H'] = Flower(),
        ['D'] = Lozenge(),
        ['C'] = Trefoil(),
        ['S'] = Chevron(),
    };

    /// <summary>Tiles the suit's motif over the area in half-drop rows; spacing and size in design units.</summary>
    public static void Fill(FigureBrush brush, SKPath area, char suit, SKColor color, float spacing, float size)
    {
        if (!motifs.TryGetValue(suit, out var motif))
        {
            return;
        }

        var canvas = brush.Canvas;
        var bounds = area.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        canvas.ClipPath(area, antialias: true);
        var row = 0;
        for (var y = bounds.Top + spacing / 2f; y < bounds.Bottom + spacing; y += spacing, row++)
        {
            var offset = suit == 'S' || row % 2 == 0 ? 0f : spacing / 2f;
            for (var x = bounds.Left + offset; x < bounds.Right + spacing; x += spacing)
            {
                DrawMotif(canvas, motif, x, y, size, paint);
            }
        }

        canvas.Restore();
    }

    /// <summary>One motif centred on (x, y), for medallions and borders.</summary>
    public static void Stamp(SKCanvas canvas, char suit, float x, float y, float size, SKColor color)
    {
        if (motifs.TryGetValue(suit, out var motif))
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            DrawMotif(canvas, motif, x, y, size, paint);
        }
    }

    private static void DrawMotif(SKCanvas canvas, SKPath motif, float x, float y, float size, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(size);
        canvas.DrawPath(motif, paint);
        canvas.Restore();
    }

    private static SKPath Flower()
    {
        var path = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f - MathF.PI / 2f;
            path.AddCircle(0.28f * MathF.Cos(angle), 0.28f * MathF.Sin(angle), 0.2f);
        }

        path.AddCircle(0, 0, 0.2f);
        return path;
    }

    private static SKPath Lozenge()
    {
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddPoly([new(0, -0.5f), new(0.34f, 0), new(0, 0.5f), new(-0.34f, 0)]);
        path.AddPoly([new(0, -0.22f), new(0.15f, 0), new(0, 0.22f), new(-0.15f, 0)]);
        return path;
    }

    private static SKPath Trefoil()
    {
        var path = new SKPath();
        path.AddCircle(0, -0.22f, 0.2f);
        path.AddCircle(-0.22f, 0.1f, 0.2f);
        path.AddCircle(0.22f, 0.1f, 0.2f);
        path.AddPoly([new(-0.05f, 0.1f), new(0.05f, 0.1f), new(0.1f, 0.5f), new(-0.1f, 0.5f)]);
        return path;
    }

    private static SKPath Chevron()
    {
        var path = new SKPath();
        path.AddPoly([new(-0.5f, 0.2f), new(0, -0.3f), new(0.5f, 0.2f), new(0.5f, 0.42f), new(0, -0.08f), new(-0.5f, 0.42f)]);
        return path;
    }
}
