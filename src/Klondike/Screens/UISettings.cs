/*
 * Builds the settings screen when it starts and then watches for the back key and for a changed
 * device language. Start caches the captions, creates the frame and the menu, fills the sections
 * in order and lays the list out. The Init methods turn a template row into a working one by
 * setting its label and value and attaching its handler. A new language takes effect by loading
 * the scene again, which runs Start afresh; a stored flag tells that run to scroll back to the
 * language row.
 */
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.SideScreens;

namespace Klondike.Screens;

/// <summary>
/// The settings screen: a scrolling list of rows filled from the preference store. Every change is written
/// and saved at once; changing the draw type or the scoring of a game that counts asks first.
/// </summary>
public sealed partial class UISettings : Component
{
    public const string TITLE_KEY = "settings_title";

    private const float BOTTOM = 0f;

    /// <summary>
    /// Each delegate is called once per row and must return a new object each time. A replacement
    /// has to be set before Start, which builds the rows.
    /// </summary>
    public Func<GameObject> sectionHeaderTemplate = RowTemplates.SectionHeader;
    public Func<GameObject> linkTemplate = RowTemplates.Link;
    public Func<GameObject> toggleTemplate = RowTemplates.Toggle;
    public Func<GameObject> dropdownTemplate = RowTemplates.Dropdown;
    public Func<GameObject> infoTemplate = RowTemplates.Info;
    public GameObject? hourglass;
    public ScrollView? scrollView;

    private readonly Dictionary<string, string> captions = new(StringComparer.Ordinal);
    private SideScreenFrame? frame;
    private MenuCtrl? menu;

    /// <summary>The scoring option that matches the stored preference; a refused change goes back to it.</summary>
    public int ConfirmedScoringIndex { get; private set; }

    public override void Start()
    {
        // Has to come first: the section methods read their text from the captions cached here.
        FetchCaptions();
        frame = SideScreenFrame.Create(TITLE_KEY, Done);
        hourglass = frame.Hourglass;
        var content = frame.AddList();
        scrollView = frame.ScrollView;
        menu = GameObject.AddComponent<MenuCtrl>();
        menu.hourglass = hourglass;

        InitGeneral(content);
        InitGameMode(content);
        InitPreferences(content);
        InitVisualStyle(content);
        InitInformation(content);
        content.GetComponent<VerticalLayout>()?.ApplyLayout();
        frame.Repaint();
        // Comes after the rows are added and laid out, so the bottom it jumps to is the end of the
        // full list.
        ScrollToLanguageAfterReload();
    }

    public override void Update()
    {
        // Back first closes an open dropdown list, and only leaves the screen when CloseOpenList
        // did not return true. Without a frame or a key handler the comparison with true also
        // fails, so back still leaves.
        if (InputState.Current.BackReleased && frame?.GameObject.GetComponent<SideScreenKeys>()?.CloseOpenList() != true)
        {
            Done();
            // Stops here so that a language reload is not requested in the same frame as leaving.
            return;
        }

        FollowDeviceLanguage();
    }

    /// <summary>Back to the game.</summary>
    public void Done()
    {
        frame?.Leave(ScreenSounds.DONE, SceneNames.GAME);
    }

    public void InitSectionHeader(GameObject sectionHeader, string label) => SetLabel(sectionHeader, label);

    /// <summary>
    /// Reuses the row's button or adds one, hides the icon and starts the label at the link inset,
    /// keeping its vertical offset. Calling it twice on one row would attach the action twice.
    /// </summary>
    public void InitLink(GameObject link, GameObject? icon, string label, Action call)
    {
        var button = link.GetComponent<Button>() ?? link.AddComponent<Button>();
        button.OnClick.AddListener(call);
        icon?.SetActive(false);
        if (RowTemplates.LabelOf(link) is { } caption)
        {
            var rect = caption.RectTransform;
            rect.OffsetMin = new System.Numerics.Vector2(SideScreenStyle.LINK_LABEL_LEFT, rect.OffsetMin.Y);
        }

        SetLabel(link, label);
    }

    public void InitToggle(GameObject toggle, string label, bool on, Action<bool> call)
    {
        SetLabel(toggle, label);
        var control = ControlOf<Toggle>(toggle, RowTemplates.TOGGLE);
        // The value is set silently and before the listener is attached, so showing a stored
        // setting neither writes it back nor plays a sound.
        control.SetIsOnWithoutNotify(on);
        control.OnValueChanged.AddListener(call);
    }

    public void InitDropdown(GameObject dropdown, string label, int selectedIndex, IEnumerable<string> options, Action<int> call)
    {
        SetLabel(dropdown, label);
        var control = ControlOf<Dropdown>(dropdown, RowTemplates.DROPDOWN);
        // Old options are cleared and the new ones added before the selection, because the index
        // refers to the new list. As with toggles, the listener comes last.
        control.ClearOptions();
        control.AddOptions(options);
        control.SetValueWithoutNotify(selectedIndex);
        control.OnValueChanged.AddListener(call);
    }

    public void InitInfo(GameObject info, string label, string value)
    {
        SetLabel(info, label);
        if (RowTemplates.LabelOf(info, RowTemplates.VALUE) is { } shown)
        {
            shown.Text = value;
        }
    }

    /// <summary>The caption of a key as fetched when the screen started.</summary>
    public string Caption(string key) => captions.TryGetValue(key, out var text) ? text : key;

    private static void SetLabel(GameObject row, string label)
    {
        if (RowTemplates.LabelOf(row) is { } caption)
        {
            caption.Text = label;
        }
    }

    /// <summary>
    /// Finds the control under the named child, creating the child or the component when the
    /// template lacks it, so the result is never null.
    /// </summary>
    private static T ControlOf<T>(GameObject row, string child)
        where T : Component, new()
    {
        var holder = Klondike.Presentation.Dialogs.ChildPath.Find(row, child) ?? new GameObject(child, row);
        return holder.GetComponent<T>() ?? holder.AddComponent<T>();
    }

    private void FetchCaptions()
    {
        foreach (var key in CaptionKeys())
        {
            // A key without a translation is cached as itself, so the row shows the key rather
            // than nothing.
            captions[key] = Localisation.GetLocalisedValue(key) ?? key;
        }
    }

    private void ScrollToLanguageAfterReload()
    {
        if (Preferences.GetInt(PreferenceKeys.RELOAD_LANG, 0) != 1)
        {
            return;
        }

        if (scrollView != null)
        {
            // The language row sits in the last section, so the bottom of the list brings it back
            // to where the player chose it.
            scrollView.VerticalNormalizedPosition = BOTTOM;
        }

        // Cleared even when there was no list to scroll, so the jump happens once per language
        // change and later visits open at the top.
        Preferences.SetInt(PreferenceKeys.RELOAD_LANG, 0);
        Preferences.Save();
    }

    /// <summary>A device language changed while the game was away is picked up without a visit to the list.</summary>
    private void FollowDeviceLanguage()
    {
        // A language picked by hand is left alone; only the automatic setting follows the device.
        if (Preferences.GetString(Localisation.LANGUAGE_PREFERENCE) != Localisation.AUTO)
        {
            return;
        }

        var detected = Localisation.DetectedLanguage();
        if (detected != Localisation.gameLanguage)
        {
            // Stored before the reload, otherwise the next Update would find the same difference
            // and load the scene again.
            Localisation.gameLanguage = detected;
            SceneManager.LoadScene(SceneManager.ActiveSceneName);
        }
    }
}
