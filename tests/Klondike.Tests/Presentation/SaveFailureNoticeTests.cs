/*
 * Checks how a failed save reaches the player: a notice on the game screen and a warning in the
 * quit question, both of which go away after a save succeeds. One test makes real file saves fail
 * and then work again through stock taps; the other reports a failure straight to SaveStatus and
 * checks the layout. QuitQuestion reads the dialog's text and closes it again, so it can be called
 * repeatedly on one screen.
 */
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Menus;
using Klondike.Tests.Notifications;
using Klondike.Tests.Play;
using Xunit;

namespace Klondike.Tests.Presentation;

public sealed class SaveFailureNoticeTests
{
    private const string BLOCKED = "The game could not be saved: a folder is in the place of the save file";

    [Fact]
    public void AFailedSaveShowsTheNoticeAndTheQuitWarningUntilASaveSucceeds()
    {
        // Declared before the screen so that it is disposed after it, while nothing on the screen
        // still uses the folder.
        using var folder = new TempFolder();
        using var screen = new SceneGameScreen(new FilePreferenceStore(folder.Path));
        screen.Settle();
        var notice = GameObject.FindComponent<SaveFailureNotice>(SaveFailureNotice.OBJECT_NAME)!;
        Assert.False(notice.Showing);

        // A folder where the temporary file goes makes every save fail, whoever runs the tests.
        string temp = folder.File(FilePreferenceStore.FILE_NAME + ".tmp");
        Directory.CreateDirectory(temp);
        screen.TapStock();

        Assert.True(notice.Showing);
        Assert.Equal(BLOCKED, notice.Text);
        Assert.StartsWith("Quit the game? The last save failed (a folder is in the place of the save file)", QuitQuestion(screen));
        // The move stands although its save failed, so play goes on.
        Assert.Equal(1, screen.Waste.GetCardCount());

        Directory.Delete(temp);
        screen.TapStock();

        Assert.False(notice.Showing);
        Assert.Equal("Quit the game? Your game in progress is saved.", QuitQuestion(screen));
        // A second store on the same folder reads what is really on disk. It finds 2 moves, so the
        // later save also carried the move whose own save had failed.
        Assert.Equal(2, new FilePreferenceStore(folder.Path).GetInt("game-moves"));
    }

    [Fact]
    public void TheNoticeSitsAboveTheCrownWithinTheScreenAndTakesNoTouches()
    {
        using var screen = new SceneGameScreen(width: 1280, height: 800);
        screen.Settle();
        // Only the notice's place matters here, so the failure is reported directly and no file is
        // involved.
        SaveStatus.ReportFailure(SaveFailureReason.DiskFull);
        screen.Host.StepFrames(1);

        var band = ChildPath.Find(GameObject.Find(SaveFailureNotice.OBJECT_NAME), SaveFailureNotice.BAND_NAME)!;
        var rect = RectTransform.Of(band).ScreenRect;
        var crown = RectTransform.Of(screen.Ui.MenuButton!).ScreenRect;
        // Y grows upwards, so the band's lower edge must lie above the crown's top, with the rest
        // inside the 1280x800 window.
        Assert.True(rect.Y > crown.Top && rect.X >= 0 && rect.Right <= 1280 && rect.Top < 800);
        // An image that is no raycast target lets touches through to what lies under it.
        Assert.False(band.GetComponent<Image>()!.RaycastTarget);
    }

    private static string QuitQuestion(SceneGameScreen screen)
    {
        screen.Scene.QuitFromMenu();
        var dialog = screen.Scene.quitDialog!;
        string text = ChildPath.Find(dialog, DialogElements.WINDOW + "/" + DialogElements.TEXT)!.GetComponent<Label>()!.Text;
        // Back closes the dialog, leaving the screen ready for the next tap or question.
        screen.Host.Back();
        return text;
    }
}
