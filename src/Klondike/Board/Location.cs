using System.Globalization;

namespace Klondike.Board;

/// <summary>
/// A place on the table: container 'S', 'W', 'T' or 'F', the column or pile, and the position in a column.
/// Its text form ("T:3:5") is stored in the saved undo history.
/// </summary>
public sealed class Location
{
    public Location(char container, int section, int position)
    {
        Container = container;
        Section = section;
        Position = position;
    }

    public char Container { get; set; }

    /// <summary>The tableau column (1 to 7) or foundation pile (1 to 4); 0 for the stock and the waste.</summary>
    public int Section { get; set; }

    /// <summary>The 1-based position in a tableau column, counted from the column's base; 0 where none is given.</summary>
    public int Position { get; set; }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Container}:{Section}:{Position}");

    /// <summary>Reads the text form; malformed text throws <see cref="FormatException"/>.</summary>
    public static Location Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] fields = text.Split(':');
        if (fields.Length < 3 || fields[0].Length == 0)
        {
            throw new FormatException($"Not a location: \"{text}\"");
        }

        return new Location(fields[0][0], ParseDecimal(fields[1], text), ParseDecimal(fields[2], text));
    }

    /// <summary>A decimal int32 with an optional leading sign; anything else throws <see cref="FormatException"/>.</summary>
    internal static int ParseDecimal(string field, string wholeText)
    {
        if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            throw new FormatException($"Not a decimal integer: \"{field}\" in \"{wholeText}\"");
        }

        return value;
    }
}
