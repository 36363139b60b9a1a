using Klondike.Common;
using Klondike.Platform.Storage;
using Klondike.Progress;

namespace Klondike.Board;

public sealed partial class ModStock
{
    /// <summary>Shows one card back while the stock holds cards, else whether it can still be refilled.</summary>
    public void Draw()
    {
        CleanupCards();
        string code = GetDrawCode(Util.GetScoringMode(), Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1);
        myStockSprite = PileSprites.Create("Stock Placeholder", code, GetLeftX(), GetBottomY(), 0);
    }
}
