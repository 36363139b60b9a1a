using Klondike.Board;
using Klondike.Play;
using Klondike.Platform.Scenes;

namespace Klondike.WinningDeals;

/// <summary>
/// One hidden game of the simulated player: a non-interactive table that is dealt, played to the end
/// and thrown away. Nothing of it is drawn, counted, stored or heard.
/// </summary>
public static class SimulatedGame
{
    public const string OBJECT_NAME = "AI Game";
    public const int MOVES_PER_HAND = 10;

    /// <summary>Deals the seed on a fresh hidden table and plays it out; true when all foundations fill.</summary>
    public static bool Play(int seed, bool threeCardDraw)
    {
        var table = new GameObject(OBJECT_NAME);
        try
        {
            var game = BuildTable(table);
            game.Deal(seed);
            return PlayOut(game, threeCardDraw);
        }
        finally
        {
            GameObject.Destroy(table);
        }
    }

    /// <summary>
    /// At most <see cref="WinningDeal.MAX_GAME_DURATION"/> steps of a hand and a draw. A whole pass
    /// through the stock without a single play brings the table back to a position it held before;
    /// the player is deterministic, so it would only go round again, and the game is lost there.
    /// </summary>
    public static bool PlayOut(Game game, bool threeCardDraw)
    {
        bool stockEmptiedBefore = false;
        int playsSinceStockEmpty = 0;
        for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !game.IsComplete(); step++)
        {
            playsSinceStockEmpty += AIPlayer.PlayHand(game, MOVES_PER_HAND);
            int stockCount = game.stock!.GetCardCount();
            if (stockCount == 0)
            {
                if (stockEmptiedBefore && playsSinceStockEmpty == 0)
                {
                    return false;
                }

                stockEmptiedBefore = true;
                playsSinceStockEmpty = 0;
            }

            game.moveHandler!.DoMove(DrawMove(threeCardDraw, stockCount));
        }

        return game.IsComplete();
    }

    private static Move DrawMove(bool threeCardDraw, int stockCount) =>
        new(new Location('S', 0, 0), new Location('W', 0, 0)) { CardsDealt = threeCardDraw ? Math.Min(3, stockCount) : 1 };

    /// <summary>Puts a non-interactive game, its piles and its move handler on the object, wired to each other.</summary>
    public static Game BuildTable(GameObject table)
    {
        var game = table.AddComponent<Game>();
        table.AddComponent<ModCard>();
        var stock = table.AddComponent(new ModStock { interactive = false });
        var waste = table.AddComponent(new ModWaste { interactive = false });
        var tableau = table.AddComponent(new ModTableau { interactive = false });
        var foundation = table.AddComponent(new ModFoundation { interactive = false });
        var moveHandler = table.AddComponent<MoveHandler>();
        game.SetInteractive(false);
        moveHandler.SetInteractive(false);
        game.stock = stock;
        game.waste = waste;
        game.tableau = tableau;
        game.foundation = foundation;
        game.moveHandler = moveHandler;
        moveHandler.stock = stock;
        moveHandler.waste = waste;
        moveHandler.tableau = tableau;
        moveHandler.foundation = foundation;
        tableau.game = game;
        return game;
    }
}
