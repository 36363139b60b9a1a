using Klondike.Common;
using Klondike.Platform.Scenes;

namespace Klondike.Board;

public sealed partial class ModFoundation
{
    private const string PLACEHOLDER_NAME = "Foundation Placeholder";

    /// <summary>Each pile shows its top card, or the foundation placeholder when it is empty.</summary>
    public void Draw()
    {
        for (int pile = 1; pile <= PILE_COUNT; pile++)
        {
            int top = Height(pile);
            if (top > 0)
            {
                // An old placeholder may stay: it lies under the card at drawing order 0.
                GetCardObject(pile, top)!.Draw(GetPileLeftX(pile), GetPileBottomY(pile), 1);
                continue;
            }

            GameObject.Destroy(foundationEmptySprite[pile]);
            foundationEmptySprite[pile] = PileSprites.Create(
                PLACEHOLDER_NAME, CardCode.PLACEHOLDER_FOUNDATION, GetPileLeftX(pile), GetPileBottomY(pile), 0);
        }
    }

    /// <summary>The burst over the pile in its top card's suit, drawn at order <paramref name="z"/>.</summary>
    public void FoundationParticleEffect(int pile, int z)
    {
        // A bare card record carries the default particle art when the scene set none.
        (modCard ??= new ModCard()).FoundationParticleEffect(GetPileLeftX(pile), GetPileBottomY(pile), z, GetTopCard(pile));
    }

    public void WobbleTopCard(int pile)
    {
        int top = Height(pile);
        if (top > 0)
        {
            GetCardObject(pile, top)!.CardWobbleFx();
        }
    }
}
