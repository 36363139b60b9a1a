using System.Globalization;
using System.Text;

namespace Klondike.Board;

/// <summary>
/// One move between two places. Its one-line text form ("T:4:3 to T:6:7 stack points 5 flip") is
/// the stored format of the undo history, so <see cref="ToString"/> and <see cref="Parse"/> must agree.
/// </summary>
public sealed class Move
{
    private const string STACK_WORD = "stack";
    private const string POINTS_WORD = "points";
    private const string DEALT_WORD = "dealt";
    private const string FLIP_WORD = "flip";
    private const string REPLENISH_WORD = "replenish";
    private const string ABSENT_LOCATION = "none";

    public Move(Location? from, Location? to)
    {
        From = from;
        To = to;
    }

    public Location? From { get; set; }

    public Location? To { get; set; }

    /// <summary>The card taken (a run's base card); "XX" for a stock move on an empty stock; absent until started.</summary>
    public string? Card { get; set; }

    public bool IsStack { get; set; }

    public bool IsUndo { get; set; }

    public int PointsAwarded { get; set; }

    public int CardsDealt { get; set; }

    public bool CausedFlip { get; set; }

    public bool CausedReplenish { get; set; }

    /// <summary>Makes this a fresh move between the places, every other field as a new move has it; answers itself.</summary>
    public Move Reset(Location from, Location to)
    {
        From = from;
        To = to;
        Card = null;
        IsStack = false;
        IsUndo = false;
        PointsAwarded = 0;
        CardsDealt = 0;
        CausedFlip = false;
        CausedReplenish = false;
        return this;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(From?.ToString() ?? ABSENT_LOCATION).Append(" to ").Append(To?.ToString() ?? ABSENT_LOCATION);
        AppendWordIf(text, IsStack, STACK_WORD);
        AppendNumberIf(text, POINTS_WORD, PointsAwarded);
        AppendNumberIf(text, DEALT_WORD, CardsDealt);
        AppendWordIf(text, CausedFlip, FLIP_WORD);
        AppendWordIf(text, CausedReplenish, REPLENISH_WORD);
        return text.ToString();
    }

    /// <summary>Reads the text form; the words after the locations may come in any order.
    /// Malformed text throws <see cref="FormatException"/>.</summary>
    public static Move Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] fields = text.Split(' ');
        if (fields.Length < 3)
        {
            throw new FormatException($"Not a move: \"{text}\"");
        }

        return new Move(Location.Parse(fields[0]), Location.Parse(fields[2]))
        {
            IsStack = fields.Contains(STACK_WORD),
            PointsAwarded = ReadNumberAfter(fields, POINTS_WORD, text),
            CardsDealt = ReadNumberAfter(fields, DEALT_WORD, text),
            CausedFlip = fields.Contains(FLIP_WORD),
            CausedReplenish = fields.Contains(REPLENISH_WORD),
        };
    }

    /// <summary>The move that reverses <paramref name="move"/>: places swapped, everything else kept, marked as undo.</summary>
    public static Move ToUndo(Move move)
    {
        ArgumentNullException.ThrowIfNull(move);
        return new Move(move.To, move.From)
        {
            Card = move.Card,
            IsStack = move.IsStack,
            PointsAwarded = move.PointsAwarded,
            CardsDealt = move.CardsDealt,
            CausedFlip = move.CausedFlip,
            CausedReplenish = move.CausedReplenish,
            IsUndo = true,
        };
    }

    private static void AppendWordIf(StringBuilder text, bool condition, string word)
    {
        if (condition)
        {
            text.Append(' ').Append(word);
        }
    }

    private static void AppendNumberIf(StringBuilder text, string word, int value)
    {
        if (value != 0)
        {
            text.Append(' ').Append(word).Append(' ').Append(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static int ReadNumberAfter(string[] fields, string word, string text)
    {
        int index = Array.IndexOf(fields, word);
        if (index < 0)
        {
            return 0;
        }

        if (index + 1 >= fields.Length)
        {
            throw new FormatException($"No value after \"{word}\" in \"{text}\"");
        }

        return Location.ParseDecimal(fields[index + 1], text);
    }
}
