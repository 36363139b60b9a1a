using Klondike.Board;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Play;

/// <summary>A touch lifted before it became a drag: draw from the stock, or send the tapped card to its best place.</summary>
public sealed partial class HandleTouch
{
    private static bool IsThreeCardDraw => Preferences.GetInt(PreferenceKeys.THREE_CARD_DRAW) == 1;

    private static bool IsTapMoveOn => Preferences.GetInt(PreferenceKeys.TAP_MOVE) == 1;

    private void Tap(int x, int y)
    {
        if (TapStock(x, y) || (IsTapMoveOn && (TapWaste(x, y) || TapTableau(x, y) || TapFoundation(x, y))))
        {
            return;
        }

        var pending = TakeMoveInProgress();
        if (pending != null)
        {
            moveHandlerScript!.CancelMove(pending);
            Play(HandleTouchSounds.PUT_ON_1);
        }
    }

    private bool TapStock(int x, int y)
    {
        var stock = modStockScript!;
        if (!stock.IsInTapRegion(x, y))
        {
            return false;
        }

        int stockCount = stock.GetCardCount();
        if (stockCount == 0 && modWasteScript!.GetCardCount() == 0)
        {
            return true;
        }

        bool threeCardDraw = IsThreeCardDraw;
        var draw = new Move(new Location('S', 0, 0), new Location('W', 0, 0))
        {
            CardsDealt = threeCardDraw ? Math.Min(3, stockCount) : 1,
        };
        Play(stockCount == 0 ? HandleTouchSounds.PUT_ON_1
            : threeCardDraw ? HandleTouchSounds.STOCK_3_CARDS
            : HandleTouchSounds.STOCK_1_CARD);
        moveHandlerScript!.DoMove(draw);
        return true;
    }

    private bool TapWaste(int x, int y)
    {
        var waste = modWasteScript!;
        if (!waste.IsInTapRegion(x, y))
        {
            return false;
        }

        string card = waste.GetTopCard();
        if (card == CardCode.NO_CARD)
        {
            return true;
        }

        var from = new Location('W', 0, 0);
        if (!TrySendToFoundation(from, card) && !TrySendToColumn(from, modTableauScript!.GetValidMoves(card)))
        {
            waste.WobbleTopCard();
            Play(HandleTouchSounds.WRONG_MOVEMENT);
        }

        return true;
    }

    /// <summary>The column comes from where the finger lifts, the card from where it went down.</summary>
    private bool TapTableau(int x, int y)
    {
        var tableau = modTableauScript!;
        if (!tableau.IsInTapRegion(x, y))
        {
            return false;
        }

        int column = TableauColumnAt(x, y);
        int position = column == 0 ? 0 : FindTouchedCard(column, start_x, start_y);
        if (position == 0)
        {
            return true;
        }

        if (position == tableau.GetStackHeight(column))
        {
            TapColumnTop(column);
        }
        else
        {
            TapInsideRun(column, position);
        }

        return true;
    }

    private void TapColumnTop(int column)
    {
        var tableau = modTableauScript!;
        string card = tableau.GetTopCard(column);
        var from = new Location('T', column, tableau.GetStackHeight(column));
        string otherColumns = tableau.GetValidMoves(card).Replace(Digit(column), string.Empty, StringComparison.Ordinal);
        if (TrySendToFoundation(from, card) || TrySendToColumn(from, otherColumns))
        {
            return;
        }

        Log.Info("invalid tableau move at " + column);
        tableau.WobbleTopCard(column);
        Play(HandleTouchSounds.WRONG_MOVEMENT);
    }

    /// <summary>A card inside a run takes the cards above it along; it never goes to a foundation.</summary>
    private void TapInsideRun(int column, int position)
    {
        var tableau = modTableauScript!;
        string columns = tableau.GetValidMoves(tableau.GetSpecificCard(column, position));
        if (columns.Length == 0)
        {
            tableau.WobbleSpecificCard(column, position);
            Play(HandleTouchSounds.WRONG_MOVEMENT);
            return;
        }

        int destination = columns[0] - '0';
        var run = new Move(new Location('T', column, position), new Location('T', destination, tableau.GetStackHeight(destination) + 1))
        {
            IsStack = true,
        };
        moveHandlerScript!.DoMove(run);
        Play(HandleTouchSounds.GRAB_AND_PUT);
    }

    private bool TapFoundation(int x, int y)
    {
        var foundation = modFoundationScript!;
        if (!foundation.IsInTapRegion(x, y))
        {
            return false;
        }

        int pile = foundation.GetColumnClicked(x, y);
        string card = foundation.GetTopCard(pile);
        if (card != CardCode.NO_CARD && !TrySendToColumn(new Location('F', pile, 0), modTableauScript!.GetValidMoves(card)))
        {
            foundation.WobbleTopCard(pile);
            Play(HandleTouchSounds.WRONG_MOVEMENT);
        }

        return true;
    }

    private bool TrySendToFoundation(Location from, string card)
    {
        string piles = modFoundationScript!.GetValidMoves(card);
        if (piles.Length == 0)
        {
            return false;
        }

        int pile = piles[0] - '0';
        moveHandlerScript!.DoMove(new Move(from, new Location('F', pile, 0)));
        Play(HandleTouchSounds.FOUNDATION);
        modFoundationScript.FoundationParticleEffect(pile, ABOVE_TABLE_ORDER);
        return true;
    }

    /// <summary>Sends the card to the first of the columns named by the digits, if any.</summary>
    private bool TrySendToColumn(Location from, string columns)
    {
        if (columns.Length == 0)
        {
            return false;
        }

        moveHandlerScript!.DoMove(new Move(from, new Location('T', columns[0] - '0', 0)));
        Play(HandleTouchSounds.GRAB_AND_PUT);
        return true;
    }
}
