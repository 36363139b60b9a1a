/*
 * Stacks the win's title, result block and Done button in a window whose height follows its texts,
 * and switches the whole dialog between shown and parked. DialogTemplates builds the tree and
 * parks it at once; ShowOnScreen later brings it on, lays it out and fades the backdrop in.
 * Caption and score should be filled in before that call, because their heights are measured then
 * and afterwards only a changed screen size triggers another layout.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// The victory dialog: a title, the picture of the win, a caption and the score, and the Done button.
/// It stays in the scene between wins, parked off-screen with its window hidden and its backdrop let go.
/// </summary>
public sealed class VictoryDialogLayout : DialogLayout
{
    /// <summary>
    /// Child object names shared with DialogTemplates, which builds the tree; Score, Caption and
    /// VictoryImage sit below Result, the others directly below the window.
    /// </summary>
    public const string TITLE = "Title";
    public const string RESULT = "Result";
    public const string SCORE = "Score";
    public const string CAPTION = "Caption";
    public const string VICTORY_IMAGE = "VictoryImage";
    public const string DONE = "Done";

    /// <summary>Where the dialog waits between wins, in canvas units.</summary>
    public static readonly Vector2 OffScreenPosition = new(-2400f, 0f);

    public bool IsOnScreen { get; private set; }

    public void ShowOnScreen()
    {
        SetPresence(true, Vector2.Zero);
        Refit();
        // Runs after SetPresence has enabled the backdrop, restarting its alpha from zero.
        FadeIn();
    }

    /// <summary>Parks the dialog; hiding the window too keeps it unseen on screens wider than the parking offset.</summary>
    public void HideOffScreen() => SetPresence(false, OffScreenPosition);

    protected override void Arrange(RectTransform window, DialogMetrics metrics)
    {
        var width = metrics.PanelWidth;
        var inner = width - 2f * metrics.Padding;
        var title = TextOf(window.GameObject, TITLE);
        var caption = TextOf(window.GameObject, RESULT + "/" + CAPTION);
        var score = TextOf(window.GameObject, RESULT + "/" + SCORE);
        // Empty or missing texts measure zero and take no height. The bold flags here must match
        // those the template gives the labels, or the wrapping is measured in the wrong font.
        var titleHeight = DialogMetrics.TextHeight(title?.Text ?? string.Empty, metrics.TitleFont, true, inner);
        var picture = MathF.Min(metrics.PictureSide, inner);
        var captionHeight = DialogMetrics.TextHeight(caption?.Text ?? string.Empty, metrics.BodyFont, false, inner);
        var scoreHeight = DialogMetrics.TextHeight(score?.Text ?? string.Empty, metrics.BodyFont, true, inner);
        var resultHeight = picture + captionHeight + scoreHeight;
        var resultTop = metrics.Padding + titleHeight + metrics.Gap;
        // With padding 50, gap 30, title 60 and result 400, the result starts at 140 and Done at
        // 570; a button of 105 then makes the window 725 high.
        var doneTop = resultTop + resultHeight + metrics.Gap;

        CentreWindow(window, width, doneTop + metrics.ButtonHeight + metrics.Padding, metrics);
        SizeText(title, metrics.TitleFont, metrics);
        SizeText(caption, metrics.BodyFont, metrics);
        SizeText(score, metrics.BodyFont, metrics);
        PlaceRow(title?.GameObject, metrics.Padding, titleHeight, metrics);
        PlaceRow(ChildPath.Find(window.GameObject, RESULT), resultTop, resultHeight, metrics);
        // Tops from here on count from the result block's own top, since these boxes are its
        // children.
        PlaceBox(ChildPath.Find(window.GameObject, RESULT + "/" + VICTORY_IMAGE), 0f, 0f, picture, picture, metrics);
        PlaceBox(caption?.GameObject, 0f, picture, inner, captionHeight, metrics);
        PlaceBox(score?.GameObject, 0f, picture + captionHeight, inner, scoreHeight, metrics);
        var done = ChildPath.Find(window.GameObject, DONE);
        if (done != null)
        {
            // The same share of the inner width that a lone button gets in a message dialog.
            PlaceButton(done, 0f, doneTop, inner * 0.55f, metrics);
        }
    }

    private static Label? TextOf(GameObject window, string path) => ChildPath.Find(window, path)?.GetComponent<Label>();

    /// <summary>
    /// The root itself stays active; an inactive window also keeps DialogKeys from finding Done
    /// while parked.
    /// </summary>
    private void SetPresence(bool onScreen, Vector2 position)
    {
        IsOnScreen = onScreen;
        RectTransform.Of(GameObject).AnchoredPosition = position;
        ChildPath.Find(GameObject, DialogElements.WINDOW)?.SetActive(onScreen);
        var blocker = GameObject.GetComponent<Blocker>();
        if (blocker != null)
        {
            blocker.Enabled = onScreen;
        }

        var backdrop = GameObject.GetComponent<Image>();
        if (backdrop != null)
        {
            backdrop.Enabled = onScreen;
        }
    }
}
