using System.Numerics;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;
using Language = Klondike.Languages.Localisation.Language;

namespace Klondike.Screens;

/// <summary>
/// The rules screen: one rules page per language in a scroll view, the page following the language
/// chosen in the settings (or the device's). Done and the back key return to the screen that opened it.
/// </summary>
public sealed class UIRules : Component
{
    public const string SCROLL_VIEW = "ScrollView";

    private const float SCROLL_BAR_ROOM = 22f;

    public GameObject? hourglass;
    public ScrollView? ScrollView;
    public GameObject? English;
    public GameObject? French;
    public GameObject? German;
    public GameObject? Spanish;
    public GameObject? Italian;
    public GameObject? Portugese;
    public GameObject? Russian;
    public GameObject? SimplifedCN;
    public GameObject? TraditionCN;

    private SideScreenFrame? frame;
    private GameObject? shown;
    private string returnScene = SceneNames.SETTINGS;

    /// <summary>The page on screen, or null before the first choice.</summary>
    public GameObject? ShownPage => shown;

    public static void Build()
    {
        OneTimeSingletons.Create();

        // Made before the canvas, so the page is chosen and measured before the UI lays out each frame.
        var rules = new GameObject(nameof(UIRules)).AddComponent<UIRules>();
        rules.returnScene = RulesReturn.Scene;
        RulesReturn.Scene = SceneNames.SETTINGS;
        var frame = SideScreenFrame.Create("settings_rules", rules.Done);
        rules.frame = frame;
        rules.hourglass = frame.Hourglass;
        var viewport = new GameObject(SCROLL_VIEW, frame.Body);
        var area = RectTransform.Of(viewport);
        area.Stretch();
        area.OffsetMax = new Vector2(-SCROLL_BAR_ROOM, 0f);
        rules.ScrollView = viewport.AddComponent<ScrollView>();
        ScrollKeys.AddTo(rules.ScrollView);
        rules.AddPages(viewport);
        UIRulesScrollBar.Create(frame.Body, rules.ScrollView);
        UIRulesEdgeFade.Create(frame.Body, rules.ScrollView, SCROLL_BAR_ROOM, top: true);
        UIRulesEdgeFade.Create(frame.Body, rules.ScrollView, SCROLL_BAR_ROOM, top: false);
        frame.Repaint();
    }

    public override void Start() => AutoRules();

    public override void Update()
    {
        if (SideScreenFrame.BackReleased)
        {
            Done();
        }

        SwitchRulesLanguage();
        FitShownPage();
    }

    public void Done()
    {
        frame?.Leave(ScreenSounds.DONE, returnScene);
    }

    /// <summary>Shows the page of the stored language choice; "auto" follows the interface language.</summary>
    public void SwitchRulesLanguage()
    {
        var choice = Preferences.GetString(Localisation.LANGUAGE_PREFERENCE);
        if (choice == Localisation.AUTO)
        {
            AutoRules();
            return;
        }

        if (Localisation.LanguageOfPreference(choice) is { } language)
        {
            Show(PageOf(language));
        }
    }

    /// <summary>Shows the page of the language the interface speaks.</summary>
    public void AutoRules() => Show(PageOf(Localisation.gameLanguage));

    private GameObject? PageOf(Language language) => language switch
    {
        Language.French => French,
        Language.German => German,
        Language.Spanish => Spanish,
        Language.Italian => Italian,
        Language.Portuguese => Portugese,
        Language.Russian => Russian,
        Language.ChineseTraditional => TraditionCN,
        Language.ChineseSimplified or Language.Chinese => SimplifedCN,
        _ => English,
    };

    private IEnumerable<GameObject?> Pages() =>
        [English, French, German, Spanish, Italian, Portugese, Russian, SimplifedCN, TraditionCN];

    // The content is handed over only on a change: handing it over puts the page back at its top.
    private void Show(GameObject? page)
    {
        if (page == null || page == shown)
        {
            return;
        }

        foreach (var other in Pages())
        {
            other?.SetActive(other == page);
        }

        shown = page;
        if (ScrollView != null)
        {
            ScrollView.Content = RectTransform.Of(page);
        }
    }

    private void FitShownPage()
    {
        if (shown == null || ScrollView == null)
        {
            return;
        }

        var viewport = RectTransform.Of(ScrollView.GameObject);
        shown.GetComponent<UIRulesPage>()?.FitTo(viewport.Width, viewport.ScreenScale.Y);
    }

    private void AddPages(GameObject viewport)
    {
        GameObject Page(string name, Language language) => UIRulesPage.Create(viewport, name, MarkupOf(language)).GameObject;

        English = Page(nameof(English), Language.English);
        French = Page(nameof(French), Language.French);
        German = Page(nameof(German), Language.German);
        Spanish = Page(nameof(Spanish), Language.Spanish);
        Italian = Page(nameof(Italian), Language.Italian);
        Portugese = Page(nameof(Portugese), Language.Portuguese);
        Russian = Page(nameof(Russian), Language.Russian);
        SimplifedCN = Page(nameof(SimplifedCN), Language.ChineseSimplified);
        TraditionCN = Page(nameof(TraditionCN), Language.ChineseTraditional);
        foreach (var page in Pages())
        {
            page?.SetActive(false);
        }
    }

    /// <summary>A page that cannot be read falls back to the English one rather than leaving the screen blank.</summary>
    private static string MarkupOf(Language language) =>
        RulesPage.Load(language) ?? (language == Language.English ? null : RulesPage.Load(Language.English)) ?? string.Empty;
}
