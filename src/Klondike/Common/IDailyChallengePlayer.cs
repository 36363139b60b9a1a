namespace Klondike.Common;

/// <summary>The game screen's side of a daily challenge: deals the seed waiting in the seeder.</summary>
public interface IDailyChallengePlayer
{
    void PlayDailyChallenge();
}
