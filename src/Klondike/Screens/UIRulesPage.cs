using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// One language's rules page as the scroll view's content: a stack of rows, one per block. Rows take the
/// height of their wrapped text, measured again whenever the width or the pixel scale changes.
/// </summary>
public sealed class UIRulesPage : Component
{
    public const string BULLET = "•";

    private const float ITEM_INDENT = 34f;
    private const float PAGE_PADDING = 6f;

    private readonly List<(RectTransform Row, Label Text, float Gap, float Indent)> rows = new();
    private (float Width, float Scale) fittedFor;

    /// <summary>The rows' labels, in reading order.</summary>
    public IEnumerable<Label> Texts => rows.Select(row => row.Text);

    /// <summary>A page object under <paramref name="parent"/> holding the blocks of <paramref name="markup"/>.</summary>
    public static UIRulesPage Create(GameObject parent, string name, string markup)
    {
        var holder = new GameObject(name, parent);
        holder.AddComponent(new VerticalLayout { Padding = new UiPadding(0, 0, PAGE_PADDING, PAGE_PADDING * 3) });
        var page = holder.AddComponent<UIRulesPage>();
        foreach (var block in UIRulesMarkup.Parse(markup))
        {
            page.AddRow(block);
        }

        return page;
    }

    /// <summary>Gives every row the height its text needs at this content width (canvas units) and pixel scale.</summary>
    public void FitTo(float width, float pixelsPerUnit)
    {
        if (fittedFor == (width, pixelsPerUnit) || width <= 0 || pixelsPerUnit <= 0)
        {
            return;
        }

        fittedFor = (width, pixelsPerUnit);
        foreach (var (row, text, gap, indent) in rows)
        {
            row.SizeDelta = new Vector2(row.SizeDelta.X, gap + TextHeight(text, width - indent, pixelsPerUnit));
        }
    }

    private static float TextHeight(Label text, float width, float pixelsPerUnit)
    {
        var fontPixels = text.FontSize * pixelsPerUnit;
        var lines = TextLayout.Wrap(text.Text, fontPixels, text.Bold, width * pixelsPerUnit).Count;
        return lines * TextLayout.Measurer.LineHeight(fontPixels, text.Bold) / pixelsPerUnit;
    }

    private static (float FontSize, bool Bold, Vector4 Colour, float Gap) LookOf(UIRulesBlockKind kind) => kind switch
    {
        UIRulesBlockKind.Title => (SideScreenStyle.TITLE_FONT * 0.9f, true, SideScreenStyle.TitleColour, 0f),
        UIRulesBlockKind.Heading => (SideScreenStyle.HEADING_FONT, true, SideScreenStyle.TitleColour, 30f),
        UIRulesBlockKind.Item => (SideScreenStyle.BODY_FONT, false, SideScreenStyle.TextColour, 8f),
        _ => (SideScreenStyle.BODY_FONT, false, SideScreenStyle.TextColour, 12f),
    };

    private void AddRow(UIRulesBlock block)
    {
        var (fontSize, bold, colour, gap) = LookOf(block.Kind);
        var row = new GameObject(block.Kind.ToString(), GameObject);
        var indent = block.Kind == UIRulesBlockKind.Item ? ITEM_INDENT : 0f;
        if (indent > 0)
        {
            var bullet = Line(row, "Bullet", BULLET, fontSize, bold, SideScreenStyle.TitleColour).RectTransform;
            bullet.AnchorMin = Vector2.Zero;
            bullet.AnchorMax = new Vector2(0f, 1f);
            bullet.Pivot = new Vector2(0f, 1f);
            bullet.SizeDelta = new Vector2(indent, -gap);
            bullet.AnchoredPosition = new Vector2(ITEM_INDENT * 0.25f, -gap);
        }

        var text = Line(row, "Text", block.Text, fontSize, bold, colour);
        Inset(text.RectTransform, indent, gap);
        rows.Add((RectTransform.Of(row), text, gap, indent));
    }

    private static Label Line(GameObject row, string name, string text, float fontSize, bool bold, Vector4 colour)
    {
        var holder = new GameObject(name, row);
        return holder.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            Bold = bold,
            Color = colour,
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Top,
        });
    }

    /// <summary>Fills the row below its gap, starting <paramref name="left"/> units in.</summary>
    private static void Inset(RectTransform rect, float left, float gap)
    {
        rect.Stretch();
        rect.OffsetMin = new Vector2(left, 0f);
        rect.OffsetMax = new Vector2(0f, -gap);
    }
}
