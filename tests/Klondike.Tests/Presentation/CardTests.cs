/*
 * Checks the wobble shared by all cards: one runs at a time, and its flag clears however the
 * wobble ends. Both cards are drawn in the constructor, and the scene's host then advances time by
 * hand.
 */
using Klondike.Board;
using Klondike.Platform.Scenes;
using Klondike.Platform.Tweening;
using Klondike.Presentation;
using Klondike.Tests.Screens;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class CardTests : IDisposable
{
    private readonly TableScene scene = new();
    private readonly ModCard first = new("5H", false);
    private readonly ModCard second = new("6S", false);

    public CardTests()
    {
        first.Draw(0, 0);
        second.Draw(200, 0);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void OnlyOneCardWobblesAndItEndsWhereItStartedAfterTheShake()
    {
        first.CardWobbleFx();
        second.CardWobbleFx();

        Assert.True(Card.IsWobbleInProgress);
        // The second request is dropped, not queued, while the first card wobbles.
        Assert.False(Tweens.IsTweening(second.cardSprite!));
        scene.Host.Step(0.3f);
        Assert.True(Card.IsWobbleInProgress);
        // After 0.42 seconds in total the wobble is over.
        scene.Host.Step(0.12f);
        Assert.False(Card.IsWobbleInProgress);
        Assert.Equal(0f, first.cardSprite!.Transform.Position.X);
    }

    [Fact]
    public void AWobbleCutShortByTheRelayoutOrByItsSpriteGoingStillEnds()
    {
        first.CardWobbleFx();
        scene.Host.Step(0.1f);
        // Killing the tweens must clear the flag too, or no card could wobble again.
        Tweens.KillAll();
        Assert.False(Card.IsWobbleInProgress);

        second.CardWobbleFx();
        scene.Host.Step(0.1f);
        GameObject.Destroy(second.cardSprite);
        // Frames must pass before the loss of the sprite takes effect.
        scene.Host.StepFrames(2);
        Assert.False(Card.IsWobbleInProgress);
    }
}
