/*
 * Ends a drag by turning the lift point into a destination, or by sending the cards back. Each
 * source has its own rules for where its cards may land, and the drag flags set at the start of
 * the drag pick the branch. An accepted drop goes through CompleteDrag, which finishes the move
 * pending since the drag began. A refused single card flies back with that move still pending,
 * while a refused run has its move cancelled at once.
 */
using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Logging;

namespace Klondike.Play;

/// <summary>The end of a drag: the card or run is put where the finger lifts, or goes back.</summary>
public sealed partial class HandleTouch
{
    private void DropDrag(int x, int y)
    {
        // With neither flag set the drag is taken for a tableau run, so this is only to be called
        // while a drag is on.
        if (isWasteDrag)
        {
            DropWasteCard(x, y);
        }
        else if (isFoundationDrag)
        {
            DropFoundationCard(x, y);
        }
        else
        {
            DropTableauRun(x, y);
        }
    }

    /// <summary>A drag that cannot land anywhere: the card flies back, the run snaps back.</summary>
    private void RejectDrop()
    {
        if (isWasteDrag)
        {
            FlyBackToWaste();
        }
        else if (isFoundationDrag)
        {
            FlyBackToFoundation();
        }
        else
        {
            SnapBackRun();
        }
    }

    private void DropWasteCard(int x, int y)
    {
        Log.Info("isWasteDrag finished");
        var destination = WasteDropDestination(x, y);
        if (destination != null)
        {
            CompleteDrag(destination);
        }
        else
        {
            FlyBackToWaste();
        }
    }

    /// <summary>
    /// A column under the point decides alone: if it refuses the card, the foundations are not
    /// tried. With valid moves "37", column 3 gives a destination and column 4 gives null.
    /// </summary>
    private Location? WasteDropDestination(int x, int y)
    {
        string card = DraggedCode;
        int column = TableauColumnAt(x, y);
        if (column != 0)
        {
            return Accepts(modTableauScript!.GetValidMoves(card), column) ? new Location('T', column, 0) : null;
        }

        int pile = modFoundationScript!.GetColumnClicked(x, y);
        return pile != 0 && Accepts(modFoundationScript.GetValidMoves(card), pile) ? new Location('F', pile, 0) : null;
    }

    private void DropFoundationCard(int x, int y)
    {
        var destination = FoundationDropDestination(x, y);
        if (destination != null)
        {
            CompleteDrag(destination);
        }
        else
        {
            FlyBackToFoundation();
        }
    }

    /// <summary>Anywhere off the tableau counts as column 1; an ace may also start another empty pile.</summary>
    private Location? FoundationDropDestination(int x, int y)
    {
        string card = DraggedCode;
        // The clamp turns 0 into 1 and 8 into 7. The tableau is tried first, so a foundation is
        // considered only when that column refuses the card.
        int column = Math.Clamp(modTableauScript!.GetColumnClicked(x, y), 1, ModTableau.COLUMN_COUNT);
        if (Accepts(modTableauScript.GetValidMoves(card), column))
        {
            return new Location('T', column, 0);
        }

        var foundation = modFoundationScript!;
        // When no card is known, DraggedCode yields "XX", whose first letter fails the ace test
        // too.
        if (!foundation.IsInTapRegion(x, y) || card[0] != 'A')
        {
            return null;
        }

        // The very left edge of the piles reads as pile 0, which holds nothing and takes nothing.
        int pile = foundation.GetColumnClicked(x, y);
        // The range is checked first so that GetTopCard is not asked about a pile number outside
        // it.
        bool isPile = pile >= 1 && pile <= ModFoundation.PILE_COUNT;
        return isPile && foundation.GetTopCard(pile) == CardCode.NO_CARD ? new Location('F', pile, 0) : null;
    }

    private void DropTableauRun(int x, int y)
    {
        var tableau = modTableauScript!;
        string card = tableau.GetStackCardType();
        if (tableau.IsInTapRegion(x, y))
        {
            int column = TableauColumnAt(x, y);
            if (column != 0 && Accepts(tableau.GetValidMoves(card), column))
            {
                // The run's base lands one above the column's present top: position 5 on four
                // cards, position 1 on an empty column.
                CompleteDrag(new Location('T', column, tableau.GetStackHeight(column) + 1));
                return;
            }
        }
        else if (modFoundationScript!.IsInTapRegion(x, y) && tableau.GetStackHeight(ModTableau.MEMORISED_STACK) == 1)
        {
            // Only a run of one card gets this far; a longer one dropped on the foundations snaps
            // back.
            int pile = modFoundationScript.GetColumnClicked(x, y);
            if (pile != 0 && Accepts(modFoundationScript.GetValidMoves(card), pile))
            {
                CompleteDrag(new Location('F', pile, 0));
                Log.Info("Finishing tableau to foundation drag");
                Log.Info("Tableau top left card:" + tableau.GetTopCard(1));
                return;
            }
        }

        // Reached by a refused column or pile, a run too long for a foundation, and a drop outside
        // both regions.
        SnapBackRun();
    }

    private void CompleteDrag(Location destination)
    {
        RemoveDraggedCard();
        var move = TakeMoveInProgress();
        if (move == null)
        {
            return;
        }

        // The move was started with no destination, so it has to be filled in before FinishMove.
        move.To = destination;
        moveHandlerScript!.FinishMove(move);
        Play(HandleTouchSounds.PUT_ON_2);
    }

    private void FlyBackToWaste()
    {
        Log.Info("tweening back to waste");
        // World y grows upwards, so top minus card height is the card's bottom edge.
        FlyBack(Metrics.wasteLeft_x, Metrics.wasteTop_y - Metrics.cardHeight);
    }

    private void FlyBackToFoundation()
    {
        Log.Info("tweening back to foundation");
        var metrics = Metrics;
        // Piles count from 1, so this is the number of piles to step over. From pile 3 in a
        // horizontal row, with cards 80 wide and gaps of 10, x grows by 2 * 90 = 180; in a
        // vertical row y drops instead.
        int piles = foundationDragFromColumn - 1;
        int x = metrics.foundationLeft_x;
        int y = metrics.foundationTop_y - metrics.cardHeight;
        if (metrics.isFoundationHorizontal)
        {
            x += piles * (metrics.gapBetweenCard + metrics.cardWidth);
        }
        else
        {
            y -= piles * (metrics.cardHeight + metrics.gapBetweenCard);
        }

        FlyBack(x, y);
    }

    /// <summary>A card without a sprite has nothing to fly, so it lands at once rather than locking touches out.</summary>
    private void FlyBack(int x, int y)
    {
        // Mouse gestures are refused while this is set, so it is raised before the card starts to
        // move.
        isAnimInProgress = true;
        if (draggedCard?.cardSprite == null)
        {
            OnCancelTweenComplete();
            return;
        }

        draggedCard.TweenCardTo(x, y, OnCancelTweenComplete, true);
    }

    private void SnapBackRun()
    {
        // Without a pending move there is nothing to cancel, but the sound still plays.
        var move = TakeMoveInProgress();
        if (move != null)
        {
            moveHandlerScript!.CancelMove(move);
        }

        Play(HandleTouchSounds.PUT_ON_1);
    }
}
