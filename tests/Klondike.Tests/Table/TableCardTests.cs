/*
 * Checks how card codes are read, in both directions: a known code gives a card that prints the
 * same code again, while null, empty or malformed text gives the no-card.
 */
using Klondike.Table;
using Xunit;

namespace Klondike.Tests.Table;

public sealed class TableCardTests
{
    // Values follow the slots of a fresh stock: hearts, diamonds, clubs, spades, each from ace to king.
    [Theory]
    [InlineData("AH", 1, 1, 0, true)]
    [InlineData("KH", 13, 13, 0, true)]
    [InlineData("0D", 23, 10, 1, true)]
    [InlineData("AC", 27, 1, 2, false)]
    [InlineData("KS", 52, 13, 3, false)]
    public void ACodeNamesItsValueRankSuitAndColour(string code, int value, int rank, int suit, bool isRed)
    {
        var card = TableCard.FromCode(code);

        // The value is suit times 13 plus rank, so "0D" is 1 * 13 + 10 = 23.
        Assert.Equal((value, rank, suit, isRed, code), (card.Value, card.Rank, card.Suit, card.IsRed, card.Code));
    }

    [Theory]
    [InlineData("XX")]
    [InlineData("PE")]
    [InlineData("1H")]
    [InlineData("9Z")]
    [InlineData("9")]
    [InlineData("")]
    [InlineData(null)]
    public void ATextThatIsNoCardReadsAsNoCard(string? code)
    {
        var card = TableCard.FromCode(code);

        Assert.True(card.IsNone);
        Assert.Equal("XX", card.Code);
    }
}
