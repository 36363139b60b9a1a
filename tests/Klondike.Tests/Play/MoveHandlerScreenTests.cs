/*
 * Runs the move handler against a ScreenTable, so that moves also drive the counters, the store,
 * the sprites, the dialogs and the timed flights. A test lays out cards, calls DoMove and either
 * checks at once or steps the host clock until flying cards have landed. Two tests kill the tweens
 * in mid-flight and call OnOrientationChange, which must leave the handler idle with no card lost
 * or doubled. The helpers at the end read piles and press dialog buttons by name.
 */
using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;
using Klondike.Platform.UI;
using Klondike.Play;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class MoveHandlerScreenTests : IDisposable
{
    private readonly ScreenTable screen = new();

    public void Dispose() => screen.Dispose();

    private MoveHandler Handler => screen.Handler;

    private static Move Draw(int cards) =>
        new(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = cards };

    [Fact]
    public void MovesAndUndoDriveTheCountersAndTheGameFlags()
    {
        screen.Host.Store.SetString("scoring", "standard");
        screen.Waste.AddCard("5H");
        screen.Tableau.AddCard("6S", 1);

        Handler.DoMove(Move.Parse("W:0:0 to T:1:0"));
        Assert.Equal((5, 1), (screen.Score.Score, screen.Moves.Moves));
        Assert.Equal(1, screen.Host.Store.GetInt("game-in-progress"));
        // A move alone must not create this key; only the undo below sets it to 1.
        Assert.False(screen.Host.Store.HasKey("undo-used"));

        Handler.UndoMove();
        // The undo gives back the 5 points but is counted as a move, so the counter goes from 1 to
        // 2 and not back to 0.
        Assert.Equal((0, 2), (screen.Score.Score, screen.Moves.Moves));
        Assert.Equal(1, screen.Host.Store.GetInt("undo-used"));
        Assert.Equal("5H", screen.Waste.GetTopCard());
    }

    [Fact]
    public void RecycleIsNeitherCountedNorScored()
    {
        screen.Host.Store.SetString("scoring", "standard");
        screen.Waste.AddCard("5H");

        // The stock is empty, so this draw turns the waste over, and 5H ends up in the stock
        // instead of a card being dealt.
        Handler.DoMove(Draw(1));

        Assert.Equal((0, 0), (screen.Score.Score, screen.Moves.Moves));
        Assert.Equal("5H", screen.Stock.GetTopCard());
    }

    [Fact]
    public void AWasteTurnedBackIntoTheStockShowsItsPlaceholderUntilUndone()
    {
        screen.Waste.AddCard("5H");
        screen.Waste.Draw(false);

        Handler.DoMove(Draw(1));
        screen.Host.StepFrames(1);
        Assert.False(screen.Waste.myWasteSprite!.IsDestroyed);
        Assert.Equal("Waste Placeholder", screen.Waste.myWasteSprite.Name);

        Handler.UndoMove();
        screen.Host.StepFrames(1);
        Assert.Equal("5H", screen.Waste.GetTopCard());
        // Either no object or a destroyed one will do: what matters is that the placeholder is
        // gone once 5H is back.
        Assert.True(screen.Waste.myWasteSprite == null || screen.Waste.myWasteSprite.IsDestroyed);
    }

    [Fact]
    public void EveryFinishedMoveLeavesTheWholeGameSavedAtOnce()
    {
        screen.Host.Store.SetString("scoring", "standard");
        screen.Waste.AddCard("5H");
        screen.Tableau.AddCard("6S", 1);
        int savesBefore = screen.Host.Store.SaveCount;

        Handler.DoMove(Move.Parse("W:0:0 to T:1:0"));

        // This second table starts without cards and reads what the screen's handler wrote. The
        // test itself does not call SaveData, so the cards and history found here prove that
        // DoMove saved them.
        var resumed = new PlayTable();
        resumed.Tableau.LoadData();
        resumed.Waste.LoadData();
        resumed.Handler.LoadData();
        Assert.Equal("6S 5H", resumed.ColumnText(1));
        Assert.Equal(string.Empty, resumed.WasteText());
        Assert.Equal("W:0:0 to T:1:0 points 5", Assert.Single(resumed.Handler.UndoHistory).ToString());
        Assert.Equal((5, 1), (screen.Host.Store.GetInt("game-score"), screen.Host.Store.GetInt("game-moves")));

        // One save for "game-in-progress" and one for the whole game, not one per pile.
        Assert.Equal(savesBefore + 2, screen.Host.Store.SaveCount);
    }

    [Fact]
    public void DrawnCardsReachTheWasteAsTheyLand_AndTheMoveEndsWithTheLast()
    {
        screen.Host.Store.SetInt("three-card-draw", 1);
        foreach (string code in new[] { "2C", "3C", "4C", "5C" })
        {
            screen.Stock.AddCard(code);
        }

        Handler.DoMove(Draw(3));
        Assert.True(Handler.MoveInProgress);
        // The three cards are still in the air: none has joined the waste, and the move stays in
        // progress until the last one lands.
        Assert.Equal(0, screen.Waste.GetCardCount());

        screen.Host.Step(1f);

        Assert.False(Handler.MoveInProgress);
        // The last card added to the stock is its top, so 5C is dealt first and lies at the bottom
        // of the waste.
        Assert.Equal(new[] { "5C", "4C", "3C" }, WasteCodes());
        Assert.Equal(1, screen.Moves.Moves);
    }

    [Fact]
    public void DrawCutShortByAResize_LandsEveryCardOnceInOrder()
    {
        screen.Host.Store.SetInt("three-card-draw", 1);
        foreach (string code in new[] { "2C", "3C", "4C", "5C" })
        {
            screen.Stock.AddCard(code);
        }

        Handler.DoMove(Draw(3));
        screen.Host.Step(0.25f);
        // Killing the tweens a quarter of a second into the draw leaves nothing to land the
        // remaining cards, so OnOrientationChange has to finish the move by itself.
        Tweens.KillAll();
        Handler.OnOrientationChange();

        Assert.False(Handler.MoveInProgress);
        Assert.Equal(new[] { "5C", "4C", "3C" }, WasteCodes());
        // Two more seconds give any leftover landing a chance to run; a card added twice would
        // show up in the second comparison.
        screen.Host.Step(2f);
        Assert.Equal(new[] { "5C", "4C", "3C" }, WasteCodes());
        Assert.Equal("2C", screen.Stock.GetTopCard());

        Handler.UndoMove();
        Assert.Equal(0, screen.Waste.GetCardCount());
        Assert.Equal(4, screen.Stock.GetCardCount());
    }

    [Fact]
    public void AutoCompletionIsOfferedOncePerCompletablePosition()
    {
        screen.Tableau.AddCard(new ModCard("9C", true), 1);
        screen.Tableau.AddCard("KS", 1);
        screen.Tableau.AddCard("AH", 2);

        // Moving KS turns up 9C, the last face-down card. With stock and waste empty too, the game
        // can be completed and the question appears.
        Handler.DoMove(Move.Parse("T:1:2 to T:3:0"));
        var question = Assert.IsType<GameObject>(screen.Dialogs.dialog);
        Assert.Equal("No thanks", ButtonCaption(question, "Cancel"));
        Press(question, "Cancel");
        screen.Host.StepFrames(1);

        // The position is still completable after this move, but the question was already declined
        // for it, so no dialog may open.
        Handler.DoMove(Move.Parse("T:3:0 to T:4:0"));
        Assert.Null(screen.Dialogs.dialog);

        // Undoing back to a face-down card leaves the position; reaching it again asks again.
        Handler.UndoMove();
        Handler.UndoMove();
        Assert.Null(screen.Dialogs.dialog);
        Handler.DoMove(Move.Parse("T:1:2 to T:3:0"));
        Assert.NotNull(screen.Dialogs.dialog);
    }

    [Fact]
    public void AcceptedAutoCompletion_SendsAcesToTheLowestEmptyFoundation_AndSurvivesAResize()
    {
        screen.Foundation.AddCard("AS", 1, false);
        screen.Tableau.AddCard("2H", 1);
        screen.Tableau.AddCard("AH", 2);
        screen.Tableau.AddCard("AD", 3);
        screen.Tableau.AddCard("KC", 4);
        // This move only triggers the question; every card is already face up.
        Handler.DoMove(Move.Parse("T:4:0 to T:5:0"));
        Press(screen.Dialogs.dialog!, "Confirm");

        Assert.True(Handler.MoveInProgress);
        // AH has left column 2 for its flight, so the column reads as empty until the resize puts
        // the card back.
        Assert.Equal("XX", screen.Tableau.GetTopCard(2));
        Tweens.KillAll();
        Handler.OnOrientationChange();
        Assert.Equal("AH", screen.Tableau.GetTopCard(2));
        Assert.False(Handler.MoveInProgress);

        // The earlier acceptance still holds: after this move the completion carries on without
        // another question.
        Handler.DoMove(Move.Parse("T:5:0 to T:6:0"));
        screen.Host.Step(3f);

        Assert.Equal(new[] { "AS", "AH", "AD", "XX" }, Enumerable.Range(1, 4).Select(FoundationBase).ToArray());
        Assert.Equal("2H", screen.Foundation.GetTopCard(2));
        // Two king moves plus AH, AD and 2H make 5; the flight that was cut short is not counted.
        Assert.Equal(5, screen.Moves.Moves);
        Assert.Equal("KC", screen.Tableau.GetTopCard(6));
    }

    // A move and its undo leave the top cards of both piles they touch drawn: each changed pile is drawn once the step is done.
    [Theory]
    [InlineData("W:0:0 to F:1:0", "W", "F")]
    [InlineData("W:0:0 to T:2:0", "W", "T2")]
    [InlineData("T:1:2 to F:1:0", "T1", "F")]
    [InlineData("T:1:2 to T:2:0", "T1", "T2")]
    public void MoveAndUndo_DrawTheTopCardsOfBothPiles(string text, string from, string to)
    {
        screen.Waste.AddCard("9D");
        // The top waste card suits the target: AH for an empty foundation, 9H for the black ten in
        // column 2. QH is a filler when the move starts in column 1. The 9D beneath keeps the
        // waste from running empty, which TopSprite relies on.
        screen.Waste.AddCard(from == "W" ? (to == "F" ? "AH" : "9H") : "QH");
        screen.Tableau.AddCard("9C", 1);
        screen.Tableau.AddCard(to == "F" ? "AD" : "9D", 1);
        screen.Tableau.AddCard("0S", 2);

        Handler.DoMove(Move.Parse(text));
        Assert.All(new[] { from, to }, pile => Assert.NotNull(TopSprite(pile)));

        Handler.UndoMove();
        Assert.All(new[] { from, to }, pile => Assert.NotNull(TopSprite(pile)));
    }

    /// <summary>
    /// Finds the sprite on top of a pile. An empty foundation 1, as after an undo, yields its
    /// empty-place sprite instead. For a column the digit is taken from the name, so "T2" gives 2.
    /// The waste and the columns must hold a card, or the lookup throws.
    /// </summary>
    private GameObject? TopSprite(string pile) => pile switch
    {
        "W" => screen.Waste.GetCardObject(screen.Waste.GetCardCount())!.cardSprite,
        "F" => screen.Foundation.GetCardObject(1, 1)?.cardSprite ?? screen.Foundation.foundationEmptySprite[1],
        _ => screen.Tableau.GetTopCardObject(pile[1] - '0')!.cardSprite,
    };

    private string FoundationBase(int pile) => screen.Foundation.GetCardObject(pile, 1)?.cardType ?? "XX";

    /// <summary>
    /// Lists the waste from slot 1, the bottom, up to the top card.
    /// </summary>
    private string[] WasteCodes() =>
        Enumerable.Range(1, screen.Waste.GetCardCount()).Select(slot => screen.Waste.GetCardObject(slot)!.cardType).ToArray();

    /// <summary>
    /// Looks only at direct children of the dialog's "Window". Single makes the test fail if a name
    /// is missing or occurs twice.
    /// </summary>
    private static Button ButtonOf(GameObject dialog, string name) =>
        dialog.Children.Single(child => child.Name == "Window").Children.Single(child => child.Name == name).GetComponent<Button>()!;

    private static string ButtonCaption(GameObject dialog, string name) =>
        ButtonOf(dialog, name).GameObject.GetComponentInChildren<Label>()!.Text;

    private static void Press(GameObject dialog, string name) => ButtonOf(dialog, name).Click();
}
