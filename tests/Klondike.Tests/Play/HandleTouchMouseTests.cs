/*
 * Plays the mouse side of the table: double and right clicks, the pointer's shape, and the glow
 * over piles that would take a dragged card. A test puts cards on the empty piles of its own
 * HandleTouchTable, calls Redraw, and then sends input at world points that the table computes.
 * Results are read from the piles, the move count, the sounds played and PointerCursor. The
 * pointer tests write InputState.Current, which is shared static state, so the snapshot has to be
 * set just before Choose reads it.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Platform.Hosting;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class HandleTouchMouseTests : IDisposable
{
    private readonly HandleTouchTable table = new();

    public void Dispose() => table.Dispose();

    private ModWaste Waste => table.Screen.Waste;

    private ModTableau Tableau => table.Screen.Tableau;

    private ModFoundation Foundation => table.Screen.Foundation;

    [Theory]
    [InlineData("waste")]
    [InlineData("column")]
    public void ADoubleClickSendsACardToAFoundationWithTapToMoveOff(string from)
    {
        // HandleTouchTable turns tap-to-move on; with it off here, a single click cannot be what
        // moves the ace.
        table.Host.Store.SetInt("tap-move", 0);
        Waste.AddCard("AH");
        Tableau.AddCard("AS", 2);
        Redraw();

        DoubleClick(from == "waste" ? table.WastePoint : table.TableauPoint(2, 1));

        Assert.Equal(from == "waste" ? "AH" : "AS", Foundation.GetTopCard(1));
        Assert.Equal(1, table.Screen.Moves.Moves);
    }

    [Fact]
    public void ADoubleClickOnACardNoFoundationTakesLeavesItQuietly()
    {
        // Neither the 8D nor the 5H can start an empty foundation, so the double click has no
        // target and must pass without the wrong-move sound.
        table.Host.Store.SetInt("tap-move", 0);
        Tableau.AddCard("8D", 1);
        Tableau.AddCard("5H", 2);
        Redraw();

        DoubleClick(table.TableauPoint(2, 1));

        Assert.Equal("5H", Tableau.GetTopCard(2));
        Assert.DoesNotContain("22_WRONG MOVEMENT", table.Played);
    }

    // The first click has sent the ace already; the second must not send the card that lay under it.
    [Fact]
    public void WithTapToMoveOnTheSecondClickOfADoubleClickSendsNothingMore()
    {
        Waste.AddCard("2S");
        // The 2S would fit on the foundation as soon as the AS is there, so a second click that
        // still counted would take it along.
        Waste.AddCard("AS");
        Redraw();

        DoubleClick(table.WastePoint);

        Assert.Equal("AS", Foundation.GetTopCard(1));
        Assert.Equal("2S", Waste.GetTopCard());
    }

    [Fact]
    public void ARightClickSendsTheCardOrRunToItsBestPlaceEvenWithTapToMoveOff()
    {
        table.Host.Store.SetInt("tap-move", 0);
        table.Screen.Stock.AddCard("KD");
        Waste.AddCard("5H");
        Tableau.AddCard("6S", 1);
        Tableau.AddCard("9C", 3);
        Tableau.AddCard("8D", 3);
        Tableau.AddCard("7C", 3);
        Tableau.AddCard("9S", 4);
        Redraw();

        // The 5H goes to the 6S, then the 8D and 7C go as a run to the 9S. The third click hits
        // the 5H again, now second in column 1, and no black six is left to take it.
        RightClick(table.WastePoint);
        table.Settle();
        RightClick(table.TableauPoint(3, 2));
        table.Settle();
        RightClick(table.TableauPoint(1, 2));

        Assert.Equal("6S 5H", ColumnText(1));
        Assert.Equal("9S 8D 7C", ColumnText(4));
        Assert.Equal("22_WRONG MOVEMENT", table.Played[^1]);
    }

    [Theory]
    [InlineData("waste card", true)]
    [InlineData("face-up card", true)]
    [InlineData("face-down card", false)]
    [InlineData("empty foundation", false)]
    [InlineData("stock", true)]
    [InlineData("bare table", false)]
    public void ThePointerIsAHandOverWhatCanBePickedUp(string place, bool hand)
    {
        Waste.AddCard("5H");
        // True makes the card face-down, so position 1 is the covered card and the 8D at position
        // 2 is the face-up one.
        Tableau.AddCard(new ModCard("9C", true), 1);
        Tableau.AddCard("8D", 1);
        Redraw();
        var point = place switch
        {
            "waste card" => table.WastePoint,
            "face-up card" => table.TableauPoint(1, 2),
            "face-down card" => table.TableauPoint(1, 1),
            "empty foundation" => table.FoundationPoint(2),
            "stock" => table.StockPoint,
            _ => table.ColumnPoint(6),
        };

        // The frame is stepped before the snapshot is written, and Choose runs with no frame in
        // between.
        table.Host.StepFrames(1);
        InputState.Current = new InputSnapshot { MousePosition = HeadlessHost.ToScreen(point.X, point.Y) };

        Assert.Equal(hand ? PointerShape.Hand : PointerShape.Arrow, PointerCursor.Choose());
    }

    [Theory]
    [InlineData("landed")]
    [InlineData("refused")]
    public void AFinishedDragLeavesTheHandPointerOnlyOverCards(string ending)
    {
        Waste.AddCard("5H");
        Tableau.AddCard("6S", 1);
        Redraw();

        // Column 1 ends in the 6S and takes the 5H; column 5 is empty and would take only a king.
        table.Drag(table.WastePoint, table.ColumnPoint(ending == "landed" ? 1 : 5));
        table.Settle();
        InputState.Current = new InputSnapshot { MousePosition = HeadlessHost.ToScreen(table.ColumnPoint(6).X, table.ColumnPoint(6).Y) };

        Assert.False(table.Touch.IsDragInProgress);
        Assert.Equal(PointerShape.Arrow, PointerCursor.Choose());
    }

    [Fact]
    public void WhileACardIsDraggedThePilesThatWouldTakeItGlow()
    {
        var glow = new GameObject(DropGlow.OBJECT_NAME).AddComponent<DropGlow>();
        Waste.AddCard("AH");
        Waste.AddCard("5H");
        Tableau.AddCard("6S", 1);
        Tableau.AddCard("6H", 2);
        Tableau.AddCard("6C", 3);
        Redraw();

        table.Press(table.WastePoint);
        table.DragTo(table.ColumnPoint(5));
        // The two black sixes glow and the 6H does not. The pointer is over column 5, so the glow
        // follows the rules and not the pointer's place.
        Assert.Equal(["T:1:0", "T:3:0"], glow.Glowing.Select(pile => pile.ToString()));
        Assert.Equal(2, ShownGlows());

        table.DragTo(table.ColumnPoint(1));
        table.Host.Release();
        table.Settle();
        Assert.Empty(glow.Glowing);
        Assert.Equal(0, ShownGlows());

        table.Press(table.WastePoint);
        table.DragTo(table.ColumnPoint(5));
        // With the 5H gone the AH is on top of the waste, and it fits on each of the four empty
        // foundations.
        Assert.Equal(["F:1:0", "F:2:0", "F:3:0", "F:4:0"], glow.Glowing.Select(pile => pile.ToString()));
    }

    /// <summary>
    /// Counts the glow objects in the scene, to check what is shown as well as what Glowing lists.
    /// </summary>
    private static int ShownGlows() =>
        SceneManager.Objects.Count(candidate => candidate.Name == "Drop Glow" && candidate.ActiveSelf && !candidate.IsDestroyed);

    /// <summary>
    /// Call this after the last AddCard and before any input, so that the pointer meets the piles
    /// as set up.
    /// </summary>
    private void Redraw()
    {
        Waste.Draw(false);
        Tableau.Draw();
        Foundation.Draw();
        table.Screen.Stock.Draw();
    }

    private void DoubleClick(Vector2 world) => table.Host.DoubleClick(HeadlessHost.ToScreen(world.X, world.Y));

    private void RightClick(Vector2 world) => table.Host.RightClick(HeadlessHost.ToScreen(world.X, world.Y));

    private string ColumnText(int column) =>
        string.Join(' ', Enumerable.Range(1, Tableau.GetStackHeight(column)).Select(position => Tableau.GetSpecificCard(column, position)));
}
