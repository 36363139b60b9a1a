/*
 * Checks the slots of one table column, numbered from 1 at the bottom, when some of them are free
 * below a card. PileSlots works on a TableModel that it can exchange for another, so the tests
 * look both at the slots and at the model behind them.
 */
using Klondike.Board;
using Klondike.Table;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class PileSlotsTests
{
    private const int COLUMN = TablePiles.FIRST_COLUMN + 1;

    // "AH - 3H - 5H": the free slots a damaged saved game left stay where they were until filled or uncovered.
    [Fact]
    public void FreeSlotsBelowACardStayUntilFilledOrNothingLiesAbove()
    {
        var slots = Laid("AH", null, "3H", null, "5H", null);

        // Three cards lie in slots 1, 3 and 5. Only slot 1 is filled without a break from the
        // bottom, and the free slot 6 above the last card is not counted.
        Assert.Equal((3, 1, 5), (slots.Count, slots.FilledFromBottom, slots.TopSlot));
        Assert.Equal(new[] { "AH", "XX", "3H", "XX", "5H" }, Codes(slots, 5));

        Assert.Equal("3H", slots.Take(3).Code);
        Assert.Equal((2, 5), (slots.Count, slots.TopSlot));
        Assert.True(slots.Fill(4, TableCard.FromCode("4H")));
        // With slot 5 on top, slot 7 would leave a new gap at 6, so it is refused.
        Assert.False(slots.Fill(7, TableCard.FromCode("7H")));
        Assert.Equal(new[] { "AH", "XX", "XX", "4H", "5H" }, Codes(slots, 5));

        // Taking 5 and then 4 leaves nothing above slots 2 and 3, so the top drops straight to 1
        // and the free slots are gone.
        slots.Take(5);
        slots.Take(4);
        Assert.Equal((1, 1, 1, false), (slots.Count, slots.FilledFromBottom, slots.TopSlot, slots.HasFreeSlot));
        Assert.True(slots.Fill(2, TableCard.FromCode("2H")));
    }

    [Fact]
    public void MovingToAnotherModelTakesTheCardsAndTheirSidesAlong()
    {
        var slots = new PileSlots(new TableModel(), COLUMN);
        slots.Fill(1, TableCard.FromCode("9S"), true);
        slots.Fill(2, TableCard.FromCode("8D"));
        // MoveTo replaces slots.Table, so the old model has to be kept here to show that it was
        // emptied.
        var old = slots.Table;
        var shared = new TableModel();

        slots.MoveTo(shared);

        Assert.Same(shared, slots.Table);
        Assert.Equal(0, old.Count(COLUMN));
        Assert.Equal((2, 1), (shared.Count(COLUMN), shared.FaceDownCount(COLUMN)));
        Assert.True(slots.IsFaceDown(1) && !slots.IsFaceDown(2));
    }

    private static PileSlots Laid(params string?[] codes)
    {
        var slots = new PileSlots(new TableModel(), COLUMN);
        slots.Lay(codes.Length, slot => (TableCard.FromCode(codes[slot - 1]), false));
        return slots;
    }

    private static string[] Codes(PileSlots slots, int count) =>
        Enumerable.Range(1, count).Select(slot => slots.CardIn(slot).Code).ToArray();
}
