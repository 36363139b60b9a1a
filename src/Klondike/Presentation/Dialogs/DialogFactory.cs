using System.Globalization;
using System.Numerics;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Presentation.Dialogs;

/// <summary>
/// Opens the app's modal dialogs, at most one of each kind at a time, on the scene's canvas. One factory
/// lives for the whole run and also carries the daily challenge seeder.
/// </summary>
public sealed class DialogFactory : Component
{
    public const float MAX_WIDTH_PERCENTAGE = 0.8f;
    public const float MAX_HEIGHT_PERCENTAGE = 0.8f;
    public const string CANVAS_OBJECT = "Canvas";
    public const string FALLBACK_CANVAS_OBJECT = "Dialog Canvas";
    public const string VICTORY_SOUND = "08_VICTORY!!!";
    public const string TROPHY_SOUND = "07_TROPHY EARNED";
    public const string CROWN_SOUND = "01_CROWN EARNED";

    // The figures of a won game on the victory dialog: a line may break between them, never inside one.
    private const string FIGURE_SEPARATOR = "   ";
    private const string FIGURE_COLON = ":\u00A0";

    private const int FALLBACK_CANVAS_ORDER = 1000;

    public Func<GameObject> dialogTemplate = DialogTemplates.General;
    public Func<GameObject> textOnlyTemplate = DialogTemplates.TextOnly;
    public Func<GameObject> quitDialogTemplate = DialogTemplates.Quit;
    public Func<GameObject> pauseDialogTemplate = DialogTemplates.Pause;
    public Func<GameObject> victoryDialogTemplate = DialogTemplates.Victory;

    /// <summary>Names of the victory pictures in the art catalogue.</summary>
    public string randomDealSprite = ArtCatalogue.VICTORY + VictoryPicturePainter.RANDOM_DEAL;
    public string winningDealSprite = ArtCatalogue.VICTORY + VictoryPicturePainter.WINNING_DEAL;
    public string crownsEarnedSprite = ArtCatalogue.VICTORY + VictoryPicturePainter.CROWNS_EARNED;
    public string trophyEarnedSprite = ArtCatalogue.VICTORY + VictoryPicturePainter.TROPHY_EARNED;

    public GameObject? dialog;
    public GameObject? textOnlyDialog;
    public GameObject? quitDialog;
    public GameObject? pauseDialog;
    public GameObject? victoryDialog;
    public bool victoryDialogActive;

    public DailyChallengeSeeder? DailySeeder;

    public string localisedFinalScore = string.Empty;

    private readonly DialogKeys keys = new();

    public static DialogFactory? Instance { get; private set; }

    /// <summary>
    /// Runs after the victory dialog's Done has put it away: the game screen opens its new-game menu here.
    /// </summary>
    public Action? VictoryDone { get; set; }

    public override void Awake()
    {
        if (!AppWideComponent.Claim(this, Instance))
        {
            return;
        }

        Instance = this;
        DailySeeder ??= DailyChallengeSeeder.instance ?? GameObject.AddComponent<DailyChallengeSeeder>();
    }

    /// <summary>Enter and Escape answer the dialog on top, before anything of the screen below sees them.</summary>
    public override void Update()
    {
        if (Instance == this)
        {
            keys.Answer(InputState.Current, shown => shown == pauseDialog || shown == quitDialog);
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// A message with up to two buttons, or three with <paramref name="other"/>, a further choice that is neither
    /// the main one (Enter) nor the cancelling one (Escape); none while one is open.
    /// </summary>
    public GameObject? Create(string text, DialogButton? cancel, DialogButton? confirm, DialogButton? other = null)
    {
        if (dialog != null)
        {
            return null;
        }

        return dialog = Open(dialogTemplate, text, cancel, confirm, other);
    }

    /// <summary>A notice without buttons; the caller closes it by destroying the object returned.</summary>
    public GameObject? CreateTextOnly(string text)
    {
        if (textOnlyDialog != null)
        {
            return null;
        }

        return textOnlyDialog = Open(textOnlyTemplate, text, null, null);
    }

    /// <summary>The quit question; <paramref name="text"/> replaces the template's when given.</summary>
    public GameObject? CreateQuitDialog(DialogButton? cancel, DialogButton? confirm, string? text = null)
    {
        if (quitDialog != null)
        {
            return null;
        }

        return quitDialog = Open(quitDialogTemplate, text, cancel, confirm);
    }

    public GameObject? CreatePauseDialog(DialogButton? cancel, DialogButton? confirm)
    {
        if (pauseDialog != null)
        {
            return null;
        }

        return pauseDialog = Open(pauseDialogTemplate, null, cancel, confirm);
    }

    /// <summary>
    /// Brings the victory dialog on screen with the score, the picture and the sound of the win.
    /// <paramref name="trophyEarned"/>: any text means a monthly trophy came with this win;
    /// <paramref name="crownsEarned"/> does not change what is shown.
    /// </summary>
    public GameObject CreateVictory(int crownsEarned, string? trophyEarned)
    {
        var shown = GameObject.Find(DialogTemplates.VICTORY_NAME) ?? PlaceVictoryDialog();
        victoryDialog = shown;
        victoryDialogActive = true;
        keys.Opened(shown);
        shown.Parent?.AddChild(shown);
        SetText(shown, VictoryDialogLayout.RESULT + "/" + VictoryDialogLayout.SCORE, ScoreLine());
        ShowPicture(shown, trophyEarned);
        WireVictoryButtons(shown);
        if (shown.GetComponent<VictoryDialogLayout>() is { } layout)
        {
            layout.ShowOnScreen();
        }
        else
        {
            ShrinkToFit(shown);
        }

        return shown;
    }

    /// <summary>Builds the victory dialog, parked, on the canvas; the game scene does this when it is built.</summary>
    public GameObject PlaceVictoryDialog()
    {
        var built = victoryDialogTemplate();
        DialogCanvas().AddChild(built);
        return built;
    }

    /// <summary>True while any dialog is open: touch input and the game clock hold still.</summary>
    public bool DialogIsOpen() =>
        dialog != null || textOnlyDialog != null || pauseDialog != null || quitDialog != null || victoryDialogActive;

    /// <summary>
    /// Keeps the window within 80 % of the dialog object (which covers the screen) on both axes by
    /// scaling it down evenly; it never enlarges.
    /// </summary>
    public static void ShrinkToFit(GameObject target)
    {
        var outer = target.GetComponent<RectTransform>();
        var window = ChildPath.Find(target, DialogElements.WINDOW);
        var panel = window?.GetComponent<RectTransform>();
        if (outer == null || window == null || panel == null)
        {
            Log.Warning($"Dialog {target.Name} has no window to fit");
            return;
        }

        var room = outer.ScreenRect;
        var size = panel.ScreenRect;
        if (room.Width <= 0 || room.Height <= 0 || size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        var factor = MathF.Min(
            AxisFactor(size.Width, room.Width, MAX_WIDTH_PERCENTAGE), AxisFactor(size.Height, room.Height, MAX_HEIGHT_PERCENTAGE));
        if (factor < 1f)
        {
            var scale = window.Transform.LocalScale;
            window.Transform.LocalScale = new Vector3(scale.X * factor, scale.Y * factor, 1f);
        }
    }

    /// <summary>Shows the button with its caption; a press runs the action, then closes the whole dialog.</summary>
    public static void InitButton(GameObject target, DialogButton? dialogButton, GameObject? button)
    {
        if (dialogButton == null || button == null)
        {
            return;
        }

        button.SetActive(true);
        if (dialogButton.Label != null && button.GetComponentInChildren<Label>() is { } caption)
        {
            caption.Text = dialogButton.Label;
        }

        var control = button.GetComponent<Button>() ?? button.AddComponent<Button>();
        if (dialogButton.Sound is { } sound)
        {
            control.PressSound = () => Audio.Instance?.SafePlaySound(sound);
        }

        control.OnClick.AddListener(() =>
        {
            dialogButton.Action?.Invoke();
            GameObject.Destroy(target);
        });
    }

    /// <summary>Called as a dialog object goes: its slot reads as none again.</summary>
    internal void Release(GameObject closed)
    {
        dialog = dialog == closed ? null : dialog;
        textOnlyDialog = textOnlyDialog == closed ? null : textOnlyDialog;
        quitDialog = quitDialog == closed ? null : quitDialog;
        pauseDialog = pauseDialog == closed ? null : pauseDialog;
        keys.Closed(closed);
        if (victoryDialog == closed)
        {
            // The scene went while the player was looking at the win; nothing holds input any more.
            victoryDialog = null;
            victoryDialogActive = false;
        }
    }

    private static float AxisFactor(float size, float room, float limit) => size > room * limit ? room * limit / size : 1f;

    private static void SetText(GameObject target, string path, string text)
    {
        var label = ChildPath.Find(target, DialogElements.WINDOW + "/" + path)?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void Fit(GameObject target)
    {
        if (target.GetComponent<DialogLayout>() is { } layout)
        {
            layout.Refit();
            layout.FadeIn();
        }
        else
        {
            ShrinkToFit(target);
        }
    }

    private GameObject Open(Func<GameObject> template, string? text, DialogButton? cancel, DialogButton? confirm, DialogButton? other = null)
    {
        var copy = template();
        DialogCanvas().AddChild(copy);
        if (copy.GetComponent<DialogLifetime>() == null)
        {
            copy.AddComponent<DialogLifetime>();
        }

        keys.Opened(copy);

        if (text != null)
        {
            SetText(copy, DialogElements.TEXT, text);
        }

        InitButton(copy, cancel, ChildPath.Find(copy, DialogElements.WINDOW + "/" + MessageDialogLayout.CANCEL));
        InitButton(copy, confirm, ChildPath.Find(copy, DialogElements.WINDOW + "/" + MessageDialogLayout.CONFIRM));
        InitButton(copy, other, ChildPath.Find(copy, DialogElements.WINDOW + "/" + MessageDialogLayout.OTHER));
        // Laid out last: the window's height follows the text and the buttons shown.
        Fit(copy);
        return copy;
    }

    /// <summary>The scene's canvas; a scene without one still gets its dialogs, on a canvas of their own.</summary>
    private static GameObject DialogCanvas()
    {
        var canvas = GameObject.Find(CANVAS_OBJECT) ?? GameObject.Find(FALLBACK_CANVAS_OBJECT);
        if (canvas != null)
        {
            return canvas;
        }

        Log.Warning($"No \"{CANVAS_OBJECT}\" object in this scene; dialogs get a canvas of their own");
        var fallback = new GameObject(FALLBACK_CANVAS_OBJECT);
        fallback.AddComponent(new Canvas { SortingOrder = FALLBACK_CANVAS_ORDER });
        return fallback;
    }

    /// <summary>The won game's figures on one line: the score (with scoring on), the moves and the time.</summary>
    private string ScoreLine()
    {
        var figures = new List<string>();
        if (Util.GetScoringMode().Length > 0)
        {
            localisedFinalScore = Localisation.GetLocalisedValue("main_score") ?? string.Empty;
            figures.Add(localisedFinalScore + FIGURE_COLON + Preferences.GetInt(PreferenceKeys.FINAL_SCORE, 0).ToString(CultureInfo.InvariantCulture));
        }

        figures.Add(Localisation.GetLocalisedValue("main_moves") + FIGURE_COLON + Preferences.GetInt(PreferenceKeys.GAME_MOVES, 0).ToString(CultureInfo.InvariantCulture));
        figures.Add(Localisation.GetLocalisedValue("main_time") + FIGURE_COLON + Util.FormatGameTime(Preferences.GetInt(PreferenceKeys.GAME_TIME, 0)));
        return string.Join(FIGURE_SEPARATOR, figures);
    }

    private void ShowPicture(GameObject shown, string? trophyEarned)
    {
        var picture = ChildPath.Find(shown, DialogElements.WINDOW + "/" + VictoryDialogLayout.RESULT + "/" + VictoryDialogLayout.VICTORY_IMAGE);
        var button = picture?.GetComponent<Button>();
        if (button != null)
        {
            button.Interactable = true;
        }

        var win = WinOf(Preferences.GetString(PreferenceKeys.GAME_MODE), trophyEarned);
        SetText(shown, VictoryDialogLayout.RESULT + "/" + VictoryDialogLayout.CAPTION, win?.Caption ?? string.Empty);
        if (win is not { } shownWin)
        {
            return;
        }

        picture?.GetComponent<PaintedSurface>()?.PaintWith(
            shownWin.Sprite, (width, height) => ArtCatalogue.Shared.Paint(shownWin.Sprite, width, height));
        if (button != null)
        {
            button.Interactable = shownWin.Pressable;
        }

        Audio.Instance?.SafePlaySound(shownWin.Sound);
    }

    private (string Sprite, string Sound, bool Pressable, string Caption)? WinOf(string gameMode, string? trophyEarned) => gameMode switch
    {
        PreferenceKeys.GAME_MODE_RANDOM_DEAL => (randomDealSprite, VICTORY_SOUND, true, string.Empty),
        PreferenceKeys.GAME_MODE_WINNING_DEAL => (winningDealSprite, VICTORY_SOUND, true, string.Empty),
        PreferenceKeys.GAME_MODE_DAILY_CHALLENGE when trophyEarned != null =>
            (trophyEarnedSprite, TROPHY_SOUND, false, Localisation.GetLocalisedValue("victory_trophy_earned") ?? string.Empty),
        PreferenceKeys.GAME_MODE_DAILY_CHALLENGE =>
            (crownsEarnedSprite, CROWN_SOUND, false, Localisation.GetLocalisedValue("victory_crown_earned") ?? string.Empty),
        _ => null,
    };

    /// <summary>The dialog stays in the scene between wins, so its handlers are set afresh, never added up.</summary>
    private void WireVictoryButtons(GameObject shown)
    {
        foreach (var path in new[] { VictoryDialogLayout.DONE, VictoryDialogLayout.RESULT + "/" + VictoryDialogLayout.VICTORY_IMAGE })
        {
            var button = ChildPath.Find(shown, DialogElements.WINDOW + "/" + path)?.GetComponent<Button>();
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(() => OnVictoryDone(shown));
        }
    }

    private void OnVictoryDone(GameObject shown)
    {
        shown.GetComponent<VictoryDialogLayout>()?.HideOffScreen();
        victoryDialogActive = false;
        keys.Closed(shown);
        VictoryDone?.Invoke();
    }
}
