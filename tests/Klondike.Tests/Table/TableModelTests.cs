/*
 * Checks the table model against the game's own piles and against fixed positions. The main test
 * plays random games through a PileMirror, which holds both sides: each step compares the
 * position, the places every card may go and the legality of every candidate move, then plays or
 * undoes the same move on both. The remaining tests need the model alone and cover recycle limits,
 * undo, hashing, copying, the end of the game and refused moves.
 */
using Klondike.Board;
using Klondike.Play;
using Klondike.Table;
using Klondike.Tests.Board;
using Xunit;

namespace Klondike.Tests.Table;

public sealed class TableModelTests : IDisposable
{
    /// <summary>
    /// Together with the moves per game this bounds each rule set to 6 * 250 = 1500 steps, undos
    /// counted.
    /// </summary>
    private const int SEEDS = 6;
    private const int MOVES_PER_GAME = 250;

    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    public static TheoryData<string, bool> EveryRuleSet => new()
    {
        { PreferenceKeys.SCORING_STANDARD, false },
        { PreferenceKeys.SCORING_STANDARD, true },
        { PreferenceKeys.SCORING_VEGAS, false },
        { PreferenceKeys.SCORING_VEGAS, true },
        { string.Empty, false },
        { string.Empty, true },
    };

    // Random play, runs taken in part and undos included, on the model and on the piles through the move handler:
    // after every move both hold the same cards (also as read back from the piles), agree on where every card may
    // go and on every move's legality, score moves alike, and the hash tells positions apart as their texts do.
    [Theory]
    [MemberData(nameof(EveryRuleSet))]
    public void TheModelPlaysAndAnswersAsThePilesOnRandomPositions(string scoring, bool threeCardDraw)
    {
        var mirror = new PileMirror(scoring, threeCardDraw);
        // The seed depends on the rule set alone, so a failing game comes back the same on the
        // next run.
        var random = new Random(scoring.Length + (threeCardDraw ? 1 : 0));
        // Both maps outlive the single deals, so a hash shared by positions from two different
        // games is caught too.
        var hashes = new Dictionary<string, ulong>();
        var positions = new Dictionary<ulong, string>();
        for (int seed = 1; seed <= SEEDS; seed++)
        {
            mirror.Deal(seed);
            // Holds the moves as TryApply handed them back, since Undo takes that applied form and
            // not the bare candidate.
            var done = new Stack<TableMove>();
            for (int step = 0; step < MOVES_PER_GAME; step++)
            {
                AgreeOnThePosition(mirror, hashes, positions);
                AgreeOnWhereEveryCardGoes(mirror);
                // ToList makes the comparison run for every candidate now; left lazy, it could
                // stop early or run after the table has changed.
                var legal = CandidateMoves(mirror.Model).Where(move => AgreeOnLegality(mirror, move)).ToList();
                // Undoes when nothing is legal, otherwise about one time in six. The handler keeps
                // its own history, so both sides must step back together, and the next pass
                // compares the restored positions.
                if (done.Count > 0 && (legal.Count == 0 || random.Next(6) == 0))
                {
                    mirror.Model.Undo(done.Pop());
                    mirror.Piles.Handler.UndoMove();
                    continue;
                }

                // Nothing to play and nothing to take back ends this game; the next seed goes on.
                if (legal.Count == 0)
                {
                    break;
                }

                var chosen = legal[random.Next(legal.Count)];
                // Must come before the model plays, because positions are worked out from the
                // model's present counts: a run of 3 from a column of 8 starts at 8 - 3 + 1 = 6.
                var handlerMove = mirror.ToHandlerMove(chosen);
                Assert.True(mirror.Model.TryApply(chosen, out var applied));
                mirror.Piles.Handler.DoMove(handlerMove);
                // Points and replenishing are compared only after both sides have played.
                Assert.Equal(handlerMove.PointsAwarded, applied.Points);
                Assert.Equal(handlerMove.CausedReplenish, applied.CausedReplenish);
                done.Push(applied);
            }
        }
    }

    [Theory]
    [InlineData(PreferenceKeys.SCORING_VEGAS, false, 0)]
    [InlineData(PreferenceKeys.SCORING_VEGAS, true, 2)]
    [InlineData(PreferenceKeys.SCORING_STANDARD, false, 5)]
    [InlineData("", true, 5)]
    public void RecyclesStopAtTheLimitOfTheScoringMode(string scoring, bool threeCardDraw, int recycles)
    {
        var model = new TableModel();
        model.Deal(7, TableRules.Of(scoring, threeCardDraw));
        int made = 0;
        // A pass takes at most 24 draws and a recycle, so five recycles need no more than 125 of
        // the 200 tries. Where the limit is lower, the remaining tries check that draws stay
        // refused.
        for (int draw = 0; draw < 200 && made < 5; draw++)
        {
            // Arguments are evaluated left to right, so CanDraw is read before the draw it has to
            // foretell.
            Assert.Equal(model.CanDraw, model.TryApply(TableMove.Draw, out var done));
            // A refused draw must report no replenish, or the count would run past the limit.
            made += done.CausedReplenish ? 1 : 0;
        }

        Assert.Equal(recycles, made);
        Assert.Equal(recycles, model.Recycles);
    }

    [Fact]
    public void UndoingEveryMoveRestoresTheDealAndItsHash()
    {
        var model = new TableModel();
        model.Deal(42, new TableRules(true, ScoringMode.Vegas));
        ulong dealt = model.Hash;
        var done = new Stack<TableMove>();
        // Eight draws of three empty the 24-card stock, so twelve carry the game over a recycle,
        // and the undo has to take that back as well.
        for (int draw = 0; draw < 12; draw++)
        {
            Assert.True(model.TryApply(TableMove.Draw, out var applied));
            done.Push(applied);
        }

        Assert.NotEqual(dealt, model.Hash);
        // Moves are undone newest first, since each one fits only the position it left behind.
        while (done.Count > 0)
        {
            model.Undo(done.Pop());
        }

        Assert.Equal(dealt, model.Hash);
        Assert.Equal(0, model.Recycles);
        Assert.Equal(24, model.Count(TablePiles.STOCK));
    }

    // The same cards in another column give the same column hash but another position hash.
    [Fact]
    public void AColumnHashDoesNotDependOnWhichColumnHoldsIt()
    {
        var left = new TableModel();
        var right = new TableModel();
        left.AddCard(TablePiles.Column(1), TableCard.FromCode("9S"), true);
        left.AddCard(TablePiles.Column(1), TableCard.FromCode("8D"));
        right.AddCard(TablePiles.Column(5), TableCard.FromCode("9S"), true);
        right.AddCard(TablePiles.Column(5), TableCard.FromCode("8D"));

        Assert.Equal(left.PileHash(TablePiles.Column(1)), right.PileHash(TablePiles.Column(5)));
        Assert.NotEqual(left.Hash, right.Hash);
    }

    // Completable once stock and waste are empty and the last face-down card has turned up; won with 52 cards up.
    [Fact]
    public void ACopyPlaysOnAloneAndTellsWhenTheGameCanBeFinishedAndWhenItIsWon()
    {
        var model = new TableModel();
        model.Clear(new TableRules(false, ScoringMode.Standard));
        for (int suit = 0; suit < TableCard.SUIT_COUNT; suit++)
        {
            // Stops at the queen: each foundation gets 12 cards of its suit, 48 in all, and only
            // the four kings remain to be placed.
            for (int rank = TableCard.ACE; rank < TableCard.KING; rank++)
            {
                model.AddCard(TablePiles.Foundation(suit + 1), TableCard.Of(suit, rank));
            }
        }

        // The hidden KH under KD and the KS on the waste are the two things that keep the game
        // from being completable.
        model.AddCard(TablePiles.Column(1), TableCard.FromCode("KH"), true);
        model.AddCard(TablePiles.Column(1), TableCard.FromCode("KD"));
        model.AddCard(TablePiles.Column(2), TableCard.FromCode("KC"));
        model.AddCard(TablePiles.WASTE, TableCard.FromCode("KS"));
        ulong before = model.Hash;
        var copy = new TableModel();
        copy.CopyFrom(model);

        Assert.Equal(before, copy.Hash);
        Assert.False(copy.IsCompletable);
        Assert.True(copy.TryApply(TableMove.Between(TablePiles.WASTE, TablePiles.Foundation(4)), out _));
        // Taking KD away turns KH up. With the waste already empty this makes the game
        // completable, though three kings are still to be played or have just one step left.
        Assert.True(copy.TryApply(TableMove.Between(TablePiles.Column(1), TablePiles.Foundation(2)), out var turnedUp));
        Assert.True(turnedUp.CausedFlip);
        Assert.True(copy.IsCompletable);
        Assert.False(copy.IsWon);
        Assert.True(copy.TryApply(TableMove.Between(TablePiles.Column(1), TablePiles.Foundation(1)), out _));
        Assert.True(copy.TryApply(TableMove.Between(TablePiles.Column(2), TablePiles.Foundation(3)), out _));
        Assert.True(copy.IsWon);
        // The copy has been played to the end, so an unchanged hash here shows that the two tables
        // share no piles.
        Assert.Equal(before, model.Hash);
        Assert.False(model.IsWon);
    }

    [Fact]
    public void IllegalMovesAreRefusedAndChangeNothing()
    {
        var model = new TableModel();
        model.Clear(new TableRules(false, ScoringMode.Vegas));
        // One-card Vegas allows no recycle, so with stock and waste both empty the draw below has
        // to be refused.
        model.SetRecycles(1);
        model.AddCard(TablePiles.Column(1), TableCard.FromCode("5S"), true);
        model.AddCard(TablePiles.Column(1), TableCard.FromCode("9H"));
        model.AddCard(TablePiles.Column(2), TableCard.FromCode("0C"));
        ulong before = model.Hash;

        // A count of 2 reaches below the face-up 9H to the hidden 5S; 9H alone would fit on the
        // ten.
        Assert.False(model.IsLegal(TableMove.Between(TablePiles.Column(1), TablePiles.Column(2), 2)));
        Assert.False(model.TryApply(TableMove.Between(TablePiles.Column(1), TablePiles.Column(2), 2), out _));
        // The next three refusals are an empty source, a column moved onto itself, and the stock
        // as a target.
        Assert.False(model.TryApply(TableMove.Between(TablePiles.Column(3), TablePiles.Column(2)), out _));
        Assert.False(model.TryApply(TableMove.Between(TablePiles.Column(2), TablePiles.Column(2)), out _));
        Assert.False(model.TryApply(TableMove.Between(TablePiles.Column(2), TablePiles.STOCK), out _));
        Assert.False(model.TryApply(TableMove.Draw, out _));
        Assert.Equal(before, model.Hash);
    }

    // Every move a player could name: a draw, and one card or a column's top cards, one more than lie face up
    // included, to every column and foundation.
    private static IEnumerable<TableMove> CandidateMoves(TableModel model)
    {
        yield return TableMove.Draw;
        for (int from = TablePiles.WASTE; from < TablePiles.COUNT; from++)
        {
            // With 3 cards face up the counts run from 1 to 4, the last reaching a hidden card or
            // past the base. An empty pile still offers a count of 1, so moves from nothing are
            // compared too.
            int most = TablePiles.IsColumn(from) ? model.FaceUpCount(from) + 1 : 1;
            for (int to = TablePiles.FIRST_COLUMN; to < TablePiles.COUNT; to++)
            {
                for (int count = 1; count <= most; count++)
                {
                    yield return TableMove.Between(from, to, count);
                }
            }
        }
    }

    // The recycles are part of a position only where the rules limit them.
    private static void AgreeOnThePosition(PileMirror mirror, Dictionary<string, ulong> hashes, Dictionary<ulong, string> positions)
    {
        string position = mirror.DescribeModel();
        Assert.Equal(mirror.DescribePiles(), position);
        Assert.Equal(mirror.Model.Hash, mirror.SnapshotHash());
        // The recycle count is the last field of the text, so cutting at the last bar removes just
        // that.
        position = mirror.Model.Rules.LimitsRecycles ? position : position[..position.LastIndexOf('|')];
        ulong hash = mirror.Model.Hash;
        // A position not met before falls back to its own hash and passes; a known one must repeat
        // the stored hash. The next line asks the reverse, so two positions under one hash fail.
        Assert.Equal(hashes.GetValueOrDefault(position, hash), hash);
        Assert.Equal(positions.GetValueOrDefault(hash, position), position);
        hashes[position] = hash;
        positions[hash] = position;
    }

    private static void AgreeOnWhereEveryCardGoes(PileMirror mirror)
    {
        // Asks about all 52 cards wherever they lie, so the answers are compared for buried and
        // hidden cards as well.
        for (int value = 1; value <= TableCard.COUNT; value++)
        {
            var card = TableCard.FromValue(value);
            Assert.Equal(mirror.Piles.Tableau.GetValidMoves(card.Code), PileDigits.Of(mirror.Model.ColumnsTaking(card)));
            Assert.Equal(mirror.Piles.Foundation.GetValidMoves(card.Code), PileDigits.Of(mirror.Model.FoundationsTaking(card)));
        }
    }

    private static bool AgreeOnLegality(PileMirror mirror, TableMove move)
    {
        // Refused moves are compared as strictly as legal ones; the result then serves the caller
        // as its filter.
        bool legal = mirror.Model.IsLegal(move);
        Assert.True(legal == mirror.PilesAllow(move), $"{move}: the model says {legal}");
        return legal;
    }
}
