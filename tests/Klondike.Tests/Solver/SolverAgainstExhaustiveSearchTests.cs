using Klondike.Solver;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Solver;

/// <summary>
/// Small end games, each searched completely by the plain search of every legal move: the solver with all its
/// shortcuts must agree on every one, wins and losses alike, and its wins must play out on the real table.
/// Every column is taken, so the foundations give back little and the full search stays small; whether the
/// game is won depends on the order of three talon cards, how many are on the waste, the draw mode and the
/// recycles the scoring mode allows.
/// </summary>
public sealed class SolverAgainstExhaustiveSearchTests : IDisposable
{
    private const int MAX_EXHAUSTIVE_POSITIONS = 200_000;

    // Card numbers of the exhaustive search: suit × 13 + rank − 1, suits in deck order.
    private const int NINE_OF_HEARTS = 8;
    private const int TEN_OF_HEARTS = 9;
    private const int NINE_OF_DIAMONDS = 13 + 8;

    private static readonly string[] columnTops = ["KH", "KD", "QH", "QD", "JH", "JD", "0D"];

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData("standard", false, 0)]
    [InlineData("vegas", false, 0)]
    [InlineData("standard", true, 0)]
    [InlineData("vegas", true, 0)]
    [InlineData("vegas", true, 1)]
    [InlineData("vegas", true, 2)]
    public void TheSolverAgreesWithTheFullSearchOnEveryTalonOrder(string scoring, bool threeCardDraw, int recycles)
    {
        var outcomes = new HashSet<SolverOutcome>();
        int[] talonCards = [NINE_OF_HEARTS, NINE_OF_DIAMONDS, TEN_OF_HEARTS];
        foreach (var talon in Orders(talonCards))
        {
            for (int shown = 0; shown <= talon.Length; shown++)
            {
                var (table, plain) = EndGame(scoring, threeCardDraw, recycles, talon, shown);
                bool canWin = new ExhaustiveSearch(threeCardDraw).CanWin(plain, MAX_EXHAUSTIVE_POSITIONS)
                    ?? throw new InvalidOperationException("The full search did not finish");

                var result = table.Solve();

                string layout = $"talon {string.Join(' ', talon.Select(ExhaustiveTable.Code))}, {shown} shown";
                Assert.True(result.Outcome == (canWin ? SolverOutcome.Winnable : SolverOutcome.NotWinnable), $"{layout}: the full search says {canWin}, the solver {result}");
                table.Replay(result.Moves);
                if (canWin)
                {
                    table.AssertWon();
                }

                outcomes.Add(result.Outcome);
            }
        }

        // One card at a time with endless passes reaches every card, so only a limit or a rhythm can lose.
        Assert.Equal(scoring == "vegas" || threeCardDraw ? 2 : 1, outcomes.Count);
    }

    private static IEnumerable<int[]> Orders(int[] cards) =>
        cards.Length <= 1 ? [cards] : cards.SelectMany(first => Orders(cards.Where(card => card != first).ToArray()).Select(rest => (int[])[first, .. rest]));

    private static (SolverTable Table, ExhaustiveTable Plain) EndGame(string scoring, bool threeCardDraw, int recycles, int[] talon, int shown)
    {
        var table = new SolverTable(scoring, threeCardDraw);
        var plain = new ExhaustiveTable { Foundations = [8, 8, 13, 13], Shown = shown };
        table.Play.FoundationUpTo(3, 'H', '8');
        table.Play.FoundationUpTo(1, 'D', '8');
        table.Play.FoundationUpTo(4, 'C', 'K');
        table.Play.FoundationUpTo(2, 'S', 'K');
        for (int column = 0; column < columnTops.Length; column++)
        {
            table.Play.Column(column + 1, string.Empty, columnTops[column]);
            plain.Columns[column].Add(SolverCards.FromCode(columnTops[column]));
        }

        var codes = talon.Select(ExhaustiveTable.Code).ToArray();
        plain.Talon.AddRange(talon);
        table.Play.WasteOf(string.Join(' ', codes[..shown]));
        table.Play.StockOf(string.Join(' ', codes[shown..].Reverse()));
        table.Play.Stock.deckCounter = recycles;
        plain.RecyclesLeft = scoring != "vegas" ? -1 : threeCardDraw ? 2 - recycles : 0;
        return (table, plain);
    }
}
