using Klondike.Common;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Klondike.Progress;

namespace Klondike.Play;

/// <summary>What a new game books for the one being left, and the score a new game starts from.</summary>
public sealed partial class SceneGame
{
    /// <summary>Books the game being left: a lost game, the highest Vegas score and the cumulative Vegas total.</summary>
    public void EndGame()
    {
        string drawType = Util.GetDrawType();
        if (Preferences.GetInt(PreferenceKeys.GAME_IN_PROGRESS) == 1)
        {
            Util.IncrementStat(StatisticNames.GAMES_LOST, drawType);
            Util.SetStat(StatisticNames.CURRENT_WINNING_STREAK, drawType, 0);
        }

        bool vegas = Util.GetScoringMode() == PreferenceKeys.SCORING_VEGAS;
        int current = CurrentScore;
        if (vegas && current > 0 && (Util.GetStat(StatisticNames.HIGHEST_VEGAS_SCORE, drawType) is not int highest || highest < current))
        {
            Util.SetStat(StatisticNames.HIGHEST_VEGAS_SCORE, drawType, current);
        }

        if (vegas && Preferences.GetInt(PreferenceKeys.VEGAS_CUMULATIVE) == 1)
        {
            StoreCumulativeVegasScore(current);
        }

        ForgetGameFlags();
        Preferences.Save();
    }

    /// <summary>
    /// The starting score of a new game: the running cumulative Vegas total for a random deal, else 0.
    /// The old game's score is kept as the leaderboard score first.
    /// </summary>
    public void InitScore()
    {
        string scoring = Util.GetScoringMode();
        Preferences.SetString(PreferenceKeys.SCORING_MODE_AT_START, scoring);
        Preferences.SetInt(PreferenceKeys.LEADERBOARD_SCORE, CurrentScore);
        Preferences.Save();
        if (scoring == PreferenceKeys.SCORING_VEGAS
            && Preferences.GetString(PreferenceKeys.GAME_MODE, "blank") == PreferenceKeys.GAME_MODE_RANDOM_DEAL
            && Preferences.GetInt(PreferenceKeys.VEGAS_CUMULATIVE) == 1
            && Preferences.HasKey(PreferenceKeys.VEGAS_CUMULATIVE_SCORE))
        {
            Log.Info("Retrieving cumulative score into score");
            SetScore(Preferences.GetInt(PreferenceKeys.VEGAS_CUMULATIVE_SCORE));
        }
        else
        {
            SetScore(0);
        }
    }

    private int CurrentScore => score?.Score ?? 0;

    /// <summary>The flags of the game being left, booked or not, do not carry into the next one.</summary>
    private static void ForgetGameFlags()
    {
        Preferences.DeleteKey(PreferenceKeys.GAME_IN_PROGRESS);
        Preferences.DeleteKey(PreferenceKeys.GAME_INVALID);
        Preferences.DeleteKey(PreferenceKeys.UNDO_USED);
    }

    private void SetScore(int value)
    {
        if (score != null)
        {
            score.Score = value;
        }
    }

    // Only a game that began under Vegas carries its score into the running total.
    private static void StoreCumulativeVegasScore(int current)
    {
        if (Preferences.GetString(PreferenceKeys.SCORING_MODE_AT_START, string.Empty) == PreferenceKeys.SCORING_VEGAS)
        {
            Log.Info("Storing score to vegas-cumulative-score");
            Preferences.SetInt(PreferenceKeys.VEGAS_CUMULATIVE_SCORE, current);
        }
        else
        {
            Log.Info("Not setting vegas cumulative - leave as is");
        }
    }
}
