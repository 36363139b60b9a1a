/*
 * Tests what ModCard draws and animates: flights, flips from the stock to the waste, and the
 * particle burst on a foundation. A TableScene supplies the screen and its metrics, and the tests
 * step its host to fixed times to look at sprites part way and after landing. Work with timing is
 * checked just before and just after the moment it should end.
 */
using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Presentation;
using Klondike.Tests.Screens;
using Xunit;

namespace Klondike.Tests.Board;

public sealed class ModCardDrawingTests : IDisposable
{
    private TableScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// On a screen 540 wide, a move of 540 takes 0.5 seconds. Vertical moves are measured against
    /// the width too, so 270 down or up takes 0.25.
    /// </summary>
    [Theory]
    [InlineData(540, 0, 0.5f)]
    [InlineData(0, 270, 0.25f)]
    [InlineData(0, 0, 0f)]
    public void AFlightLastsHalfASecondPerScreenWidth(int dx, int dy, float seconds)
    {
        Assert.Equal(seconds, new ModCard().FlightDuration(dx, dy), 5);
    }

    [Fact]
    public void AFlightEasesInAndLandsOnTimeThenRunsItsCallback()
    {
        var card = new ModCard("7D", false);
        card.Draw(0, 0);
        bool landed = false;

        card.TweenCardTo(540, 0, () => landed = true, destroy: true);
        scene.Host.Step(0.25f);

        // At half time an even flight would be at 270. Easing in by the square of the time gives
        // 540 * 0.25 = 135, and the range allows for frame steps.
        Assert.InRange(card.cardSprite!.Transform.Position.X, 120f, 150f);
        scene.Host.Step(0.27f);
        Assert.True(landed);
        Assert.Null(card.cardSprite);
        Assert.Equal((540, 0), (card.tweenDestX, card.tweenDestY));
    }

    [Fact]
    public void FlyingACardWithoutASpriteDoesNothing()
    {
        bool called = false;

        // The card was never drawn, so it has no sprite. The callback is dropped as well, so a
        // caller cannot count on it to carry on.
        new ModCard("7D", false).TweenCardTo(10, 10, () => called = true, false);
        scene.Host.Step(0.1f);

        Assert.False(called);
    }

    [Fact]
    public void DrawingAgainNeverTurnsTheCardButAFlipDoes()
    {
        var card = new ModCard("7D", true);
        card.Draw(0, 0);
        var sprite = card.cardSprite;

        // Setting the field alone leaves the existing sprite as it is: Draw moves and reuses it,
        // still showing its back.
        card.isFaceDown = false;
        card.Draw(30, 40, 5);
        Assert.Same(sprite, card.cardSprite);
        Assert.False(sprite!.GetComponent<Card>()!.IsFaceUp);
        Assert.Equal(new Vector3(30, 40, 0), sprite.Transform.Position);

        // SetCardIsFaceDown drops the sprite, so the next Draw has to make one that shows the new
        // side.
        card.SetCardIsFaceDown(false);
        card.Draw(30, 40, 5);
        Assert.True(card.cardSprite!.GetComponent<Card>()!.IsFaceUp);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(960, 540, false)]
    public void ThreeDrawnCardsFlipInTurnIntoTheFan(int width, int height, bool portrait)
    {
        // The scene from the field initialiser goes first, as two cannot share the platform's
        // class-wide state. Dispose then ends the replacement.
        scene.Dispose();
        scene = new TableScene(width, height);
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, 1);
        var animator = scene.Foundation.modCard!;
        var landings = new List<double>();
        var metrics = scene.Metrics;

        for (int index = 0; index < 3; index++)
        {
            animator.AddCardWithFlipFromStock("9C", index, () => landings.Add(Klondike.Platform.Timing.Time.TimeSinceStart));
        }

        double start = Klondike.Platform.Timing.Time.TimeSinceStart;
        // A quarter into the first flip the card is squeezed: in width on a portrait screen, in
        // height on a landscape one.
        scene.Host.Step(0.05f);
        var first = animator.flipCards[0].Transform.LocalScale;
        Assert.Equal(portrait, first.X < 1f);
        Assert.Equal(!portrait, first.Y < 1f);
        scene.Host.Step(0.6f);

        // The flips run one after another at 0.2 seconds each, rather than all at once.
        Assert.Equal(new[] { 0.2, 0.4, 0.6 }, landings.Select(at => Math.Round(at - start, 1)));
        var flights = animator.flipCards;
        // The second card lies on the waste's left edge, with the others one face-up width to
        // either side.
        Assert.Equal(
            new[] { metrics.wasteLeft_x - metrics.stackFaceUpWidth, metrics.wasteLeft_x, metrics.wasteLeft_x + metrics.stackFaceUpWidth },
            flights.Select(flight => (int)flight.Transform.Position.X));
        Assert.All(flights, flight => Assert.Equal(metrics.wasteTop_y - metrics.cardHeight, flight.Transform.Position.Y));
        Assert.Equal(new[] { 4, 5, 6 }, flights.Select(flight => flight.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.All(flights, flight => Assert.True(flight.GetComponent<Card>()!.IsFaceUp));
        Assert.All(flights, flight => Assert.Equal(Vector3.One, flight.Transform.LocalScale));

        animator.AnimatedCardCleanup();
        scene.Host.StepFrames(1);
        Assert.Empty(animator.flipCards);
        Assert.Null(GameObject.Find("Waste Animation"));
    }

    [Fact]
    public void ADrawOneCardFliesStraightToTheWaste()
    {
        var animator = scene.Foundation.modCard!;
        animator.AddCardWithFlipFromStock("9C", 0, null);

        scene.Host.Step(0.25f);

        // The same index 0 would land one face-up width further left when three cards are drawn.
        Assert.Equal(scene.Metrics.wasteLeft_x, animator.flipCards[0].Transform.Position.X);
    }

    [Theory]
    [InlineData("KH", "Artwork/Particles/hearts")]
    [InlineData("2S", "Artwork/Particles/spades")]
    [InlineData("XX", "Artwork/Particles/spark")]
    public void TheFoundationBurstTakesTheSuitOfItsCardAndGoesAfterTwoAndAHalfSeconds(string code, string texture)
    {
        scene.Foundation.modCard!.FoundationParticleEffect(0, 0, 20, code);

        var burst = GameObject.Find(ParticleBurst.OBJECT_NAME)!;
        Assert.Equal(texture, burst.GetComponent<ParticleBurst>()!.textureName);
        // The burst is given the card's corner, here 0,0, and centres itself on the card.
        Assert.Equal(new Vector3(scene.Metrics.cardWidth / 2f, scene.Metrics.cardHeight / 2f, 0), burst.Transform.Position);
        scene.Host.Step(2.4f);
        Assert.NotNull(GameObject.Find(ParticleBurst.OBJECT_NAME));
        scene.Host.Step(0.15f);
        Assert.Null(GameObject.Find(ParticleBurst.OBJECT_NAME));
    }
}
