/*
 * Shows one month at a time from two crown lists, one per draw type, split in Awake. Start picks
 * the current month, brings the draw type into line with the preference, draws the month and
 * selects a day. Init, the month buttons and the draw-type switch lead to ShowMonth, which
 * rebuilds the cells and clears the selection; a day is then selected in a separate step. Play
 * writes the game mode and draw preference, asks the shared seeder to load the date, and puts the
 * preferences back if no seed results.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Presentation.Sound;
using Klondike.WinningDeals;

namespace Klondike.Progress.DailyChallenge;

/// <summary>
/// The daily challenge calendar: one month of days, crowns on the days won in the draw type shown, how many
/// crowns the month still needs for its next trophy, and Play for the selected day.
/// </summary>
public sealed class UICalendar : Component
{
    public const int DAYS_IN_A_WEEK = 7;
    /// <summary>
    /// The object names here are looked up with GameObject.Find, so they must match the names given
    /// to the scene's objects.
    /// </summary>
    public const string DAYS_OF_THE_WEEK = "Days of the Week";
    public const string DAYS_OF_THE_MONTH = "Days of the Month";
    public const string MONTH = "Month";
    public const string NEXT_TROPHY = "Next Trophy";
    public const string PREVIOUS_MONTH = "Previous Month";
    public const string NEXT_MONTH = "Next Month";
    public const string PLAY = "Play";
    public const string TROPHY_ROOM_BUTTON = "Trophy Room";
    public const string DONE = "Done";
    public const string SETTINGS_SCENE = SceneNames.SETTINGS;
    public const string SELECT_SOUND = "29_SELECT BUTTON_1";
    public const string NEXT_SOUND = "30_SELECT BUTTON_2";
    public const string OK_SOUND = "28_OK BUTTON";
    public const string DONE_SOUND = "27_DONE BUTTON";

    /// <summary>
    /// Leaves time for the overlay's callback to redraw the month first; that redraw sets day to 0
    /// and would wipe out a selection made earlier.
    /// </summary>
    private const float SWITCH_SELECT_DELAY = 0.01f;

    /// <summary>
    /// Must stay in ascending order: NextTrophyHint takes the first threshold above the crown
    /// count.
    /// </summary>
    private static readonly int[] trophyThresholds =
        [VictorySequence.BRONZE_CROWNS, VictorySequence.SILVER_CROWNS, VictorySequence.GOLD_CROWNS];

    /// <summary>
    /// Indexed by month number minus one.
    /// </summary>
    private static readonly string[] monthKeys =
    [
        "dc_january", "dc_february", "dc_march", "dc_april", "dc_may", "dc_june",
        "dc_july", "dc_august", "dc_september", "dc_october", "dc_november", "dc_december",
    ];

    public Func<GameObject> dayOfTheMonth = DailyChallengeTemplates.DayOfTheMonth;
    public Func<GameObject> dayOfTheMonthPadding = DailyChallengeTemplates.DayOfTheMonthPadding;
    public DayCellStyle daySprite = DayCellStyle.Normal;
    public DayCellStyle selectedDaySprite = DayCellStyle.Selected;
    public GameObject? hourglass;

    /// <summary>The side-screen frame the calendar sits in; its way out shows the hourglass first.</summary>
    public SideScreenFrame? frame;

    /// <summary>
    /// The selected day of the shown month, or 0 while none is selected. ShowMonth resets it and
    /// SelectDay sets it.
    /// </summary>
    public int day;
    public int month;
    public int year;
    public List<Crown> crowns = new();
    public List<Crown> draw1 = new();
    public List<Crown> draw3 = new();
    public int screenWidth;
    public string localisedEarn = string.Empty;
    public string localisedCrown = string.Empty;

    // The day cells of the month on show, by day number (slot 0 unused).
    private readonly List<GameObject?> dayCells = new();

    private static DailyChallengeSeeder? Seeder => DailyChallengeSeeder.instance;

    /// <summary>
    /// Counts as 0, one-card draw, when there is no seeder; callers treat any other value as
    /// three-card draw.
    /// </summary>
    private static int ShownDrawType => Seeder?.drawTypeSwitch ?? 0;

    /// <summary>
    /// Loads the stored crowns only when the preference holds text, otherwise keeps the empty list.
    /// The split into draw1 and draw3 is made once here, and later redraws only choose between the
    /// two lists.
    /// </summary>
    public override void Awake()
    {
        if (Preferences.GetString(PreferenceKeys.CROWN_COLLECTION).Length > 0 && Seeder?.LoadCrowns() is { } stored)
        {
            crowns = stored;
        }

        draw1 = crowns.Where(crown => crown.Draw3 == 0).ToList();
        draw3 = crowns.Where(crown => crown.Draw3 != 0).ToList();
    }

    public override void Start()
    {
        // The order below matters: Init reads year, month and the draw type, so these are set
        // first, and SelectDefaultDay needs the cells that Init creates.
        Util.InitDrawTypeOverlay(Init);
        screenWidth = InputState.ScreenWidth;
        InitGridWidths();
        localisedCrown = SideScreenWidgets.Localised("dc_crowns");
        localisedEarn = SideScreenWidgets.Localised("dc_earn");
        var now = Clock.Now;
        (year, month) = (now.Year, now.Month);
        BringSwitchToPreference();
        Init();
        SelectDefaultDay();
        new WinningDeal().StartSetup();
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
            return;
        }

        if (InputState.ScreenWidth != screenWidth)
        {
            screenWidth = InputState.ScreenWidth;
            InitGridWidths();
        }
    }

    /// <summary>Redraws the shown month for the draw type on show; also runs after the draw-type switch.</summary>
    public void Init()
    {
        // Switched off during the rebuild; ShowMonth turns the month buttons back on and decides
        // whether Play is available.
        SetInteractable(PREVIOUS_MONTH, false);
        SetInteractable(NEXT_MONTH, false);
        SetInteractable(PLAY, false);
        RemoveCells();
        DailyChallengeTemplates.SetText(GameObject.Find(NEXT_TROPHY), string.Empty);
        ShowMonth(year, month, ShownCrowns());
        Log.Info(ShownDrawType != 0 ? "Draw 3" : "Draw 1");
    }

    /// <summary>
    /// Stores the month and clears the selection before anything else, because FillMonth reads the
    /// fields rather than the arguments, and a leftover day would make SelectDay restyle a cell of
    /// the new month.
    /// </summary>
    public void ShowMonth(int shownYear, int shownMonth, List<Crown> crownList)
    {
        (month, year, day) = (shownMonth, shownYear, 0);
        DailyChallengeTemplates.SetText(GameObject.Find(MONTH), LocalisedMonth(shownMonth));
        RemoveCells();
        var grid = GameObject.Find(DAYS_OF_THE_MONTH);
        if (grid != null)
        {
            FillMonth(grid, crownList);
        }

        int won = crownList.Count(crown => crown.month == shownMonth && crown.year == shownYear);
        DailyChallengeTemplates.SetText(GameObject.Find(NEXT_TROPHY), NextTrophyHint(won));
        SetInteractable(PREVIOUS_MONTH, true);
        SetInteractable(NEXT_MONTH, true);
        // Past months and the current one can be played; a later month can't.
        SetInteractable(PLAY, !IsAfterCurrentMonth(shownYear, shownMonth));
    }

    /// <summary>
    /// Picks today in the current month, the 1st in an earlier month and nothing in a later one. On
    /// 14 March, March opens on 14 and February on 1.
    /// </summary>
    public void SelectDefaultDay()
    {
        Log.Info("Invoked");
        var now = Clock.Now;
        if (IsAfterCurrentMonth(year, month))
        {
            return;
        }

        SelectDay(year == now.Year && month == now.Month ? now.Day : 1);
    }

    public void SelectDay(int selected)
    {
        // Slot 0 is unused, so a 30-day month has a count of 31 and 30 is the highest day
        // accepted. Before the month is filled the list is empty and every day is refused.
        if (selected < 1 || selected >= dayCells.Count || GameObject.Find(DAYS_OF_THE_MONTH) == null)
        {
            return;
        }

        if (day > 0 && day < dayCells.Count && dayCells[day]?.GetComponent<DayCell>() is { } previous)
        {
            // The cell being left returns to its resting style, so today keeps its own look. A
            // normal cell uses daySprite, which can be replaced, instead of the fixed Normal
            // style.
            previous.Show(previous.RestingStyle == DayCellStyle.Normal ? daySprite : previous.RestingStyle);
        }

        day = selected;
        Log.Info(day.ToString(CultureInfo.InvariantCulture));
        dayCells[day]?.GetComponent<DayCell>()?.Show(selectedDaySprite);
    }

    public void PreviousMonth()
    {
        // Date arithmetic handles the turn of the year: January 2024 steps back to December 2023.
        var before = new DateTime(year, month, 1).AddMonths(-1);
        ShowMonth(before.Year, before.Month, ShownCrowns());
        Audio.Instance?.SafePlaySound(SELECT_SOUND);
        // Until this runs, day is 0 and Play only logs a warning.
        Scheduler.Invoke(this, SelectDefaultDay, 0f);
    }

    public void NextMonth()
    {
        var now = Clock.Now;
        // Stops at the current month. In March 2024, February 2024 still steps on to March, which
        // goes no further, while March 2023 steps on because its year is earlier.
        if (month == now.Month && year >= now.Year)
        {
            return;
        }

        var after = new DateTime(year, month, 1).AddMonths(1);
        ShowMonth(after.Year, after.Month, ShownCrowns());
        Audio.Instance?.SafePlaySound(NEXT_SOUND);
        Scheduler.Invoke(this, SelectDefaultDay, 0f);
    }

    /// <summary>Flips the draw type on show; the overlay that runs next redraws the month for it.</summary>
    public void DrawTypeMonthSwitch()
    {
        if (Seeder is { } seeder && seeder.drawTypeSwitch is 0 or 1)
        {
            // Turns 0 into 1 and 1 into 0; the check above leaves any other value alone.
            seeder.drawTypeSwitch = 1 - seeder.drawTypeSwitch;
        }

        Audio.Instance?.SafePlaySound(SELECT_SOUND);
        Scheduler.Invoke(this, SelectDefaultDay, SWITCH_SELECT_DELAY);
    }

    /// <summary>Plays the selected day's challenge in the draw type on show.</summary>
    public void Play()
    {
        Audio.Instance?.SafePlaySound(DONE_SOUND);
        if (day < 1 || Seeder == null)
        {
            // Only for a frame after a month change can nothing be selected; no challenge without a day.
            Log.Warning("Play pressed without a day selected or a daily challenge seeder");
            return;
        }

        // Null records that the key was absent, so that Restore can delete it again instead of
        // storing a default the player never had.
        string? modeBefore = Preferences.HasKey(PreferenceKeys.GAME_MODE) ? Preferences.GetString(PreferenceKeys.GAME_MODE) : null;
        int? drawBefore = Preferences.HasKey(PreferenceKeys.THREE_CARD_DRAW) ? Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) : null;
        Preferences.SetString(PreferenceKeys.GAME_MODE, PreferenceKeys.GAME_MODE_DAILY_CHALLENGE);
        // Stored as 1 for three-card draw and 0 for one-card draw, taken from the view draw type
        // and not from the seeder's switch. BringSwitchToPreference aligns the two when the
        // calendar opens.
        Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, Util.GetViewDrawType() == Util.THREE_CARD_DRAW ? 1 : 0);
        Preferences.Save();
        frame?.ShowBusy();
        // The mode and draw type are saved before this call, and the seed is read only after it,
        // since it tells whether the challenge has a deal.
        Seeder.Load(new DateTime(year, month, day));
        if (Seeder.Seed == 0)
        {
            // Nothing will be dealt: the game resumed on the table must not count as this challenge.
            Log.Warning("No winning deal was ready for the daily challenge; the game in progress keeps its mode");
            Restore(modeBefore, drawBefore);
        }
    }

    public void TrophyRoom() => frame?.Leave(OK_SOUND, SceneNames.TROPHY_ROOM);

    public void Done() => frame?.Leave(DONE_SOUND, SETTINGS_SCENE);

    /// <summary>The hint under the month: how many more crowns its next trophy takes; empty once gold is won.</summary>
    public string NextTrophyHint(int crownsInMonth)
    {
        // No threshold above the count gives 0, which can't be confused with a real result because
        // a threshold above a non-negative count is at least 1. If the next one were 10, a month
        // with 7 crowns would show 3 between the two localised words.
        int next = trophyThresholds.FirstOrDefault(threshold => crownsInMonth < threshold);
        if (next == 0)
        {
            return string.Empty;
        }

        return localisedEarn + " " + (next - crownsInMonth).ToString(CultureInfo.InvariantCulture) + " " + localisedCrown;
    }

    /// <summary>
    /// A number outside 1 to 12 gives an empty string rather than an index error.
    /// </summary>
    public static string LocalisedMonth(int monthNumber) =>
        monthNumber is >= 1 and <= 12 ? SideScreenWidgets.Localised(monthKeys[monthNumber - 1]) : string.Empty;

    /// <summary>Sunday is 0, Saturday 6: the number of blank cells before the first day.</summary>
    public static int FirstWeekday(int shownYear, int shownMonth) => (int)new DateTime(shownYear, shownMonth, 1).DayOfWeek;

    /// <summary>
    /// Compares whole months, so the current month is never "after", even though some of its days
    /// may still lie ahead.
    /// </summary>
    private static bool IsAfterCurrentMonth(int shownYear, int shownMonth)
    {
        var now = Clock.Now;
        return shownYear > now.Year || (shownYear == now.Year && shownMonth > now.Month);
    }

    /// <summary>
    /// Puts back what Play replaced: a null argument means the key didn't exist, so it is deleted.
    /// Both changes are saved together at the end.
    /// </summary>
    private static void Restore(string? gameMode, int? threeCardDraw)
    {
        if (gameMode == null)
        {
            Preferences.DeleteKey(PreferenceKeys.GAME_MODE);
        }
        else
        {
            Preferences.SetString(PreferenceKeys.GAME_MODE, gameMode);
        }

        if (threeCardDraw is int draw)
        {
            Preferences.SetInt(PreferenceKeys.THREE_CARD_DRAW, draw);
        }
        else
        {
            Preferences.DeleteKey(PreferenceKeys.THREE_CARD_DRAW);
        }

        Preferences.Save();
    }

    /// <summary>
    /// Does nothing when the object is missing or has no Selectable, so the calendar can run
    /// without some of its controls.
    /// </summary>
    private static void SetInteractable(string name, bool interactable)
    {
        if (GameObject.Find(name)?.GetComponent<Selectable>() is { } control)
        {
            control.Interactable = interactable;
        }
    }

    private List<Crown> ShownCrowns() => ShownDrawType != 0 ? draw3 : draw1;

    /// <summary>
    /// The calendar opens on the draw type in force; the view draw type follows, so that Play deals what
    /// the screen shows even after a switch on the trophy room.
    /// </summary>
    private static void BringSwitchToPreference()
    {
        int preference = Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0);
        if (Seeder is { } seeder && seeder.drawTypeSwitch != preference)
        {
            // The overlay image is refreshed only when the switch really changes; the view draw
            // type below is set in either case.
            seeder.drawTypeSwitch = preference;
            Util.InitDrawTypeOverlayImage();
        }

        Util.SetViewDrawType(ShownDrawType != 0 ? Util.THREE_CARD_DRAW : Util.ONE_CARD_DRAW);
    }

    /// <summary>
    /// Relies on RemoveCells having emptied dayCells, since list positions must equal day numbers.
    /// For March 2024, which begins on a Friday, it adds 5 blanks and then 31 day cells, leaving 32
    /// entries with the null one.
    /// </summary>
    private void FillMonth(GameObject grid, List<Crown> crownList)
    {
        for (int blank = FirstWeekday(year, month); blank > 0; blank--)
        {
            grid.AddChild(dayOfTheMonthPadding());
        }

        dayCells.Add(null);
        for (int number = 1; number <= DateTime.DaysInMonth(year, month); number++)
        {
            var cell = dayOfTheMonth();
            grid.AddChild(cell);
            DailyChallengeTemplates.SetText(cell, number.ToString(CultureInfo.InvariantCulture));
            dayCells.Add(cell);
        }

        // Sized before they are styled, so that each cell is painted once, at its own size.
        grid.GetComponent<GridLayout>()?.ApplyLayout();
        var today = Clock.Now.Date;
        for (int number = 1; number < dayCells.Count; number++)
        {
            var date = new DateTime(year, month, number);
            // Today is included. Later days get no click handler, so they can't be selected by
            // clicking, but their contents are still fitted to the cell.
            if (date <= today)
            {
                EnableDay(dayCells[number]!, number, date == today, IsCrowned(crownList, date));
            }
            else
            {
                dayCells[number]!.GetComponent<CellFit>()?.Fit();
            }
        }
    }

    private void EnableDay(GameObject cell, int number, bool isToday, bool crowned)
    {
        if (cell.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
            // Each call has its own number parameter, so each handler keeps its own day; capturing
            // the caller's loop variable would give them all its final value.
            button.OnClick.AddListener(() => SelectDay(number));
        }

        if (crowned)
        {
            // The crown takes the place of the day number.
            ChildPath.Find(cell, DailyChallengeTemplates.CROWN)?.SetActive(true);
            ChildPath.Find(cell, DailyChallengeTemplates.TEXT)?.SetActive(false);
        }

        if (cell.GetComponent<DayCell>() is { } dayCell)
        {
            // Remembered so that SelectDay can return the cell to this look when the selection
            // moves on.
            dayCell.RestingStyle = isToday ? DayCellStyle.Today : DayCellStyle.Normal;
            dayCell.Show(isToday ? DayCellStyle.Today : daySprite);
        }
        else
        {
            cell.GetComponent<CellFit>()?.Fit();
        }
    }

    /// <summary>Any crown on the date counts; a damaged list that repeats a date still shows its crown.</summary>
    private static bool IsCrowned(List<Crown> crownList, DateTime date)
    {
        // Matches on the stored date text, so the crowns must have been saved in the format that
        // Util.FormatDate gives.
        string key = Util.FormatDate(date)!;
        return crownList.Any(crown => crown.stringDate == key);
    }

    /// <summary>The old cells leave the layout at once; the objects themselves go at the end of the frame.</summary>
    private void RemoveCells()
    {
        // Cleared before the grid is looked up, so no stale cells stay selectable even if the grid
        // is missing.
        dayCells.Clear();
        var grid = GameObject.Find(DAYS_OF_THE_MONTH);
        if (grid == null)
        {
            return;
        }

        foreach (var cell in grid.Children)
        {
            cell.SetActive(false);
            GameObject.Destroy(cell);
        }
    }

    private static void InitGridWidths()
    {
        // Both grids get the same seven columns, which keeps the weekday headings in step with the
        // days below.
        foreach (var name in new[] { DAYS_OF_THE_WEEK, DAYS_OF_THE_MONTH })
        {
            if (GameObject.Find(name) is { } grid)
            {
                Util.InitGridLayoutCellWidth(grid, DAYS_IN_A_WEEK);
            }
        }
    }
}
