using Klondike.Common;


namespace Klondike.Tests.Play;

/// <summary>A winning-deal finder that delivers one seed at once, or gives up when it has none.</summary>
public sealed class FixedSeedFinder(int? seed) : IWinningDealFinder
{
    public void Find(Action<int> onSuccess, Action onFailure)
    {
        if (seed is int found)
        {
            onSuccess(found);
        }
        else
        {
            onFailure();
        }
    }
}
