/*
 * Folds the counters of one win into the stored statistics of one draw type. Record sends each
 * counter through KeepLower or KeepHigher, which write only when a record is beaten or missing,
 * then updates the average time, the streak and the win count. Reads and writes of the statistics
 * go through Util to the preferences; VictorySequence.Complete saves them afterwards.
 */
using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Progress;

/// <summary>The statistics a win updates, for the draw type it was won in.</summary>
public static class VictoryStatistics
{
    public static void Record(string drawType, VictoryCounters counters)
    {
        KeepLower(StatisticNames.FEWEST_WINNING_MOVES, drawType, counters.Moves);
        KeepHigher(StatisticNames.MOST_WINNING_MOVES, drawType, counters.Moves);
        if (Util.GetScoringMode() == PreferenceKeys.SCORING_STANDARD)
        {
            KeepHigher(StatisticNames.HIGHEST_STANDARD_SCORE, drawType, counters.Score);
        }

        KeepLower(StatisticNames.SHORTEST_WINNING_TIME, drawType, counters.Time);
        KeepHigher(StatisticNames.LONGEST_WINNING_TIME, drawType, counters.Time);
        UpdateAverageTime(drawType, counters.Time);
        if (Preferences.GetInt(PreferenceKeys.UNDO_USED, 0) == 0)
        {
            Util.IncrementStat(StatisticNames.WINS_WITHOUT_UNDO, drawType);
        }

        Util.IncrementStat(StatisticNames.CURRENT_WINNING_STREAK, drawType);
        // Must follow the increment, which has just written this key for either real draw type; a
        // streak going from 4 to 5 then beats a longest of 4.
        KeepHigher(StatisticNames.LONGEST_WINNING_STREAK, drawType, Util.GetStat(StatisticNames.CURRENT_WINNING_STREAK, drawType)!.Value);

        // Last: the average above needs the count of wins before this one.
        Util.IncrementStat(StatisticNames.GAMES_WON, drawType);
    }

    private static void KeepLower(string statisticName, string drawType, int value)
    {
        // A statistic never recorded reads as null, so the first win is stored whatever its value.
        if (Util.GetStat(statisticName, drawType) is not int stored || value < stored)
        {
            Util.SetStat(statisticName, drawType, value);
        }
    }

    private static void KeepHigher(string statisticName, string drawType, int value)
    {
        if (Util.GetStat(statisticName, drawType) is not int stored || value > stored)
        {
            Util.SetStat(statisticName, drawType, value);
        }
    }

    private static void UpdateAverageTime(string drawType, int time)
    {
        int wins = Util.GetStat(StatisticNames.GAMES_WON, drawType, 0)!.Value;
        // Widened so a long history cannot overflow the running total.
        long total = Util.GetStat(StatisticNames.AVERAGE_WINNING_TIME, drawType) is int average
            ? time + ((long)average * wins)
            : time;
        // The division drops the fraction: an average of 100 over 2 wins and a new time of 131
        // give 331 / 3 = 110. The long 1 keeps the divisor from overflowing.
        Util.SetStat(StatisticNames.AVERAGE_WINNING_TIME, drawType, (int)(total / (wins + 1L)));
    }
}
