/*
 * Covers the victory dialog, which is kept and reused instead of being destroyed. CreateVictory
 * reads game mode, moves, time, scoring and score from Preferences, so the tests write these
 * before calling it. It then fills the picture, sound, caption and score line and brings the
 * dialog into view. Done or a press on the picture parks it again off-screen, and VictoryDone
 * tells the game screen.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Xunit;

namespace Klondike.Tests.Presentation.Dialogs;

public sealed class DialogFactoryVictoryTests : IDisposable
{
    private const string PICTURE = "Window/Result/VictoryImage";

    private readonly DialogScene scene = new();

    private DialogFactory Factory => scene.Factory;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The game mode picks the result, and in a daily challenge the trophy argument decides between
    /// trophy and crown: null means a crown. Only the two deal modes have a picture that can be
    /// pressed.
    /// </summary>
    [Theory]
    [InlineData("random-deal", null, VictoryPicturePainter.RANDOM_DEAL, "08_VICTORY!!!", true, "")]
    [InlineData("winning-deal", null, VictoryPicturePainter.WINNING_DEAL, "08_VICTORY!!!", true, "")]
    [InlineData("daily-challenge", "trophie earned", VictoryPicturePainter.TROPHY_EARNED, "07_TROPHY EARNED", false, "You earned a new trophy this month!")]
    [InlineData("daily-challenge", null, VictoryPicturePainter.CROWNS_EARNED, "01_CROWN EARNED", false, "Daily challenge won: a crown for today!")]
    public void ThePictureSoundAndCaptionFollowTheWayTheGameWasWon(
        string gameMode, string? trophyEarned, string picture, string sound, bool pressable, string caption)
    {
        Preferences.SetString(PreferenceKeys.GAME_MODE, gameMode);

        var shown = Factory.CreateVictory(0, trophyEarned);

        Assert.Equal(ArtCatalogue.VICTORY + picture, DialogScene.Part(shown, PICTURE).GetComponent<PaintedSurface>()!.Key);
        Assert.Equal([sound], scene.Output.StartedNames);
        Assert.Equal(pressable, DialogScene.Part(shown, PICTURE).GetComponent<Button>()!.Interactable);
        Assert.Equal(caption, DialogScene.TextOf(shown, "Window/Result/Caption"));
    }

    [Fact]
    public void AnUnknownGameModeKeepsThePictureAndStaysSilent()
    {
        // A daily win comes first, so the dialog holds a crown picture and a picture button that
        // is switched off.
        Preferences.SetString(PreferenceKeys.GAME_MODE, "daily-challenge");
        var shown = Factory.CreateVictory(0, null);
        DialogScene.Part(shown, "Window/Done").GetComponent<Button>()!.Click();
        Preferences.SetString(PreferenceKeys.GAME_MODE, "blank");
        // Forgets the sound of the first win, so that only the second call is judged.
        scene.Output.Started.Clear();

        Factory.CreateVictory(0, null);

        // The dialog is reused, so the first reference shows what the second call left in place.
        Assert.EndsWith(VictoryPicturePainter.CROWNS_EARNED, DialogScene.Part(shown, PICTURE).GetComponent<PaintedSurface>()!.Key);
        Assert.Empty(scene.Output.Started);
        // The button is switched on again even though the mode is unknown.
        Assert.True(DialogScene.Part(shown, PICTURE).GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The score appears when a scoring preference is set or the game is a daily challenge. A
    /// no-break space ties each label to its value, so a line break can fall only between the
    /// groups.
    /// </summary>
    [Theory]
    [InlineData("random-deal", "", "Moves:\u00A087   Time:\u00A004:05")]
    [InlineData("random-deal", "standard", "Score:\u00A01234   Moves:\u00A087   Time:\u00A004:05")]
    [InlineData("random-deal", "vegas", "Score:\u00A01234   Moves:\u00A087   Time:\u00A004:05")]
    [InlineData("daily-challenge", "", "Score:\u00A01234   Moves:\u00A087   Time:\u00A004:05")]
    public void TheMovesAndTimeStandBesideTheScoreWhichNeedsScoring(string gameMode, string scoring, string expected)
    {
        Preferences.SetInt(PreferenceKeys.GAME_MOVES, 87);
        // 245 seconds are 4 minutes and 5 seconds, shown as 04:05.
        Preferences.SetInt(PreferenceKeys.GAME_TIME, 245);
        Preferences.SetString(PreferenceKeys.GAME_MODE, gameMode);
        // An empty value in the table means that the preference is not written at all, which
        // differs from storing an empty text.
        if (scoring.Length > 0)
        {
            Preferences.SetString(PreferenceKeys.SCORING, scoring);
        }

        Preferences.SetInt(PreferenceKeys.FINAL_SCORE, 1234);

        var shown = Factory.CreateVictory(0, null);

        Assert.Equal(expected, DialogScene.TextOf(shown, "Window/Result/Score"));
    }

    [Fact]
    public void DoneParksTheDialogAndHandsOverToTheGameScreenOnceForEachWin()
    {
        var handedOver = 0;
        Factory.VictoryDone = () => handedOver++;
        Preferences.SetString(PreferenceKeys.GAME_MODE, "random-deal");

        // The second round shows that reuse does not pile up handlers: a handler added again for
        // each win would bring the count to 3 instead of 2.
        for (var win = 1; win <= 2; win++)
        {
            var shown = Factory.CreateVictory(0, null);
            Assert.True(Factory.DialogIsOpen());
            Assert.True(DialogScene.Part(shown, "Window").ActiveSelf);

            scene.Tap(shown, "Window/Done");

            Assert.Equal(win, handedOver);
            Assert.False(Factory.DialogIsOpen());
            // Parking both hides the window and moves the dialog away, while the object itself
            // lives on for the next win.
            Assert.False(DialogScene.Part(shown, "Window").ActiveSelf);
            Assert.Equal(VictoryDialogLayout.OffScreenPosition, RectTransform.Of(shown).AnchoredPosition);
        }
    }

    [Fact]
    public void TheParkedDialogIsReusedAndDoesNotBlockTheTable()
    {
        var parked = Factory.PlaceVictoryDialog();
        scene.Host.StepFrames(1);
        // A parked dialog must not catch input in the middle of the table.
        Assert.False(UiInput.IsOverUi(new System.Numerics.Vector2(640, 400)));

        var shown = Factory.CreateVictory(0, null);

        Assert.Same(parked, shown);
        // Exactly one victory dialog may exist under the canvas, so the call did not build a
        // second.
        Assert.Single(scene.Canvas.Children, child => child.Name == DialogTemplates.VICTORY_NAME);
        // Once shown, the dialog covers even the corner of the screen and keeps taps off the
        // table.
        Assert.True(UiInput.IsOverUi(new System.Numerics.Vector2(5, 5)));
    }

    [Fact]
    public void ThePictureIsAlsoAWayOut()
    {
        // The mode matters here, as a daily challenge would leave the picture without effect.
        Preferences.SetString(PreferenceKeys.GAME_MODE, "winning-deal");
        var shown = Factory.CreateVictory(0, null);

        scene.Tap(shown, PICTURE);

        Assert.False(Factory.DialogIsOpen());
    }
}
