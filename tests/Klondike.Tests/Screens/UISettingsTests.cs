/*
 * Tests the settings screen through its controls: what each row shows, what a change writes to the
 * preference store, which sounds play and when a question is asked first. Rows are found by their
 * position in rowKeys, so that list must match the screen's order. Each test prepares the store,
 * opens the screen, then works a toggle, dropdown or link. Changing draw type or scoring during a
 * counted game opens a dialog, and nothing is stored until it is confirmed. A language change
 * rebuilds the screen, so rows fetched earlier must be looked up again.
 */
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Presentation.Sound;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

using Localisation = Klondike.Languages.Localisation;

public sealed class UISettingsTests : IDisposable
{
    // The list from the top: section captions and row captions, as the keys they come from.
    private static readonly string[] rowKeys =
    [
        "settings_general", "settings_statistics", "settings_dc_calender", "settings_sound_effects", "settings_music",
        "settings_gamemode", "settings_draw_3", "settings_hints", "settings_scoring", "settings_vegas",
        "settings_preferences", "settings_tap", "settings_deal_anim", "settings_animation_speed",
        "settings_visual", "settings_time_moves", "settings_card_backs", "settings_card_faces", "settings_visual",
        "settings_four_colour", "settings_high_contrast",
        "settings_info", "lang_language", "settings_rules", "settings_version", "settings_build",
    ];

    private readonly ScreenTestHost screens = new();

    public void Dispose() => screens.Dispose();

    private MemoryPreferenceStore Store => screens.Host.Store;

    [Fact]
    public void ListsEveryRowInOrderAndBuildingWritesNothing()
    {
        // One stored value gives the comparison something that building the screen could
        // overwrite.
        Store.SetString(PreferenceKeys.HINTS, PreferenceKeys.HINTS_MANUAL);
        var before = Snapshot();

        screens.Open(SceneNames.SETTINGS);

        var captions = ScreenTestHost.Rows().Select(row => ScreenTestHost.LabelText(row)).ToArray();
        Assert.Equal(rowKeys.Select(key => Localisation.GetLocalisedValue(key)), captions);
        Assert.Equal(before, Snapshot());
        // The snapshot would miss a save that wrote back the same values; the save count does not.
        Assert.Equal(0, Store.SaveCount);
    }

    [Theory]
    [InlineData("settings_sound_effects", PreferenceKeys.SOUND_FX, true)]
    [InlineData("settings_music", PreferenceKeys.MUSIC, false)]
    [InlineData("settings_draw_3", PreferenceKeys.THREE_CARD_DRAW, false)]
    [InlineData("settings_vegas", PreferenceKeys.VEGAS_CUMULATIVE, false)]
    [InlineData("settings_tap", PreferenceKeys.TAP_MOVE, false)]
    [InlineData("settings_deal_anim", PreferenceKeys.DEAL_ANIMATION, true)]
    [InlineData("settings_time_moves", PreferenceKeys.SHOW_TIME_MOVES, false)]
    [InlineData("settings_four_colour", PreferenceKeys.FOUR_COLOUR_DECK, false)]
    [InlineData("settings_high_contrast", PreferenceKeys.HIGH_CONTRAST_CARDS, false)]
    public void EachSwitchShowsItsDefaultAndWritesBothWays(string captionKey, string preferenceKey, bool shownByDefault)
    {
        screens.Open(SceneNames.SETTINGS);
        var toggle = ScreenTestHost.Control<Toggle>(RowOf(captionKey));
        // Nothing is stored yet, so this is the switch's default.
        Assert.Equal(shownByDefault, toggle.IsOn);

        toggle.IsOn = !shownByDefault;
        // The fallback of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(shownByDefault ? 0 : 1, Store.GetInt(preferenceKey, -1));
        toggle.IsOn = shownByDefault;
        Assert.Equal(shownByDefault ? 1 : 0, Store.GetInt(preferenceKey, -1));
        // Two changes give two saves, one each.
        Assert.Equal(2, Store.SaveCount);
        // No game is in progress, so even the draw-type switch asks nothing.
        Assert.Null(ScreenTestHost.OpenDialog());
    }

    /// <summary>
    /// Row numbers count from 0 in rowKeys: 7 is hints, 8 scoring, 16 card backs, 17 card faces and
    /// 18 the table style. They are used because settings_visual occurs twice, so a key alone could
    /// not reach row 18. An expected null means that the choice removes the key.
    /// </summary>
    [Theory]
    [InlineData(7, 0, PreferenceKeys.HINTS, null)]
    [InlineData(7, 1, PreferenceKeys.HINTS, "manual")]
    [InlineData(7, 2, PreferenceKeys.HINTS, "auto")]
    [InlineData(8, 0, PreferenceKeys.SCORING, null)]
    [InlineData(8, 2, PreferenceKeys.SCORING, "vegas")]
    [InlineData(16, 0, PreferenceKeys.CARD_BACKS, "blue")]
    [InlineData(16, 2, PreferenceKeys.CARD_BACKS, "veltrin")]
    [InlineData(17, 1, PreferenceKeys.CARD_FACES, "classic")]
    [InlineData(18, 0, PreferenceKeys.TABLE_STYLE, "green")]
    [InlineData(18, 2, PreferenceKeys.TABLE_STYLE, "blue-sunset")]
    [InlineData(18, 3, PreferenceKeys.TABLE_STYLE, "milford-sound")]
    public void EachChoiceWritesItsValueOrDeletesTheKey(int row, int index, string preferenceKey, string? expected)
    {
        // Start from a value no option matches, so every index is a change.
        Store.SetString(preferenceKey, "stale");
        screens.Open(SceneNames.SETTINGS);
        var dropdown = ScreenTestHost.Control<Dropdown>(ScreenTestHost.Rows()[row]);
        // A stored value that matches no option shows as index 0, so choosing 0 would be no
        // change. Moving quietly to 1 first makes it one, without a write.
        if (index == 0)
        {
            dropdown.SetValueWithoutNotify(1);
        }

        dropdown.Value = index;

        Assert.Equal(expected != null, Store.HasKey(preferenceKey));
        if (expected != null)
        {
            Assert.Equal(expected, Store.GetString(preferenceKey));
        }

        // Writing a value and deleting a key each cost exactly one save.
        Assert.Equal(1, Store.SaveCount);
    }

    [Fact]
    public void ControlsShowWhatIsStored()
    {
        Store.SetString(PreferenceKeys.HINTS, PreferenceKeys.HINTS_MANUAL);
        Store.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_VEGAS);
        Store.SetString(PreferenceKeys.CARD_BACKS, PreferenceKeys.CARD_BACKS_RED);
        Store.SetString(PreferenceKeys.CARD_FACES, "large");
        Store.SetString(PreferenceKeys.TABLE_STYLE, PreferenceKeys.TABLE_STYLE_BLUE_SUNSET);
        Store.SetString(Localisation.LANGUAGE_PREFERENCE, "lang_russian");
        Store.SetInt(PreferenceKeys.SOUND_FX, 0);
        Store.SetInt(PreferenceKeys.THREE_CARD_DRAW, 1);

        screens.Open(SceneNames.SETTINGS);

        var rows = ScreenTestHost.Rows();
        // In row order: manual hints, Vegas scoring, red backs, faces, blue sunset and Russian.
        // The stored face set "large" matches no option and so shows as index 0.
        Assert.Equal([1, 2, 1, 0, 2, 7], new[] { 7, 8, 16, 17, 18, 22 }.Select(row => ScreenTestHost.Control<Dropdown>(rows[row]).Value));
        Assert.False(ScreenTestHost.Control<Toggle>(rows[3]).IsOn);
        Assert.True(ScreenTestHost.Control<Toggle>(rows[6]).IsOn);
        // The screen takes the stored scoring as already confirmed, which is the index a cancelled
        // change returns to.
        Assert.Equal(2, screens.Screen<UISettings>().ConfirmedScoringIndex);
    }

    [Fact]
    public void LanguageListOffersNativeNamesWithTheLatinP()
    {
        screens.Open(SceneNames.SETTINGS);

        var options = ScreenTestHost.Control<Dropdown>(RowOf("lang_language")).Options;
        // Automatic detection comes first, followed by the nine languages.
        Assert.Equal(10, options.Count);
        Assert.Equal(Localisation.GetLocalisedValue("lang_auto_detect"), options[0]);
        Assert.Equal("English", options[1]);
        // The Russian name must begin with the Latin P, U+0050, not the Cyrillic letter that looks
        // the same.
        Assert.Equal('\u0050', options[7][0]);
        Assert.Equal("Pусский", options[7]);
        Assert.Equal("繁體中文", options[9]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SoundEffectsSwitchIsHeardOnceEitherWay(bool turningOn)
    {
        // Starts from the opposite state so that the assignment below is a real change.
        Store.SetInt(PreferenceKeys.SOUND_FX, turningOn ? 0 : 1);
        screens.Open(SceneNames.SETTINGS);
        // Forgets whatever played while the screen opened, so only the switch is counted.
        screens.Host.Audio.Played.Clear();

        ScreenTestHost.Control<Toggle>(RowOf("settings_sound_effects")).IsOn = turningOn;

        // The slide must be heard even when the switch turns sound off, and not twice when it
        // turns it on.
        Assert.Equal([ScreenSounds.SLIDE], screens.Played);
    }

    [Fact]
    public void MusicStartsWhenSwitchedOnAndResumesRatherThanRestarting()
    {
        screens.Open(SceneNames.SETTINGS);
        var toggle = ScreenTestHost.Control<Toggle>(RowOf("settings_music"));

        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.IsOn = true;

        // The track is started once for two switch-ons, so the second one resumed it; the slide
        // still plays for all three changes.
        Assert.Single(screens.Played, name => name == BackgroundMusic.BACKGROUND_NAME);
        Assert.Equal(3, screens.Played.Count(name => name == ScreenSounds.SLIDE));
    }

    [Fact]
    public void DrawTypeChangesAtOnceWithoutAGameThatCounts()
    {
        Store.SetInt(PreferenceKeys.GAME_IN_PROGRESS, 1);
        // A game already marked invalid does not count, so the change needs no question although
        // the game is in progress.
        Store.SetInt(PreferenceKeys.GAME_INVALID, 1);
        screens.Open(SceneNames.SETTINGS);

        ScreenTestHost.Control<Toggle>(RowOf("settings_draw_3")).IsOn = true;

        Assert.Null(ScreenTestHost.OpenDialog());
        Assert.Equal(1, Store.GetInt(PreferenceKeys.THREE_CARD_DRAW));
    }

    [Fact]
    public void DrawTypeChangeDuringACountedGameAsksAndCancelPutsTheSwitchBack()
    {
        StartCountedGame();
        screens.Open(SceneNames.SETTINGS);
        var toggle = ScreenTestHost.Control<Toggle>(RowOf("settings_draw_3"));

        toggle.IsOn = true;
        Assert.NotNull(ScreenTestHost.OpenDialog());
        // While the question is open the switch has moved but the store has not.
        Assert.False(Store.HasKey(PreferenceKeys.THREE_CARD_DRAW));
        screens.Host.Audio.Played.Clear();

        screens.Answer(MessageDialogLayout.CANCEL);

        Assert.False(toggle.IsOn);
        Assert.False(Store.HasKey(PreferenceKeys.THREE_CARD_DRAW));
        Assert.Equal(0, Store.GetInt(PreferenceKeys.GAME_INVALID));
        // Putting the switch back is silent: the cancel sound is the only one, with no slide for
        // the reversal.
        Assert.Equal([ScreenSounds.CANCEL], screens.Played);
        Assert.Null(ScreenTestHost.OpenDialog());
    }

    [Fact]
    public void ConfirmedChangeMarksTheGameAndLaterChangesNeedNoQuestion()
    {
        StartCountedGame();
        screens.Open(SceneNames.SETTINGS);
        var toggle = ScreenTestHost.Control<Toggle>(RowOf("settings_draw_3"));

        toggle.IsOn = true;
        screens.Answer(MessageDialogLayout.CONFIRM);
        Assert.Equal(1, Store.GetInt(PreferenceKeys.THREE_CARD_DRAW));
        // Confirming marks the game invalid, and this mark is what lets the next two changes
        // through without a dialog.
        Assert.Equal(1, Store.GetInt(PreferenceKeys.GAME_INVALID));

        ScreenTestHost.Control<Dropdown>(RowOf("settings_scoring")).Value = 2;
        toggle.IsOn = false;

        Assert.Null(ScreenTestHost.OpenDialog());
        Assert.Equal(PreferenceKeys.SCORING_VEGAS, Store.GetString(PreferenceKeys.SCORING));
        Assert.Equal(0, Store.GetInt(PreferenceKeys.THREE_CARD_DRAW));
    }

    [Fact]
    public void ScoringChangeDuringACountedGameAsksFirst()
    {
        StartCountedGame();
        Store.SetString(PreferenceKeys.SCORING, PreferenceKeys.SCORING_STANDARD);
        screens.Open(SceneNames.SETTINGS);
        var dropdown = ScreenTestHost.Control<Dropdown>(RowOf("settings_scoring"));

        dropdown.Value = 2;
        screens.Answer(MessageDialogLayout.CANCEL);
        // Cancelling returns to index 1, the standard scoring stored at the start, not to index 0.
        Assert.Equal(1, dropdown.Value);
        Assert.Equal(PreferenceKeys.SCORING_STANDARD, Store.GetString(PreferenceKeys.SCORING));

        dropdown.Value = 0;
        screens.Answer(MessageDialogLayout.CONFIRM);
        // Index 0 stands for no stored scoring, so confirming it deletes the key and moves the
        // confirmed index to 0.
        Assert.False(Store.HasKey(PreferenceKeys.SCORING));
        Assert.Equal(1, Store.GetInt(PreferenceKeys.GAME_INVALID));
        Assert.Equal(0, screens.Screen<UISettings>().ConfirmedScoringIndex);
    }

    [Fact]
    public void AChangeThatCannotBeAskedAboutLeavesControlAndPreferenceAlone()
    {
        StartCountedGame();
        screens.Open(SceneNames.SETTINGS);
        // Occupies the dialog slot, so the question about the draw type cannot be opened.
        DialogFactory.Instance!.Create("busy", null, null);
        var toggle = ScreenTestHost.Control<Toggle>(RowOf("settings_draw_3"));

        toggle.IsOn = true;

        // With no way to ask, the change is refused: the switch returns to off and nothing is
        // written.
        Assert.False(toggle.IsOn);
        Assert.False(Store.HasKey(PreferenceKeys.THREE_CARD_DRAW));
    }

    [Fact]
    public void ChoosingALanguageReloadsTheScreenInItScrolledToTheLanguageRow()
    {
        screens.Open(SceneNames.SETTINGS);

        // Index 3 is German, after automatic, English and French.
        ScreenTestHost.Control<Dropdown>(RowOf("lang_language")).Value = 3;
        screens.Host.StepFrames(2);

        Assert.Equal("lang_german", Store.GetString(Localisation.LANGUAGE_PREFERENCE));
        Assert.Equal(Localisation.Language.German, Localisation.gameLanguage);
        // The reload flag must be present and back at 0; the fallback of -1 would reveal that it
        // was never written.
        Assert.Equal(0, Store.GetInt(PreferenceKeys.RELOAD_LANG, -1));
        // Fetched after the reload, because the earlier rows belonged to the screen that was
        // replaced.
        var rows = ScreenTestHost.Rows();
        Assert.Equal("Sprache", ScreenTestHost.LabelText(rows[22]));
        var scroll = screens.Screen<UISettings>().scrollView!;
        // Makes sure there is something to scroll, as the position of a list that fits would prove
        // nothing.
        Assert.True(scroll.MaxOffset > 0);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void FollowsADeviceLanguageChangedWhileAway()
    {
        screens.Open(SceneNames.SETTINGS);
        var first = screens.Screen<UISettings>();

        // Only the device's variable changes; the stored choice is left alone and the screen has
        // to notice within the frames stepped below.
        screens.Environment["LANG"] = "fr_FR.UTF-8";
        screens.Host.StepFrames(3);

        Assert.Equal(Localisation.Language.French, Localisation.gameLanguage);
        // A different instance shows that the screen was rebuilt and not just relabelled.
        Assert.NotSame(first, screens.Screen<UISettings>());
        Assert.Equal("Langue", ScreenTestHost.LabelText(ScreenTestHost.Rows()[22]));
        // The language detected must not replace the automatic choice, or later device changes
        // would no longer be followed.
        Assert.Equal(Localisation.AUTO, Store.GetString(Localisation.LANGUAGE_PREFERENCE));
    }

    [Fact]
    public void ShowsTheVersionAndBuildTheGameWasMadeWith()
    {
        screens.Open(SceneNames.SETTINGS);
        var rows = ScreenTestHost.Rows();

        Assert.Equal("1.0.0", ScreenTestHost.LabelText(rows[24], RowTemplates.VALUE));
        Assert.Equal("1", ScreenTestHost.LabelText(rows[25], RowTemplates.VALUE));
    }

    /// <summary>
    /// Digits are read as a number, so 007 loses its zeros; empty, partly numeric or missing text
    /// shows as a dash.
    /// </summary>
    [Theory]
    [InlineData("42", "42")]
    [InlineData("007", "7")]
    [InlineData("", "-")]
    [InlineData("12a", "-")]
    [InlineData(null, "-")]
    public void BuildNumberShowsInDecimalOrAsUnknown(string? recorded, string shown)
    {
        Assert.Equal(shown, AppVersion.FormatBuildNumber(recorded));
    }

    [Theory]
    [InlineData(1, SceneNames.STATISTICS)]
    [InlineData(2, SceneNames.CALENDAR)]
    public void LinksPlayOkAndOpenTheirScreen(int row, string scene)
    {
        screens.Open(SceneNames.SETTINGS);

        screens.Tap(ScreenTestHost.Rows()[row]);

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        // Checks only that the OK sound is among those played, as the opened screen is free to add
        // others.
        Assert.Contains(ScreenSounds.OK, screens.Played);
    }

    /// <summary>
    /// Reads each key both as a number and as text, because the snapshot does not know which kind
    /// it holds; the fallbacks fill in where a reading is absent.
    /// </summary>
    private Dictionary<string, (int, string)> Snapshot() =>
        Store.Keys.ToDictionary(key => key, key => (Store.GetInt(key, int.MinValue), Store.GetString(key, "(none)")));

    /// <summary>
    /// Finds the first match, so settings_visual gives row 14 and never row 18. A key not in the
    /// list gives -1 and the indexing throws.
    /// </summary>
    private static GameObject RowOf(string captionKey) => ScreenTestHost.Rows()[Array.IndexOf(rowKeys, captionKey)];

    /// <summary>
    /// A game counts when it is in progress and not marked invalid. Tests call this before opening
    /// the screen, and a draw-type or scoring change then has to be confirmed.
    /// </summary>
    private void StartCountedGame()
    {
        Store.SetInt(PreferenceKeys.GAME_IN_PROGRESS, 1);
        Store.SetInt(PreferenceKeys.GAME_INVALID, 0);
    }
}
