using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;
using Klondike.Presentation;
using Klondike.Table;

namespace Klondike.Board;

/// <summary>
/// The four foundation piles, each built up in one suit from ace to king. Piles are not bound to suits:
/// any ace starts any empty pile. Only a pile's top card has a sprite.
/// </summary>
public sealed partial class ModFoundation : ModPile
{
    public const int PILE_COUNT = 4;
    public const int PILE_SIZE = 13;

    public ModCard?[,] foundationCards = new ModCard?[PILE_COUNT + 1, PILE_SIZE + 1];
    public GameObject?[] foundationEmptySprite = new GameObject?[PILE_COUNT + 1];
    public UIGlobals? uiGlobals;

    /// <summary>The card component whose particle template and suit textures make the foundation burst.</summary>
    public ModCard? modCard;

    // Each pile's card count as last seen; checked against the slots before use, since the slots are open to all.
    private readonly int[] heights = new int[PILE_COUNT + 1];

    public ModFoundation()
    {
        FoundationInit();
    }

    /// <summary>Raised once when the fourth king lands during interactive play; the victory sequence starts from here.</summary>
    public event Action? VictoryReached;

    private UIGlobals Metrics => uiGlobals ??= FindUIGlobals();

    public void FoundationInit()
    {
        Array.Clear(foundationCards);
        Array.Clear(foundationEmptySprite);
        Array.Clear(heights);
    }

    /// <summary>
    /// The piles the card may go to, as ascending digits: the pile topped by the next lower card of its suit,
    /// or every empty pile for an ace ("1234" at the start of a game).
    /// </summary>
    public string GetValidMoves(string? code)
    {
        if (code == null)
        {
            Log.Warning("WARNING: Null card string provided to Foundation GetValidMoves");
            return string.Empty;
        }

        if (code.Length == 0)
        {
            Log.Warning("WARNING: Empty card string provided to Foundation GetValidMoves");
            return string.Empty;
        }

        return PileDigits.Of(PilesTaking(code, 1, PILE_COUNT));
    }

    /// <summary>Whether the pile (1 to 4) is among the valid moves of the card, asking that pile alone.</summary>
    public bool TakesCard(int pile, string code) => IsPile(pile) && PilesTaking(code, pile, pile) != 0;

    /// <summary>The piles from first to last (both in 1 to 4) the card of a non-null code may go to, as bits.</summary>
    private int PilesTaking(string code, int first, int last)
    {
        var card = TableCard.FromCode(code);
        int piles = 0;
        for (int pile = first; pile <= last; pile++)
        {
            int top = Height(pile);
            bool takes = top == 0
                ? CardRules.StartsFoundation(card)
                : CardRules.GoesOnFoundation(card, TableCard.FromCode(foundationCards[pile, top]!.cardType));
            if (takes)
            {
                piles |= PileDigits.Bit(pile);
            }
        }

        return piles;
    }

    /// <summary>
    /// Puts the code on top of the pile without checking any rule (callers check first); a full pile takes nothing.
    /// The card covered loses its sprite. The fourth king placed while interactive raises <see cref="VictoryReached"/>.
    /// </summary>
    public void AddCard(string code, int pile, bool interactive)
    {
        if (!IsPile(pile))
        {
            Log.Warning($"Foundation.AddCard: no pile {pile}; card {code} not placed");
            return;
        }

        int top = Height(pile);
        if (top == PILE_SIZE)
        {
            return;
        }

        if (top > 0)
        {
            foundationCards[pile, top]!.CardCleanup();
        }

        foundationCards[pile, top + 1] = new ModCard(code, false);
        heights[pile] = top + 1;
        if (top + 1 == PILE_SIZE && interactive && IsEveryPileFull())
        {
            VictoryReached?.Invoke();
        }
    }

    /// <summary>Takes the top card; the card below gets its sprite at the next drawing. "XX" for an empty pile or no pile.</summary>
    public string RemoveTopCard(int pile)
    {
        int top = Height(pile);
        if (top == 0)
        {
            return CardCode.NO_CARD;
        }

        var card = foundationCards[pile, top]!;
        card.CardCleanup();
        foundationCards[pile, top] = null;
        heights[pile] = top - 1;
        return card.GetCardType();
    }

    /// <summary>The top card's code; "XX" for an empty pile, and for pile 0, the answer of a point on no pile.</summary>
    public string GetTopCard(int pile)
    {
        int top = Height(pile);
        return top == 0 ? CardCode.NO_CARD : foundationCards[pile, top]!.GetCardType();
    }

    /// <summary>Whether the pile holds its king, the card at position 13.</summary>
    public bool IsPileComplete(int pile) => IsPile(pile) && foundationCards[pile, PILE_SIZE] != null;

    /// <summary>Drops each pile's top card with its sprite (the cards below have none) and the placeholders; run before a deal or a restore.</summary>
    public void CleanupCards()
    {
        for (int pile = 1; pile <= PILE_COUNT; pile++)
        {
            RemoveTopCard(pile);
        }

        for (int pile = 1; pile <= PILE_COUNT; pile++)
        {
            GameObject.Destroy(foundationEmptySprite[pile]);
            foundationEmptySprite[pile] = null;
        }
    }

    public void InitCards()
    {
        CleanupCards();
        FoundationInit();
    }

    public int GetPileLeftX(int pile) =>
        Metrics.foundationLeft_x + (Metrics.isFoundationHorizontal ? (pile - 1) * (Metrics.cardWidth + Metrics.gapBetweenCard) : 0);

    public int GetPileBottomY(int pile) =>
        Metrics.foundationTop_y - Metrics.cardHeight
        - (Metrics.isFoundationHorizontal ? 0 : (pile - 1) * (Metrics.cardHeight + Metrics.gapBetweenCard));

    public bool IsInTapRegion(int x, int y)
    {
        var metrics = Metrics;
        return metrics.foundationLeft_x <= x && x < metrics.foundationLeft_x + metrics.foundationWidth
            && metrics.foundationTop_y - metrics.foundationHeight <= y && y < metrics.foundationTop_y;
    }

    /// <summary>The pile under the point, 0 when none; the gap after a pile counts to that pile.</summary>
    public int GetColumnClicked(int x, int y)
    {
        if (!IsInTapRegion(x, y))
        {
            return 0;
        }

        var metrics = Metrics;
        int distance = metrics.isFoundationHorizontal ? x - metrics.foundationLeft_x : metrics.foundationTop_y - y;
        int pileSpan = metrics.isFoundationHorizontal
            ? metrics.cardWidth + metrics.gapBetweenCard
            : metrics.cardHeight + metrics.gapBetweenCard;
        return (int)MathF.Ceiling(distance / (float)pileSpan);
    }

    public override void SaveData() => SaveGrid(foundationCards, "foundation");

    public override void LoadData()
    {
        LoadGrid(foundationCards, "foundation");
        Array.Clear(heights);
    }

    private static bool IsPile(int pile) => pile >= 1 && pile <= PILE_COUNT;

    private bool IsEveryPileFull()
    {
        for (int pile = 1; pile <= PILE_COUNT; pile++)
        {
            if (!IsPileComplete(pile))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The pile's card count; 0 for a number that is no pile, which reads as an empty pile.</summary>
    private int Height(int pile)
    {
        if (!IsPile(pile))
        {
            return 0;
        }

        int height = heights[pile];
        if (!IsTopAt(pile, height))
        {
            height = 0;
            while (height < PILE_SIZE && foundationCards[pile, height + 1] != null)
            {
                height++;
            }

            heights[pile] = height;
        }

        return height;
    }

    private bool IsTopAt(int pile, int height)
    {
        var slots = SlotsOf(foundationCards);
        int slot = SlotIndex(foundationCards, pile, height);
        return (height == 0 || slots[slot] != null) && (height == PILE_SIZE || slots[slot + 1] == null);
    }
}
