using Klondike.Table;

namespace Klondike.Common;

/// <summary>
/// The two-character card codes: rank then suit ("0D" is the ten of diamonds), plus the reserved codes.
/// </summary>
public static class CardCode
{
    public const string NO_CARD = TableCard.NO_CARD_CODE;
    public const string PLACEHOLDER_EMPTY = "PE";
    public const string PLACEHOLDER_FOUNDATION = "PF";
    public const string PLACEHOLDER_AVAILABLE = "PA";
    public const string PLACEHOLDER_UNAVAILABLE = "PU";

    /// <summary>Ranks from ace to king; ten is "0" so every code has two characters.</summary>
    public const string RANKS = TableCard.RANK_CHARACTERS;

    /// <summary>Suits in deck order.</summary>
    public const string SUITS = TableCard.SUIT_CHARACTERS;

    private const int CHARACTER_TABLE_SIZE = 128;

    // Asked for every code the piles check, so looked up rather than searched.
    private static readonly byte[] rankIndexes = BuildRankIndexes();

    private static readonly string[] deckCodes = BuildDeckCodes();

    /// <summary>1 for the ace up to 13 for the king; 0 for a character that is no rank.</summary>
    public static int RankIndex(char rank) => rank < CHARACTER_TABLE_SIZE ? rankIndexes[rank] : 0;

    /// <summary>The code of the card with this suit (0 to 3, deck order) and rank (1 for the ace to 13 for the king).</summary>
    public static string Of(int suit, int rank) => deckCodes[(RANKS.Length * suit) + rank - 1];

    /// <summary>The code of a table card; "XX" for no card. Looked up, so reading a pile makes no text.</summary>
    public static string Of(TableCard card) => card.IsNone ? NO_CARD : deckCodes[card.Value - 1];

    /// <summary>Whether the code is "XX", the answer of an empty pile; compared by characters, as it is asked for every move.</summary>
    public static bool IsNoCard(string? code) => code is { Length: 2 } && code[0] == 'X' && code[1] == 'X';

    public static bool IsCard(string? code) =>
        code is { Length: 2 } && RankIndex(code[0]) > 0 && SUITS.Contains(code[1]);


    private static byte[] BuildRankIndexes()
    {
        var indexes = new byte[CHARACTER_TABLE_SIZE];
        for (int index = 0; index < RANKS.Length; index++)
        {
            indexes[RANKS[index]] = (byte)(index + 1);
        }

        return indexes;
    }

    private static string[] BuildDeckCodes()
    {
        var codes = new string[SUITS.Length * RANKS.Length];
        for (int suit = 0; suit < SUITS.Length; suit++)
        {
            for (int rank = 1; rank <= RANKS.Length; rank++)
            {
                codes[(RANKS.Length * suit) + rank - 1] = string.Concat(RANKS[rank - 1], SUITS[suit]);
            }
        }

        return codes;
    }
}
