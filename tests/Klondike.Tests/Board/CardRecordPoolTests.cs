/*
 * Tests how piles share card records through a CardRecordPool. A pile given a pool hands back the
 * records it lets go, and the next card added may get the same object with its code and side set
 * anew. A pile without a pool makes new records instead.
 */
using Klondike.Board;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class CardRecordPoolTests : IDisposable
{
    private readonly BoardTestScope scope = new();
    private readonly CardRecordPool records = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ARecordOnePileLetGoComesBackOnAnotherWithTheNewCodeAndSide()
    {
        var waste = new ModWaste { cardRecords = records };
        var tableau = new ModTableau { cardRecords = records };
        waste.AddCard("AH");
        var record = waste.wasteCards[1];
        // Turned face down by hand, so the face-up check below fails if reuse keeps the old side.
        record!.isFaceDown = true;

        waste.RemoveTopCard();
        tableau.AddCard("KS", 1);

        Assert.Same(record, tableau.GetTopCardObject(1));
        Assert.Equal("KS", record.cardType);
        Assert.True(record.IsCardFaceUp());
    }

    [Fact]
    public void ANewTableGivesBackEveryRecordItHeld()
    {
        var foundation = new ModFoundation { cardRecords = records };
        foundation.AddCard("AH", 1, false);
        foundation.AddCard("2H", 1, false);
        var held = new[] { foundation.foundationCards[1, 1]!, foundation.foundationCards[1, 2]! };

        foundation.InitCards();

        Assert.Equal(0, Enumerable.Range(1, 4).Count(foundation.IsPileComplete));
        // Compared as sets, since the order in which the pool hands records out does not matter
        // here.
        Assert.Equal(held.ToHashSet(), new[] { records.Take("3C", false), records.Take("4C", false) }.ToHashSet());
    }

    // The game on screen may still hold a record its pile let go (a drag, a flight), so it never gets one back.
    [Fact]
    public void APileWithoutAPoolMakesANewRecordEachTime()
    {
        var waste = new ModWaste();
        waste.AddCard("AH");
        var first = waste.wasteCards[1];

        waste.RemoveTopCard();
        waste.AddCard("2H");

        Assert.NotSame(first, waste.wasteCards[1]);
        // The released record still reads "AH", so whoever holds it sees no change.
        Assert.Equal("AH", first!.cardType);
    }
}
