using Klondike.Common;
using Klondike.Presentation.SideScreens;
using Klondike.Progress;

namespace Klondike.Screens;

/// <summary>The player's own bests of random and winning deals, read from the statistics per draw type.</summary>
public static class UILeaderboardOverall
{
    /// <summary>Shown where a best was never recorded; absent is not the same as 0.</summary>
    public const string ABSENT = "–";

    private static readonly (string LabelKey, string Statistic, bool IsTime)[] rows =
    [
        ("stats_won", StatisticNames.GAMES_WON, false),
        ("stats_hss", StatisticNames.HIGHEST_STANDARD_SCORE, false),
        ("stats_hvs", StatisticNames.HIGHEST_VEGAS_SCORE, false),
        ("pb_shortest_time", StatisticNames.SHORTEST_WINNING_TIME, true),
        ("pb_fewest_moves", StatisticNames.FEWEST_WINNING_MOVES, false),
        ("pb_longest_streak", StatisticNames.LONGEST_WINNING_STREAK, false),
    ];

    public static IReadOnlyList<UILeaderboardRow> Rows() =>
        rows.Select(row =>
        {
            var one = Util.GetStat(row.Statistic, Util.ONE_CARD_DRAW);
            var three = Util.GetStat(row.Statistic, Util.THREE_CARD_DRAW);
            return new UILeaderboardRow(
                SideScreenWidgets.Localised(row.LabelKey), Format(one, row.IsTime), Format(three, row.IsTime), one != null || three != null);
        }).ToList();

    public static string Format(int? value, bool isTime)
    {
        if (value is not int recorded)
        {
            return ABSENT;
        }

        return isTime ? Util.FormatGameTime(recorded) : recorded.ToString("N0", InterfaceCulture.Current);
    }
}
