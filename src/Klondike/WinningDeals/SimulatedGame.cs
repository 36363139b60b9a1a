using System.Text;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Play;
using Klondike.Progress;

namespace Klondike.WinningDeals;

/// <summary>
/// One hidden game of the simulated player: a non-interactive table that is dealt, played to the end
/// and thrown away. Nothing of it is drawn, counted, stored or heard.
/// </summary>
public static class SimulatedGame
{
    public const string OBJECT_NAME = "AI Game";
    public const int MOVES_PER_HAND = 10;

    private const int POSITION_CAPACITY = 256;

    private static readonly HiddenTable table = new();
    private static readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private static readonly StringBuilder position = new(POSITION_CAPACITY);
    private static readonly SourceRefusals refusals = new();

    /// <summary>Deals the seed on the hidden table, freshly reset, and plays it out; true when all foundations fill.</summary>
    public static bool Play(int seed, bool threeCardDraw)
    {
        var game = table.Ready();
        game.Deal(seed);
        return PlayOut(game, threeCardDraw);
    }

    /// <summary>
    /// At most <see cref="WinningDeal.MAX_GAME_DURATION"/> steps of a hand and a draw. The player is
    /// deterministic, so a position met again (kings shuttling, a pass through the stock without a play)
    /// would only go round again: the game is lost there. Every such round passes an empty stock, so the
    /// positions are compared only there.
    /// </summary>
    public static bool PlayOut(Game game, bool threeCardDraw)
    {
        // The recycle counter only changes play under Vegas limits; elsewhere it must not hide a repeat.
        bool countsRecycles = Util.GetScoringMode() == PreferenceKeys.SCORING_VEGAS;
        seen.Clear();
        refusals.Forget();
        int lastToAsk = AIPlayer.LAST_SOURCE;
        for (int step = 0; step < WinningDeal.MAX_GAME_DURATION && !game.IsComplete(); step++)
        {
            AIPlayer.PlayHand(game, MOVES_PER_HAND, ref lastToAsk, refusals);

            // The draw below touches only the stock and the waste, so of the sources only the waste changes.
            lastToAsk = Math.Max(lastToAsk, AIPlayer.WASTE_SOURCE);
            int stockCount = game.stock!.GetCardCount();
            if (stockCount == 0)
            {
                if (!seen.Add(Describe(game, countsRecycles)))
                {
                    return false;
                }
            }

            var handler = game.moveHandler!;
            var draw = ScratchMove.Between(handler, TablePlaces.Stock, TablePlaces.Waste);
            draw.CardsDealt = threeCardDraw ? Math.Min(3, stockCount) : 1;
            handler.DoMove(draw);
            refusals.Drew();
        }

        return game.IsComplete();
    }

    /// <summary>
    /// Puts a non-interactive game, its piles and its move handler on the object, wired to each other. The
    /// simulated player never undoes, so its moves are not kept, and its piles share one pool of card records.
    /// </summary>
    public static Game BuildTable(GameObject table)
    {
        var game = table.AddComponent<Game>();
        table.AddComponent<ModCard>();
        var records = new CardRecordPool();
        var stock = table.AddComponent(new ModStock { interactive = false });
        var waste = table.AddComponent(new ModWaste { interactive = false, cardRecords = records });
        var tableau = table.AddComponent(new ModTableau { interactive = false, cardRecords = records });
        var foundation = table.AddComponent(new ModFoundation { interactive = false, cardRecords = records });
        var moveHandler = table.AddComponent<MoveHandler>();
        game.SetInteractive(false);
        moveHandler.SetInteractive(false);
        moveHandler.RecordsUndo = false;
        game.Connect(stock, waste, tableau, foundation, moveHandler);
        return game;
    }

    /// <summary>Every card's place and side with the stock empty: the columns, the waste, the foundation tops.</summary>
    private static string Describe(Game game, bool countsRecycles)
    {
        position.Clear();
        var tableau = game.tableau!;
        for (int column = 1; column <= ModTableau.COLUMN_COUNT; column++)
        {
            for (int place = 1; place <= tableau.GetStackHeight(column); place++)
            {
                var card = tableau.GetSpecificCardObject(column, place)!;
                position.Append(card.cardType).Append(card.isFaceDown ? '-' : '+');
            }

            position.Append('|');
        }

        var waste = game.waste!;
        for (int slot = 1; slot <= waste.GetCardCount(); slot++)
        {
            position.Append(waste.wasteCards[slot]!.cardType);
        }

        position.Append('|');
        for (int pile = 1; pile <= ModFoundation.PILE_COUNT; pile++)
        {
            position.Append(game.foundation!.GetTopCard(pile));
        }

        if (countsRecycles)
        {
            position.Append('|').Append(game.stock!.deckCounter);
        }

        return position.ToString();
    }
}
