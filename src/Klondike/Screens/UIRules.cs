using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;

namespace Klondike.Screens;

/// <summary>
/// The rules screen: one page per language, the one of the chosen language shown. The choice is checked
/// every frame, so a language picked elsewhere shows from the next frame on.
/// </summary>
public sealed class UIRules : Component
{
    public const string TITLE_KEY = "settings_rules";

    private static readonly Dictionary<string, Localisation.Language> pagesByPreference = new(StringComparer.Ordinal)
    {
        ["en"] = Localisation.Language.English,
        ["lang_french"] = Localisation.Language.French,
        ["lang_german"] = Localisation.Language.German,
        ["lang_spanish"] = Localisation.Language.Spanish,
        ["lang_italian"] = Localisation.Language.Italian,
        ["lang_portuguese"] = Localisation.Language.Portuguese,
        ["lang_russian"] = Localisation.Language.Russian,
        ["lang_simplified"] = Localisation.Language.ChineseSimplified,
        ["lang_traditional"] = Localisation.Language.ChineseTraditional,
    };

    public GameObject? hourglass;
    public ScrollView? ScrollView;

    private readonly Dictionary<Localisation.Language, GameObject> pages = new();
    private ScreenFrame? frame;
    private (int Width, int Height) fittedFor;

    /// <summary>The language whose page is shown.</summary>
    public Localisation.Language? ShownLanguage { get; private set; }

    public IReadOnlyDictionary<Localisation.Language, GameObject> Pages => pages;

    public override void Start()
    {
        // Loads the texts and the language choice before the title is looked up.
        Localisation.GetLocalisedValue(TITLE_KEY);
        frame = ScreenFrame.Build(TITLE_KEY, Done, scrolling: false, footer: false);
        hourglass = frame.Hourglass;
        ScrollView = frame.Body.AddComponent<ScrollView>();
        SwitchRulesLanguage();
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
            return;
        }

        SwitchRulesLanguage();
        if (fittedFor != (InputState.ScreenWidth, InputState.ScreenHeight))
        {
            FitPage();
        }
    }

    public void Done()
    {
        frame?.ShowBusy();
        ScreenSounds.Play(ScreenSounds.DONE);
        SceneManager.LoadScene(SceneNames.SETTINGS);
    }

    public void SwitchRulesLanguage()
    {
        var stored = Preferences.GetString(Localisation.LANGUAGE_PREFERENCE);
        if (stored == Localisation.AUTO)
        {
            AutoRules();
        }
        else if (pagesByPreference.TryGetValue(stored, out var language))
        {
            Show(language);
        }
    }

    /// <summary>The page of the language the interface speaks.</summary>
    public void AutoRules() =>
        Show(Localisation.gameLanguage == Localisation.Language.Chinese ? Localisation.Language.ChineseSimplified : Localisation.gameLanguage);

    private void Show(Localisation.Language language)
    {
        if (ShownLanguage == language || frame == null || ScrollView == null)
        {
            return;
        }

        ShownLanguage = language;
        var page = PageOf(language);
        foreach (var other in pages.Values)
        {
            other.SetActive(other == page);
        }

        ScrollView.Content = RectTransform.Of(page);
        FitPage();
    }

    /// <summary>Wraps the shown page at the body's width, as the window is now.</summary>
    private void FitPage()
    {
        fittedFor = (InputState.ScreenWidth, InputState.ScreenHeight);
        if (ShownLanguage is not { } language || frame == null)
        {
            return;
        }

        // The column follows the window first, so the text wraps at the new width.
        frame.Layout.Apply();
        var page = pages[language];
        foreach (var block in page.Children.Select(child => child.GetComponent<TextBlock>()))
        {
            block?.Fit();
        }

        page.GetComponent<VerticalLayout>()?.ApplyLayout();
        ScrollView?.ApplyLayout();
    }

    // Pages are built the first time they are shown; most visits need only one.
    private GameObject PageOf(Localisation.Language language)
    {
        if (!pages.TryGetValue(language, out var page))
        {
            var text = RulesPage.Load(language) ?? RulesPage.Load(Localisation.Language.English) ?? string.Empty;
            page = RulesPageView.Build(language.ToString(), text);
            frame!.Body.AddChild(page);
            pages[language] = page;
        }

        return page;
    }
}
