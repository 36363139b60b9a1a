using Klondike.Board;
using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>The score and move counters of the game on screen, and the save after every finished move.</summary>
public sealed partial class MoveHandler
{
    private GameScore? gameScore;
    private GameMoves? gameMoves;
    private GameTime? gameTimeCounter;

    /// <summary>An undo counts as one more move and takes back exactly the points its move earned.</summary>
    private void UpdateCounters(Move move, bool withinOnePile)
    {
        if (withinOnePile || !interactive || move.CausedReplenish)
        {
            return;
        }

        gameMoves ??= FindCounter<GameMoves>(GameMoves.OBJECT_NAME);
        gameScore ??= FindCounter<GameScore>(GameScore.OBJECT_NAME);
        if (gameMoves != null)
        {
            gameMoves.Moves = Saturating.Add(gameMoves.Moves, 1);
        }

        if (gameScore != null)
        {
            gameScore.Score = Saturating.Add(gameScore.Score, move.IsUndo ? -move.PointsAwarded : move.PointsAwarded);
        }
    }

    /// <summary>On screen, a move marks the game as started, and an undo marks it as one where undo was used.</summary>
    private void SaveGameFlags(Move move)
    {
        if (!interactive)
        {
            return;
        }

        Preferences.SetInt(PreferenceKeys.GAME_IN_PROGRESS, 1);
        Preferences.Save();
        if (move.IsUndo)
        {
            Preferences.SetInt(PreferenceKeys.UNDO_USED, 1);
            Preferences.Save();
        }
    }

    /// <summary>Saved before auto-completion may lift the next card, so a killed game resumes at this move.</summary>
    private void OnMoveEnded()
    {
        SaveGameInProgress();
        TryAutoComplete();
    }

    private void SaveGameInProgress()
    {
        gameMoves ??= FindCounter<GameMoves>(GameMoves.OBJECT_NAME);
        gameScore ??= FindCounter<GameScore>(GameScore.OBJECT_NAME);
        gameTimeCounter ??= FindCounter<GameTime>(GameTime.OBJECT_NAME);
        SavedGameWriter.Write(this, gameScore, gameMoves, gameTimeCounter);
    }

    private static T? FindCounter<T>(string objectName)
        where T : class => GameObject.Find(objectName)?.GetComponent<T>();
}
