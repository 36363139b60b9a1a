using Klondike.Platform.Logging;

namespace Klondike.Languages;

/// <summary>
/// Reads the text table: a header row of language ids, then one row per text key.
/// </summary>
public sealed class CSVReader
{
    public const string TABLE_FILE_NAME = "LocalisationTextTable.csv";

    private const string ENTRY_PATTERN = ",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))";

    private static readonly char[] leadingTrim = { ' ', '"' };

    // Each problem line is reported once, although the table is read once per language.
    private readonly HashSet<int> reportedLines = new();

    public string csvFile = "";

    public readonly char lineSeperator = '\n';

    public readonly char fieldSeperator = ',';

    public readonly string pattern = ENTRY_PATTERN;

    /// <summary>Where the table is read from; the host leaves it next to the executable.</summary>
    public static string TablePath { get; set; } = DefaultTablePath();

    public static string DefaultTablePath() => Path.Combine(AppContext.BaseDirectory, "assets", TABLE_FILE_NAME);

    /// <summary>Loads the table; a missing or unreadable table leaves it empty, so every lookup finds nothing.</summary>
    public void LoadCSV()
    {
        try
        {
            csvFile = File.ReadAllText(TablePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Localisation: cannot read the text table {TablePath}: {error.Message}");
            csvFile = "";
        }
    }

    /// <summary>The texts of one language by key; empty when no header field names the language.</summary>
    public Dictionary<string, string> ReadValues(string langID)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = csvFile.Split(lineSeperator);
        var header = lines[0].Split(fieldSeperator);
        var column = Array.FindIndex(header, field => field.Contains(langID, StringComparison.Ordinal));
        if (column < 0)
        {
            Log.Warning($"Localisation: no column for language '{langID}' in the text table header");
            return values;
        }

        for (var index = 1; index < lines.Length; index++)
        {
            ReadLine(lines[index], index, header.Length, column, values);
        }

        return values;
    }

    private void ReadLine(string line, int lineNumber, int headerWidth, int column, Dictionary<string, string> values)
    {
        if (line.Length == 0)
        {
            return;
        }

        var fields = QuotedFieldSplitter.Split(line);
        var key = Trim(fields[0]);
        if (key.Length == 0)
        {
            ReportOnce(lineNumber, $"Localisation: line {lineNumber} of the text table has no key and is ignored");
            return;
        }

        if (fields.Length < headerWidth)
        {
            ReportOnce(lineNumber, $"Localisation: line {lineNumber} ('{key}') has {fields.Length} of {headerWidth} fields; missing languages get no text");
        }

        if (column >= fields.Length)
        {
            return;
        }

        if (!values.TryAdd(key, Trim(fields[column])))
        {
            ReportOnce(lineNumber, $"Localisation: line {lineNumber} repeats the key '{key}' and is ignored");
        }
    }

    // Leading blanks and quotes go; trailing quotes go, trailing blanks stay.
    private static string Trim(string field) => field.TrimStart(leadingTrim).TrimEnd('"');

    private void ReportOnce(int lineNumber, string message)
    {
        if (reportedLines.Add(lineNumber))
        {
            Log.Warning(message);
        }
    }
}
