using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;
using SkiaSharp;

namespace Klondike.Presentation.SideScreens;

/// <summary>
/// The canvas of a side screen: the table cloth over the whole window, a paper column centred in it at a
/// portrait reading width with the title on top and the Done button at the foot, and the busy indicator.
/// A new window size lays the column out again and repaints what is painted at its new pixel size.
/// </summary>
public sealed class SideScreenFrame : Component
{
    public const string CANVAS = "Canvas";
    public const string COLUMN = "Column";
    public const string TITLE = "Title";
    public const string BODY = "Body";
    public const string LIST = "List";
    public const string CONTENT = "Content";
    public const string DONE = "Done";
    public const string HOURGLASS = "Hourglass";

    private const float SHADOW_SHARE = 0.02f;

    private (int Width, int Height) appliedFor;

    public Canvas Canvas { get; private set; } = null!;

    public RectTransform Column { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    /// <summary>Where the screen puts its own contents: inside the column, between title and footer.</summary>
    public GameObject Body { get; private set; } = null!;

    /// <summary>The scrolling list over the body, on screens that asked for one.</summary>
    public ScrollView? ScrollView { get; private set; }

    /// <summary>The list's content, where its rows go.</summary>
    public GameObject? Content { get; private set; }

    /// <summary>The footer's button.</summary>
    public Button DoneButton { get; private set; } = null!;

    /// <summary>Covers the screen and takes every press while the next scene loads.</summary>
    public GameObject Hourglass { get; private set; } = null!;

    /// <summary>The back key (Escape) was let go this frame.</summary>
    public static bool BackReleased => InputState.Current.BackReleased;

    /// <summary>Builds the canvas titled by the text of <paramref name="titleKey"/>; the footer's Done button runs <paramref name="onDone"/>.</summary>
    public static SideScreenFrame Create(string titleKey, Action onDone)
    {
        var root = new GameObject(CANVAS);
        var canvas = root.AddComponent<Canvas>();
        var frame = root.AddComponent<SideScreenFrame>();
        frame.Canvas = canvas;
        frame.Build(root, SideScreenWidgets.Localised(titleKey), onDone);
        frame.Apply();
        return frame;
    }

    /// <summary>Canvas units per screen pixel for a window: the height decides unless the window is narrow.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Max(0.01f, MathF.Min(screenHeight / SideScreenStyle.REFERENCE_HEIGHT, screenWidth / SideScreenStyle.MIN_CANVAS_WIDTH));

    /// <summary>True once the screen is on its way to another scene.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>A scrolling list over the body, <paramref name="bottomRoom"/> units short of its foot; returns its content.</summary>
    public GameObject AddList(float bottomRoom = 0f)
    {
        var list = new GameObject(LIST, Body);
        SideScreenWidgets.Inset(list, 0f, 0f, 0f, bottomRoom);
        ScrollView = list.AddComponent<ScrollView>();
        ScrollKeys.AddTo(ScrollView);
        Content = new GameObject(CONTENT, list);
        Content.AddComponent(new VerticalLayout { Spacing = 0f });
        ScrollView.Content = RectTransform.Of(Content);
        return Content;
    }

    public void ShowBusy()
    {
        Hourglass.SetActive(true);
        PaintedSurface.RefreshAll(Hourglass);
    }

    /// <summary>
    /// Shows the busy indicator, plays the button's sound and loads the scene a frame later, so the indicator
    /// is on screen while the next scene builds. Only the first request counts.
    /// </summary>
    public void Leave(string soundName, string scene)
    {
        if (IsLeaving)
        {
            return;
        }

        IsLeaving = true;
        ShowBusy();
        ScreenSounds.Play(soundName);
        Scheduler.Invoke(this, () => SceneManager.LoadScene(scene), 0f);
    }

    public override void Update()
    {
        if (appliedFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            Apply();
        }
    }

    /// <summary>Lays the column out for the current window and repaints every painted surface.</summary>
    public void Apply()
    {
        appliedFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        var scale = ScaleFor(InputState.ScreenWidth, InputState.ScreenHeight);
        Canvas.ScaleFactor = scale;
        var canvasWidth = InputState.ScreenWidth / scale;
        var canvasHeight = InputState.ScreenHeight / scale;
        var width = MathF.Min(SideScreenStyle.COLUMN_MAX_WIDTH, canvasWidth - 2 * SideScreenStyle.COLUMN_MARGIN);
        Column.AnchorMin = new Vector2(0.5f, 0.5f);
        Column.AnchorMax = new Vector2(0.5f, 0.5f);
        Column.Pivot = new Vector2(0.5f, 0.5f);
        Column.AnchoredPosition = Vector2.Zero;
        Column.SizeDelta = new Vector2(MathF.Max(1, width), MathF.Max(1, canvasHeight - 2 * SideScreenStyle.COLUMN_MARGIN));
        Repaint();
    }

    /// <summary>Paints every surface at its current size (after contents were added, for instance).</summary>
    public void Repaint() => PaintedSurface.RefreshAll(GameObject);

    private void Build(GameObject root, string title, Action onDone)
    {
        AddCloth(root);
        var column = new GameObject(COLUMN, root);
        Column = RectTransform.Of(column);
        var panel = new GameObject("Panel", column);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<PaintedSurface>().PaintWith("side-panel", PaintPanel);

        var padding = SideScreenStyle.PANEL_PADDING;
        Title = SideScreenWidgets.Text(column, TITLE, title, SideScreenStyle.TITLE_FONT, SideScreenStyle.TitleColour, bold: true);
        SideScreenWidgets.PlaceRow(Title.GameObject, padding * 0.5f, SideScreenStyle.HEADER_HEIGHT, padding, padding);

        Body = new GameObject(BODY, column);
        var body = RectTransform.Of(Body);
        body.Stretch();
        body.OffsetMin = new Vector2(padding, SideScreenStyle.FOOTER_HEIGHT);
        body.OffsetMax = new Vector2(-padding, -(padding * 0.5f + SideScreenStyle.HEADER_HEIGHT));

        AddDoneButton(column, onDone);

        Hourglass = BuildHourglass(root);
    }

    private void AddDoneButton(GameObject column, Action onDone)
    {
        DoneButton = SideScreenWidgets.Button(column, DONE, SideScreenWidgets.Localised("button_done"), ButtonStyle.Primary, onDone);
        var rect = RectTransform.Of(DoneButton.GameObject);
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(SideScreenStyle.FOOTER_BUTTON_WIDTH, SideScreenStyle.BUTTON_HEIGHT);
        rect.AnchoredPosition = new Vector2(0f, (SideScreenStyle.FOOTER_HEIGHT - SideScreenStyle.BUTTON_HEIGHT) / 2f);
    }

    /// <summary>The player's own table cloth, so the side screens feel part of the same table.</summary>
    private static void AddCloth(GameObject root)
    {
        var style = Preferences.GetString(PreferenceKeys.TABLE_STYLE, BackgroundPainter.GREEN);
        if (!BackgroundPainter.Styles.Contains(style))
        {
            style = BackgroundPainter.GREEN;
        }

        var name = ArtCatalogue.BACKGROUNDS + style;
        var cloth = SideScreenWidgets.Picture(root, "Background", name);
        RectTransform.Of(cloth).Stretch();
    }

    /// <summary>The hourglass over a dimmed screen, hidden until a press leads to another scene.</summary>
    public static GameObject BuildHourglass(GameObject root)
    {
        var busy = new GameObject(HOURGLASS, root);
        RectTransform.Of(busy).Stretch();
        busy.AddComponent(new Image { Color = SideScreenStyle.BusyBackdropColour });
        busy.AddComponent<Blocker>();
        var disc = new GameObject("Disc", busy);
        disc.AddComponent<PaintedSurface>().PaintWith("busy-disc", PaintDisc);
        disc.GetComponent<Image>()!.RaycastTarget = false;
        var side = SideScreenStyle.BUSY_ICON_SIDE;
        RectTransform.Of(disc).SizeDelta = new Vector2(side * 1.6f, side * 1.6f);
        var icon = SideScreenWidgets.Picture(disc, "Icon", ArtCatalogue.ICONS + "hourglass");
        RectTransform.Of(icon).SizeDelta = new Vector2(side, side);
        busy.SetActive(false);
        return busy;
    }

    /// <summary>A dark round backing, so the white hourglass reads over any screen.</summary>
    private static PaintedImage PaintDisc(int width, int height) =>
        PixelPainter.Paint(width, height, canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x10, 0x2A, 0x18, 0xD8) };
            canvas.DrawCircle(width / 2f, height / 2f, MathF.Min(width, height) / 2f, fill);
        });

    private static PaintedImage PaintPanel(int width, int height)
    {
        var margin = MathF.Max(3f, MathF.Min(width, height) * SHADOW_SHARE);
        return DialogPainter.Panel(width, height, margin, margin * 1.6f);
    }
}
