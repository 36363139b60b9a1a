using System.Runtime.CompilerServices;

namespace Klondike.Table;

/// <summary>
/// One of the 52 cards as a single byte, or no card. The value is 13 × suit + rank, with suits in deck order
/// (0 hearts, 1 diamonds, 2 clubs, 3 spades) and ranks from 1 (ace) to 13 (king), so the values run from 1
/// ("AH") to 52 ("KS") exactly as the slots of a fresh stock; 0 (the default) is no card. Hearts and diamonds are red.
/// </summary>
public readonly struct TableCard : IEquatable<TableCard>
{
    public const int COUNT = 52;
    public const int RANK_COUNT = 13;
    public const int SUIT_COUNT = 4;
    public const int ACE = 1;
    public const int KING = 13;

    /// <summary>Rank characters from ace to king; ten is "0" so every code has two characters.</summary>
    public const string RANK_CHARACTERS = "A234567890JQK";

    /// <summary>Suit characters in deck order.</summary>
    public const string SUIT_CHARACTERS = "HDCS";

    /// <summary>The code of no card.</summary>
    public const string NO_CARD_CODE = "XX";

    public static readonly TableCard None;

    private const int CHARACTER_TABLE_SIZE = 128;

    // The rank (1 to 13) and the suit plus one (1 to 4) of each character, 0 for a character that is none: the piles
    // of the game on screen read their codes through here for every rule question.
    private static readonly byte[] rankNumbers = Number(RANK_CHARACTERS);
    private static readonly byte[] suitNumbers = Number(SUIT_CHARACTERS);

    private TableCard(byte value)
    {
        Value = value;
    }

    /// <summary>1 to 52, or 0 for no card.</summary>
    public byte Value { get; }

    public bool IsNone => Value == 0;

    /// <summary>1 (ace) to 13 (king); 0 for no card.</summary>
    public int Rank => IsNone ? 0 : ((Value - 1) % RANK_COUNT) + 1;

    /// <summary>0 to 3 in deck order; -1 for no card.</summary>
    public int Suit => IsNone ? -1 : (Value - 1) / RANK_COUNT;

    /// <summary>Hearts and diamonds, the first two suits of the deck order.</summary>
    public bool IsRed => Value is >= 1 and <= 2 * RANK_COUNT;

    public bool IsAce => Rank == ACE;

    public bool IsKing => Rank == KING;

    /// <summary>The two-character code, rank then suit ("0D"); "XX" for no card.</summary>
    public string Code => IsNone ? NO_CARD_CODE : string.Concat(RANK_CHARACTERS[Rank - 1], SUIT_CHARACTERS[Suit]);

    public static bool operator ==(TableCard left, TableCard right) => left.Value == right.Value;

    public static bool operator !=(TableCard left, TableCard right) => left.Value != right.Value;

    /// <summary>The card of a suit (0 to 3) and rank (1 to 13); no card when either is out of range.</summary>
    public static TableCard Of(int suit, int rank) =>
        suit is >= 0 and < SUIT_COUNT && rank is >= ACE and <= KING ? new TableCard((byte)((RANK_COUNT * suit) + rank)) : None;

    /// <summary>The card of a value 1 to 52; no card for anything else.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TableCard FromValue(int value) => value is >= 1 and <= COUNT ? new TableCard((byte)value) : None;

    /// <summary>The card a two-character code names; no card for "XX", placeholders and any text that is no card.</summary>
    public static TableCard FromCode(string? code) =>
        code is { Length: 2 } && code[0] < CHARACTER_TABLE_SIZE && code[1] < CHARACTER_TABLE_SIZE
            ? Of(suitNumbers[code[1]] - 1, rankNumbers[code[0]])
            : None;

    public bool Equals(TableCard other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is TableCard other && Equals(other);

    public override int GetHashCode() => Value;

    public override string ToString() => Code;

    private static byte[] Number(string characters)
    {
        var numbers = new byte[CHARACTER_TABLE_SIZE];
        for (int index = 0; index < characters.Length; index++)
        {
            numbers[characters[index]] = (byte)(index + 1);
        }

        return numbers;
    }
}
