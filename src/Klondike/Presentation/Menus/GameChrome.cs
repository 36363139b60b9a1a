/*
 * Creates every object once in the constructor, without sizes, and leaves all measuring to Layout,
 * which can run again whenever the metrics change. Layout turns the card metrics into a
 * MenuBarLayout in screen pixels, and the placing methods divide by pixelsPerUnit to get canvas
 * units. Bar, crown and buttons are sized before the two rows arrange themselves. Presses travel
 * the other way: the crown button calls ui.ToggleMenu and each entry button hands its entry to
 * ui.Press.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;

namespace Klondike.Presentation.Menus;

/// <summary>
/// Builds the game screen's chrome under the canvas (counter labels, the filler under the bar, the menu bar
/// with its two panels and the crown button) and sizes it from the layout metrics after every re-layout.
/// </summary>
public sealed class GameChrome
{
    public const string MENU_NAME = "Menu";
    public const string GAME_MENU_NAME = "GameMenu";
    public const string PLAY_MENU_NAME = "PlayMenu";
    public const string CROWN_BUTTON_NAME = "CrownButton";
    public const string SPACER_NAME = "iPhoneXSpacer";

    /// <summary>
    /// Widens the crown's touch area sideways only; its height stays that of the button.
    /// </summary>
    private const float HIT_ZONE_GROWTH = 1.4f;
    private const float CROWN_OF_BUTTON = 0.8f;
    /// <summary>
    /// Widest a button may be, in row heights: a row 100 units high caps its buttons at 160.
    /// </summary>
    private const float MAX_BUTTON_WIDTH_OF_ROW = 1.6f;

    // About 11 pixels on an 800-pixel short side: smaller captions wrap rather than shrink further.
    private const float MIN_CAPTION_OF_SHORT_SIDE = 11f / 800f;

    private static readonly Vector4 panelColour = new(0.04f, 0.09f, 0.06f, 0.78f);

    private readonly GameObject canvas;
    private readonly List<MenuEntryButton> buttons = new();
    private readonly MenuRow gameRow;
    private readonly MenuRow playRow;
    private readonly Image crown;
    private readonly GameObject playBackdrop;
    private readonly ButtonHitZone crownZone;

    /// <summary>
    /// Creation order matters under Menu: the play panel comes before the game panel, which has to
    /// cover its lower part. The backdrop likewise precedes the play buttons that stand on it.
    /// </summary>
    public GameChrome(UIGame ui)
    {
        canvas = ui.GameObject;
        Labels = new CounterLabels(canvas);
        Spacer = Panel(SPACER_NAME, canvas);
        Menu = new GameObject(MENU_NAME, canvas);
        // The play menu reaches down behind the game menu; only its own row is shaded, so the two never double up.
        var play = Panel(PLAY_MENU_NAME, Menu);
        play.GetComponent<Image>()!.Color = Vector4.Zero;
        playBackdrop = Panel("Backdrop", play);
        var game = Panel(GAME_MENU_NAME, Menu);
        playRow = play.AddComponent<MenuRow>();
        gameRow = game.AddComponent<MenuRow>();
        gameRow.Partner = playRow;
        playRow.Partner = gameRow;
        AddButtons(ui, play, MenuEntries.PlayMenu);
        AddButtons(ui, game, MenuEntries.GameMenu);

        MenuButton = Panel(CROWN_BUTTON_NAME, Menu);
        MenuButton.AddComponent<Button>().OnClick.AddListener(ui.ToggleMenu);
        crownZone = MenuButton.AddComponent<ButtonHitZone>();
        crown = new GameObject("Crown", MenuButton).AddComponent<Image>();
        crown.PreserveAspect = true;
        // The picture lets the pointer through, so a press lands on the button's own panel or its
        // hit zone.
        crown.RaycastTarget = false;
    }

    public CounterLabels Labels { get; }

    public GameObject Menu { get; }

    public GameObject GameMenu => gameRow.GameObject;

    public GameObject PlayMenu => playRow.GameObject;

    public GameObject MenuButton { get; }

    public GameObject Spacer { get; }

    /// <summary>
    /// Matches the object name exactly and throws InvalidOperationException when no button bears
    /// it.
    /// </summary>
    public GameObject Button(string objectName) => buttons.First(button => button.GameObject.Name == objectName).GameObject;

    /// <summary>Sizes everything for the current metrics; the bar's vertical place is left to the caller.</summary>
    public void Layout(UIGlobals metrics, float appRatio, int width, int height, float pixelsPerUnit, PaintedTextures textures)
    {
        // The 0.7 limit must match the one in CounterLabelLayout.For, or the moves label would be
        // aligned for the wrong orientation.
        Labels.Place(CounterLabelLayout.For(metrics, appRatio, width, height), appRatio > 0.7f);
        var bar = MenuBarLayout.For(metrics, appRatio, width);
        PlaceBar(bar, pixelsPerUnit);
        // On a 1920 by 1080 screen the share gives 11 / 800 * 1080 = 14.85 pixels;
        // MIN_CAPTION_PIXELS takes over on small windows.
        gameRow.MinCaptionPixels = playRow.MinCaptionPixels =
            MathF.Max(MIN_CAPTION_OF_SHORT_SIDE * Math.Min(width, height), MenuEntryButton.MIN_CAPTION_PIXELS);
        PlaceCrown(bar, pixelsPerUnit, textures);
        foreach (var button in buttons)
        {
            // Play buttons take the height of their own row, not of the whole play panel, which
            // also spans the game row.
            var row = button.GameObject.Parent == PlayMenu ? bar.PlayRowHeight : bar.GameMenuHeight;
            button.Resize(row / pixelsPerUnit, pixelsPerUnit, textures);
        }

        // Arranged last, once row heights, width caps, centre gaps and button sizes are all up to
        // date.
        gameRow.Arrange();
        playRow.Arrange();
    }

    private void PlaceBar(MenuBarLayout bar, float pixelsPerUnit)
    {
        var menu = RectTransform.Of(Menu);
        menu.AnchorMin = menu.AnchorMax = menu.Pivot = Vector2.Zero;
        // Only X is replaced; the current Y is written back so that a re-layout doesn't undo the
        // caller's vertical placing.
        menu.AnchoredPosition = new Vector2(bar.Left / pixelsPerUnit, menu.AnchoredPosition.Y);
        menu.SizeDelta = new Vector2(bar.Width, bar.GameMenuHeight) / pixelsPerUnit;
        BottomBand(GameMenu, bar.GameMenuHeight / pixelsPerUnit);
        // Both panels start at the bottom edge. With a card height of 180 on a screen that isn't
        // near-square, the game panel is 120 pixels tall and the play panel 240, so the play row
        // shows from 120 to 240.
        BottomBand(PlayMenu, bar.PlayMenuHeight / pixelsPerUnit);
        var backdrop = RectTransform.Of(playBackdrop);
        // Hung from the panel's top edge and stretched across it, so the shade covers just the
        // upper, visible row.
        backdrop.AnchorMin = new Vector2(0f, 1f);
        backdrop.AnchorMax = Vector2.One;
        backdrop.Pivot = new Vector2(0.5f, 1f);
        backdrop.AnchoredPosition = Vector2.Zero;
        backdrop.SizeDelta = new Vector2(0f, bar.PlayRowHeight / pixelsPerUnit);
        gameRow.RowHeight = bar.GameMenuHeight / pixelsPerUnit;
        playRow.RowHeight = bar.PlayRowHeight / pixelsPerUnit;
        gameRow.MaxButtonWidth = MAX_BUTTON_WIDTH_OF_ROW * gameRow.RowHeight;
        playRow.MaxButtonWidth = MAX_BUTTON_WIDTH_OF_ROW * playRow.RowHeight;
        gameRow.CentreGap = playRow.CentreGap = bar.CrownWidth / pixelsPerUnit;

        var spacer = RectTransform.Of(Spacer);
        spacer.AnchorMin = spacer.AnchorMax = Vector2.Zero;
        spacer.Pivot = new Vector2(0f, 0.5f);
        spacer.AnchoredPosition = new Vector2(bar.Left / pixelsPerUnit, spacer.AnchoredPosition.Y);
        // Height and Y are kept as they are; only the left edge and width follow the bar.
        spacer.SizeDelta = new Vector2(bar.Width / pixelsPerUnit, spacer.SizeDelta.Y);
    }

    private void PlaceCrown(MenuBarLayout bar, float pixelsPerUnit, PaintedTextures textures)
    {
        var button = RectTransform.Of(MenuButton);
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.Pivot = new Vector2(0.5f, 0f);
        button.SizeDelta = new Vector2(bar.CrownWidth, bar.CrownHeight) / pixelsPerUnit;
        crownZone.width = button.SizeDelta.X * HIT_ZONE_GROWTH;
        crownZone.height = button.SizeDelta.Y;
        // Must follow the two assignments above. Before the zone has started this does nothing,
        // and its Start applies the stored values instead.
        crownZone.ApplySize();

        var image = crown.RectTransform;
        image.Stretch();
        // The size is relative to the stretched parent, so a negative delta shrinks it: a
        // 132-pixel button loses 26.4 and leaves 105.6 for the picture. The texture is requested
        // in whole pixels, here 105.
        image.SizeDelta = -button.SizeDelta * (1f - CROWN_OF_BUTTON);
        crown.Texture = textures.Get(
            CROWN_BUTTON_NAME, ArtCatalogue.CROWN, (int)(bar.CrownWidth * CROWN_OF_BUTTON), (int)(bar.CrownHeight * CROWN_OF_BUTTON));
    }

    private static void BottomBand(GameObject panel, float height)
    {
        var rect = RectTransform.Of(panel);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, height);
    }

    private static GameObject Panel(string name, GameObject parent)
    {
        var panel = new GameObject(name, parent);
        panel.AddComponent<Image>().Color = panelColour;
        return panel;
    }

    private void AddButtons(UIGame ui, GameObject row, IReadOnlyList<MenuEntry> entries)
    {
        foreach (var entry in entries)
        {
            buttons.Add(MenuEntryButton.Create(row, entry, () => ui.Press(entry)));
        }
    }
}
