/*
 * Checks what the player sees and hears of a hint: where the glow lies, how large it is, how long
 * it lasts and when none is given. Tests put cards straight onto the screen of a HandleTouchTable,
 * call GetCardHint and inspect the hint object, the played sounds and the dialogs. The argument is
 * true for an automatic hint and false for one the player asked for.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Platform.Rendering;
using Klondike.Play;
using Klondike.Presentation;
using Xunit;

namespace Klondike.Tests.Play;

public sealed class CardHintTests : IDisposable
{
    private readonly HandleTouchTable table = new();

    public void Dispose() => table.Dispose();

    private CardHint Hint => table.Hint;

    private UIGlobals Metrics => table.Screen.Metrics;

    [Fact]
    public void ARunHintGlowsOnTheVisibleStripOfItsLowestCard()
    {
        var tableau = table.Screen.Tableau;
        // The face-down 4C makes the move worthwhile, as moving 8H and 7S onto 9C uncovers it.
        tableau.AddCard(new ModCard("4C", true), 1);
        tableau.AddCard("8H", 1);
        tableau.AddCard("7S", 1);
        tableau.AddCard("9C", 2);

        Hint.GetCardHint(false);

        // The glow belongs to 8H, the second card of column 1 counting from 1.
        var glow = AssertGlow(tableau.GetCardLeftX(1), tableau.GetCardBottomY(1, 2), 3);
        // 7S covers 8H except for a strip, so the glow is only as high as that strip.
        Assert.Equal(Metrics.stackFaceUpHeight, glow.DrawnCardHeight);
        Assert.Equal(["13_HINT"], table.Played);
    }

    [Fact]
    public void AWasteHintInThreeCardDrawGlowsOnTheRightmostCardOfTheFan()
    {
        table.Host.Store.SetInt("three-card-draw", 1);
        var waste = table.Screen.Waste;
        waste.AddCard("2D");
        waste.AddCard("3D");
        waste.AddCard("5H");
        table.Screen.Tableau.AddCard("6S", 4);

        Hint.GetCardHint(true);

        // Fan offsets count from 0, so 2 is the third card, 5H. Nothing covers it, hence the full
        // card height below.
        var glow = AssertGlow(waste.GetLeftX() + waste.GetOffsetX(2), waste.GetBottomY(), 20);
        Assert.Equal(Metrics.cardHeight, glow.DrawnCardHeight);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGlowGoesAfterTwoSecondsOrAtTheNextTouch(bool touch)
    {
        // One stock card is enough for a hint, since drawing is then a possible move.
        table.Screen.Stock.AddCard("9C");
        Hint.GetCardHint(false);
        // Kept in a local because Hint.hint is null once the glow has gone.
        var glow = Hint.hint!;

        if (touch)
        {
            table.Press(new Vector2(0, -300));
            table.Host.StepFrames(1);
        }
        else
        {
            // 1.9 and then 0.2 seconds bracket the two-second limit: still there at 1.9, gone by
            // 2.1.
            table.Host.Step(1.9f);
            Assert.False(glow.IsDestroyed);
            table.Host.Step(0.2f);
        }

        Assert.True(glow.IsDestroyed);
        Assert.Null(Hint.hint);
    }

    [Theory]
    [InlineData("deal")]
    [InlineData("completable")]
    public void NoHintWhileDealingOrOnceTheGameCanFinishItself(string state)
    {
        // 2S could go onto the AS, so a move exists in both cases and only the state of the game
        // can hold the hint back.
        table.Screen.Tableau.AddCard("2S", 1);
        table.Screen.Foundation.AddCard("AS", 1, false);
        if (state == "deal")
        {
            // The stock card keeps the game from being completable, which leaves the deal flag as
            // the only reason for silence.
            table.Screen.Stock.AddCard("9C");
            table.Screen.Game.isDealInProgress = true;
        }

        Hint.GetCardHint(false);

        Assert.Null(Hint.hint);
        Assert.Empty(table.Played);
        Assert.False(table.Screen.Dialogs.DialogIsOpen());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithNoUsefulMoveOnlyTheAskingPlayerIsTold(bool auto, bool dialogShown)
    {
        table.Screen.Waste.AddCard("5H");
        // The face-down card keeps the game from counting as completable, a state that would show
        // no dialog either. Neither 5H nor 3C has anywhere to go and the stock is empty.
        table.Screen.Tableau.AddCard(new ModCard("9C", true), 1);
        table.Screen.Tableau.AddCard("3C", 1);

        Hint.GetCardHint(auto);

        Assert.Null(Hint.hint);
        Assert.Empty(table.Played);
        Assert.Equal(dialogShown, table.Screen.Dialogs.DialogIsOpen());
        Assert.Equal(dialogShown, table.Screen.Dialogs.dialog != null);
        Assert.False(string.IsNullOrEmpty(Hint.localisedNoUsefulMoves));
    }

    /// <summary>
    /// Returns the glow so that the caller can check its height, which differs between a covered
    /// and an uncovered card. The width is the same for both and is checked here.
    /// </summary>
    private CardHintGlow AssertGlow(int left, int bottom, int order)
    {
        var hint = Hint.hint!;
        Assert.Equal(new Vector3(left, bottom, 0f), hint.Transform.Position);
        Assert.Equal(order, hint.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(CardFactory.CARDS_OBJECT_NAME, hint.Parent?.Name);
        var glow = hint.GetComponent<CardHintGlow>()!;
        Assert.Equal(Metrics.cardWidth, glow.DrawnCardWidth);
        return glow;
    }
}
