using System.Numerics;

namespace Klondike.Platform.UI;

/// <summary>
/// Text inside the element's rectangle: wrapped at its width (unless wrapping is off), aligned on both axes,
/// and, with auto-shrink, made smaller step by step until it fits, down to the minimum size.
/// Labels ignore the pointer unless asked to catch it.
/// </summary>
public sealed class Label : Graphic
{
    private const float SHRINK_STEP = 1f;

    private const float SHADOW_STEPS_OF_FONT = 18f;
    private const float SHADOW_ALPHA = 0.4f;

    // In steps of about a pixel at body sizes; y is up.
    private static readonly (float X, float Y)[] shadowOffsets = [(-1, 0), (1, 0), (0, 1), (0, -1), (1, -1.5f)];

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Font size in canvas units; scaled to pixels like the rectangle.</summary>
    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Left;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; } = true;

    public bool AutoShrink { get; set; }

    public float MinFontSize { get; set; } = 10f;

    /// <summary>A soft dark halo under the text, so a label on a busy or light picture stays readable.</summary>
    public bool Shadow { get; set; }

    internal override void AddDrawItems(List<UiDrawItem> items, UiRect screenRect, Vector2 screenScale, Vector4 tint, UiRect? clip)
    {
        var color = Color * tint;
        if (Text.Length == 0 || color.W <= 0)
        {
            return;
        }

        var (fontSize, lines) = FitLines(screenRect, screenScale.Y);
        var lineHeight = TextLayout.Measurer.LineHeight(fontSize, Bold);
        var top = BlockTop(screenRect, lines.Count * lineHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = TextLayout.Measurer.MeasureWidth(lines[i], fontSize, Bold);
            var box = new UiRect(LineLeft(screenRect, width), top - (i + 1) * lineHeight, width, lineHeight);
            if (Shadow)
            {
                AddShadow(items, box, lines[i], fontSize, color.W, clip);
            }

            items.Add(UiDrawItem.TextRun(box, lines[i], fontSize, Bold, color, clip));
        }
    }

    /// <summary>The line in translucent black around its place and a little further down-right: a halo with a drop.</summary>
    private void AddShadow(List<UiDrawItem> items, UiRect box, string line, float fontSize, float alpha, UiRect? clip)
    {
        var step = MathF.Max(1f, MathF.Round(fontSize / SHADOW_STEPS_OF_FONT));
        var shade = new Vector4(0f, 0f, 0f, alpha * SHADOW_ALPHA);
        foreach (var (dx, dy) in shadowOffsets)
        {
            items.Add(UiDrawItem.TextRun(box with { X = box.X + dx * step, Y = box.Y + dy * step }, line, fontSize, Bold, shade, clip));
        }
    }

    /// <summary>The pixel font size and lines that fit the rectangle.</summary>
    private (float FontSize, IReadOnlyList<string> Lines) FitLines(UiRect rect, float pixelsPerUnit)
    {
        var fontSize = FontSize * pixelsPerUnit;
        var lines = LinesAt(fontSize, rect.Width);
        var smallest = MathF.Min(MinFontSize, FontSize) * pixelsPerUnit;
        while (AutoShrink && fontSize > smallest && !Fits(lines, fontSize, rect))
        {
            fontSize = MathF.Max(smallest, fontSize - SHRINK_STEP * pixelsPerUnit);
            lines = LinesAt(fontSize, rect.Width);
        }

        return (fontSize, lines);
    }

    private IReadOnlyList<string> LinesAt(float fontSize, float width) =>
        Wrap ? TextLayout.Wrap(Text, fontSize, Bold, width) : TextLayout.SplitParagraphs(Text);

    private bool Fits(IReadOnlyList<string> lines, float fontSize, UiRect rect)
    {
        if (lines.Count * TextLayout.Measurer.LineHeight(fontSize, Bold) > rect.Height)
        {
            return false;
        }

        return lines.All(line => TextLayout.Measurer.MeasureWidth(line, fontSize, Bold) <= rect.Width);
    }

    private float BlockTop(UiRect rect, float blockHeight) => VerticalAlignment switch
    {
        VerticalAlignment.Top => rect.Top,
        VerticalAlignment.Bottom => rect.Y + blockHeight,
        _ => rect.Top - (rect.Height - blockHeight) / 2,
    };

    private float LineLeft(UiRect rect, float lineWidth) => HorizontalAlignment switch
    {
        HorizontalAlignment.Left => rect.X,
        HorizontalAlignment.Right => rect.Right - lineWidth,
        _ => rect.X + (rect.Width - lineWidth) / 2,
    };
}
