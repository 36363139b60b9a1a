using Klondike.Common;

namespace Klondike.Board;

public sealed partial class ModWaste
{
    /// <summary>
    /// Rebuilds the waste's sprites: the placeholder when empty, else the top card or the fan of up to three.
    /// <paramref name="draggingTop"/> is true while the old top card is being dragged away.
    /// </summary>
    public void Draw(bool draggingTop)
    {
        CleanupCards();
        if (GetCardCount() == 0)
        {
            myWasteSprite = PileSprites.Create("Waste Placeholder", CardCode.PLACEHOLDER_EMPTY, GetLeftX(), GetBottomY(), 0);
            return;
        }

        foreach (var placement in GetDrawnCards(draggingTop))
        {
            GetCardObject(placement.Position)!.Draw(placement.Left, placement.Bottom, placement.Order);
        }
    }

    public void WobbleTopCard()
    {
        int top = GetCardCount();
        if (top > 0)
        {
            GetCardObject(top)!.CardWobbleFx();
        }
    }
}
