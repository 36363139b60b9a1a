/*
 * Drives real dialogs one key frame at a time and checks which button action runs and whether the
 * dialog closes. A test creates its dialogs, lets a frame pass, then sends input through the host.
 * Button actions write to a log or a flag. Press hands back the snapshot it sent, so a test can
 * also see whether the back key was consumed.
 */
using Klondike.Platform.Input;
using Klondike.Presentation.Dialogs;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Presentation.Dialogs;

public sealed class DialogKeysTests
{
    /// <summary>
    /// A lone confirm button also answers Escape, while a lone cancel button ignores Enter. An
    /// empty expected string means that no action ran and the dialog must still be open.
    /// </summary>
    [Theory]
    [InlineData("both", "Enter", "confirm")]
    [InlineData("both", "Escape", "cancel")]
    [InlineData("confirm only", "Escape", "confirm")]
    [InlineData("cancel only", "Enter", "")]
    [InlineData("cancel only", "Escape", "cancel")]
    [InlineData("pause", "Enter", "confirm")]
    [InlineData("pause", "Escape", "")]
    public void EnterPressesTheDefaultButtonAndEscapeTheCancellingOne(string buttons, string key, string pressed)
    {
        using var scene = new DialogScene();
        var log = new List<string>();
        DialogButton Button(string name) => new(null, () => log.Add(name));
        var cancel = buttons is "both" or "cancel only" or "pause" ? Button("cancel") : null;
        var confirm = buttons is "both" or "confirm only" or "pause" ? Button("confirm") : null;
        var shown = buttons == "pause" ? scene.Factory.CreatePauseDialog(cancel, confirm) : scene.Factory.Create("Sure?", cancel, confirm);
        scene.Host.StepFrames(1);

        var input = Press(scene, key);

        Assert.Equal(pressed, string.Join(",", log));
        Assert.Equal(pressed.Length > 0, shown!.IsDestroyed);
        // The pause dialog's Escape is left for the game screen, which closes it.
        Assert.Equal(buttons == "pause" && key == "Escape", input.BackReleased);
    }

    [Fact]
    public void OnlyTheDialogOnTopAnswers()
    {
        using var scene = new DialogScene();
        var log = new List<string>();
        var below = scene.Factory.Create("Below", null, new DialogButton(null, () => log.Add("below")))!;
        var above = scene.Factory.CreateQuitDialog(null, new DialogButton(null, () => log.Add("above")))!;
        scene.Host.StepFrames(1);

        Press(scene, "Enter");
        // This press can reach the lower dialog because the first one closed the upper, so the log
        // reads from the top down.
        Press(scene, "Enter");

        Assert.Equal("above,below", string.Join(",", log));
        Assert.True(above.IsDestroyed && below.IsDestroyed);
    }

    [Fact]
    public void EscapeOnAQuestionOverTheGameAnswersItAndDoesNotPause()
    {
        using var screen = new SceneGameScreen();
        screen.Settle();
        bool cancelled = false;
        screen.Dialogs.Create("Finish?", new DialogButton(null, () => cancelled = true), new DialogButton(null, null));
        screen.Host.StepFrames(1);

        screen.Host.Back();

        Assert.True(cancelled);
        // A pause dialog here would mean that the same back press had also reached the game
        // screen.
        Assert.Null(screen.Scene.pauseDialog);
        Assert.False(screen.Dialogs.DialogIsOpen());
    }

    /// <summary>One frame of the key (Escape as the back key's release); the frame's input is given back.</summary>
    private static InputSnapshot Press(DialogScene scene, string key)
    {
        // Escape travels as BackReleased, not as a key press. Whoever handles it clears the flag
        // on this same object, which is why the caller gets it back.
        var input = key == "Escape"
            ? new InputSnapshot { BackReleased = true }
            : new InputSnapshot { KeyPresses = [KeyChord.Parse(key)] };
        scene.Host.Frame(input);
        return input;
    }
}
