/*
 * Supplies the middle part of each statistic's preference key: Util puts a prefix before it and
 * the draw type after it, so changing a value here leaves numbers already stored under the old key
 * unread.
 */
namespace Klondike.Progress;

/// <summary>The twelve statistics kept per draw type.</summary>
public static class StatisticNames
{
    public const string GAMES_WON = "games-won";
    public const string GAMES_LOST = "games-lost";
    public const string SHORTEST_WINNING_TIME = "shortest-winning-time";
    public const string LONGEST_WINNING_TIME = "longest-winning-time";
    /// <summary>
    /// Combining both draw types needs Util.AVG; the default mode would add the two means.
    /// </summary>
    public const string AVERAGE_WINNING_TIME = "average-winning-time";
    public const string FEWEST_WINNING_MOVES = "fewest-winning-moves";
    public const string MOST_WINNING_MOVES = "most-winning-moves";
    public const string WINS_WITHOUT_UNDO = "wins-without-undo";
    public const string HIGHEST_STANDARD_SCORE = "highest-standard-score";
    public const string HIGHEST_VEGAS_SCORE = "highest-vegas-score";
    public const string CURRENT_WINNING_STREAK = "current-winning-streak";
    public const string LONGEST_WINNING_STREAK = "longest-winning-streak";
}
