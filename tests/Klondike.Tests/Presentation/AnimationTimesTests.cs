/*
 * Checks that the animation speed preference changes only how long things take, not how a game
 * ends. One test compares the scaled times directly; the others run the same scenario twice on a
 * scene-driven screen, animated and then quicker, and compare the results. Play covers a dealt
 * game driven by taps, AutoComplete a nearly finished one. Each run creates its own screen and
 * writes its preferences through the beforeStart callback, and Play also swaps the static audio
 * output while it runs.
 */
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Presentation;
using Klondike.Tests.Play;
using Klondike.Tests.Presentation.Dialogs;
using Klondike.Tests.Presentation.Sound;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class AnimationTimesTests
{
    /// <summary>
    /// Both runs of a comparison store this value before replaying, so they start from the same
    /// deal.
    /// </summary>
    private const int SEED = 20261224;

    [Theory]
    [InlineData(null, 1f)]
    [InlineData("fast", 0.5f)]
    [InlineData("off", 0f)]
    [InlineData("no-such-speed", 1f)]
    public void TheSpeedScalesEveryTime(string? speed, float factor)
    {
        // A null speed leaves the preference unset, which must give the same factor of 1 as an
        // unknown name.
        using var host = new HeadlessHost(800, 600);
        if (speed != null)
        {
            host.Store.SetString(PreferenceKeys.ANIMATION_SPEED, speed);
        }

        Assert.Equal(factor, AnimationTimes.Factor);
        Assert.Equal(AnimationTimes.MENU_SLIDE * factor, AnimationTimes.Scaled(AnimationTimes.MENU_SLIDE));
    }

    [Theory]
    [InlineData("fast", 0)]
    [InlineData("off", 0)]
    [InlineData("off", 1)]
    public void AGamePlayedWithoutAnimationEndsExactlyAsTheAnimatedOne(string speed, int threeCardDraw)
    {
        var animated = Play(null, threeCardDraw);
        var quick = Play(speed, threeCardDraw);

        // Guards against an empty comparison: two games in which hardly a tap did anything would
        // also match. Item2 is the move count, between score and time.
        Assert.True(animated.Counters.Item2 >= 20, $"only {animated.Counters.Item2} moves were played");
        Assert.Equal(animated.Layout, quick.Layout);
        Assert.Equal(animated.Counters, quick.Counters);
        Assert.Equal(animated.UndoStack, quick.UndoStack);
        Assert.Equal(animated.Sounds, quick.Sounds);
    }

    [Fact]
    public void WithAnimationsOffAutoCompletionLandsEveryCardAtOnceAsTheAnimatedOneEnds()
    {
        var animated = AutoComplete(null);
        var quick = AutoComplete(AnimationTimes.SPEED_OFF);

        Assert.Equal(animated, quick);
        Assert.True(quick.Won);
    }

    /// <summary>A table one decision from done: three kings and a queen still on the tableau.</summary>
    private static (string Layout, int Moves, int Score, bool Won) AutoComplete(string? speed)
    {
        // The stored table holds a full deck: 11 clubs, 12 diamonds, 13 hearts and 12 spades on
        // the foundations make 48 cards, and the four on the tableau make 52.
        using var screen = new SceneGameScreen(beforeStart: () =>
        {
            var store = Klondike.Platform.Storage.Preferences.Store;
            store.SetString(PreferenceKeys.GAME_MODE, PreferenceKeys.GAME_MODE_RANDOM_DEAL);
            store.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_STANDARD);
            if (speed != null)
            {
                store.SetString(PreferenceKeys.ANIMATION_SPEED, speed);
            }

            foreach (var (pile, suit, top) in new[] { (1, 'C', 11), (2, 'D', 12), (3, 'H', 13), (4, 'S', 12) })
            {
                for (int position = 1; position <= top; position++)
                {
                    // Position 1 is the ace, and the ten is written as 0, so position 10 of pile 1
                    // gives "0C" and position 11 gives "JC".
                    store.SetString($"foundation-{pile}-{position}-card-type", $"{"A234567890JQK"[position - 1]}{suit}");
                    store.SetInt($"foundation-{pile}-{position}-card-face-down", 0);
                }
            }

            // The queen of clubs lies on top of its king in column 1, so it has to leave first;
            // pile 1 already ends at the jack and can take them in that order.
            foreach (var (column, position, code) in new[] { (1, 1, "KC"), (1, 2, "QC"), (2, 1, "KD"), (3, 1, "KS") })
            {
                store.SetString($"tableau-{column}-{position}-card-type", code);
                store.SetInt($"tableau-{column}-{position}-card-face-down", 0);
            }
        });
        screen.Host.StepFrames(2);

        screen.Handler.TryAutoComplete();
        var confirm = DialogScene.ScreenRect(screen.Dialogs.dialog!, "Window/Confirm");
        screen.Host.Tap(DialogScene.Centre(confirm));
        // Checked before Settle, because afterwards the animated run would have finished too and
        // the check would prove nothing about landing at once.
        if (speed == AnimationTimes.SPEED_OFF)
        {
            Assert.True(screen.Foundation.IsPileComplete(1) && screen.Foundation.IsPileComplete(4), "every card landed in the frame of the tap");
        }

        screen.Settle();
        return (screen.Layout(), screen.Moves.Moves, screen.Score.Score, Enumerable.Range(1, 4).All(screen.Foundation.IsPileComplete));
    }

    /// <summary>Deals one seed and plays a fixed round of taps: draws, recycles, and every top card sent on.</summary>
    private static (string Layout, (int, int, int) Counters, string UndoStack, string Sounds) Play(string? speed, int threeCardDraw)
    {
        // The output is static and shared, so the recording one is installed before the screen
        // starts and replaced in the finally block even when the run throws.
        var sounds = new FakeAudioOutput();
        AudioDevice.Output = sounds;
        try
        {
            using var screen = new SceneGameScreen(beforeStart: () =>
            {
                Klondike.Platform.Storage.Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, threeCardDraw);
                if (speed != null)
                {
                    Klondike.Platform.Storage.Preferences.SetString(PreferenceKeys.ANIMATION_SPEED, speed);
                }
            });
            screen.Settle();
            // The seed must be stored before the replay is started, since the replay deals from
            // it.
            screen.Store.SetInt(PreferenceKeys.SEED, SEED);
            screen.Scene.PlayReplayGame();
            screen.Settle();
            // Drops the sounds of start-up and dealing, so the compared list holds only what the
            // rounds of taps cause.
            sounds.Started.Clear();

            for (int round = 0; round < 24; round++)
            {
                screen.TapStock();
                TapTopCards(screen);
            }

            return (screen.Layout(), (screen.Score.Score, screen.Moves.Moves, screen.Time.Time),
                screen.Store.GetString(PreferenceKeys.UNDO_STACK), string.Join(',', sounds.StartedNames));
        }
        finally
        {
            AudioDevice.Output = new SilentAudioOutput();
        }
    }

    private static void TapTopCards(SceneGameScreen screen)
    {
        var metrics = screen.Metrics;
        if (screen.Waste.GetCardCount() > 0)
        {
            // At most three waste cards are fanned out, so the top one sits at offset index 2 when
            // the pile has five cards and at index 0 when it has one.
            var left = screen.Waste.GetLeftX() + screen.Waste.GetOffsetX(Math.Min(3, screen.Waste.GetCardCount()) - 1);
            Tap(screen, left + (metrics.cardWidth / 2f), screen.Waste.GetBottomY() + (metrics.cardHeight / 2f));
        }

        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            // The height is read just before each tap, because a tap on an earlier column may have
            // moved a card onto this one.
            int height = screen.Tableau.GetStackHeight(column);
            if (height > 0)
            {
                var bottom = screen.Tableau.GetCardBottomY(column, height);
                // Aims a quarter of a card height above the lower edge of the top card, which is
                // the card at position height.
                Tap(screen, screen.Tableau.GetCardLeftX(column) + (metrics.cardWidth / 2f), bottom + (metrics.cardHeight / 4f));
            }
        }
    }

    private static void Tap(SceneGameScreen screen, float worldX, float worldY)
    {
        screen.Host.Tap(HeadlessHost.ToScreen(worldX, worldY));
        // Both runs advance by the same 0.7 after each tap, so their time counters can be compared
        // for equality as well.
        screen.Host.Step(0.7f);
    }
}
