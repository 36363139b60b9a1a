/*
 * Runs whole game screens and presses a click, key or touch during or after the deal. The table is
 * turned into text, piles first and then card sprites with their positions, so that two states can
 * be compared as strings. For a press during the deal, one screen plays the deal out and a second
 * one is cut short.
 */
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.Tweening;
using Klondike.Play;
using Klondike.Presentation;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Board;

/// <summary>A press during the deal lands every card at once, and the table is then the one a full deal leaves.</summary>
public sealed class GameDealSkipTests
{
    public static TheoryData<string> Presses => new() { "click", "key", "touch" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressDuringTheDealLeavesTheTableAFullDealLeaves(string press)
    {
        string dealtInFull;
        // The first screen is disposed before the second is made, because the platform keeps its
        // services in class-wide state.
        using (var screen = new SceneGameScreen())
        {
            screen.Settle();
            dealtInFull = Table(screen);
        }

        using (var screen = new SceneGameScreen())
        {
            // Half a second in, the deal is still running, so the press has something to cut
            // short.
            screen.Host.Step(0.5f);
            Assert.True(Deal.isDealInProgress);

            screen.Host.Frame(Press(press));

            Assert.False(Deal.isDealInProgress);
            Assert.Equal(0, Tweens.ActiveCount);
            Assert.Equal(dealtInFull, Table(screen));
        }
    }

    [Fact]
    public void APressAfterTheDealChangesNothingOfIt()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        var before = Table(screen);
        // The count of scheduled work shows whether the late press queued anything, which the
        // table text alone would miss.
        var pending = Scheduler.PendingCount;

        screen.Host.Frame(Press("key"));

        Assert.Equal(before, Table(screen));
        Assert.Equal(pending, Scheduler.PendingCount);
    }

    /// <summary>
    /// Looked up anew on each call, since each screen has its own Game object.
    /// </summary>
    private static Game Deal => GameObject.Find(Game.OBJECT_NAME)!.GetComponent<Game>()!;

    private static InputSnapshot Press(string kind) => kind switch
    {
        "click" => new InputSnapshot { MousePressed = true, MouseHeld = true },
        "touch" => new InputSnapshot { Touches = [new TouchPoint(1, new System.Numerics.Vector2(5, 5), TouchPhase.Began)] },
        _ => new InputSnapshot { KeyPressed = true },
    };

    /// <summary>The piles and where every card sprite lies, face up or down.</summary>
    private static string Table(SceneGameScreen screen) =>
        screen.Layout() + "|" + string.Join(' ', SceneManager.FindComponents<Card>()
            .Select(card => card.GameObject)
            .OrderBy(card => card.Name, StringComparer.Ordinal)
            .Select(card => $"{card.Name}@{card.Transform.Position.X:F0},{card.Transform.Position.Y:F0}"));
}
