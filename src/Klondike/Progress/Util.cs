using System.Globalization;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>
/// The statistics store and the small shared queries and formats. Every query is static; the one
/// app-wide instance exists to host work that must outlive a scene.
/// </summary>
public sealed partial class Util : Component
{
    public const string ONE_CARD_DRAW = "one-card-draw";
    public const string THREE_CARD_DRAW = "three-card-draw";
    public const string OVERALL = "overall";

    public const string SUM = "sum";
    public const string MIN = "min";
    public const string MAX = "max";
    public const string AVG = "avg";

    private const string DATE_PATTERN = "yyyy_MM_dd";
    private const string MONTH_PATTERN = "yyyy_MM";
    private const string NO_GAME_TIME = "--:--";

    private static string? viewDrawType;

    /// <summary>The draw-type overlay images of the calendar and trophy room.</summary>
    public GameObject? draw1;
    public GameObject? draw3;

    public static Util? Instance { get; private set; }

    public override void Awake()
    {
        if (AppWideComponent.Claim(this, Instance))
        {
            Instance = this;
        }
    }

    public override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public static string GetDrawType() =>
        Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW, 0) == 1 ? THREE_CARD_DRAW : ONE_CARD_DRAW;

    /// <summary>The draw type the calendar or trophy room was last switched to, else the one in force.</summary>
    public static string GetViewDrawType() => viewDrawType ?? GetDrawType();

    public static void SetViewDrawType(string drawType) => viewDrawType = drawType;

    public static void ResetViewDrawType() => viewDrawType = null;

    /// <summary>Daily challenges always score as standard, whatever the player chose.</summary>
    public static string GetScoringMode() =>
        Preferences.GetString(PreferenceKeys.GAME_MODE) == PreferenceKeys.GAME_MODE_DAILY_CHALLENGE
            ? PreferenceKeys.SCORING_STANDARD
            : Preferences.GetString(PreferenceKeys.SCORING, string.Empty);

    /// <summary>
    /// A statistic of one draw type, or of both combined under "overall" by the given mode;
    /// null when it was never recorded.
    /// </summary>
    public static int? GetStat(string statisticName, string drawType, string overallMode = SUM)
    {
        if (drawType != OVERALL)
        {
            return ReadStat(statisticName, drawType);
        }

        int? oneCard = ReadStat(statisticName, ONE_CARD_DRAW);
        int? threeCard = ReadStat(statisticName, THREE_CARD_DRAW);
        return overallMode == AVG ? WinWeightedMean(oneCard, threeCard) : Combine(oneCard, threeCard, overallMode);
    }

    public static int? GetStat(string statisticName, string drawType, int defaultValue, string overallMode = SUM) =>
        GetStat(statisticName, drawType, overallMode) ?? defaultValue;

    public static void SetStat(string statisticName, string drawType, int value)
    {
        if (IsWritableDrawType(drawType))
        {
            Preferences.SetInt(StatKey(statisticName, drawType), value);
        }
    }

    public static void IncrementStat(string statisticName, string drawType) =>
        SetStat(statisticName, drawType, Saturating.Add(GetStat(statisticName, drawType) ?? 0, 1));

    public static void DeleteStat(string statisticName, string drawType)
    {
        if (IsWritableDrawType(drawType))
        {
            Preferences.DeleteKey(StatKey(statisticName, drawType));
        }
    }

    /// <summary>The date key of the daily-challenge records, e.g. 2024_03_05; null for no date.</summary>
    public static string? FormatDate(DateTime? date) => date?.ToString(DATE_PATTERN, CultureInfo.InvariantCulture);

    /// <summary>Reads a date key back; a text of another form throws <see cref="FormatException"/>.</summary>
    public static DateTime ParseDate(string text) =>
        DateTime.ParseExact(text, DATE_PATTERN, CultureInfo.InvariantCulture, DateTimeStyles.None);

    /// <summary>The first day of a month written as yyyy_MM; a text of another form throws <see cref="FormatException"/>.</summary>
    public static DateTime ParseMonth(string text) =>
        DateTime.ParseExact(text, MONTH_PATTERN, CultureInfo.InvariantCulture, DateTimeStyles.None);

    /// <summary>Minutes and seconds, minutes uncapped (6000 s is 100:00); "--:--" when there is no time.</summary>
    public static string FormatGameTime(long? totalSeconds)
    {
        if (totalSeconds is not long seconds)
        {
            return NO_GAME_TIME;
        }

        var invariant = CultureInfo.InvariantCulture;
        return $"{(seconds / 60).ToString("00", invariant)}:{(seconds % 60).ToString("00", invariant)}";
    }

    private static string StatKey(string statisticName, string drawType) =>
        $"{PreferenceKeys.STATISTIC_PREFIX}{statisticName}-{drawType}";

    private static int? ReadStat(string statisticName, string drawType)
    {
        string key = StatKey(statisticName, drawType);
        if (!Preferences.HasKey(key))
        {
            return null;
        }

        // A text under the key reads as either default; an integer reads the same under both.
        int value = Preferences.GetInt(key, 0);
        if (value != Preferences.GetInt(key, 1))
        {
            Log.Warning($"Statistic {key} does not hold an integer; treated as not recorded");
            return null;
        }

        return value;
    }

    private static int? Combine(int? oneCard, int? threeCard, string overallMode)
    {
        if (oneCard is not int a)
        {
            return threeCard;
        }

        if (threeCard is not int b)
        {
            return a;
        }

        return overallMode switch
        {
            MIN => Math.Min(a, b),
            MAX => Math.Max(a, b),
            _ => Saturating.Add(a, b),
        };
    }

    /// <summary>The mean of both draw types' means, each weighted by its number of wins.</summary>
    private static int? WinWeightedMean(int? oneCard, int? threeCard)
    {
        int? oneCardWins = ReadStat(StatisticNames.GAMES_WON, ONE_CARD_DRAW);
        int? threeCardWins = ReadStat(StatisticNames.GAMES_WON, THREE_CARD_DRAW);
        int? wins = Combine(oneCardWins, threeCardWins, SUM);
        if (wins is not int totalWins)
        {
            return null;
        }

        // Widened so that a long history cannot overflow the weighted total.
        long? weighted = (oneCard, threeCard) switch
        {
            (int a, int b) => ((long)a * oneCardWins) + ((long)b * threeCardWins),
            (int a, null) => (long)a * oneCardWins,
            (null, int b) => (long)b * threeCardWins,
            _ => null,
        };

        if (weighted is not long total)
        {
            return null;
        }

        return totalWins == 0 ? 0 : (int)(total / totalWins);
    }

    private static bool IsWritableDrawType(string drawType)
    {
        if (drawType is ONE_CARD_DRAW or THREE_CARD_DRAW)
        {
            return true;
        }

        Log.Warning($"Statistics are kept per draw type; \"{drawType}\" ignored");
        return false;
    }
}
