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
    private const int RANDOM_END_GAMES = 250;

    private const string REAL_GAME = "real";
    private const string EVERY_TALON_CARD_IN_REACH = "every talon card in reach";
    private const string WASTE_AT_ANY_GAP = "waste at any gap";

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

    /// <summary>Also each game again with one card at a time and endless passes, where the talon's own shortcuts apply.</summary>
    [Theory]
    [InlineData(REAL_GAME)]
    [InlineData(EVERY_TALON_CARD_IN_REACH)]
    public void RandomEndGamesGetTheFullSearchsAnswer(string game)
    {
        var solver = new PositionSolver();
        var budget = new SolverBudget(TimeSpan.FromSeconds(10), MAX_EXHAUSTIVE_POSITIONS);
        var endGames = Enumerable.Range(1, RANDOM_END_GAMES).Select(seed => Relaxed(RandomEndGames.Deal(seed), game));

        var (disagreements, outcomes) = EndGameAgreement.Check(endGames, position => solver.Solve(position, budget).Outcome);

        Assert.Empty(disagreements);
        Assert.Equal(2, outcomes.Count);
    }

    /// <summary>
    /// Three at a time, a waste free to stand at any gap wins every game the real one wins, and it loses games
    /// that every talon card in reach would win; the solver's search of it gets the full search's answer. Its
    /// wins are not real lines, so they are not played out.
    /// </summary>
    [Fact]
    public void TheWasteAtAnyGapWinsMoreThanTheRealGameAndLessThanEveryCardInReach()
    {
        var search = new SearchRun(MAX_EXHAUSTIVE_POSITIONS);
        var disagreements = new List<string>();
        int tighter = 0;
        for (int seed = 1; seed <= RANDOM_END_GAMES; seed++)
        {
            var dealt = RandomEndGames.Deal(seed);
            var answers = new[] { REAL_GAME, WASTE_AT_ANY_GAP, EVERY_TALON_CARD_IN_REACH }
                .Select(game => dealt.ThreeCardDraw ? new ExhaustiveSearch(Relaxed(dealt, game).ThreeCardDraw).CanWin(ExhaustiveTable.From(Relaxed(dealt, game)), MAX_EXHAUSTIVE_POSITIONS) : null)
                .ToArray();
            if (answers.Contains(null))
            {
                continue;
            }

            search.Start(Relaxed(dealt, WASTE_AT_ANY_GAP), talonFirst: false);
            search.Continue(long.MaxValue);
            if (search.Outcome != (answers[1] == true ? SolverOutcome.Winnable : SolverOutcome.NotWinnable) || (answers[0] == true && answers[1] == false))
            {
                disagreements.Add($"end game {seed}: the full search says {answers[0]}, at any gap {answers[1]}, the solver's search {search.Outcome}");
            }

            tighter += answers[1] == false && answers[2] == true ? 1 : 0;
        }

        Assert.Empty(disagreements);
        Assert.True(tighter > 0);
    }

    /// <summary>
    /// The five of diamonds must leave the four under it, and only a black six can take it; both are on the
    /// foundations and the only red seven out is the seven of hearts on its own: it comes down first.
    /// </summary>
    [Fact]
    public void AFoundationCardComesDownToHoldAnotherThatComesDownToHoldAColumnCard()
    {
        var table = new SolverTable();
        table.Play.FoundationUpTo(1, 'H', '7');
        table.Play.FoundationUpTo(2, 'D', '3');
        table.Play.FoundationUpTo(3, 'C', 'K');
        table.Play.FoundationUpTo(4, 'S', '6');
        table.Play.Column(1, "7D 4D", "5D");
        table.Play.Column(2, string.Empty, "8S");
        table.Play.Column(3, string.Empty, "KS QH JS 0H 9S");
        table.Play.Column(4, string.Empty, "KH QS JH 0S");
        table.Play.Column(5, string.Empty, "KD");
        table.Play.Column(6, string.Empty, "QD");
        table.Play.Column(7, string.Empty, "JD");
        table.Play.StockOf("8H 9H 7S 6D 8D 9D 0D");
        Assert.True(new ExhaustiveSearch(threeCardDraw: false).CanWin(ExhaustiveTable.From(table.Read()), 2_000_000));

        table.SolveAndPlayOut();
    }

    private static SolverPosition Relaxed(SolverPosition dealt, string game) => game switch
    {
        EVERY_TALON_CARD_IN_REACH => dealt.WithEveryTalonCardInReach() ?? dealt,
        WASTE_AT_ANY_GAP => dealt.WithWasteAtAnyGap() ?? dealt,
        _ => dealt,
    };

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
