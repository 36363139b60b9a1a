namespace Klondike.Common;

/// <summary>A source of seeds whose deals the simulated player has won.</summary>
public interface IWinningDealFinder
{
    /// <summary>Delivers a seed through onSuccess, possibly before returning; may deliver nothing.</summary>
    void Find(Action<int> onSuccess, Action onFailure);
}
