using Klondike.Presentation.SideScreens;
using Klondike.Progress;


namespace Klondike.Screens;

/// <summary>The player's own daily challenge bests per draw type: crowns, the best month and the trophies.</summary>
public static class UILeaderboardDaily
{
    private static readonly (string LabelKey, string Type)[] metals =
    [
        ("trophy_gold", Trophy.GOLD),
        ("trophy_silver", Trophy.SILVER),
        ("trophy_bronze", Trophy.BRONZE),
    ];

    /// <summary>The rows of the stored records; no seeder (or nothing stored) reads as no crowns and no trophies.</summary>
    public static IReadOnlyList<UILeaderboardRow> Rows(DailyChallengeSeeder? seeder) =>
        Rows(seeder?.LoadCrowns() ?? [], seeder?.LoadTrophies() ?? []);

    public static IReadOnlyList<UILeaderboardRow> Rows(IReadOnlyList<Crown> crowns, IReadOnlyList<Trophy> trophies)
    {
        var rows = new List<UILeaderboardRow>
        {
            Row("pb_crowns", draw3 => DatesCrowned(crowns, draw3).Count()),
            Row("pb_best_month", draw3 => BestMonth(crowns, draw3)),
        };
        foreach (var (labelKey, type) in metals)
        {
            rows.Add(Row(labelKey, draw3 => trophies.Count(trophy => trophy.Draw3 == draw3 && trophy.Type == type)));
        }

        return rows;
    }

    /// <summary>The most crowns won in one calendar month; null before the first crown.</summary>
    public static int? BestMonth(IEnumerable<Crown> crowns, int draw3)
    {
        var months = DatesCrowned(crowns, draw3).GroupBy(date => date[..7]).Select(month => month.Count()).ToList();
        return months.Count == 0 ? null : months.Max();
    }

    /// <summary>Each crowned date once: a date holds one crown per draw type, however often it was stored.</summary>
    private static IEnumerable<string> DatesCrowned(IEnumerable<Crown> crowns, int draw3) =>
        crowns.Where(crown => crown.Draw3 == draw3 && crown.stringDate.Length >= 7).Select(crown => crown.stringDate).Distinct();

    /// <summary>A row of both draw types; it counts as recorded once either holds something won.</summary>
    private static UILeaderboardRow Row(string labelKey, Func<int, int?> value)
    {
        var (one, three) = (value(0), value(1));
        return new UILeaderboardRow(
            SideScreenWidgets.Localised(labelKey),
            UILeaderboardOverall.Format(one, false),
            UILeaderboardOverall.Format(three, false),
            one > 0 || three > 0);
    }
}
