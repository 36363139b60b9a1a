using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Builders of the dialog object trees. Every dialog has a "Window" (the visible panel); message dialogs
/// have "Window/Text" and the buttons "Window/Cancel", "Window/Other" and "Window/Confirm", hidden until wired.
/// Captions are looked up when a copy is built, so they follow the current language.
/// </summary>
public static class DialogTemplates
{
    public const string GENERAL_NAME = "Dialog";
    public const string TEXT_ONLY_NAME = "Text Only Dialog";
    public const string QUIT_NAME = "Quit Dialog";
    public const string PAUSE_NAME = "Pause Dialog";
    public const string VICTORY_NAME = "Victory Dialog";

    private const float BACKDROP_ALPHA = 0.55f;
    private const float NOTICE_BACKDROP_ALPHA = 0.3f;

    public static GameObject General() =>
        Message(GENERAL_NAME, string.Empty, Localised("button_cancel"), Localised("button_ok"));

    /// <summary>A notice without buttons; whoever opened it closes it.</summary>
    public static GameObject TextOnly()
    {
        var root = DialogElements.Root<MessageDialogLayout>(TEXT_ONLY_NAME, NOTICE_BACKDROP_ALPHA);
        var window = DialogElements.Window(root);
        DialogElements.Text(window, DialogElements.TEXT, string.Empty, bold: false, DialogElements.BodyColour);
        return root;
    }

    public static GameObject Quit() =>
        Message(QUIT_NAME, Localised("dialog_quit"), Localised("button_cancel"), Localised("button_quit"));

    /// <summary>Cancel leaves the game (it leads to the quit question), confirm resumes.</summary>
    public static GameObject Pause() =>
        Message(PAUSE_NAME, Localised("dialog_paused"), Localised("button_quit"), Localised("button_resume"));

    /// <summary>The victory dialog, built parked off-screen; the factory brings it on when a game is won.</summary>
    public static GameObject Victory()
    {
        var root = DialogElements.Root<VictoryDialogLayout>(VICTORY_NAME, BACKDROP_ALPHA);
        var window = DialogElements.Window(root);
        DialogElements.Text(window, VictoryDialogLayout.TITLE, Localised("victory_title"), bold: true, DialogElements.TitleColour);
        var result = new GameObject(VictoryDialogLayout.RESULT, window);
        RectTransform.Of(result);
        VictoryImage(result);
        DialogElements.Text(result, VictoryDialogLayout.CAPTION, string.Empty, bold: false, DialogElements.BodyColour);
        DialogElements.Text(result, VictoryDialogLayout.SCORE, string.Empty, bold: true, DialogElements.BodyColour);
        DialogElements.Button(window, VictoryDialogLayout.DONE, Localised("button_done"), ButtonStyle.Primary, active: true);
        root.GetComponent<VictoryDialogLayout>()!.HideOffScreen();
        return root;
    }

    private static GameObject Message(string name, string text, string cancelCaption, string confirmCaption)
    {
        var root = DialogElements.Root<MessageDialogLayout>(name, BACKDROP_ALPHA);
        var window = DialogElements.Window(root);
        DialogElements.Text(window, DialogElements.TEXT, text, bold: false, DialogElements.BodyColour);
        DialogElements.Button(window, MessageDialogLayout.CANCEL, cancelCaption, ButtonStyle.Secondary, active: false);
        DialogElements.Button(window, MessageDialogLayout.OTHER, string.Empty, ButtonStyle.Secondary, active: false);
        DialogElements.Button(window, MessageDialogLayout.CONFIRM, confirmCaption, ButtonStyle.Primary, active: false);
        return root;
    }

    /// <summary>The picture is also a button; pressing it dismisses the dialog like Done.</summary>
    private static void VictoryImage(GameObject result)
    {
        var picture = new GameObject(VictoryDialogLayout.VICTORY_IMAGE, result);
        var name = ArtCatalogue.VICTORY + VictoryPicturePainter.RANDOM_DEAL;
        picture.AddComponent<PaintedSurface>().PaintWith(name, (width, height) => ArtCatalogue.Shared.Paint(name, width, height));
        // A picture that cannot be pressed must not look faded.
        picture.AddComponent(new Button { DisabledTint = System.Numerics.Vector4.One });
    }

    private static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? string.Empty;
}
