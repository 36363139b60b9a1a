namespace Klondike.Presentation.Art;

/// <summary>How a rank character of a card code is printed and laid out.</summary>
public static class CardRanks
{
    public const string RANKS = "A234567890JQK";

    public const string SUITS = "CDHS";

    public static bool IsRank(char rank) => RANKS.Contains(rank);

    /// <summary>The corner label: "10" for the ten, the character itself otherwise.</summary>
    public static string Label(char rank) => rank == '0' ? "10" : rank.ToString();

    /// <summary>The number of centre pips: 1 for the ace, 10 for the ten, 0 for court cards.</summary>
    public static int PipCount(char rank) => rank switch
    {
        'A' => 1,
        '0' => 10,
        >= '2' and <= '9' => rank - '0',
        _ => 0,
    };

    public static bool IsCourt(char rank) => rank is 'J' or 'Q' or 'K';

    /// <summary>All 52 card codes, suit by suit in the order clubs, diamonds, hearts, spades.</summary>
    public static IEnumerable<string> AllCodes() =>
        SUITS.SelectMany(suit => RANKS.Select(rank => $"{rank}{suit}"));
}
