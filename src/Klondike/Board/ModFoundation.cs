using Klondike.Common;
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

    public GameObject?[] foundationEmptySprite = new GameObject?[PILE_COUNT + 1];
    public UIGlobals? uiGlobals;

    /// <summary>The card component whose particle template and suit textures make the foundation burst.</summary>
    public ModCard? modCard;

    // Pile n of the foundation is entry n − 1.
    private readonly PileSlots[] piles = new PileSlots[PILE_COUNT];
    private readonly CardRecords records = new();

    public ModFoundation()
    {
        for (int pile = 1; pile <= PILE_COUNT; pile++)
        {
            piles[pile - 1] = new PileSlots(Table, TablePiles.Foundation(pile));
        }

        FoundationInit();
    }

    /// <summary>Raised once when the fourth king lands during interactive play; the victory sequence starts from here.</summary>
    public event Action? VictoryReached;

    protected override IEnumerable<PileSlots> ModelPiles => piles;

    private UIGlobals Metrics => uiGlobals ??= FindUIGlobals();

    public void FoundationInit()
    {
        foreach (var pile in piles)
        {
            pile.Clear();
        }

        Array.Clear(foundationEmptySprite);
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
            var top = TopOf(pile);
            bool takes = top.IsNone ? CardRules.StartsFoundation(card) : CardRules.GoesOnFoundation(card, top);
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

        records.Cleanup(TopOf(pile));
        if (!piles[pile - 1].Fill(top + 1, TableCard.FromCode(code)))
        {
            return;
        }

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

        var card = piles[pile - 1].Take(top);
        records.Cleanup(card);
        return CardCode.Of(card);
    }

    /// <summary>The top card's code; "XX" for an empty pile, and for pile 0, the answer of a point on no pile.</summary>
    public string GetTopCard(int pile) => CardCode.Of(TopOf(pile));

    /// <summary>The record of the pile's top card, which carries its sprite; null for an empty pile or no pile.</summary>
    public ModCard? GetTopCardObject(int pile) => records.Of(TopOf(pile), false);

    /// <summary>The record of the card at a position (1 to 13) of a pile, which carries its sprite; null where no card lies.</summary>
    public ModCard? GetCardObject(int pile, int position) =>
        IsPile(pile) ? records.Of(piles[pile - 1].CardIn(position), false) : null;

    /// <summary>Whether the pile holds its king, the card at position 13.</summary>
    public bool IsPileComplete(int pile) => IsPile(pile) && !piles[pile - 1].CardIn(PILE_SIZE).IsNone;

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

    public override void SaveData() => SavePiles(piles, PILE_SIZE, "foundation");

    public override void LoadData() => LoadPiles(piles, PILE_SIZE, "foundation");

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

    /// <summary>The pile's cards counted from its base up to the first free place; 0 for a number that is no pile.</summary>
    private int Height(int pile) => IsPile(pile) ? piles[pile - 1].FilledFromBottom : 0;

    private TableCard TopOf(int pile) => IsPile(pile) ? piles[pile - 1].CardIn(Height(pile)) : TableCard.None;
}
