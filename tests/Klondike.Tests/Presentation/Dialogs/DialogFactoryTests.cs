/*
 * Exercises the dialog factory through a DialogScene, which supplies the canvas, the taps and a
 * record of started sounds. A kind of dialog has one slot: a create call fills it and returns the
 * dialog, and returns null while it is taken. The slot becomes free when the dialog is gone, so
 * tests that destroy one directly step a frame before opening the next. Further tests cover button
 * presses, captions, paused time, scene changes and a missing canvas.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;
using Xunit;

namespace Klondike.Tests.Presentation.Dialogs;

public sealed class DialogFactoryTests : IDisposable
{
    private readonly DialogScene scene = new();

    private DialogFactory Factory => scene.Factory;

    public static TheoryData<string> Kinds => new() { "general", "text-only", "quit", "pause" };

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindHasOneSlotThatFreesWhenItsDialogGoes(string kind)
    {
        var first = Open(kind);
        Assert.NotNull(first);
        // The second request gives null and leaves the first dialog standing.
        Assert.Null(Open(kind));
        Assert.True(Factory.DialogIsOpen());

        GameObject.Destroy(first);
        // Destroy takes effect only with the next frame, so the slot is still taken here.
        Assert.Null(Open(kind));
        scene.Host.StepFrames(1);

        Assert.False(Factory.DialogIsOpen());
        Assert.NotNull(Open(kind));
    }

    [Fact]
    public void KindsDoNotShareASlot()
    {
        // None of these is closed before the next opens, so a shared slot would give null further
        // down.
        Assert.NotNull(Factory.CreatePauseDialog(new DialogButton(null, null), new DialogButton(null, null)));
        Assert.NotNull(Factory.CreateQuitDialog(new DialogButton(null, null), new DialogButton(null, null)));
        Assert.NotNull(Factory.Create("Sure?", null, new DialogButton(null, null)));
        Assert.NotNull(Factory.CreateTextOnly("Shuffling"));
    }

    [Fact]
    public void APressPlaysTheSoundRunsTheActionWhileTheDialogStandsThenCloses()
    {
        List<string>? soundsBeforeAction = null;
        GameObject? askedAgain = null;
        var confirm = new DialogButton("Go", () =>
        {
            // Copies the names at the moment the action runs; reading them afterwards would not
            // show that the sound came first.
            soundsBeforeAction = scene.Output.StartedNames.ToList();
            // The slot is still taken during the action, so this inner request returns null.
            askedAgain = Factory.Create("Again?", null, null);
        }) { Sound = "28_OK BUTTON" };
        var shown = Factory.Create("Finish the game?", new DialogButton(null, null), confirm)!;

        scene.Tap(shown, "Window/Confirm");

        Assert.Equal(["28_OK BUTTON"], soundsBeforeAction);
        Assert.Null(askedAgain);
        Assert.True(shown.IsDestroyed);
        Assert.Null(Factory.dialog);
        // Once the press is finished, the same question can be asked.
        Assert.NotNull(Factory.Create("Again?", null, null));
    }

    [Fact]
    public void AButtonWithoutActionOnlyCloses()
    {
        var shown = Factory.Create("No useful moves.", null, new DialogButton("OK", null))!;

        scene.Tap(shown, "Window/Confirm");

        Assert.True(shown.IsDestroyed);
        // The button has no Sound, so nothing is played.
        Assert.Empty(scene.Output.Started);
        Assert.False(Factory.DialogIsOpen());
    }

    [Fact]
    public void ButtonsShowOnlyWhenGivenAndKeepTheTemplateCaptionWithoutALabel()
    {
        var none = Factory.Create("Just a message", null, null)!;
        // A button passed as null is hidden, whereas one with a null label stays visible with the
        // template's caption.
        Assert.False(DialogScene.Part(none, "Window/Cancel").ActiveSelf);
        Assert.False(DialogScene.Part(none, "Window/Confirm").ActiveSelf);
        GameObject.Destroy(none);
        scene.Host.StepFrames(1);

        var both = Factory.Create("Reset?", new DialogButton("No thanks", null), new DialogButton(null, null))!;
        Assert.Equal("No thanks", DialogScene.TextOf(both, "Window/Cancel"));
        Assert.Equal("OK", DialogScene.TextOf(both, "Window/Confirm"));
        Assert.Equal("Reset?", DialogScene.TextOf(both, "Window/Text"));
    }

    [Fact]
    public void TheDialogIsModal()
    {
        var pressedBelow = 0;
        var below = new GameObject("Below", scene.Canvas);
        // The button below fills the whole canvas, so any tap that got through would be counted.
        RectTransform.Of(below).Stretch();
        below.AddComponent<Image>();
        below.AddComponent<Button>().OnClick.AddListener(() => pressedBelow++);
        var shown = Factory.Create("Modal", null, new DialogButton(null, null))!;

        // A point near the canvas corner, outside the window: the tap must neither reach the
        // button below nor close the dialog.
        scene.Host.Tap(new Vector2(5, 5));

        Assert.Equal(0, pressedBelow);
        Assert.False(shown.IsDestroyed);
    }

    [Fact]
    public void ThePauseDialogWorksWhileTimeStandsStill()
    {
        // With a scale of zero, scaled time does not advance, so the dialog must not depend on it.
        Time.TimeScale = 0f;
        var resumed = false;
        var shown = Factory.CreatePauseDialog(
            new DialogButton(null, null), new DialogButton(null, () => resumed = true) { Sound = "28_OK BUTTON" })!;

        scene.Host.Step(0.5f);
        Assert.Equal("Game paused", DialogScene.TextOf(shown, "Window/Text"));
        Assert.Equal("Quit", DialogScene.TextOf(shown, "Window/Cancel"));
        Assert.Equal("Resume", DialogScene.TextOf(shown, "Window/Confirm"));
        // W is the alpha of the backdrop, which must have its full value after half a second of
        // real steps.
        Assert.Equal(0.55f, shown.GetComponent<Image>()!.Color.W, 3);

        scene.Tap(shown, "Window/Confirm");

        Assert.True(resumed);
        Assert.Equal(["28_OK BUTTON"], scene.Output.StartedNames);
        // The press also frees the pause slot while time is still stopped.
        Assert.Null(Factory.pauseDialog);
    }

    [Fact]
    public void TheQuitDialogAsksWithItsOwnTexts()
    {
        var shown = Factory.CreateQuitDialog(new DialogButton(null, null), new DialogButton(null, null))!;

        Assert.StartsWith("Quit the game?", DialogScene.TextOf(shown, "Window/Text"));
        Assert.Equal("Cancel", DialogScene.TextOf(shown, "Window/Cancel"));
        Assert.Equal("Quit", DialogScene.TextOf(shown, "Window/Confirm"));
    }

    [Fact]
    public void ASceneChangeTakesTheDialogsAndFreesTheirSlots()
    {
        // The new scene brings its own canvas under the name the factory uses.
        SceneManager.RegisterScene("Statistics", () => new GameObject(DialogFactory.CANVAS_OBJECT).AddComponent<Canvas>());
        Factory.Create("Open", null, null);
        // A victory dialog is open as well, so DialogIsOpen below covers both.
        Factory.CreateVictory(0, null);

        SceneManager.LoadScene("Statistics");
        scene.Host.StepFrames(1);

        // The factory outlives the scene change, although the dialogs on the old canvas do not.
        Assert.Same(Factory, DialogFactory.Instance);
        Assert.False(Factory.DialogIsOpen());
        Assert.NotNull(Factory.Create("On the new screen", null, null));
    }

    [Fact]
    public void ALaterFactoryRemovesItselfAndTheFirstCarriesTheSeeder()
    {
        var later = new GameObject("Later").AddComponent<DialogFactory>();
        // The surplus component is gone only after a frame.
        scene.Host.StepFrames(1);

        Assert.Same(Factory, DialogFactory.Instance);
        // Only the component is removed; its game object can still be queried.
        Assert.Null(later.GameObject.GetComponent<DialogFactory>());
        Assert.Same(DailyChallengeSeeder.instance, Factory.DailySeeder);
        // The seeder sits on the factory's own game object and so lives as long as it does.
        Assert.Same(Factory.GameObject, Factory.DailySeeder!.GameObject);
    }

    [Fact]
    public void WithoutACanvasDialogsGetOneOfTheirOwn()
    {
        GameObject.Destroy(scene.Canvas);
        // The old canvas must really be gone before the factory looks for one.
        scene.Host.StepFrames(1);

        var shown = Factory.Create("Still shown", null, new DialogButton(null, null))!;

        Assert.Equal(DialogFactory.FALLBACK_CANVAS_OBJECT, shown.Parent!.Name);
        // Falling back to an own canvas leaves a log line.
        Assert.True(scene.Host.LogSink.Contains("canvas of their own"));
    }

    /// <summary>
    /// Opens a dialog by its test name and passes on null when the slot is taken; the last arm
    /// serves "pause".
    /// </summary>
    private GameObject? Open(string kind) => kind switch
    {
        "general" => Factory.Create("Message", null, new DialogButton(null, null)),
        "text-only" => Factory.CreateTextOnly("Shuffling cards"),
        "quit" => Factory.CreateQuitDialog(new DialogButton(null, null), new DialogButton(null, null)),
        _ => Factory.CreatePauseDialog(new DialogButton(null, null), new DialogButton(null, null)),
    };
}
