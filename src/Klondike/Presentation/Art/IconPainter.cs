using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>
/// Menu and button icons, white on transparent, drawn on a 24-unit grid with 2-unit strokes and
/// scaled to the size asked.
/// </summary>
public static class IconPainter
{
    public const float GRID = 24f;

    private static readonly Dictionary<string, Action<SKCanvas, SKPaint, SKPaint>> icons = Build();

    public static IEnumerable<string> Names => icons.Keys;

    public static bool Has(string name) => icons.ContainsKey(name);

    /// <summary>Paints a named icon; an unknown name leaves the image transparent.</summary>
    public static PaintedImage Paint(string name, int width, int height)
    {
        var draw = icons.GetValueOrDefault(name, (_, _, _) => { });
        return PixelPainter.Paint(width, height, canvas =>
        {
            var scale = Math.Min(width, height) / GRID;
            canvas.Translate((width - GRID * scale) / 2f, (height - GRID * scale) / 2f);
            canvas.Scale(scale);
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2f,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.White,
            };
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            draw(canvas, stroke, fill);
        });
    }

    private static Dictionary<string, Action<SKCanvas, SKPaint, SKPaint>> Build()
    {
        var all = new Dictionary<string, Action<SKCanvas, SKPaint, SKPaint>>();
        GameIcons.Register(all);
        ScreenIcons.Register(all);
        return all;
    }

    /// <summary>A path from "M x y L x y ..." style SVG data on the icon grid.</summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data);
}
