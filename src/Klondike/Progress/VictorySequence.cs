using System.Collections;
using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;

namespace Klondike.Progress;

/// <summary>
/// The bookkeeping of a won game: closes the game in progress, records its counters and statistics, crowns a
/// daily challenge and awards its monthly trophy, then opens the victory dialog exactly once.
/// The foundation starts <see cref="Run"/> as a routine it owns when the fourth king lands.
/// </summary>
public sealed class VictorySequence
{
    public const float START_DELAY = 0.2f;

    /// <summary>The dialog's trophy flag; it only tests for its presence.</summary>
    public const string TROPHY_EARNED = "trophie earned";

    public const int BRONZE_CROWNS = 5;
    public const int SILVER_CROWNS = 12;
    public const int GOLD_CROWNS = 21;

    private readonly Func<VictoryCounters> readCounters;
    private readonly Action<string?, string?> openVictoryDialog;
    private readonly DailyChallengeSeeder? seeder;

    /// <param name="readCounters">The final moves, score and whole seconds of the counters on screen.</param>
    /// <param name="openVictoryDialog">Opens the victory dialog with (crownsEarned, trophyEarned).</param>
    /// <param name="seeder">The daily challenge records; the run's instance when not given.</param>
    public VictorySequence(Func<VictoryCounters> readCounters, Action<string?, string?> openVictoryDialog, DailyChallengeSeeder? seeder = null)
    {
        this.readCounters = readCounters;
        this.openVictoryDialog = openVictoryDialog;
        this.seeder = seeder;
    }

    public IEnumerator Run()
    {
        yield return new WaitForSeconds(START_DELAY);
        Complete();
    }

    /// <summary>Everything after the wait, at once.</summary>
    public void Complete()
    {
        Preferences.DeleteKey(PreferenceKeys.GAME_IN_PROGRESS);
        Preferences.Save();
        if (Preferences.GetInt(PreferenceKeys.GAME_INVALID, 0) == 1)
        {
            Log.Info("Draw type or scoring changed during the game: the win is not recorded");
            openVictoryDialog(null, null);
            return;
        }

        var counters = readCounters();
        Preferences.SetInt(PreferenceKeys.GAME_MOVES, counters.Moves);
        Preferences.SetInt(PreferenceKeys.FINAL_SCORE, counters.Score);
        Preferences.SetInt(PreferenceKeys.GAME_TIME, counters.Time);
        VictoryStatistics.Record(Util.GetDrawType(), counters);

        if (Preferences.GetString(PreferenceKeys.GAME_MODE) != PreferenceKeys.GAME_MODE_DAILY_CHALLENGE)
        {
            Preferences.Save();
            openVictoryDialog(null, null);
            return;
        }

        AwardDailyChallenge(seeder ?? DailyChallengeSeeder.instance ?? new DailyChallengeSeeder());
        Preferences.Save();
    }

    /// <summary>The trophy a month's crown count earns; only the exact counts earn one.</summary>
    public static string? TrophyForCrownCount(int crowns) => crowns switch
    {
        GOLD_CROWNS => Trophy.GOLD,
        SILVER_CROWNS => Trophy.SILVER,
        BRONZE_CROWNS => Trophy.BRONZE,
        _ => null,
    };

    private void AwardDailyChallenge(DailyChallengeSeeder records)
    {
        if (records.ResolveChallengeDate() is not DateTime date)
        {
            Log.Warning("Daily challenge won without a known date: no crown awarded");
            openVictoryDialog(null, null);
            return;
        }

        string? trophyType = AwardCrown(records, date);
        openVictoryDialog(null, trophyType == null ? null : TROPHY_EARNED);
        if (trophyType != null)
        {
            records.AddTrophies(date, trophyType);
        }
    }

    /// <summary>Crowns the date unless it holds a crown of either draw type; answers the trophy earned, if any.</summary>
    private static string? AwardCrown(DailyChallengeSeeder records, DateTime date)
    {
        var crowns = records.LoadCrowns();
        if (crowns == null || crowns.Count == 0)
        {
            // The first crown ever stored never completes a trophy.
            records.AddCrowns(date);
            return null;
        }

        string dateKey = Util.FormatDate(date)!;
        if (crowns.Any(crown => crown.stringDate == dateKey))
        {
            return null;
        }

        records.AddCrowns(date);
        int inMonth = records.LoadCrowns()!.Count(crown => crown.month == date.Month && crown.year == date.Year);
        Log.Warning($"Crowns this month: {inMonth}");
        return TrophyForCrownCount(inMonth);
    }
}
