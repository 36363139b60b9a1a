using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Rendering;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Tweening;
using Klondike.Platform.UI;
using Klondike.Presentation.Art;
using Klondike.Presentation.Sound;
using Klondike.Progress;

namespace Klondike.Presentation.Menus;

/// <summary>
/// The game screen's chrome on the "Canvas" object: the table background, the menu bar at the bottom with
/// the game menu and the play menu, and the places of the counter labels. Every change of the menus
/// redraws the tableau, which squeezes its columns into the room the menus leave.
/// </summary>
public sealed class UIGame : Component, ITableMenus
{
    public const string OBJECT_NAME = SceneObjectNames.CANVAS;
    public const int MENU_BUTTON_BOTTOM_OFFSET = 8;
    public const int GAME_MENU_TOP_OFFSET = 6;
    public const int PLAY_MENU_TOP_OFFSET = 6;
    public const int IPHONEX_PORTRAIT_OFFSET = 41;
    public const int IPHONEX_LANDSCAPE_OFFSET = 37;
    public const float IPHONEX_PORTRAIT_SPACER_Y = 21f;
    public const float IPHONEX_LANDSCAPE_SPACER_Y = 17f;
    public const float SLIDE_SECONDS = AnimationTimes.MENU_SLIDE;
    public const string CROWN_SOUND = "25_CROWN BUTTON";
    public const string SLIDE_SOUND = "26_CROWN MENU SLIDE UP";

    public GameObject? Menu;
    public GameObject? MenuButton;
    public GameObject? GameMenu;
    public GameObject? PlayMenu;
    public GameObject? iPhoneXSpacer;
    public SpriteRenderer? BackgroundRenderer;
    public GameObject? hintButton;
    public GameObject? statsButton;
    public bool menuShowing = true;
    public bool backgroundRotatable;

    private GameChrome? chrome;
    private TableBackground? background;
    private PaintedTextures? textures;
    private UIGlobals? globals;
    private VirtualResolution? resolution;
    private float spacerY;

    public bool MenuShowing => menuShowing;

    public bool PlayMenuShowing => PlayMenu is { ActiveSelf: true };

    /// <summary>Wired to the tableau's drawing: the columns' room changes with every menu change.</summary>
    public Action? TableauRedraw { get; set; }

    public Action? UndoAction { get; set; }

    public Action? HintAction { get; set; }

    public Action? StatisticsAction { get; set; }

    public Action? SettingsAction { get; set; }

    public Action? CalendarAction { get; set; }

    public Action? QuitAction { get; set; }

    public Action? RandomDealAction { get; set; }

    public Action? WinningDealAction { get; set; }

    public Action? ChallengingDealAction { get; set; }

    public Action? ReplayDealAction { get; set; }

    /// <summary>Where painted images come from; tests may give their own catalogue.</summary>
    public ArtCatalogue Art { get; set; } = ArtCatalogue.Shared;

    public Canvas Canvas => GameObject.GetComponent<Canvas>()!;

    private float AppRatio => resolution?.appRatio ?? VirtualResolution.ClassifyAspect(InputState.ScreenWidth, InputState.ScreenHeight);

    private RectTransform MenuRect => RectTransform.Of(Menu!);

    public override void Awake()
    {
        if (GameObject.GetComponent<Canvas>() == null)
        {
            GameObject.AddComponent<Canvas>();
        }

        chrome = new GameChrome(this);
        Menu = chrome.Menu;
        MenuButton = chrome.MenuButton;
        GameMenu = chrome.GameMenu;
        PlayMenu = chrome.PlayMenu;
        iPhoneXSpacer = chrome.Spacer;
        hintButton = chrome.Button(MenuEntries.HINT_BUTTON);
        statsButton = chrome.Button(MenuEntries.STATS_BUTTON);
    }

    public override void Start()
    {
        Util.ResetViewDrawType();
        textures = new PaintedTextures(Art);
        background = new TableBackground(textures);
        BackgroundRenderer = background.Renderer;
        backgroundRotatable = background.Choose(Preferences.GetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_GREEN));
        hintButton!.SetActive(Preferences.GetString(PreferenceKeys.HINTS).Length > 0);

        FindMetrics();
        Relayout();
        SnapMenu(HiddenTarget());
        ResizeBackground();
        HidePlayMenu();
        HideMenu();
        ShowMenu();
    }

    public override void OnDestroy()
    {
        if (globals != null)
        {
            globals.GlobalsSet -= Relayout;
        }

        textures?.Dispose();
    }

    public void ResizeBackground() => background?.Resize(backgroundRotatable);

    public void ToggleMenu()
    {
        if (!menuShowing)
        {
            PlaySound(SLIDE_SOUND);
            ShowMenu();
        }
        else if (PlayMenuShowing)
        {
            PlaySound(CROWN_SOUND);
            HidePlayMenu();
        }
        else
        {
            PlaySound(SLIDE_SOUND);
            HideMenu();
        }
    }

    public void TogglePlayMenu()
    {
        PlaySound(CROWN_SOUND);
        if (PlayMenuShowing)
        {
            HidePlayMenu();
        }
        else
        {
            ShowPlayMenu();
        }
    }

    public void ShowMenu()
    {
        menuShowing = true;
        SlideMenu(SpacerLift());
        RedrawTableau();
    }

    public void HideMenu()
    {
        menuShowing = false;
        SlideMenu(HiddenTarget());
        RedrawTableau();
    }

    public void ShowPlayMenu()
    {
        PlayMenu!.SetActive(true);
        PlaceMenuButton();
        RedrawTableau();
    }

    public void HidePlayMenu()
    {
        PlayMenu!.SetActive(false);
        PlaceMenuButton();
        RedrawTableau();
    }

    public void HideAllMenus()
    {
        HidePlayMenu();
        HideMenu();
    }

    /// <summary>A menu button was pressed: its sound first, then what it is bound to.</summary>
    internal void Press(MenuEntry entry)
    {
        if (entry.SoundName != null)
        {
            PlaySound(entry.SoundName);
        }

        var action = entry.Action(this);
        if (action == null)
        {
            Log.Warning($"UIGame: nothing bound to {entry.ObjectName}");
            return;
        }

        action();
    }

    private static void PlaySound(string soundName) => Audio.Instance?.SafePlaySound(soundName);

    private void RedrawTableau() => TableauRedraw?.Invoke();

    private void FindMetrics()
    {
        resolution = GameObject.FindComponent<VirtualResolution>(VirtualResolution.OBJECT_NAME);
        globals = GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        if (globals == null)
        {
            Log.Warning($"UIGame: no \"{UIGlobals.OBJECT_NAME}\" object; the menus keep their built sizes");
            return;
        }

        if (globals.cardHeight == 0)
        {
            resolution?.ConfigureResolution();
        }

        globals.GlobalsSet += Relayout;
    }

    /// <summary>Sizes the chrome for the new metrics and puts the bar where its state says, at once.</summary>
    private void Relayout()
    {
        if (globals == null || textures == null)
        {
            return;
        }

        chrome!.Layout(globals, AppRatio, InputState.ScreenWidth, InputState.ScreenHeight, Canvas.EffectiveScaleFactor, textures);
        SnapMenu(menuShowing ? SpacerLift() : HiddenTarget());
    }

    /// <summary>
    /// A hidden bar goes wholly below the window, filler and all: only the crown stays, sitting on the edge.
    /// </summary>
    private float HiddenTarget()
    {
        PlaceSpacer(false);
        return -RectTransform.Of(GameMenu!).Height;
    }

    /// <summary>Shows the filler on very tall and very wide screens and gives the lift it puts under the bar.</summary>
    private float SpacerLift()
    {
        PlaceSpacer(true);
        return Lift().Bar;
    }

    /// <summary>The bar's lift and the filler's centre under it; none outside the very tall and very wide buckets.</summary>
    private (float Bar, float Spacer) Lift() => AppRatio switch
    {
        2.1f => (IPHONEX_PORTRAIT_OFFSET, IPHONEX_PORTRAIT_SPACER_Y),
        0.4f => (IPHONEX_LANDSCAPE_OFFSET, IPHONEX_LANDSCAPE_SPACER_Y),
        _ => (0f, 0f),
    };

    /// <summary>
    /// The filler is centred at its place and reaches up to the lifted bar, leaving no seam; with the bar
    /// hidden it sinks just below the edge.
    /// </summary>
    private void PlaceSpacer(bool barShown)
    {
        var (lift, y) = Lift();
        if (lift == 0f)
        {
            iPhoneXSpacer!.SetActive(false);
            return;
        }

        var spacer = RectTransform.Of(iPhoneXSpacer!);
        if (!iPhoneXSpacer!.ActiveSelf)
        {
            // It rises from below the screen edge, and fills the strip under the bar.
            iPhoneXSpacer.SetActive(true);
            spacer.AnchoredPosition = spacer.AnchoredPosition with { Y = -y };
        }

        var height = 2f * (lift - y);
        spacerY = barShown ? y : -height / 2f;
        spacer.SizeDelta = spacer.SizeDelta with { Y = height };
        SlideY(iPhoneXSpacer, spacer, spacerY, null);
    }

    private void SlideMenu(float y)
    {
        SlideY(Menu!, MenuRect, y, SyncCrownWorldPosition);
        SlideY(MenuButton!, RectTransform.Of(MenuButton!), MenuButtonY(), SyncCrownWorldPosition);
    }

    private static void SlideY(GameObject owner, RectTransform rect, float y, Action? moved)
    {
        Tweens.Kill(owner);
        Tweens.FloatTo(owner, () => rect.AnchoredPosition.Y, value =>
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
            moved?.Invoke();
        }, y, AnimationTimes.Scaled(SLIDE_SECONDS));
    }

    private void SnapMenu(float y)
    {
        Tweens.Kill(Menu!);
        MenuRect.AnchoredPosition = MenuRect.AnchoredPosition with { Y = y };
        if (iPhoneXSpacer!.ActiveSelf)
        {
            Tweens.Kill(iPhoneXSpacer);
            var spacer = RectTransform.Of(iPhoneXSpacer);
            spacer.AnchoredPosition = spacer.AnchoredPosition with { Y = spacerY };
        }

        PlaceMenuButton();
    }

    /// <summary>The crown button stands on the top edge of the open panel, overlapping it a little.</summary>
    private void PlaceMenuButton()
    {
        Tweens.Kill(MenuButton!);
        var button = RectTransform.Of(MenuButton!);
        button.AnchoredPosition = button.AnchoredPosition with { Y = MenuButtonY() };
        SyncCrownWorldPosition();
    }

    /// <summary>Over a hidden bar the crown sits wholly inside the window, on the panel's top edge.</summary>
    private float MenuButtonY()
    {
        if (!menuShowing)
        {
            return RectTransform.Of(GameMenu!).Height;
        }

        var panel = PlayMenuShowing
            ? RectTransform.Of(PlayMenu!).Height - PLAY_MENU_TOP_OFFSET
            : RectTransform.Of(GameMenu!).Height - GAME_MENU_TOP_OFFSET;
        return panel - MENU_BUTTON_BOTTOM_OFFSET;
    }

    /// <summary>
    /// The tableau reads the crown button's world y as the lower bound of its tap region: the button's top
    /// edge, so nothing at the height of the bar counts as a tap on the cards.
    /// </summary>
    private void SyncCrownWorldPosition()
    {
        var rect = RectTransform.Of(MenuButton!).ScreenRect;
        var world = View.ScreenToWorld(new Vector2(rect.X + rect.Width / 2f, rect.Top));
        MenuButton!.Transform.Position = world;
    }
}
