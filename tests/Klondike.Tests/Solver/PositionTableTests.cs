/*
 * Tests PositionTable, the set of position hashes a search has already met. Add returns true for a
 * new hash and false for a known one, and Clear starts a new search on the same table. The tests
 * fill the table to its limit, clear it after heavy use, and clear it often enough to wear out a
 * one-byte search number.
 */
using Klondike.Solver;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class PositionTableTests
{
    private const int MAX_POSITIONS = 100_000;

    // The largest table for the budget is 2^18 slots, three quarters of which may fill.
    private const int HOLDS = 196_608;

    /// <summary>
    /// Multiplying by an odd number modulo 2^64 maps different inputs to different results, so no
    /// two indexes share a hash.
    /// </summary>
    private static ulong Hash(int i) => (ulong)(i + 1) * 0x9E3779B97F4A7C15UL;

    [Fact]
    public void StartsSmallAndGrowsWithoutLosingAPositionUntilTheBudgetsSizeIsFull()
    {
        var table = new PositionTable(MAX_POSITIONS);
        var start = table.Capacity;

        for (int i = 0; i < HOLDS; i++)
        {
            Assert.False(table.IsFull);
            Assert.True(table.Add(Hash(i)));
        }

        Assert.True(table.IsFull);
        Assert.True(start < table.Capacity);
        // Offers each hash again; a true here would mean that growing had lost it.
        Assert.All(Enumerable.Range(0, HOLDS), i => Assert.False(table.Add(Hash(i))));
    }

    [Fact]
    public void ANewSearchAfterGrowingForgetsTheOldOne()
    {
        var table = new PositionTable(MAX_POSITIONS);
        for (int i = 0; i < 50_000; i++)
        {
            table.Add(Hash(i));
        }

        table.Clear();

        Assert.False(table.IsFull);
        // Hash 7 was among the 50,000 added before the clear, so it must count as new once and as
        // known after that.
        Assert.True(table.Add(Hash(7)));
        Assert.False(table.Add(Hash(7)));
    }

    [Fact]
    public void SearchNumbersComingRoundAgainLeaveNoOldPositionBehind()
    {
        var table = new PositionTable(MAX_POSITIONS);
        table.Add(Hash(7));

        // The hashes added here belong to indexes 100 to 354, so index 7 is not added again before
        // the final check.
        for (int search = 0; search < byte.MaxValue; search++)
        {
            table.Clear();
            Assert.True(table.Add(Hash(search + 100)));
        }

        Assert.True(table.Add(Hash(7)));
    }
}
