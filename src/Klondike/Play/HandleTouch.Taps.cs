using Klondike.Board;
using Klondike.Common;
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
        if (!modStockScript!.IsInTapRegion(x, y))
        {
            return false;
        }

        DrawFromStock();
        return true;
    }

    /// <summary>Turns cards from the stock onto the waste, or the waste back over when the stock is empty.</summary>
    public void DrawFromStock()
    {
        int stockCount = modStockScript!.GetCardCount();
        if (stockCount == 0 && modWasteScript!.GetCardCount() == 0)
        {
            return;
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
    }

    private bool TapWaste(int x, int y)
    {
        if (!modWasteScript!.IsInTapRegion(x, y))
        {
            return false;
        }

        SendWasteCard();
        return true;
    }

    /// <summary>The waste's top card goes to a foundation, else to a column, else it wobbles.</summary>
    public void SendWasteCard()
    {
        var waste = modWasteScript!;
        string card = waste.GetTopCard();
        if (card == CardCode.NO_CARD)
        {
            return;
        }

        var from = new Location('W', 0, 0);
        if (!TrySendToFoundation(from, card) && !TrySendToColumn(from, modTableauScript!.GetValidMoves(card)))
        {
            waste.WobbleTopCard();
            Play(HandleTouchSounds.WRONG_MOVEMENT);
        }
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
        if (position != 0)
        {
            SendTableauCard(column, position);
        }

        return true;
    }

    /// <summary>The top card of a column goes where a tap sends it; a card inside a run takes the run along.</summary>
    public void SendTableauCard(int column, int position)
    {
        if (position == modTableauScript!.GetStackHeight(column))
        {
            TapColumnTop(column);
        }
        else
        {
            TapInsideRun(column, position);
        }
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

        SendFoundationCard(foundation.GetColumnClicked(x, y));
        return true;
    }

    /// <summary>A foundation's top card goes back to the first column that takes it, else it wobbles.</summary>
    public void SendFoundationCard(int pile)
    {
        var foundation = modFoundationScript!;
        string card = foundation.GetTopCard(pile);
        if (card != CardCode.NO_CARD && !TrySendToColumn(new Location('F', pile, 0), modTableauScript!.GetValidMoves(card)))
        {
            foundation.WobbleTopCard(pile);
            Play(HandleTouchSounds.WRONG_MOVEMENT);
        }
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
