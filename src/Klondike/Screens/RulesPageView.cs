/*
 * Turns the text of a rules page into a column of text blocks under a new root object, which is
 * returned without a parent for the caller to place. Build splits the page into trimmed lines and
 * hands them over in page order; AddLine then picks font, colour and spacing from a line's first
 * characters.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Screens;

/// <summary>
/// Lays a rules page out as a list of text blocks: "#" lines as headings, "-" lines as bullet items and
/// the other lines as paragraphs.
/// </summary>
public static class RulesPageView
{
    private const float HEADING_FONT = 36f;
    private const float SUBHEADING_FONT = 31f;
    private const float BODY_FONT = 27f;
    private const float PARAGRAPH_SPACE = 14f;
    private const float ITEM_SPACE = 8f;

    public static GameObject Build(string name, string page)
    {
        var root = new GameObject(name);
        RectTransform.Of(root);
        root.AddComponent(new VerticalLayout { Padding = new UiPadding(8, 8, 8, 24) });
        foreach (var line in page.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            AddLine(root, line.Trim());
        }

        return root;
    }

    private static void AddLine(GameObject page, string line)
    {
        // Blank lines add no block, so extra empty lines in the page do not widen the gaps.
        if (line.Length == 0)
        {
            return;
        }

        // Tested before the single "#", which a "##" line would also pass. Since TrimStart drops
        // the whole run of '#', "### Tips" becomes the subheading "Tips" as well.
        if (line.StartsWith("##", StringComparison.Ordinal))
        {
            TextBlock.Create(page, line.TrimStart('#').Trim(), SUBHEADING_FONT, bold: true, ScreenStyle.TitleColour, ITEM_SPACE);
        }
        else if (line.StartsWith('#'))
        {
            TextBlock.Create(page, line.TrimStart('#').Trim(), HEADING_FONT, bold: true, ScreenStyle.TitleColour, PARAGRAPH_SPACE);
        }
        else if (line.StartsWith("- ", StringComparison.Ordinal))
        {
            // The marker is a dash and a space, so "-5 points" stays a paragraph.
            TextBlock.Create(page, "•  " + line[2..].Trim(), BODY_FONT, bold: false, ScreenStyle.TextColour, ITEM_SPACE);
        }
        else
        {
            TextBlock.Create(page, line, BODY_FONT, bold: false, ScreenStyle.TextColour, PARAGRAPH_SPACE);
        }
    }
}
