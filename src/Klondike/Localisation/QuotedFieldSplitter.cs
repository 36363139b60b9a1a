namespace Klondike.Languages;

/// <summary>
/// Splits a table line at the commas outside quotes: those with an even number of quotes after them, which is
/// where the reader's field pattern matches. A plain scan, so starting the game compiles no pattern.
/// </summary>
public static class QuotedFieldSplitter
{
    public static string[] Split(string line)
    {
        var cuts = new List<int>();
        var quotesAfter = 0;
        for (var i = line.Length - 1; i >= 0; i--)
        {
            if (line[i] == '"')
            {
                quotesAfter++;
            }
            else if (line[i] == ',' && quotesAfter % 2 == 0)
            {
                cuts.Add(i);
            }
        }

        var fields = new string[cuts.Count + 1];
        var start = 0;
        for (var field = 0; field < cuts.Count; field++)
        {
            var cut = cuts[cuts.Count - 1 - field];
            fields[field] = line[start..cut];
            start = cut + 1;
        }

        fields[^1] = line[start..];
        return fields;
    }
}
