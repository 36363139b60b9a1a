/*
 * Builds the common shell of a side screen and hands its parts to the screen that asked for it.
 * Build is the way in: it creates the canvas root, the background and the column, then adds panel,
 * header, body and hourglass in that order before applying the layout. The caller then fills
 * Content when the body scrolls, or Body when it does not, and Footer if it asked for one.
 * ShowBusy is called later, when the screen is about to be left.
 */
using System.Numerics;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Play;
using Klondike.Presentation.Art;
using Klondike.Presentation.Dialogs;

namespace Klondike.Screens;

/// <summary>
/// The shell of a side screen: the table picture behind a portrait-shaped panel centred in the window,
/// with the title and Done button on top, the screen's body below (a scrolling list or plain), an
/// optional footer, and the busy indicator over everything.
/// </summary>
public sealed class ScreenFrame
{
    public const string CANVAS = "Canvas";
    public const string COLUMN = "Column";
    public const string TITLE = "Title";
    public const string DONE = "Done";
    public const string BODY = "Body";
    public const string CONTENT = "Content";
    public const string FOOTER = "Footer";
    public const string HOURGLASS = "hourglass";

    private const float LIST_SPACING = 0f;

    /// <summary>
    /// Sets up only the root, the column and the layout that shapes the column. Title, DoneButton,
    /// Body and Hourglass stay null until the Add methods have run, which is why Build is the only
    /// caller.
    /// </summary>
    private ScreenFrame(GameObject root, GameObject column)
    {
        Root = root;
        Column = column;
        Layout = root.AddComponent<PortraitColumn>();
        Layout.Column = RectTransform.Of(column);
    }

    public GameObject Root { get; }

    public GameObject Column { get; }

    public PortraitColumn Layout { get; }

    public Label Title { get; private set; } = null!;

    public Button DoneButton { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    /// <summary>The scrolling list's content, when the body scrolls.</summary>
    public GameObject? Content { get; private set; }

    public ScrollView? ScrollView { get; private set; }

    /// <summary>Present when the screen asked for a footer.</summary>
    public GameObject? Footer { get; private set; }

    public GameObject Hourglass { get; private set; } = null!;

    /// <summary>Builds the shell; <paramref name="titleKey"/> is a localisation key, <paramref name="done"/> what Done runs.</summary>
    public static ScreenFrame Build(string titleKey, Action done, bool scrolling, bool footer)
    {
        var root = new GameObject(CANVAS);
        root.AddComponent<Canvas>();
        AddBackground(root);
        var column = new GameObject(COLUMN, root);
        var frame = new ScreenFrame(root, column);
        // The panel goes in first so that the header and body, added to the same column after it,
        // lie over it.
        frame.AddPanel();
        frame.AddHeader(Localised(titleKey), done);
        frame.AddBody(scrolling, footer);
        frame.AddHourglass();
        // Applied once here, after the whole tree exists, so the frame is already laid out when
        // the caller receives it.
        frame.Layout.Apply();
        return frame;
    }

    /// <summary>
    /// A key without a translation is shown as it is, so a gap is visible on screen instead of
    /// leaving an empty text.
    /// </summary>
    public static string Localised(string key) => Localisation.GetLocalisedValue(key) ?? key;

    /// <summary>Shows the busy indicator on top of the screen.</summary>
    public void ShowBusy()
    {
        // Adding the hourglass to its own parent again is what brings it above objects the screen
        // put under the root after Build. With no parent this step is skipped and the hourglass is
        // still activated.
        Hourglass.Parent?.AddChild(Hourglass);
        Hourglass.SetActive(true);
    }

    private static void AddBackground(GameObject root)
    {
        var style = Preferences.GetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_GREEN);
        var name = ArtCatalogue.BACKGROUNDS + style;
        // A stored style that the catalogue has no picture for falls back to the green table, so
        // an unknown preference value still gives a background.
        var background = ScreenWidgets.Picture(root, "Background", ArtCatalogue.Shared.Contains(name) ? name : ArtCatalogue.BACKGROUNDS + BackgroundPainter.GREEN);
        RectTransform.Of(background).Stretch();
    }

    private void AddPanel()
    {
        var panel = new GameObject("Panel", Column);
        RectTransform.Of(panel).Stretch();
        panel.AddComponent<PaintedSurface>().PaintWith("screen-panel", PaintPanel);
    }

    // The shadow is painted inside the image's margin, so the panel sits a little inside the column.
    private static PaintedImage PaintPanel(int width, int height)
    {
        // Both measures scale with the shorter side, so the panel keeps its look at different
        // sizes: at 600 by 1000 pixels they are 12 and 24.
        var shortSide = Math.Min(width, height);
        return DialogPainter.Panel(width, height, shortSide * 0.02f, shortSide * 0.04f);
    }

    private void AddHeader(string title, Action done)
    {
        var header = ScreenWidgets.Strip(Column, "Header", ScreenStyle.HEADER_HEIGHT);
        var rect = RectTransform.Of(header);
        // The strip is anchored to both sides of the column, so a negative width means narrower
        // than the column. With a padding of 20 and a column of 600 the header is 560 wide.
        rect.SizeDelta = new Vector2(-2 * ScreenStyle.PANEL_PADDING, ScreenStyle.HEADER_HEIGHT);
        // The strip's pivot is its top-left corner, so it has to move right by one padding to
        // leave the same margin on both sides. Negative y moves it down.
        rect.AnchoredPosition = new Vector2(ScreenStyle.PANEL_PADDING, -ScreenStyle.PANEL_PADDING / 2);

        Title = ScreenWidgets.Text(header, TITLE, title, ScreenStyle.TITLE_FONT, bold: true, ScreenStyle.TitleColour, HorizontalAlignment.Left);
        // Replaces the full stretch that Text gave the label, keeping the title 16 units clear of
        // the Done button.
        ScreenWidgets.Inset(Title.GameObject, 0, ScreenStyle.HEADER_BUTTON_WIDTH + 16, 0, 0);
        DoneButton = ScreenWidgets.PaintedButton(header, DONE, Localised("button_done"), ButtonStyle.Primary, done);
        ScreenWidgets.Place(DoneButton.GameObject, new Vector2(1, 0.5f), new Vector2(ScreenStyle.HEADER_BUTTON_WIDTH, ScreenStyle.BUTTON_HEIGHT), Vector2.Zero);

        ScreenWidgets.Fill(ScreenWidgets.BottomStrip(header, "Rule", 3), ScreenStyle.SeparatorColour);
    }

    private void AddBody(bool scrolling, bool footer)
    {
        // Room is kept for the footer only when there is one. The footer starts half a padding
        // above the column's bottom edge and the body ends a full padding plus the footer's height
        // above it, which leaves half a padding between them.
        var footerRoom = footer ? ScreenStyle.FOOTER_HEIGHT : 0f;
        Body = new GameObject(BODY, Column);
        ScreenWidgets.Inset(
            Body,
            ScreenStyle.PANEL_PADDING,
            ScreenStyle.PANEL_PADDING,
            ScreenStyle.PANEL_PADDING / 2 + ScreenStyle.HEADER_HEIGHT + 8,
            ScreenStyle.PANEL_PADDING + footerRoom);
        // Without scrolling, Content and ScrollView stay null and the screen lays out Body itself.
        if (scrolling)
        {
            ScrollView = Body.AddComponent<ScrollView>();
            Content = new GameObject(CONTENT, Body);
            Content.AddComponent(new VerticalLayout { Spacing = LIST_SPACING });
            ScrollView.Content = RectTransform.Of(Content);
        }

        if (footer)
        {
            Footer = ScreenWidgets.BottomStrip(Column, FOOTER, ScreenStyle.FOOTER_HEIGHT);
            var rect = RectTransform.Of(Footer);
            rect.SizeDelta = new Vector2(-2 * ScreenStyle.PANEL_PADDING, ScreenStyle.FOOTER_HEIGHT);
            // No sideways shift is needed here, unlike the header, because a bottom strip has its
            // pivot in the middle.
            rect.AnchoredPosition = new Vector2(0, ScreenStyle.PANEL_PADDING / 2);
        }
    }

    private void AddHourglass()
    {
        Hourglass = new GameObject(HOURGLASS, Root);
        RectTransform.Of(Hourglass).Stretch();
        // Takes every press while the next scene is on its way.
        ScreenWidgets.Fill(Hourglass, ScreenStyle.BusyBackdropColour, catchesPointer: true);
        Hourglass.AddComponent<Blocker>();
        var icon = ScreenWidgets.Picture(Hourglass, "Icon", ArtCatalogue.ICONS + "hourglass");
        ScreenWidgets.Place(icon, new Vector2(0.5f, 0.5f), new Vector2(ScreenStyle.ICON_SIDE, ScreenStyle.ICON_SIDE), Vector2.Zero);
        // Starts inactive, as an active one would block the screen from the beginning; ShowBusy
        // turns it on.
        Hourglass.SetActive(false);
    }
}
