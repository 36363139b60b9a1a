using Klondike.Platform.Storage;

namespace Klondike.Tests.Play;

/// <summary>
/// A saved draw-one game a few moves from the win: every suit on its foundation up to the jack; columns 1 to 4
/// hold KS QD, a face-down QS under KD, KC and QC; the stock holds QH under KH; the waste and columns 5 to 7
/// are empty. Tap-to-move is off, so only the keys under test send cards anywhere.
/// </summary>
public static class NearlyWonGame
{
    private const string SUITS = "SHDC";
    private const string RANKS_TO_JACK = "A234567890J";

    public static MemoryPreferenceStore Store()
    {
        var store = SavedDrawOneGame();
        for (int pile = 1; pile <= SUITS.Length; pile++)
        {
            for (int position = 1; position <= RANKS_TO_JACK.Length; position++)
            {
                store.SetString($"foundation-{pile}-{position}-card-type", $"{RANKS_TO_JACK[position - 1]}{SUITS[pile - 1]}");
            }
        }

        Column(store, 1, ("KS", false), ("QD", false));
        Column(store, 2, ("QS", true), ("KD", false));
        Column(store, 3, ("KC", false));
        Column(store, 4, ("QC", false));
        store.SetString("stock-1", "QH");
        store.SetString("stock-2", "KH");
        return store;
    }

    /// <summary>A saved draw-one random deal under standard scoring with hints on and tap-to-move off, its piles still empty.</summary>
    public static MemoryPreferenceStore SavedDrawOneGame()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("game-mode", "random-deal");
        store.SetString("scoring", "standard");
        store.SetString("hints", "manual");
        store.SetInt("tap-move", 0);
        store.SetInt("seed", 1);
        return store;
    }

    private static void Column(MemoryPreferenceStore store, int column, params (string Code, bool FaceDown)[] cards)
    {
        for (int position = 1; position <= cards.Length; position++)
        {
            store.SetString($"tableau-{column}-{position}-card-type", cards[position - 1].Code);
            store.SetInt($"tableau-{column}-{position}-card-face-down", cards[position - 1].FaceDown ? 1 : 0);
        }
    }
}
