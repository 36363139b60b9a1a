using System.Text;

namespace Klondike.Platform.UI;

/// <summary>
/// Breaks text into lines that fit a width. Lines break at spaces, between East Asian characters
/// (which have no spaces, though punctuation keeps to its side), at explicit line feeds, and inside a word only
/// when the word alone is too wide.
/// </summary>
public static class TextLayout
{
    private const string CLOSING = ",.;:!?)]}%，。、．：；！？）］｝」』】〕〉》〗〙〛’”…‥・ー々ゝゞ";
    private const string OPENING = "([{（［｛「『【〔〈《〖〘〚‘“";

    /// <summary>Set by the host to measure with its real fonts; the default approximates.</summary>
    public static ITextMeasurer Measurer { get; set; } = new HeadlessTextMeasurer();

    public static IReadOnlyList<string> Wrap(string text, float fontSize, bool bold, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in SplitParagraphs(text))
        {
            WrapParagraph(paragraph, fontSize, bold, maxWidth, lines);
        }

        return lines;
    }

    /// <summary>The text's own lines, split only at line feeds.</summary>
    public static IReadOnlyList<string> SplitParagraphs(string text) =>
        text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    private static void WrapParagraph(string paragraph, float fontSize, bool bold, float maxWidth, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var segment in Segments(paragraph))
        {
            var candidate = line + segment;
            if (line.Length > 0 && Width(candidate.TrimEnd(), fontSize, bold) > maxWidth)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
                candidate = segment.TrimStart();
            }

            line.Clear().Append(BreakLongWord(candidate, fontSize, bold, maxWidth, lines));
        }

        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>Moves full-width pieces of an over-long word into lines and returns what is left.</summary>
    private static string BreakLongWord(string text, float fontSize, bool bold, float maxWidth, List<string> lines)
    {
        while (text.Length > 1 && Width(text.TrimEnd(), fontSize, bold) > maxWidth)
        {
            var fit = 1;
            while (fit < text.Length && Width(text[..(fit + 1)], fontSize, bold) <= maxWidth)
            {
                fit++;
            }

            if (fit >= text.TrimEnd().Length)
            {
                break;
            }

            lines.Add(text[..fit]);
            text = text[fit..];
        }

        return text;
    }

    /// <summary>Pieces that may not be split: a word with its trailing spaces, or one wide character.</summary>
    private static IEnumerable<string> Segments(string paragraph)
    {
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (i + 1 == paragraph.Length || IsBreakAfter(paragraph[i], paragraph[i + 1]))
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
    }

    /// <summary>No line starts with closing punctuation nor ends with opening punctuation: they stay with their word.</summary>
    private static bool IsBreakAfter(char current, char next)
    {
        if (next == ' ' || CLOSING.Contains(next) || OPENING.Contains(current))
        {
            return false;
        }

        return current == ' ' || IsWide(current) || IsWide(next);
    }

    /// <summary>East Asian ideographs, kana, hangul and full-width forms: lines may break around each one.</summary>
    internal static bool IsWide(char character) =>
        character is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFF00' and <= '\uFF60';

    private static float Width(string text, float fontSize, bool bold) => Measurer.MeasureWidth(text, fontSize, bold);
}
