using Klondike.Board;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class CardCodeTests
{
    // '\0' stands for no rank: the king has none above, the ace none below, and a character that is no rank has neither.
    [Theory]
    [InlineData('A', '2', '\0')]
    [InlineData('9', '0', '8')]
    [InlineData('0', 'J', '9')]
    [InlineData('Q', 'K', 'J')]
    [InlineData('K', '\0', 'Q')]
    [InlineData('X', '\0', '\0')]
    [InlineData('1', '\0', '\0')]
    [InlineData('\u00c9', '\0', '\0')]
    public void NeighbouringRanksFollowTheRankOrder(char rank, char higher, char lower)
    {
        Assert.Equal(higher, CardCode.NextHigherRank(rank));
        Assert.Equal(lower, CardCode.NextLowerRank(rank));
    }
}
