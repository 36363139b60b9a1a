/*
 * Tests the ModCard record without drawing it: how it prints its rank, what it holds when new, and
 * what its setters do with bad or unchanged input. BoardTestScope supplies the engine and captures
 * the log lines.
 */
using Klondike.Board;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModCardTests : IDisposable
{
    private readonly BoardTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// A code has one character for the rank, so ten is written '0' and must be printed as "10".
    /// </summary>
    [Theory]
    [InlineData("0H", "10")]
    [InlineData("AH", "A")]
    [InlineData("KS", "K")]
    [InlineData("9C", "9")]
    public void GetCardValue_PrintsTheRank(string code, string expected) =>
        Assert.Equal(expected, new ModCard(code, false).GetCardValue());

    [Fact]
    public void NewRecord_HoldsNoCardFaceUp()
    {
        var card = new ModCard();

        Assert.Equal("XX", card.GetCardType());
        Assert.True(card.IsCardFaceUp());
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void SetCardType_NullOrEmpty_BecomesNoCardWithLogLine(string? code)
    {
        var card = new ModCard("5D", false);

        // Bad input does not keep the old 5D: the record becomes "XX" and the error is logged
        // instead of thrown.
        card.SetCardType(code);

        Assert.Equal("XX", card.GetCardType());
        Assert.Contains("ArgumentException: Card type is null or empty", scope.LogLines.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetCardIsFaceDown_DestroysTheSpriteEvenWhenTheSideIsUnchanged(bool faceDown)
    {
        var sprite = new GameObject("Card (5D)");
        var card = new ModCard("5D", faceDown) { cardSprite = sprite };

        card.SetCardIsFaceDown(faceDown);
        // Runs a frame so that the sprite's destruction has taken effect before it is checked.
        Engine.Step(0.016f);

        Assert.Null(card.cardSprite);
        Assert.True(sprite.IsDestroyed);
        Assert.Equal(faceDown, card.isFaceDown);
    }
}
