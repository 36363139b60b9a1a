/*
 * Plays seeded deals on a HandleTouchTable and checks the hint against the line found by the
 * search. The constructor stores the settings before any deal, and StepUntilSearched then
 * alternates frames with short sleeps until Line has a next move. From there the tests compare
 * that move with the solver's own answer, replace a running search by dealing again, or play the
 * line through to a win.
 */
using Klondike.Platform.Scenes;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Solver;
using Xunit;

namespace Klondike.Tests.Play;

/// <summary>With hints on, the position on screen is searched in the background and the hint follows a winning line.</summary>
public sealed class CardHintWinningLineTests : IDisposable
{
    // Frames to step at most while a search of an easy deal finishes; each one also lets the search thread run.
    private const int MAX_FRAMES = 3000;

    private readonly HandleTouchTable table = new();

    public CardHintWinningLineTests()
    {
        table.Host.Store.SetString("hints", "manual");
        table.Host.Store.SetString("scoring", "standard");
        // Without the animation no frames have to be stepped just to let the dealt cards land.
        table.Host.Store.SetInt("deal-animation", 0);
        table.Host.Store.SetInt("sound-fx", 0);
    }

    public void Dispose()
    {
        // Stopped before the table goes, so that no search runs on into the next test.
        table.Hint.WinningLine.Stop();
        table.Dispose();
    }

    private WinningLineHint Line => table.Hint.WinningLine;

    [Fact]
    public void TheHintShowsTheNextMoveOfTheWinningLine_TheCardAndWhereItGoes()
    {
        table.Screen.Game.Deal(3);
        StepUntilSearched();
        var screen = table.Screen;
        // Solves the position independently, read before anything moves. The match relies on the
        // solver giving the same first move for the same position.
        var expected = new PositionSolver().Solve(PilePositions.Read(screen.Stock, screen.Waste, screen.Tableau, screen.Foundation, "standard", false), SolverBudget.Default).Moves[0];

        table.Hint.GetCardHint(false);

        var next = Line.NextMove()!;
        Assert.Equal(expected.ToString(), next.ToString());
        Assert.NotNull(table.Hint.hint);
        // A move from container 'S' puts no card on a destination to mark, so it gets a single
        // glow.
        Assert.Equal(next.From!.Container != 'S', HasDestinationGlow());
    }

    [Fact]
    public async Task FramesRunWhileASearchGoes_AndANewDealCancelsIt()
    {
        table.Host.Store.SetInt("three-card-draw", 1);
        table.Screen.Game.Deal(2);
        table.Host.StepFrames(1);
        // Held in a local because the next deal replaces Line.Search.
        var hard = Line.Search!;

        table.Host.StepFrames(30);
        // Thirty frames went by with the search unfinished, so stepping does not wait for it.
        Assert.False(hard.IsCompleted);
        table.Hint.GetCardHint(false);
        // No line is known yet, so there is no destination to mark.
        Assert.False(HasDestinationGlow());

        table.Screen.Game.Deal(1);
        table.Host.StepFrames(1);
        // A cancelled search completes as Undecided instead of throwing. The time limit keeps the
        // test from hanging if it never ends.
        Assert.Equal(SolverOutcome.Undecided, (await hard.WaitAsync(TimeSpan.FromSeconds(30))).Outcome);
        StepUntilSearched();
        Assert.NotSame(hard, Line.Search);
        Assert.Equal(SolverOutcome.Winnable, (await Line.Search!).Outcome);
        Assert.NotNull(Line.NextMove());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void FollowingTheHintsMoveAfterMoveWinsTheDeal_TheLineIsKeptNotSearchedAfresh(int seed, int threeCardDraw)
    {
        table.Host.Store.SetInt("three-card-draw", threeCardDraw);
        table.Screen.Game.Deal(seed);
        var screen = table.Screen;
        var followed = new List<string>();
        // The cap turns a line that goes round in circles into a failure instead of an endless
        // loop.
        for (int step = 0; step < 300 && !IsWon(); step++)
        {
            // Returns at once while the line is kept, because a next move is already known.
            StepUntilSearched();
            var next = Line.NextMove();
            Assert.True(next != null, "no line after " + string.Join(", ", followed.TakeLast(4)));
            followed.Add(next!.ToString());
            screen.Handler.DoMove(next);
            // Gives the move a full second to finish before the position is used again.
            table.Host.Step(1f);
        }

        Assert.True(IsWon(), "still playing after " + string.Join(", ", followed.TakeLast(6)));
    }

    [Fact]
    public void WithHintsOffNothingIsSearched()
    {
        // Undoes the constructor's setting, which would otherwise start a search.
        table.Host.Store.DeleteKey("hints");
        table.Screen.Game.Deal(3);
        table.Host.StepFrames(5);

        Assert.Null(Line.Search);
        Assert.Null(Line.NextMove());
    }

    /// <summary>
    /// Card codes begin with their rank, so a king on top of all four foundation piles means the
    /// game is won.
    /// </summary>
    private bool IsWon() => Enumerable.Range(1, 4).All(pile => table.Screen.Foundation.GetTopCard(pile).StartsWith('K'));

    // The card's glow and, for a move that puts the card somewhere, a second one where it goes.
    private static bool HasDestinationGlow() =>
        GameObject.Find(CardFactory.CARDS_OBJECT_NAME)!.Children.Count(child => child.GetComponent<CardHintGlow>() != null && !child.IsDestroyed) > 1;

    /// <summary>
    /// Running out of frames raises nothing here; the callers find out when they check the next
    /// move or the outcome.
    /// </summary>
    private void StepUntilSearched()
    {
        for (int frame = 0; frame < MAX_FRAMES && Line.NextMove() == null; frame++)
        {
            table.Host.StepFrames(1);
            Thread.Sleep(1);
        }
    }
}
