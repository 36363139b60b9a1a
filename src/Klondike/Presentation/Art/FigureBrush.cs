using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Fills figure shapes in design units and, for traditional faces, inks their outlines.</summary>
public sealed class FigureBrush : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint outline;

    public FigureBrush(SKCanvas canvas, CourtPalette palette, bool outlined)
    {
        Canvas = canvas;
        Palette = palette;
        Outlined = outlined;
        outline = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1.1f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = palette.Ink,
        };
    }

    public SKCanvas Canvas { get; }

    public CourtPalette Palette { get; }

    public bool Outlined { get; }

    public void Fill(SKPath path, SKColor color)
    {
        fill.Color = color;
        Canvas.DrawPath(path, fill);
        Outline(path);
    }

    /// <summary>Inks a shape's outline again, after a pattern has been laid over it.</summary>
    public void Outline(SKPath path)
    {
        if (Outlined)
        {
            Canvas.DrawPath(path, outline);
        }
    }

    /// <summary>A suit shape of the given height centred on (x, y), inked like any other shape.</summary>
    public void Suit(char suit, float x, float y, float size, SKColor color)
    {
        fill.Color = color;
        SuitShapes.Draw(Canvas, suit, x, y, size, fill);
        if (Outlined)
        {
            // The suit box is drawn scaled down, so its outline is widened to match the other shapes.
            var width = outline.StrokeWidth;
            outline.StrokeWidth = width * SuitShapes.BOX / size;
            SuitShapes.Draw(Canvas, suit, x, y, size, outline);
            outline.StrokeWidth = width;
        }
    }

    public void Circle(float cx, float cy, float r, SKColor color)
    {
        using var path = new SKPath();
        path.AddCircle(cx, cy, r);
        Fill(path, color);
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor color)
    {
        using var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Fill(path, color);
    }

    /// <summary>A stroked line in design units, drawn in every style.</summary>
    public void Line(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A thick stroke such as an arm or a bow, with an ink edge in the outlined style.</summary>
    public void Limb(SKPath path, SKColor color, float width)
    {
        if (Outlined)
        {
            Line(path, outline.Color, width + outline.StrokeWidth * 2f);
        }

        Line(path, color, width);
    }

    /// <summary>Draws enlarged about a point, for heads drawn bigger than the body's proportions.</summary>
    public void Enlarged(float factor, float x, float y, Action draw)
    {
        Canvas.Save();
        Canvas.Scale(factor, factor, x, y);
        draw();
        Canvas.Restore();
    }

    /// <summary>An arm from the shoulder on the grip's side, bending out at the elbow, ending in a cuff.</summary>
    public void Arm(SKPoint grip)
    {
        var side = grip.X < 50 ? -1f : 1f;
        using var arm = new SKPath();
        arm.MoveTo(50 + side * 20, 95);
        arm.QuadTo(grip.X + side * 13, grip.Y + 2, grip.X + side * 3, grip.Y + 1);
        Limb(arm, CourtRegalia.Darker(Palette.Robe), 9f);
        using var cuff = new SKPath();
        cuff.MoveTo(grip.X + side * 5.5f, grip.Y - 4.5f);
        cuff.LineTo(grip.X + side * 6.5f, grip.Y + 5.5f);
        Line(cuff, Palette.Trim, 3f);
    }

    public static SKPath Polygon(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }

    public void Dispose()
    {
        fill.Dispose();
        outline.Dispose();
    }
}
