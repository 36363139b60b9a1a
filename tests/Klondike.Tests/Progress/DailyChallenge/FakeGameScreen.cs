using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Progress;

namespace Klondike.Tests.Progress.DailyChallenge;

/// <summary>The game screen's part in a daily challenge: deals a waiting seed at start and when asked.</summary>
public sealed class FakeGameScreen : Component, IDailyChallengePlayer
{
    public List<int> Dealt { get; } = new();

    public override void Start()
    {
        if (DailyChallengeSeeder.instance?.Seed is not 0 and not null)
        {
            PlayDailyChallenge();
        }
    }

    public void PlayDailyChallenge() => Dealt.Add(DailyChallengeSeeder.instance!.TakeWaitingSeed());
}
