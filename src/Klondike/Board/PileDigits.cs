namespace Klondike.Board;

/// <summary>
/// The answers of the valid-move questions: a set of columns or piles (bit n-1 for number n) as its ascending
/// digits ("257"). Made once, so asking where a card may go builds no text.
/// </summary>
public static class PileDigits
{
    private const int MAX_NUMBER = ModTableau.COLUMN_COUNT;

    private static readonly string[] texts = BuildTexts();

    public static int Bit(int number) => 1 << (number - 1);

    public static string Of(int numbers) => texts[numbers];

    private static string[] BuildTexts()
    {
        var all = new string[1 << MAX_NUMBER];
        for (int numbers = 0; numbers < all.Length; numbers++)
        {
            var digits = new char[int.PopCount(numbers)];
            int next = 0;
            for (int number = 1; number <= MAX_NUMBER; number++)
            {
                if ((numbers & Bit(number)) != 0)
                {
                    digits[next++] = (char)('0' + number);
                }
            }

            all[numbers] = new string(digits);
        }

        return all;
    }
}
