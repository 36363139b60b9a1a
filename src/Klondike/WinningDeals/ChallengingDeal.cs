using System.Collections;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Progress;

namespace Klondike.WinningDeals;

/// <summary>
/// Hands out seeds the solver proved winnable and the simulated player loses, from a cache of their own, and
/// refills it as the winning-deal finder does; each search runs on a thread of its own, looked at once a frame.
/// </summary>
public sealed class ChallengingDeal : WinningDeal
{
    public const string LOOKING_FOR_CHALLENGE_KEY = "dialog_look_for_challenging";

    public static readonly SeedCacheStore CacheStore = new(PreferenceKeys.CACHED_CHALLENGE_SEEDS);

    /// <summary>Where candidate seeds come from; any thread may ask. Never 0, the seed of no deal.</summary>
    public static Func<int> Candidates { get; set; } = () => Random.Shared.Next(1, int.MaxValue);

    protected override SeedCacheStore Store => CacheStore;

    protected override string LookingKey => LOOKING_FOR_CHALLENGE_KEY;

    protected override IEnumerator Search(Action<int> onSuccess, Action onFailure)
    {
        var stop = new CancellationTokenSource();
        var owner = Util.Instance;
        bool threeCardDraw = IsThreeCardDraw();
        string scoring = Util.GetScoringMode();
        var search = Task.Run(() => new ChallengeFinder().FindSeed(() => NextCandidate(owner, stop), threeCardDraw, scoring, stop.Token));
        while (!search.IsCompleted)
        {
            if (cancelled)
            {
                stop.Cancel();
            }

            yield return null;
        }

        CloseDialog();
        if (search.IsCompletedSuccessfully && search.Result != 0)
        {
            onSuccess(search.Result);
        }
        else
        {
            onFailure();
        }
    }

    // The game closing destroys the owner and with it the routine that would cancel the search: it stops here.
    private static int NextCandidate(Component? owner, CancellationTokenSource stop)
    {
        if (owner is null || owner.GameObject.IsDestroyed)
        {
            stop.Cancel();
        }

        return Candidates();
    }
}
