using System.Text;

namespace Klondike.Screens;

/// <summary>
/// Reads the simple markup of a rules page: "# " starts the title, "## " (or deeper) a heading, "- " a list
/// item; other lines run together into a paragraph until a blank line or another block starts.
/// </summary>
public static class UIRulesMarkup
{
    public static IReadOnlyList<UIRulesBlock> Parse(string page)
    {
        var blocks = new List<UIRulesBlock>();
        var paragraph = new StringBuilder();
        foreach (var raw in page.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var line = raw.Trim();
            var block = BlockOf(line);
            if (block == null && line.Length > 0 && !line.StartsWith('#'))
            {
                paragraph.Append(paragraph.Length > 0 ? " " : string.Empty).Append(line);
                continue;
            }

            Flush(paragraph, blocks);
            if (block != null)
            {
                blocks.Add(block);
            }
        }

        Flush(paragraph, blocks);
        return blocks;
    }

    /// <summary>The block a line starts on its own; null for blank lines and paragraph text.</summary>
    private static UIRulesBlock? BlockOf(string line)
    {
        if (line.StartsWith('#'))
        {
            var level = line.TakeWhile(character => character == '#').Count();
            var text = line[level..].Trim();
            return text.Length == 0 ? null : new UIRulesBlock(level == 1 ? UIRulesBlockKind.Title : UIRulesBlockKind.Heading, text);
        }

        if (line.StartsWith("- ", StringComparison.Ordinal) || line.StartsWith("* ", StringComparison.Ordinal))
        {
            return new UIRulesBlock(UIRulesBlockKind.Item, line[2..].Trim());
        }

        return null;
    }

    private static void Flush(StringBuilder paragraph, List<UIRulesBlock> blocks)
    {
        if (paragraph.Length > 0)
        {
            blocks.Add(new UIRulesBlock(UIRulesBlockKind.Paragraph, paragraph.ToString()));
            paragraph.Clear();
        }
    }
}
