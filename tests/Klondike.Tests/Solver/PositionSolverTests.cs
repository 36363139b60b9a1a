/*
 * Tests PositionSolver on dealt games, hand-built end games and broken layouts. A test sets up a
 * SolverTable, whose Solve reads the piles into a position and runs a new solver on it. Where a
 * win is claimed, its moves are replayed through the move handler and the foundations must end
 * complete, so the moves are tested along with the answer. The moves start from the position that
 * was read, so they have to be replayed before anything else changes the piles.
 */
using Klondike.Board;
using Klondike.Solver;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Solver;

public sealed class PositionSolverTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no two cases share a scope.
    /// </summary>
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(1, false, SolverOutcome.Winnable)]
    [InlineData(3, false, SolverOutcome.Winnable)]
    [InlineData(7, false, SolverOutcome.Winnable)]
    [InlineData(12, false, SolverOutcome.Winnable)]
    [InlineData(20, false, SolverOutcome.NotWinnable)]
    [InlineData(1592, false, SolverOutcome.Winnable)]
    [InlineData(1784, false, SolverOutcome.Winnable)]
    [InlineData(615, false, SolverOutcome.NotWinnable)]
    [InlineData(1, true, SolverOutcome.Winnable)]
    [InlineData(7, true, SolverOutcome.Winnable)]
    [InlineData(8, true, SolverOutcome.Winnable)]
    [InlineData(15, true, SolverOutcome.NotWinnable)]
    [InlineData(574, true, SolverOutcome.Winnable)]
    [InlineData(1623, true, SolverOutcome.Winnable)]
    [InlineData(21, true, SolverOutcome.NotWinnable)]
    [InlineData(46, true, SolverOutcome.NotWinnable)]
    [InlineData(388, true, SolverOutcome.NotWinnable)]
    public void PinnedSeedsGetTheirAnswer_AndEveryWinPlaysOutThroughTheMoveHandler(int seed, bool threeCardDraw, SolverOutcome expected)
    {
        var table = SolverTable.Dealt(seed, threeCardDraw);

        var result = table.Solve();

        Assert.Equal(expected, result.Outcome);
        if (expected == SolverOutcome.Winnable)
        {
            table.Replay(result.Moves);
            table.AssertWon();
        }
        else
        {
            // A loss has to come with an empty move list, which is why other tests here can replay
            // the moves without looking at the outcome first.
            Assert.Empty(result.Moves);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameHalfPlayedIsSolvedFromWhereItStands(bool threeCardDraw)
    {
        var table = SolverTable.Dealt(1, threeCardDraw);
        var moves = table.Solve().Moves;
        // The count is halved rounding down, so a line of 101 moves is stopped after 50. Seed 1 is
        // winnable in both draw modes, and following a winning line keeps it so.
        table.Replay(moves.Take(moves.Count / 2));

        // This reads the piles again, so the second solve starts from the middle of the game and
        // its moves fit only there.
        table.SolveAndPlayOut();
    }

    /// <summary>
    /// Every column is taken, so nothing comes down from the foundations; the waste shows the ten of hearts over
    /// the nines it needs, and only a pass back through the stock one card at a time brings them up.
    /// </summary>
    private static SolverTable NinesUnderTheTen(string scoring, bool threeCardDraw)
    {
        var table = new SolverTable(scoring, threeCardDraw);
        table.Play.FoundationUpTo(3, 'H', '8');
        table.Play.FoundationUpTo(1, 'D', '8');
        table.Play.FoundationUpTo(4, 'C', 'K');
        table.Play.FoundationUpTo(2, 'S', 'K');
        // All seven tops are red, so no column can take a red nine or ten. The ten of hearts can
        // leave the waste only for its foundation, which still stands at eight.
        string[] tops = ["KH", "KD", "QH", "QD", "JH", "JD", "0D"];
        for (int column = 1; column <= tops.Length; column++)
        {
            table.Play.Column(column, string.Empty, tops[column - 1]);
        }

        // The last code is the top of the waste. The stock stays empty, so the only way on is to
        // turn the waste over.
        table.Play.WasteOf("9H 9D 0H");
        return table;
    }

    /// <summary>
    /// Drawing single cards after a recycle brings 9H, 9D and 0H in that order, and each goes
    /// straight to its foundation. Vegas with one card allows no recycle, so the ten blocks the
    /// nines for good. Drawing three turns the whole talon at once and shows the ten again, however
    /// often it is recycled.
    /// </summary>
    [Theory]
    [InlineData("standard", false, SolverOutcome.Winnable)]
    [InlineData("", false, SolverOutcome.Winnable)]
    [InlineData("vegas", false, SolverOutcome.NotWinnable)]
    [InlineData("standard", true, SolverOutcome.NotWinnable)]
    public void RecycleLimitsAndTheDrawModeDecide(string scoring, bool threeCardDraw, SolverOutcome expected)
    {
        var table = NinesUnderTheTen(scoring, threeCardDraw);

        var result = table.Solve();

        Assert.Equal(expected, result.Outcome);
        table.Replay(result.Moves);
        if (expected == SolverOutcome.Winnable)
        {
            table.AssertWon();
        }
    }

    [Fact]
    public void ABuriedCardAboveItsWaysOutIsALossWithoutSearching()
    {
        // The seven of hearts lies on the six of hearts and both black eights, all face down under it.
        var table = new SolverTable();
        var rest = Enumerable.Range(0, 52).Select(SolverCards.ToCode).Except(["6H", "8C", "8S", "7H"]).ToArray();
        // The first string is the face-down pile from the bottom up, the second the face-up card
        // on it. With the other 47 cards in the stock the deck is complete, so the loss comes from
        // the burial alone.
        table.Play.Column(7, "6H 8C 8S 7H", rest[0]);
        table.Play.StockOf(string.Join(' ', rest[1..]));

        var result = table.Solve();

        Assert.Equal(SolverOutcome.NotWinnable, result.Outcome);
        // Zero positions proves that the answer came from looking at the layout, before any search
        // began.
        Assert.Equal(0, result.Positions);
    }

    [Fact]
    public void ARunOfBudgetOrACancelledSearchLeavesItUndecided()
    {
        var position = SolverTable.Dealt(2, threeCardDraw: true).Read();
        var solver = new PositionSolver();

        // Each of the three calls meets a different stop: 100 positions with ample time, no time
        // with ample positions, and a token cancelled before the call.
        var noPositions = solver.Solve(position, new SolverBudget(TimeSpan.FromSeconds(10), 100));
        var noTime = solver.Solve(position, new SolverBudget(TimeSpan.Zero, 1_000_000));
        var cancelled = solver.Solve(position, SolverBudget.Default, new CancellationToken(canceled: true));

        Assert.All(new[] { noPositions, noTime, cancelled }, result => Assert.Equal(SolverOutcome.Undecided, result.Outcome));
        Assert.True(cancelled.Elapsed < TimeSpan.FromSeconds(5));
        // The same solver is used again after three broken-off searches, so anything they left
        // behind would show up here as a wrong answer.
        Assert.Equal(SolverOutcome.Winnable, solver.Solve(SolverTable.Dealt(1, threeCardDraw: true).Read(), SolverBudget.Default).Outcome);
    }

    [Theory]
    [InlineData("two aces of hearts", "twice")]
    [InlineData("a face-up run out of order", "out of order")]
    [InlineData("a foundation of mixed suits", "not one suit")]
    public void ATableTheRulesCannotReachIsRefused(string fault, string reason)
    {
        var table = SolverTable.Dealt(3, threeCardDraw: false);
        switch (fault)
        {
            case "two aces of hearts":
                var stock = table.Play.Stock;
                string[] slots = stock.GetSlotCards();
                // Two slots are overwritten so that the stock holds a pair of aces wherever the
                // deal put the real one.
                slots[1] = "AH";
                slots[2] = "AH";
                stock.EmptyStock();
                // Cards start at slot 1, so slot 0 is left out. The stock is emptied first because
                // the cards are added back one by one.
                Array.ForEach(slots[1..], stock.AddCard);
                break;
            case "a face-up run out of order":
                // The cards are moved, not copied, so the deck stays complete and only the order
                // in column 1 is wrong.
                table.Play.Tableau.AddCard(table.Play.Stock.RemoveTopCard(), 1);
                table.Play.Tableau.AddCard(table.Play.Stock.RemoveTopCard(), 1);
                break;
            default:
                // The ranks follow on, ace then two, and only the suits differ. Both cards are
                // also still where they were dealt, yet the message has to name the mixed suits.
                table.Play.Foundation.AddCard("AH", 1, false);
                table.Play.Foundation.AddCard("2S", 1, false);
                break;
        }

        // Throws accepts exactly ArgumentException, not a derived type, and the message check
        // makes sure the table is refused for the intended fault.
        Assert.Contains(reason, Assert.Throws<ArgumentException>(() => table.Read()).Message);
    }
}
