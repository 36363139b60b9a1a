using System.Numerics;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.Sound;
using Klondike.WinningDeals;

namespace Klondike.Progress.DailyChallenge;

/// <summary>The pieces the calendar and the trophy room are built from.</summary>
public static class SideScreenElements
{
    public const string CANVAS = "Canvas";
    public const string BACKGROUND = "Background";
    public const string COLUMN = "Column";
    public const string TITLE = "Title";
    public const string ICON = "Icon";
    public const string HOURGLASS = "Hourglass";

    public static readonly Vector4 TitleColour = Vector4.One;
    public static readonly Vector4 AccentColour = new(0.1f, 0.37f, 0.17f, 1f);

    private const float HOURGLASS_ALPHA = 0.45f;

    /// <summary>The app-wide objects a screen needs, when it is the first scene that asks for them.</summary>
    public static void AddAppWideObjects()
    {
        if (Audio.Instance == null)
        {
            new GameObject(nameof(Audio)).AddComponent<Audio>();
        }

        if (Util.Instance == null)
        {
            new GameObject(nameof(Util)).AddComponent<Util>();
        }

        if (DialogFactory.Instance == null)
        {
            new GameObject(nameof(DialogFactory)).AddComponent<DialogFactory>();
        }

        // A date played for the first time takes its seed from the winning deals.
        if (DailyChallengeSeeder.instance is { WinningDealFinderFactory: null } seeder)
        {
            seeder.WinningDealFinderFactory = () => new WinningDeal();
        }
    }

    /// <summary>The screen's canvas with the player's table cloth behind everything.</summary>
    public static GameObject Canvas()
    {
        var canvas = new GameObject(CANVAS);
        canvas.AddComponent<Canvas>();
        var background = new GameObject(BACKGROUND, canvas);
        RectTransform.Of(background).Stretch();
        string name = ArtCatalogue.BACKGROUNDS + Preferences.GetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_GREEN);
        if (!ArtCatalogue.Shared.Contains(name))
        {
            name = ArtCatalogue.BACKGROUNDS + BackgroundPainter.GREEN;
        }

        background.AddComponent<PaintedSurface>().PaintWith(name, (width, height) => ArtCatalogue.Shared.Paint(name, width, height));
        return canvas;
    }

    public static GameObject Column(GameObject canvas)
    {
        var column = new GameObject(COLUMN, canvas);
        RectTransform.Of(column);
        return column;
    }

    public static Label Text(GameObject parent, string name, string text, bool bold, Vector4 colour) =>
        new GameObject(name, parent).AddComponent(new Label
        {
            Text = text,
            Bold = bold,
            Color = colour,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            Wrap = false,
            AutoShrink = true,
        });

    public static GameObject TextButton(GameObject parent, string name, string captionKey, ButtonStyle style, Action onClick)
    {
        var button = DialogElements.Button(parent, name, Localised(captionKey), style, active: true);
        button.GetComponent<Button>()!.OnClick.AddListener(onClick);
        var caption = button.GetComponentInChildren<Label>()!;
        caption.Wrap = false;
        caption.AutoShrink = true;
        return button;
    }

    /// <summary>A round green button carrying one of the white icons.</summary>
    public static GameObject IconButton(GameObject parent, string name, string icon, Action onClick)
    {
        var button = new GameObject(name, parent);
        button.AddComponent<PaintedSurface>().PaintWith("round-button", CalendarPainter.RoundButton);
        button.AddComponent<Button>().OnClick.AddListener(onClick);
        var picture = new GameObject(ICON, button);
        DailyChallengeTemplates.Inset(picture, 0.25f, 0.25f, 0.25f, 0.25f);
        AddArt(picture, ArtCatalogue.ICONS + icon);
        return button;
    }

    /// <summary>The "DrawType" button with its two badges; the screen's own handler runs first on a press.</summary>
    public static GameObject DrawTypeButton(GameObject parent, Action onClick)
    {
        var button = DialogElements.Button(parent, Util.DRAW_TYPE_OBJECT, string.Empty, ButtonStyle.Secondary, active: true);
        button.GetComponent<Button>()!.OnClick.AddListener(onClick);
        Badge(button, Util.DRAW1_OBJECT, "draw1");
        Badge(button, Util.DRAW3_OBJECT, "draw3");
        return button;
    }

    /// <summary>A painted image of the art catalogue, kept at the aspect it was drawn with.</summary>
    public static void AddArt(GameObject target, string artName)
    {
        target.AddComponent<PaintedSurface>().PaintWith(artName, (width, height) => ArtCatalogue.Shared.Paint(artName, width, height));
        target.GetComponent<Image>()!.PreserveAspect = true;
    }

    /// <summary>Dims the screen under a turning hourglass while the next scene loads; hidden until then.</summary>
    public static GameObject Hourglass(GameObject canvas)
    {
        var cover = new GameObject(HOURGLASS, canvas);
        RectTransform.Of(cover).Stretch();
        cover.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, HOURGLASS_ALPHA) });
        cover.AddComponent<Blocker>();
        var icon = new GameObject(ICON, cover);
        DailyChallengeTemplates.Inset(icon, 0.4f, 0.4f, 0.4f, 0.4f);
        AddArt(icon, ArtCatalogue.ICONS + "hourglass");
        cover.SetActive(false);
        return cover;
    }

    /// <summary>Shows the hourglass at the size the screen has now.</summary>
    public static void ShowHourglass(GameObject? hourglass)
    {
        if (hourglass == null)
        {
            return;
        }

        hourglass.SetActive(true);
        PaintedSurface.RefreshAll(hourglass);
    }

    /// <summary>Sets the text of the label on the object itself, or else on its "Text" child.</summary>
    public static void SetText(GameObject? holder, string text)
    {
        var label = holder?.GetComponent<Label>() ?? ChildPath.Find(holder, DailyChallengeTemplates.TEXT)?.GetComponent<Label>();
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static void SetInteractable(string name, bool interactable)
    {
        if (GameObject.FindComponent<Selectable>(name) is { } control)
        {
            control.Interactable = interactable;
        }
    }

    public static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? string.Empty;

    private static void Badge(GameObject button, string name, string art)
    {
        var badge = new GameObject(name, button);
        DailyChallengeTemplates.Inset(badge, 0.1f, 0.1f, 0.12f, 0.16f);
        AddArt(badge, ArtCatalogue.DRAW_TYPE + art);
    }
}
