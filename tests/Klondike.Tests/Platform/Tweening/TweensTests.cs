/*
 * Runs tweens frame by frame and checks the values they write, the callbacks they fire and how
 * they end. xUnit builds a new instance for each test, so the constructor resets the engine before
 * creating the card, and Dispose resets it again afterwards. Frames advances the engine in steps
 * of 0.1 seconds unless told otherwise, so a 0.4 second tween needs four. Callbacks write to the
 * journal through Note, so the expected entries check the order of events and the frame of each.
 */
using System.Numerics;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;
using Xunit;

namespace Klondike.Tests.Platform.Tweening;

public sealed class TweensTests : IDisposable
{
    private readonly List<string> journal = new();
    private readonly GameObject card;

    public TweensTests()
    {
        Engine.Reset();
        card = new GameObject("Card");
    }

    public void Dispose() => Engine.Reset();

    private static void Frames(int count, float seconds = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>
    /// Puts the current frame count before the text, so "4 done" means the callback ran in the
    /// fourth step since the reset.
    /// </summary>
    private void Note(string what) => journal.Add($"{Time.FrameCount} {what}");

    private float X => card.Transform.Position.X;

    /// <summary>
    /// One step of four covers a quarter of the way: 10 + 25 = 35 and 20 - 25 = -5. The two extra
    /// frames at the end would reveal a second completion or a tween that is still registered.
    /// </summary>
    [Fact]
    public void MoveReachesTheTargetExactlyAndCompletesOnce()
    {
        card.Transform.Position = new Vector3(10, 20, 0);
        Tweens.Move(card, new Vector3(110, -80, 0), 0.4f).OnComplete(() => Note("done"));

        Frames(1);
        Assert.Equal(new Vector3(35, -5, 0), card.Transform.Position);
        Frames(3);
        Assert.Equal(new Vector3(110, -80, 0), card.Transform.Position);
        Frames(2);

        Assert.Equal(new[] { "4 done" }, journal);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Half the time gives a progress of 0.5, which the curve turns into 0.25, so X is 25 rather
    /// than 50.
    /// </summary>
    [Fact]
    public void EaseInQuadraticIsSlowFirst()
    {
        Tweens.MoveX(card, 100, 0.4f).SetEase(Easing.InQuadratic);

        Frames(2);

        Assert.Equal(25f, X, 3);
    }

    [Fact]
    public void DelayHoldsTheValueAndTheStartIsReadWhenTheTweenStarts()
    {
        Tweens.MoveX(card, 100, 0.2f).SetDelay(0.3f).OnComplete(() => Note("done"));
        Frames(2);
        Assert.Equal(0f, X);
        // The card moves while the 0.3 second delay still runs. The tween must start from this 50,
        // not from the 0 it had when created, so halfway through its 0.2 seconds X is 75.
        card.Transform.Position = new Vector3(50, 0, 0);

        Frames(2);
        Assert.Equal(75f, X, 3);
        Frames(1);

        Assert.Equal(100f, X);
        Assert.Equal(new[] { "5 done" }, journal);
    }

    [Fact]
    public void ChainedTweensEachStartWhereThePreviousEnded()
    {
        var steps = new Queue<float>(new[] { 5f, -5f, 0f });
        // Starts the next tween from inside the completion callback of the one before. Each lasts
        // one frame, and a tween added this way must wait for the following frame, or seen would
        // skip a value.
        void Next()
        {
            if (steps.Count > 0)
            {
                Tweens.MoveX(card, steps.Dequeue(), 0.1f).OnComplete(Next);
            }
            else
            {
                Note($"shaken to {X}");
            }
        }

        Next();
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Frames(1);
            seen.Add(X);
        }

        Assert.Equal(new[] { 5f, -5f, 0f, 0f }, seen);
        Assert.Equal(new[] { "3 shaken to 0" }, journal);
    }

    /// <summary>
    /// A plain Kill leaves the values where the first frame put them, 25 for X and 0.75 for the
    /// scale, and fires only OnKilled. The other object's tween runs on to frame 4. With complete
    /// set, the end value is written at once and OnComplete fires instead of OnKilled.
    /// </summary>
    [Fact]
    public void KillStopsOneOwnersTweensWithOrWithoutCompletion()
    {
        var other = new GameObject("Other");
        Tweens.MoveX(card, 100, 0.4f).OnComplete(() => Note("card done")).OnKilled(() => Note("card killed"));
        Tweens.ScaleX(card, 0, 0.4f).OnComplete(() => Note("squeeze done")).OnKilled(() => Note("squeeze killed"));
        Tweens.MoveX(other, 100, 0.4f).OnComplete(() => Note("other done"));
        Frames(1);

        Tweens.Kill(card);
        Frames(4);

        Assert.Equal(25f, X);
        Assert.Equal(0.75f, card.Transform.LocalScale.X, 4);
        Assert.False(Tweens.IsTweening(card));
        Assert.Equal(new[] { "1 card killed", "1 squeeze killed", "4 other done" }, journal);

        journal.Clear();
        Tweens.ScaleY(card, 3, 1f).OnComplete(() => Note("grown")).OnKilled(() => Note("never"));
        Tweens.Kill(card, complete: true);
        Assert.Equal(3f, card.Transform.LocalScale.Y);
        Assert.Equal(new[] { "5 grown" }, journal);
    }

    /// <summary>
    /// KillAll works across owners and acts at once, so the later entries still carry frame 1. The
    /// second call covers only the tween added since the first, and writes its end value before
    /// returning.
    /// </summary>
    [Fact]
    public void KillAllCutsShortEveryTweenAndCanCompleteThem()
    {
        Tweens.MoveX(card, 100, 1f).OnKilled(() => Note("wobble cut short"));
        Tweens.Scale(new GameObject("Menu"), Vector3.Zero, 1f).OnKilled(() => Note("menu cut short"));
        Frames(1);
        Tweens.KillAll();

        Tweens.MoveX(card, -40, 1f).OnComplete(() => Note("landed"));
        Tweens.KillAll(complete: true);

        Assert.Equal(-40f, X);
        Assert.Equal(new[] { "1 wobble cut short", "1 menu cut short", "1 landed" }, journal);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void DestroyedOwnerEndsItsTweensAsCutShort()
    {
        var flight = new GameObject("Waste Animation");
        Tweens.MoveX(flight, 100, 0.4f).OnComplete(() => Note("landed")).OnKilled(() => Note("cut short"));
        Frames(1);

        // Called after frame 1, yet the tween is expected to report its end in frame 3. It must go
        // through OnKilled, since the target was not reached.
        GameObject.Destroy(flight);
        Frames(5);

        Assert.Equal(new[] { "3 cut short" }, journal);
    }

    /// <summary>
    /// With the time scale at zero a scaled tween gets no time, while the unscaled one finishes its
    /// two steps.
    /// </summary>
    [Fact]
    public void TimeScaleZeroFreezesScaledTweensOnly()
    {
        var panel = new GameObject("Dialog");
        Tweens.MoveX(card, 100, 0.2f);
        Tweens.MoveX(panel, 100, 0.2f).SetUnscaledTime();
        Time.TimeScale = 0f;

        Frames(3);

        Assert.Equal(0f, X);
        Assert.Equal(100f, panel.Transform.Position.X);
    }

    /// <summary>
    /// The owner is a plain object that serves only as a key for IsTweening; reading and writing go
    /// through the two delegates. Halfway from -60 to 41 is -9.5.
    /// </summary>
    [Fact]
    public void FloatToAnimatesAnyValueOfAnyOwner()
    {
        var anchoredY = -60f;
        var menu = new object();
        Tweens.FloatTo(menu, () => anchoredY, value => anchoredY = value, 41f, 0.2f).OnComplete(() => Note("shown"));

        Frames(1);
        Assert.Equal(-9.5f, anchoredY, 3);
        Assert.True(Tweens.IsTweening(menu));
        Frames(1);

        Assert.Equal(41f, anchoredY);
        Assert.Equal(new[] { "2 shown" }, journal);
    }

    /// <summary>
    /// Nothing is written during the call itself, even without a duration; the value and the
    /// completion both come with the next step.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ZeroOrNegativeDurationLandsInTheNextFrame(float duration)
    {
        Tweens.MoveX(card, 30, duration).OnComplete(() => Note("landed"));
        Assert.Equal(0f, X);

        Frames(1);

        Assert.Equal(30f, X);
        Assert.Equal(new[] { "1 landed" }, journal);
    }
}
