using Klondike.Common;


namespace Klondike.Tests.Progress.DailyChallenge;

/// <summary>Answers at once with a set seed, or not at all (an empty cache).</summary>
public sealed class ScriptedFinder : IWinningDealFinder
{
    public int? Answer { get; set; }

    public int Requests { get; private set; }

    public void Find(Action<int> onSuccess, Action onFailure)
    {
        Requests++;
        if (Answer is int seed)
        {
            onSuccess(seed);
        }
    }
}
