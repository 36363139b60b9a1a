/*
 * Sets up the calendar and trophy room for tests and offers helpers to fill, open, read and tap
 * them. A test creates the scene, stores crowns or trophies if it needs them, calls Open with a
 * scene name, and then taps objects and reads cells. The audio output, language, culture, draw
 * type and seeder are static state, so the constructor sets or resets them and Dispose clears them
 * again. Because of that shared state, two of these must not be alive at once.
 */
using System.Globalization;
using System.Numerics;
using Klondike.Common;
using Klondike.Platform.Audio;
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;
using Klondike.Progress.DailyChallenge;
using Klondike.Screens;
using Klondike.Tests.Presentation.Sound;

namespace Klondike.Tests.Progress.DailyChallenge;

using Klondike.Languages;

/// <summary>
/// A headless run, in English, on a set day, with the daily challenge screens registered next to stand-ins
/// for the game and settings screens, and a finder that answers as told.
/// </summary>
public sealed class DailyChallengeScreenScene : IDisposable
{
    public const string SETTINGS_SCENE = "Settings";

    public DailyChallengeScreenScene(int width = 720, int height = 1080)
    {
        Host = new HeadlessHost(width, height, new DateTime(2024, 3, 15, 10, 0, 0));
        AudioDevice.Output = Output;
        Localisation.Reset();
        Preferences.SetString(Localisation.LANGUAGE_PREFERENCE, "en");
        InterfaceCulture.Current = CultureInfo.InvariantCulture;
        Util.ResetViewDrawType();
        SideScreens.Register();
        SceneManager.RegisterScene(DailyChallengeSeeder.GAME_SCENE, () => new GameObject(DailyChallengeSeeder.SCENE_GAME_OBJECT).AddComponent<FakeGameScreen>());
        SceneManager.RegisterScene(SETTINGS_SCENE, () => new GameObject("Settings Screen"));
    }

    public HeadlessHost Host { get; }

    public FakeAudioOutput Output { get; } = new();

    public ScriptedFinder Finder { get; } = new();

    /// <summary>
    /// Valid only once a scene has created the seeder; before that it is null in spite of the
    /// null-forgiving mark.
    /// </summary>
    public static DailyChallengeSeeder Seeder => DailyChallengeSeeder.instance!;

    public static UICalendar Calendar => Object(CalendarSceneBuilder.SCREEN_OBJECT).GetComponent<UICalendar>()!;

    public static UITrophyRoom TrophyRoom => Object(TrophyRoomSceneBuilder.SCREEN_OBJECT).GetComponent<UITrophyRoom>()!;

    /// <summary>
    /// Throws with the missing name, so a test fails at the lookup and not later on a null
    /// reference.
    /// </summary>
    public static GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} on screen");

    /// <summary>Live cells of a grid, in grid order (cells going at the end of the frame are left out).</summary>
    public static List<GameObject> Cells(string grid) => Object(grid).Children.Where(cell => cell.ActiveSelf && !cell.IsDestroyed).ToList();

    /// <summary>
    /// Filtering by name keeps other live children of the grid from shifting the positions of the
    /// days.
    /// </summary>
    public static List<GameObject> DayCells() =>
        Cells(UICalendar.DAYS_OF_THE_MONTH).Where(cell => cell.Name == DailyChallengeTemplates.DAY_NAME).ToList();

    /// <summary>
    /// A label on the holder itself wins; otherwise its text child is read. A holder with neither
    /// ends in a null reference.
    /// </summary>
    public static string TextOf(GameObject holder) =>
        (holder.GetComponent<Label>() ?? ChildPath.Find(holder, DailyChallengeTemplates.TEXT)!.GetComponent<Label>()!).Text;

    /// <summary>
    /// Reads the child's own flag, so a hidden parent does not change the answer.
    /// </summary>
    public static bool IsShown(GameObject cell, string child) => ChildPath.Find(cell, child)!.ActiveSelf;

    public static bool IsInteractable(GameObject control) => control.GetComponent<Selectable>()!.Interactable;

    /// <summary>
    /// Replaces the stored collection with exactly the crowns given, without a check for
    /// duplicates. Month and year are derived from the date text, so "2024_03_05" gives 3 and 2024.
    /// It writes to the preferences, so it must run before the screen under test reads them.
    /// </summary>
    public static void StoreCrowns(params (string Date, int Draw3)[] crowns)
    {
        var collection = new CrownCollection();
        foreach (var (date, draw3) in crowns)
        {
            var day = Util.ParseDate(date);
            collection.crowns.Add(new Crown { stringDate = date, month = day.Month, year = day.Year, Draw3 = draw3 });
        }

        Preferences.SetString(PreferenceKeys.CROWN_COLLECTION, RecordStore.ToJson(collection));
    }

    public static void StoreTrophies(params (string Shown, int Month, int Year, string Type, int Draw3)[] trophies)
    {
        var collection = new TrophyColleciton();
        foreach (var (shown, month, year, type, draw3) in trophies)
        {
            collection.trophies.Add(new Trophy { trophyDate = shown, intMonth = month, intYear = year, Type = type, Draw3 = draw3 });
        }

        Preferences.SetString(PreferenceKeys.TROPHY_COLLECTION, RecordStore.ToJson(collection));
    }

    /// <summary>Loads the screen as a menu would and lets it start.</summary>
    public void Open(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        // The seeder must exist before it can be given the finder, so this follows the load; it
        // precedes the first frame so that no search runs with another finder.
        Seeder.WinningDealFinderFactory = () => Finder;
        Host.StepFrames(1);
    }

    /// <summary>Taps the middle of an object as the player would, then lets delayed calls run.</summary>
    public void Tap(GameObject target)
    {
        var rect = RectTransform.Of(target).ScreenRect;
        // ScreenRect starts at a corner, so half the size is added: x 100 with width 50 is tapped
        // at 125.
        Host.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        Host.StepFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        Localisation.Reset();
        InterfaceCulture.Reset();
        Util.ResetViewDrawType();
        // The first seeder is kept over later ones, so one left here would carry over into the
        // next test.
        DailyChallengeSeeder.instance = null;
    }
}
