using System.Numerics;
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Input;
using Klondike.Platform.Rendering;
using Klondike.Platform.UI;

namespace Klondike.Play;

/// <summary>
/// The desktop's extra mouse gestures: a double click sends a card to a foundation, a right click sends it to
/// its best place as a tap does with tap-to-move on. Both go through the same sends as the taps.
/// </summary>
public sealed partial class HandleTouch
{
    /// <summary>
    /// Whether the mouse is holding a card or run of the table. The drag flags outlive the release until the
    /// next touch begins, so only a touch still followed counts.
    /// </summary>
    public bool IsDragInProgress => IsDragging && touchIDBeingTracked != NO_TOUCH;

    /// <summary>The card dragged (a run's base card), or "XX" when nothing is.</summary>
    public string DraggedCard => IsDragInProgress ? DraggedCode : CardCode.NO_CARD;

    /// <summary>Where the dragged card or run came from; null when nothing is dragged.</summary>
    public Location? DragSource => IsDragInProgress ? moveInProgress?.From : null;

    /// <summary>
    /// Whether the mouse at this screen point is over something a press would pick up or work: a card that can
    /// be dragged, or a stock that can be turned. While a card is dragged, everywhere.
    /// </summary>
    public bool CanPickUpAt(Vector2 screenPoint)
    {
        if (IsDragInProgress)
        {
            return true;
        }

        if (!IsWired() || IsLockedOut())
        {
            return false;
        }

        var world = View.ScreenToWorld(screenPoint);
        int x = (int)world.X;
        int y = (int)world.Y;
        if (modStockScript!.IsInTapRegion(x, y))
        {
            return modStockScript.GetCardCount() > 0 || modWasteScript!.GetCardCount() > 0;
        }

        if (modWasteScript!.IsInTapRegion(x, y))
        {
            return modWasteScript.GetTopCard() != CardCode.NO_CARD;
        }

        if (modFoundationScript!.IsInTapRegion(x, y))
        {
            int pile = modFoundationScript.GetColumnClicked(x, y);
            return pile >= 1 && pile <= ModFoundation.PILE_COUNT && modFoundationScript.GetTopCard(pile) != CardCode.NO_CARD;
        }

        return TouchedCardAt(x, y).Position != null;
    }

    public override void OnDestroy()
    {
        if (PointerCursor.GrabbableAt == CanPickUpAt)
        {
            PointerCursor.GrabbableAt = null;
        }
    }

    /// <summary>True when this frame's mouse press was a gesture handled here, so it starts no touch.</summary>
    private bool HandleMouseGestures()
    {
        var input = InputState.Current;
        if (input.Touches.Count > 0 || !(input.MouseDoubleClicked || input.RightPressed))
        {
            return false;
        }

        if (!IsWired() || IsLockedOut() || moveHandlerScript!.MoveInProgress || isAnimInProgress
            || touchIDBeingTracked != NO_TOUCH || UiInput.IsOverUi(input.MousePosition))
        {
            return input.MouseDoubleClicked;
        }

        var world = View.ScreenToWorld(input.MousePosition);
        int x = (int)world.X;
        int y = (int)world.Y;
        if (input.RightPressed)
        {
            SendCardAt(x, y);
            return false;
        }

        // With tap-to-move on, the first click has sent the card already; the second must not send another.
        if (!IsTapMoveOn)
        {
            SendToFoundationAt(x, y);
        }

        return true;
    }

    private void SendCardAt(int x, int y)
    {
        if (modWasteScript!.IsInTapRegion(x, y))
        {
            SendWasteCard();
        }
        else if (modFoundationScript!.IsInTapRegion(x, y))
        {
            SendFoundationCard(modFoundationScript.GetColumnClicked(x, y));
        }
        else if (TouchedCardAt(x, y) is ({ } column, { } position))
        {
            SendTableauCard(column, position);
        }
    }

    /// <summary>Only a waste card or a column's top card can go up; anything else stays silent.</summary>
    private void SendToFoundationAt(int x, int y)
    {
        if (modWasteScript!.IsInTapRegion(x, y) && modWasteScript.GetTopCard() is var card && card != CardCode.NO_CARD)
        {
            TrySendToFoundation(new Location('W', 0, 0), card);
        }
        else if (TouchedCardAt(x, y) is ({ } column, { } position) && position == modTableauScript!.GetStackHeight(column))
        {
            TrySendToFoundation(new Location('T', column, position), modTableauScript.GetTopCard(column));
        }
    }

    private (int? Column, int? Position) TouchedCardAt(int x, int y)
    {
        if (!modTableauScript!.IsInTapRegion(x, y))
        {
            return (null, null);
        }

        int column = TableauColumnAt(x, y);
        int position = column == 0 ? 0 : FindTouchedCard(column, x, y);
        return position == 0 ? (null, null) : (column, position);
    }
}
