/*
 * Builds a scrolling list of statistics once in Start and rebuilds it after a reset. Start makes
 * the frame, the list and the labels first, because the sections copy the label texts into their
 * rows. Every section goes through AddHeader and AddRow, which append to the shared content
 * object, and the values are read from Util.GetStat at that moment, so a row doesn't follow later
 * changes. ResetButtonClick only asks; the dialog's confirm button runs Reset, which deletes the
 * stored values, empties the list and calls AddSections again.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Languages;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>
/// The statistics screen: draw one, draw three, both combined and the daily challenge, each a section of
/// the list. It only reads the statistics, apart from the reset of both draw types.
/// </summary>
public sealed class UIStatistics : Component
{
    public const string TITLE_KEY = "menu_statistics";
    /// <summary>
    /// Stands in for a record that has no stored value, so that it can't be mistaken for a real 0.
    /// </summary>
    public const string NO_VALUE = "-";
    public const string FOOTER = "Footer";

    private const float FOOTER_HEIGHT = 110f;
    /// <summary>
    /// Two buttons of 0.47 leave 0.06 of the footer's width as the gap between them; above 0.5 they
    /// would overlap.
    /// </summary>
    private const float FOOTER_BUTTON_SHARE = 0.47f;

    /// <summary>
    /// Called once for each header or row and again after a reset, so each call must return a new
    /// object, not a shared one.
    /// </summary>
    public Func<GameObject> sectionHeaderTemplate = RowTemplates.SectionHeader;
    public Func<GameObject> statisticRowTemplate = RowTemplates.Info;
    public GameObject? hourglass;

    /// <summary>
    /// These texts stay empty until BuildLabels runs in Start. A reset reuses them without looking
    /// them up again.
    /// </summary>
    public string localisedPlayed = string.Empty;
    public string localisedWon = string.Empty;
    public string localisedLost = string.Empty;
    public string localisedSWTime = string.Empty;
    public string localisedLWTime = string.Empty;
    public string localisedAWTime = string.Empty;
    public string localisedFWMoves = string.Empty;
    public string localisedMWMoves = string.Empty;
    public string localisedWWUndo = string.Empty;
    public string localisedHSScore = string.Empty;
    public string localisedHVegasScore = string.Empty;
    public string localisedCWinStreak = string.Empty;
    public string localisedLongWStreak = string.Empty;
    public string localisedDraw1 = string.Empty;
    public string localisedDraw3 = string.Empty;
    public string localisedOverall = string.Empty;
    public string localisedDaily = string.Empty;
    public string localisedCrown = string.Empty;
    public string localisedTrophies = string.Empty;
    public string localisedDialogResetStats = string.Empty;

    /// <summary>
    /// What Reset deletes for each draw type. A statistic added to AddDrawTypeSection must be added
    /// here too, or it survives a reset. Games played has no entry because it is worked out from
    /// won and lost.
    /// </summary>
    private static readonly string[] statisticNames =
    [
        StatisticNames.GAMES_WON, StatisticNames.GAMES_LOST, StatisticNames.SHORTEST_WINNING_TIME, StatisticNames.LONGEST_WINNING_TIME,
        StatisticNames.AVERAGE_WINNING_TIME, StatisticNames.FEWEST_WINNING_MOVES, StatisticNames.MOST_WINNING_MOVES,
        StatisticNames.WINS_WITHOUT_UNDO, StatisticNames.HIGHEST_STANDARD_SCORE, StatisticNames.HIGHEST_VEGAS_SCORE,
        StatisticNames.CURRENT_WINNING_STREAK, StatisticNames.LONGEST_WINNING_STREAK,
    ];

    /// <summary>
    /// Both fields are null until Start has run, which is why the methods that can be called from
    /// outside check them.
    /// </summary>
    private SideScreenFrame? frame;
    private GameObject? content;

    public override void Start()
    {
        frame = SideScreenFrame.Create(TITLE_KEY, Done);
        hourglass = frame.Hourglass;
        // The list is given the same height that the footer strip takes below, so the two must
        // change together.
        content = frame.AddList(FOOTER_HEIGHT);
        BuildLabels();
        AddFooterButtons(SideScreenWidgets.BottomStrip(frame.Body, FOOTER, FOOTER_HEIGHT));
        AddSections();
    }

    public override void Update()
    {
        if (InputState.Current.BackReleased)
        {
            Done();
        }
    }

    /// <summary>
    /// Reached from the frame's own callback and from the back key; before Start there is no frame
    /// and nothing happens.
    /// </summary>
    public void Done()
    {
        frame?.Leave(ScreenSounds.DONE, SceneNames.GAME);
    }

    public void TrophyRoom()
    {
        frame?.Leave(ScreenSounds.OK, SceneNames.TROPHY_ROOM);
    }

    /// <summary>
    /// Nothing is deleted here. Cancel carries no action, and without a dialog factory only the
    /// sound plays, so a reset can't happen unconfirmed.
    /// </summary>
    public void ResetButtonClick()
    {
        ScreenSounds.Play(ScreenSounds.SELECT_1);
        var cancel = new DialogButton(null, null) { Sound = ScreenSounds.CANCEL };
        var confirm = new DialogButton(null, Reset) { Sound = ScreenSounds.OK };
        DialogFactory.Instance?.Create(localisedDialogResetStats, cancel, confirm);
    }

    /// <summary>Erases both draw types' statistics and shows the list afresh; crowns and trophies stay.</summary>
    public void Reset()
    {
        foreach (var drawType in new[] { Util.ONE_CARD_DRAW, Util.THREE_CARD_DRAW })
        {
            foreach (var name in statisticNames)
            {
                Util.DeleteStat(name, drawType);
            }
        }

        if (content != null)
        {
            // Walks a copy, so that removing rows can't disturb the loop over the children.
            foreach (var row in content.Children.ToArray())
            {
                // Out of the list at once, so the new rows are laid out alone.
                row.SetActive(false);
                GameObject.Destroy(row);
            }
        }

        // The daily challenge rows were removed with the others, so all sections are built again,
        // not just the two that were erased.
        AddSections();
    }

    /// <summary>
    /// Looks up each key and joins the texts in the order given: three keys give three texts with
    /// two gaps between them, or none in Chinese.
    /// </summary>
    private static string Localised(params string[] keys) => string.Join(WordGap, keys.Select(SideScreenWidgets.Localised));

    // Chinese writes the words of a label together.
    private static string WordGap =>
        Localisation.gameLanguage is Localisation.Language.ChineseSimplified or Localisation.Language.ChineseTraditional or Localisation.Language.Chinese ? string.Empty : " ";

    /// <summary>
    /// A statistic that was never stored counts as 0, unlike in Optional.
    /// </summary>
    private static string Count(string name, string drawType, string mode) =>
        (Util.GetStat(name, drawType, mode) ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing value is passed on as null, leaving its display to FormatGameTime.
    /// </summary>
    private static string Time(string name, string drawType, string mode) => Util.FormatGameTime(Util.GetStat(name, drawType, mode));

    private static string Optional(string name, string drawType, string mode) =>
        Util.GetStat(name, drawType, mode)?.ToString(CultureInfo.InvariantCulture) ?? NO_VALUE;

    /// <summary>
    /// Adds won and lost as a long: two counts of 2,000,000,000 give 4,000,000,000, which an int
    /// can't hold.
    /// </summary>
    private static string Played(string drawType)
    {
        var won = Util.GetStat(StatisticNames.GAMES_WON, drawType, Util.SUM) ?? 0;
        var lost = Util.GetStat(StatisticNames.GAMES_LOST, drawType, Util.SUM) ?? 0;
        return ((long)won + lost).ToString(CultureInfo.InvariantCulture);
    }

    private void BuildLabels()
    {
        localisedPlayed = Localised("stats_played");
        localisedWon = Localised("stats_won");
        localisedLost = Localised("stats_lost");
        localisedSWTime = Localised("stats_shortest", "stats_time");
        localisedLWTime = Localised("stats_longest", "stats_time");
        localisedAWTime = Localised("stats_average", "stats_time");
        localisedFWMoves = Localised("stats_fewest", "stats_moves");
        localisedMWMoves = Localised("stats_mwm");
        localisedWWUndo = Localised("stats_wwu");
        localisedHSScore = Localised("stats_hss");
        localisedHVegasScore = Localised("stats_hvs");
        localisedCWinStreak = Localised("stats_current", "stats_winning", "stats_streak");
        localisedLongWStreak = Localised("stats_longest", "stats_winning", "stats_streak");
        localisedDraw1 = Localised("stats_draw_one");
        localisedDraw3 = Localised("stats_draw_three");
        localisedOverall = Localised("stats_overall");
        localisedDaily = Localised("stats_daily_challenge");
        localisedCrown = Localised("stats_crowns");
        localisedTrophies = Localised("stats_trophies");
        localisedDialogResetStats = Localised("dialog_reset_stats");
    }

    private void AddFooterButtons(GameObject footer)
    {
        SideScreenWidgets.Fill(SideScreenWidgets.Strip(footer, "Rule", 2), SideScreenStyle.RuleColour);
        AddFooterButton(footer, "TrophyRoom", "menu_trophy_room", TrophyRoom, 0f);
        AddFooterButton(footer, "Reset", "stats_reset", ResetButtonClick, 1f - FOOTER_BUTTON_SHARE);
    }

    // A share of the width, so both fit side by side in the narrowest column.
    private static void AddFooterButton(GameObject footer, string name, string captionKey, Action action, float left)
    {
        var button = SideScreenWidgets.Button(footer, name, Localised(captionKey), ButtonStyle.Secondary, action);
        var rect = RectTransform.Of(button.GameObject);
        // The anchors alone set the width, since the size delta's width is 0: in a footer 1000
        // wide the buttons span 0 to 470 and 530 to 1000. Both vertical anchors are 0.5, so the
        // height comes from the size delta.
        rect.AnchorMin = new System.Numerics.Vector2(left, 0.5f);
        rect.AnchorMax = new System.Numerics.Vector2(left + FOOTER_BUTTON_SHARE, 0.5f);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.SizeDelta = new System.Numerics.Vector2(0, SideScreenStyle.BUTTON_HEIGHT);
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>
    /// Only appends, so the list must be empty beforehand or each section would show twice.
    /// </summary>
    private void AddSections()
    {
        // Reset may be called before Start; the statistics are then erased and there is no list to
        // refill.
        if (content == null)
        {
            return;
        }

        AddDrawTypeSection(localisedDraw1, Util.ONE_CARD_DRAW);
        AddDrawTypeSection(localisedDraw3, Util.THREE_CARD_DRAW);
        AddDrawTypeSection(localisedOverall, Util.OVERALL);
        AddDailyChallengeSection();
        // Laid out once after the last row is in, then repainted, so the picture shows the rows in
        // their final places.
        content.GetComponent<Platform.UI.VerticalLayout>()?.ApplyLayout();
        frame?.Repaint();
    }

    /// <summary>
    /// Totals and streaks use Count and show 0 when nothing is stored. Fewest and most moves and
    /// the scores use Optional, because a 0 there would read as a real result.
    /// </summary>
    private void AddDrawTypeSection(string header, string drawType)
    {
        AddHeader(header);
        AddRow(localisedPlayed, Played(drawType));
        AddRow(localisedWon, Count(StatisticNames.GAMES_WON, drawType, Util.SUM));
        AddRow(localisedLost, Count(StatisticNames.GAMES_LOST, drawType, Util.SUM));
        AddRow(localisedSWTime, Time(StatisticNames.SHORTEST_WINNING_TIME, drawType, Util.MIN));
        AddRow(localisedLWTime, Time(StatisticNames.LONGEST_WINNING_TIME, drawType, Util.MAX));
        AddRow(localisedAWTime, Time(StatisticNames.AVERAGE_WINNING_TIME, drawType, Util.AVG));
        AddRow(localisedFWMoves, Optional(StatisticNames.FEWEST_WINNING_MOVES, drawType, Util.MIN));
        AddRow(localisedMWMoves, Optional(StatisticNames.MOST_WINNING_MOVES, drawType, Util.MAX));
        AddRow(localisedWWUndo, Count(StatisticNames.WINS_WITHOUT_UNDO, drawType, Util.SUM));
        AddRow(localisedHSScore, Optional(StatisticNames.HIGHEST_STANDARD_SCORE, drawType, Util.MAX));
        AddRow(localisedHVegasScore, Optional(StatisticNames.HIGHEST_VEGAS_SCORE, drawType, Util.MAX));
        AddRow(localisedCWinStreak, Count(StatisticNames.CURRENT_WINNING_STREAK, drawType, Util.MAX));
        AddRow(localisedLongWStreak, Count(StatisticNames.LONGEST_WINNING_STREAK, drawType, Util.MAX));
    }

    private void AddDailyChallengeSection()
    {
        var seeder = DailyChallengeSeeder.instance;
        // Both collections are loaded before their sizes are read below. They belong to the seeder
        // and not to the statistics Reset deletes; without a seeder both rows show 0.
        seeder?.LoadCrowns();
        seeder?.LoadTrophies();
        AddHeader(localisedDaily);
        AddRow(localisedCrown, (seeder?.crownCollection.crowns.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        AddRow(localisedTrophies, (seeder?.trophyCollection.trophies.Count ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Relies on AddSections having checked content. A template without a label still adds its
    /// object, only without text.
    /// </summary>
    private void AddHeader(string text)
    {
        var header = sectionHeaderTemplate();
        content!.AddChild(header);
        if (RowTemplates.LabelOf(header) is { } label)
        {
            label.Text = text;
        }
    }

    private void AddRow(string label, string value)
    {
        var row = statisticRowTemplate();
        content!.AddChild(row);
        if (RowTemplates.LabelOf(row) is { } caption)
        {
            caption.Text = label;
        }

        // The caption and the value are separate labels of one row, each filled only if the
        // template has it.
        if (RowTemplates.LabelOf(row, RowTemplates.VALUE) is { } shown)
        {
            shown.Text = value;
        }
    }
}
