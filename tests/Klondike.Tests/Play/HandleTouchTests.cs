/*
 * Checks how HandleTouch turns presses, drags and releases into taps, drops, fly-backs and hints.
 * A test fills the empty piles, calls Redraw, drives the pointer through HandleTouchTable, and
 * reads the outcome from the piles, the sounds, the undo history and HandleTouch's own state.
 * Flights and wobbles take time, during which touches are ignored, so a test calls Settle when the
 * next step needs them landed and leaves it out when the lock itself is under test. Each test gets
 * its own table, which Dispose tears down.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Tweening;
using Klondike.Play;
using Klondike.Presentation;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class HandleTouchTests : IDisposable
{
    private readonly HandleTouchTable table = new();

    public void Dispose() => table.Dispose();

    private ModStock Stock => table.Screen.Stock;

    private ModWaste Waste => table.Screen.Waste;

    private ModTableau Tableau => table.Screen.Tableau;

    private ModFoundation Foundation => table.Screen.Foundation;

    private MoveHandler Handler => table.Screen.Handler;

    private void Redraw()
    {
        Waste.Draw(false);
        Tableau.Draw();
        Foundation.Draw();
        Stock.Draw();
    }

    [Fact]
    public void DraggingTheWasteCardOntoAColumnPutsItThere()
    {
        Waste.AddCard("5H");
        Tableau.AddCard("6S", 3);
        Redraw();

        // Press, drag and release are separate here so that the state in mid-drag can be checked
        // before the card lands.
        table.Press(table.WastePoint);
        table.DragTo(table.ColumnPoint(3));
        Assert.True(table.Touch.isWasteDrag);
        Assert.NotNull(table.Touch.draggedCard?.cardSprite);
        table.Host.Release();

        Assert.Equal("5H", Tableau.GetTopCard(3));
        Assert.Equal(CardCode.NO_CARD, Waste.GetTopCard());
        Assert.Equal(1, table.Screen.Moves.Moves);
        Assert.Equal(["11_GRAB CARD", "15_PUT ON_2"], table.Played);
        Assert.Null(table.Touch.draggedCard);
        Assert.False(Handler.MoveInProgress);
    }

    [Fact]
    public void AnInvalidDropFliesBackAndKeepsTouchesOutUntilItLands()
    {
        Waste.AddCard("5H");
        Stock.AddCard("9C");
        Redraw();

        // Column 4 is empty and the 5H is no king, so the drop is refused and the fly-back starts.
        table.Drag(table.WastePoint, table.ColumnPoint(4));
        Assert.True(table.Touch.isAnimInProgress);

        // There is no Settle before this tap: it arrives during the flight and must not draw the
        // 9C.
        table.Tap(table.StockPoint);
        Assert.Equal("9C", Stock.GetTopCard());

        table.Settle();
        Assert.False(table.Touch.isAnimInProgress);
        // The whole waste is compared, so a card lost or put back twice would show.
        Assert.Equal(["5H"], WasteCards());
        Assert.Equal("14_PUT ON_1", table.Played[^1]);
        Assert.Equal(0, table.Screen.Moves.Moves);
        Assert.Null(table.Touch.draggedCard);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void ATouchBecomesADragAtFifteenUnits(int distance, bool isDrag)
    {
        Waste.AddCard("AH");
        Redraw();

        table.Press(table.WastePoint);
        // The distance is in world units from the press point: 14 is still a tap, 15 is the first
        // value that drags.
        table.DragTo(table.WastePoint + new Vector2(distance, 0));
        Assert.Equal(isDrag, table.Touch.isWasteDrag);
        table.Host.Release();
        table.Settle();

        // A tap sends the ace home; a drag dropped on the waste flies back.
        Assert.Equal(isDrag ? "AH" : CardCode.NO_CARD, Waste.GetTopCard());
        Assert.Equal(isDrag ? CardCode.NO_CARD : "AH", Foundation.GetTopCard(1));
    }

    /// <summary>
    /// With two cards left, a three-card draw takes both and still plays the three-card sound. With
    /// an empty stock, the four waste cards go back, leaving 0 in the waste and 4 in the stock.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, "20_STOCK 1 CARD", 1)]
    [InlineData(5, 0, true, "21_STOCK 3 CARDS", 3)]
    [InlineData(2, 0, true, "21_STOCK 3 CARDS", 2)]
    [InlineData(0, 4, true, "14_PUT ON_1", 0)]
    public void TappingTheStockDrawsOrRecycles(int stockCards, int wasteCards, bool threeCardDraw, string sound, int wasteAfter)
    {
        table.Host.Store.SetInt("three-card-draw", threeCardDraw ? 1 : 0);
        AddCards(stockCards, Stock.AddCard);
        AddCards(wasteCards, Waste.AddCard);
        Redraw();

        table.Tap(table.StockPoint);
        table.Settle();

        Assert.Equal([sound], table.Played);
        Assert.Equal(wasteAfter, Waste.GetCardCount());
        // No card may be lost on the way: 5 in the stock less 3 drawn leaves 2.
        Assert.Equal(stockCards + wasteCards - wasteAfter, Stock.GetCardCount());
        Assert.False(Handler.MoveInProgress);
    }

    [Fact]
    public void TappingAnEmptyStockWithAnEmptyWasteDoesNothing()
    {
        table.Tap(table.StockPoint);

        Assert.Empty(table.Played);
        // A tap with nothing to draw or recycle must not leave an undo step either.
        Assert.Empty(Handler.UndoHistory);
    }

    [Fact]
    public void TappingTheWasteSendsItsCardToAFoundationBeforeAColumn()
    {
        // The 2H fits both the AH on foundation 2 and the 3S in column 1, so the result shows
        // which is tried first.
        Foundation.AddCard("AH", 2, true);
        Tableau.AddCard("3S", 1);
        Waste.AddCard("2H");
        Redraw();

        table.Tap(table.WastePoint);

        Assert.Equal("2H", Foundation.GetTopCard(2));
        Assert.Equal("3S", Tableau.GetTopCard(1));
        Assert.Equal(["02_FOUNDATION SOUND"], table.Played);
    }

    [Fact]
    public void TappingAColumnTopSendsItToAnotherColumn()
    {
        Tableau.AddCard("8H", 2);
        Tableau.AddCard("9C", 5);
        Redraw();

        table.Tap(table.TableauPoint(2, 1));

        Assert.Equal("8H", Tableau.GetTopCard(5));
        Assert.Equal(0, Tableau.GetStackHeight(2));
        Assert.Equal(["10_GRAB & PUT"], table.Played);
    }

    [Fact]
    public void TappingACardInsideARunMovesTheRunToTheFirstColumnThatTakesIt()
    {
        Tableau.AddCard(new ModCard("KD", true), 1);
        Tableau.AddCard("8H", 1);
        Tableau.AddCard("7S", 1);
        // The 9C in column 4 and the 9S in column 6 would both take the 8H run; the lower column
        // number wins.
        Tableau.AddCard("9C", 4);
        Tableau.AddCard("9S", 6);
        Redraw();

        table.Tap(table.TableauPoint(1, 2));

        Assert.Equal(["9C", "8H", "7S"], ColumnCards(4));
        Assert.Equal(["KD"], ColumnCards(1));
        // The KD was added face-down and must turn up once the run above it has left.
        Assert.True(Tableau.GetSpecificCardObject(1, 1)!.IsCardFaceUp());
        Assert.Equal(["10_GRAB & PUT"], table.Played);
    }

    [Fact]
    public void AnInvalidTapWobblesTheCardAndTouchesWaitForTheWobble()
    {
        // With no black six on the table and the foundations empty, the 5H has nowhere to go.
        Waste.AddCard("5H");
        Stock.AddCard("9C");
        Redraw();

        table.Tap(table.WastePoint);
        Assert.Equal(["22_WRONG MOVEMENT"], table.Played);
        // This flag is static and outlives the table, which is why HandleTouchTable clears it when
        // disposed.
        Assert.True(Card.IsWobbleInProgress);

        table.Tap(table.StockPoint);
        Assert.Equal("9C", Stock.GetTopCard());

        table.Settle();
        // The same tap that was ignored during the wobble now draws, so the lock has been lifted.
        table.Tap(table.StockPoint);
        Assert.Equal(CardCode.NO_CARD, Stock.GetTopCard());
    }

    [Fact]
    public void WithTapToMoveOffOnlyTheStockAnswersTaps()
    {
        table.Host.Store.SetInt("tap-move", 0);
        // The AH and the AS could both go to an empty foundation, so their staying put is due to
        // the setting and not to the rules.
        Waste.AddCard("AH");
        Tableau.AddCard("AS", 1);
        Foundation.AddCard("AD", 1, true);
        Stock.AddCard("9C");
        Redraw();

        table.Tap(table.WastePoint);
        table.Tap(table.TableauPoint(1, 1));
        table.Tap(table.FoundationPoint(1));
        Assert.Empty(table.Played);

        table.Tap(table.StockPoint);
        Assert.Equal(["20_STOCK 1 CARD"], table.Played);
    }

    [Fact]
    public void AFoundationCardDroppedOffTheTableauGoesToColumnOneWhenItFits()
    {
        Foundation.AddCard("AH", 1, true);
        Foundation.AddCard("2H", 1, true);
        Tableau.AddCard("3S", 1);
        Redraw();

        // The 2H is let go over the empty foundation 3, which cannot take it. Instead of flying
        // back it lands on the 3S in column 1.
        table.Drag(table.FoundationPoint(1), table.FoundationPoint(3));

        Assert.Equal("2H", Tableau.GetTopCard(1));
        Assert.Equal("AH", Foundation.GetTopCard(1));
        Assert.Equal("15_PUT ON_2", table.Played[^1]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyASingleTableauCardMayBeDroppedOnAFoundation(int runLength, bool accepted)
    {
        Foundation.AddCard("AH", 1, true);
        Tableau.AddCard("2H", 1);
        if (runLength == 2)
        {
            Tableau.AddCard(new ModCard("3S", false), 2);
            Tableau.AddCard("2H", 2);
        }

        int column = runLength == 2 ? 2 : 1;
        int heightBefore = Tableau.GetStackHeight(column);
        Redraw();

        // The drag starts at the lowest card of the run. For a run of 2 in a column of height 2
        // that is position 2 - 2 + 1 = 1, the 3S, so the 2H comes along and the foundation refuses
        // the pair, although the 2H alone would fit.
        table.Drag(table.TableauPoint(column, heightBefore - runLength + 1), table.FoundationPoint(1));

        Assert.Equal(accepted ? "2H" : "AH", Foundation.GetTopCard(1));
        Assert.Equal(heightBefore - (accepted ? 1 : 0), Tableau.GetStackHeight(column));
        Assert.Equal(accepted ? "15_PUT ON_2" : "14_PUT ON_1", table.Played[^1]);
    }

    [Fact]
    public void DraggingARunOntoAColumnMovesTheWholeRun()
    {
        Tableau.AddCard(new ModCard("2C", true), 1);
        Tableau.AddCard("8H", 1);
        Tableau.AddCard("7S", 1);
        Tableau.AddCard("9C", 3);
        Redraw();

        // Position 2 is the 8H, so the face-down 2C stays behind and the 7S travels with the 8H.
        table.Drag(table.TableauPoint(1, 2), table.ColumnPoint(3));

        Assert.Equal(["9C", "8H", "7S"], ColumnCards(3));
        // The stack with this number must be empty after the drop, or cards of the run would be
        // left over in it.
        Assert.Equal(0, Tableau.GetStackHeight(ModTableau.MEMORISED_STACK));
    }

    [Theory]
    [InlineData("dialog")]
    [InlineData("complete")]
    [InlineData("draw in flight")]
    public void LockedOutTouchesAreLostWithTheirRelease(string lockOut)
    {
        AddCards(6, Stock.AddCard);
        Redraw();
        switch (lockOut)
        {
            case "dialog":
                table.Screen.Dialogs.Create("busy", null, null);
                break;
            case "complete":
                FillFoundations();
                break;
            default:
                // This first tap starts a draw, and with no Settle after it the press below
                // arrives while the card is in flight.
                table.Tap(table.StockPoint);
                break;
        }

        // Read after the lock-out is set up, so a card drawn by the tap above is not blamed on the
        // press below.
        int stockBefore = Stock.GetCardCount();
        table.Press(table.StockPoint);
        // The finger stays down while time passes. In the draw case the flight lands before the
        // release, and the touch must still not be taken up halfway.
        table.Settle();
        table.Host.Release();
        table.Settle();

        Assert.Equal(stockBefore, Stock.GetCardCount());
        Assert.Equal(HandleTouch.NO_TOUCH, table.Touch.touchIDBeingTracked);
    }

    [Fact]
    public void AGlitchPointAtTheTopCentreCountsAsTheLastGoodPoint()
    {
        Stock.AddCard("9C");
        Redraw();
        var stockPoint = table.StockPoint;

        table.Press(stockPoint);
        // The jump is made in a single frame, because points in between would be ordinary movement
        // and start a drag.
        table.DragTo(new Vector2(0, 640), frames: 1);
        Assert.Equal(((int)stockPoint.X, (int)stockPoint.Y), (table.Touch.last_x, table.Touch.last_y));
        table.Host.Release();

        // The glitch was ignored, so the release counts as a tap at the stock and draws the card.
        Assert.Equal(CardCode.NO_CARD, Stock.GetTopCard());
    }

    [Fact]
    public void ADragCancelledByTheMoveHandlerIsLetGoWithoutASecondCancel()
    {
        Waste.AddCard("5H");
        Redraw();
        table.Press(table.WastePoint);
        table.DragTo(table.ColumnPoint(2));
        // Kept now because HandleTouch drops its reference when the drag ends, and the sprite's
        // destruction is checked later.
        var dragged = table.Touch.draggedCard!.cardSprite!;

        // Losing focus in mid-drag is what makes the move handler cancel the move; the frame after
        // it lets HandleTouch notice.
        Engine.Focus(false);
        table.Host.StepFrames(1);
        table.Host.Release();
        table.Settle();

        Assert.Equal(["5H"], WasteCards());
        Assert.True(dragged.IsDestroyed);
        Assert.Null(table.Touch.moveInProgress);
        Assert.False(table.Touch.isWasteDrag);
        // One log line shows that HandleTouch did not cancel again on the release.
        Assert.Equal(1, table.Host.LogSink.Lines.Count(line => line.Contains("CancelMove()", StringComparison.Ordinal)));
        Assert.DoesNotContain("14_PUT ON_1", table.Played);
    }

    [Fact]
    public void AFlyBackCutShortByAResizeLeavesTheCardOnceAndTouchesOpen()
    {
        Waste.AddCard("5H");
        Stock.AddCard("9C");
        Redraw();
        table.Drag(table.WastePoint, table.ColumnPoint(4));
        Assert.True(table.Touch.isAnimInProgress);

        // The flight is stopped before it lands and the handler is told of the new layout. One
        // frame later HandleTouch must have cleared its lock, or the tap below would be ignored.
        Tweens.KillAll();
        Handler.OnOrientationChange();
        table.Host.StepFrames(1);

        Assert.False(table.Touch.isAnimInProgress);
        Assert.Equal(["5H"], WasteCards());
        table.Tap(table.StockPoint);
        Assert.Equal(CardCode.NO_CARD, Stock.GetTopCard());
    }

    [Fact]
    public void ATouchTheSystemCancelsMidDragEndsAsAnInvalidDrop()
    {
        // The host must send touches instead of the mouse, since the cancel arrives as a phase of
        // a touch.
        table.Host.UseTouch = true;
        Tableau.AddCard("8H", 1);
        Tableau.AddCard("9C", 2);
        Redraw();

        table.Press(table.TableauPoint(1, 1));
        table.DragTo(table.ColumnPoint(2));
        // The 9C would take the 8H, so a cancel treated as a release would move the card to column
        // 2.
        table.CancelTouch(table.ColumnPoint(2));

        Assert.Equal(["8H"], ColumnCards(1));
        Assert.Equal(["9C"], ColumnCards(2));
        Assert.Equal("14_PUT ON_1", table.Played[^1]);
        Assert.False(Handler.MoveInProgress);
        Assert.Equal(HandleTouch.NO_TOUCH, table.Touch.touchIDBeingTracked);
    }

    [Fact]
    public void AutomaticHintsComeEveryTenSecondsWithoutATouch()
    {
        table.Host.Store.SetString("hints", "auto");
        Stock.AddCard("9C");
        Redraw();

        // The steps add up to 9.5, 10.5 and 20.7 seconds, on either side of hints due at about 10
        // and 20.
        table.Host.Step(9.5f);
        Assert.DoesNotContain("13_HINT", table.Played);
        table.Host.Step(1f);
        Assert.Single(table.Played, "13_HINT");
        table.Host.Step(10.2f);
        Assert.Equal(2, table.Played.Count(sound => sound == "13_HINT"));
    }

    /// <summary>
    /// Adds the first count ranks as spades to the pile whose AddCard is passed; zero adds nothing,
    /// and count may not exceed the number of ranks.
    /// </summary>
    private static void AddCards(int count, Action<string> add)
    {
        for (int i = 0; i < count; i++)
        {
            add(CardCode.RANKS[i] + "S");
        }
    }

    /// <summary>
    /// Gives each foundation one full suit. Piles count from 1 and SUITS from 0, hence the pile -
    /// 1.
    /// </summary>
    private void FillFoundations()
    {
        for (int pile = 1; pile <= 4; pile++)
        {
            foreach (char rank in CardCode.RANKS)
            {
                Foundation.AddCard(string.Concat(rank, CardCode.SUITS[pile - 1]), pile, false);
            }
        }
    }

    /// <summary>
    /// Slots count from 1; an empty waste gives an empty array.
    /// </summary>
    private string[] WasteCards() =>
        Enumerable.Range(1, Waste.GetCardCount()).Select(slot => Waste.GetCardObject(slot)!.GetCardType()).ToArray();

    private string[] ColumnCards(int column) =>
        Enumerable.Range(1, Tableau.GetStackHeight(column)).Select(position => Tableau.GetSpecificCard(column, position)).ToArray();
}
