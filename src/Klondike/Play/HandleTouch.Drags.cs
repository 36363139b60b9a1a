using Klondike.Board;
using Klondike.Common;
using Klondike.Platform.Logging;

namespace Klondike.Play;

/// <summary>The start of a drag, once the finger has travelled far enough from where it went down.</summary>
public sealed partial class HandleTouch
{
    private string DraggedCode => moveInProgress?.Card ?? draggedCard?.cardType ?? CardCode.NO_CARD;

    private static bool Accepts(string validMoves, int section) => validMoves.Contains(Digit(section), StringComparison.Ordinal);

    private static string Digit(int section) => section.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void TryStartDrag(int x, int y)
    {
        double dx = x - start_x;
        double dy = y - start_y;
        if (Math.Sqrt((dx * dx) + (dy * dy)) < dragMoveThreshold)
        {
            return;
        }

        // The three regions do not overlap, so at most one of them starts a drag.
        if (modWasteScript!.IsInTapRegion(start_x, start_y))
        {
            StartWasteDrag(x, y);
        }
        else if (modFoundationScript!.IsInTapRegion(start_x, start_y))
        {
            StartFoundationDrag(x, y);
        }
        else if (modTableauScript!.IsInTapRegion(start_x, start_y))
        {
            StartTableauDrag(x, y);
        }
    }

    private void StartWasteDrag(int x, int y)
    {
        var move = new Move(new Location('W', 0, 0), null);
        if (!StartOwnMove(move))
        {
            return;
        }

        Log.Info("Creating draggedCard object");
        isWasteDrag = true;
        Play(HandleTouchSounds.GRAB_CARD);
        CreateDraggedCard(move.Card!);
        modWasteScript!.Draw(true);
        DrawDraggedCard(x, y);
    }

    private void StartFoundationDrag(int x, int y)
    {
        int pile = modFoundationScript!.GetColumnClicked(start_x, start_y);
        Log.Info("foundationColumn:" + pile);
        var move = new Move(new Location('F', pile, 0), null);
        bool started = StartOwnMove(move);
        Log.Info("moveInProgress.Card:" + move.Card);
        if (!started)
        {
            return;
        }

        Log.Info("Creating draggedCard object");
        isFoundationDrag = true;
        Play(HandleTouchSounds.GRAB_CARD);
        foundationDragFromColumn = pile;
        CreateDraggedCard(move.Card!);
        modFoundationScript.Draw();
        DrawDraggedCard(x, y);
    }

    /// <summary>A tableau drag always lifts a run, even of one card: the touched card and all above it.</summary>
    private void StartTableauDrag(int x, int y)
    {
        var tableau = modTableauScript!;
        int column = TableauColumnAt(start_x, start_y);
        int position = column == 0 ? 0 : FindTouchedCard(column, start_x, start_y);
        if (position == 0)
        {
            return;
        }

        Play(HandleTouchSounds.GRAB_CARD);
        if (!StartOwnMove(new Move(new Location('T', column, position), null) { IsStack = true }))
        {
            return;
        }

        isTableauDrag = true;
        if (position == 1)
        {
            tableau.DrawStackPlaceholder(column);
        }

        tableau.DrawCardStack(x, y);
    }

    /// <summary>Starts the move and keeps it when a card was taken; an empty pile gives nothing to drag.</summary>
    private bool StartOwnMove(Move move)
    {
        moveHandlerScript!.StartMove(move);
        if (move.Card == null || move.Card == CardCode.NO_CARD)
        {
            return false;
        }

        moveInProgress = move;
        return true;
    }

    /// <summary>The column under the point; the last sliver of the tableau's width still counts to column 7.</summary>
    private int TableauColumnAt(int x, int y) => Math.Min(modTableauScript!.GetColumnClicked(x, y), ModTableau.COLUMN_COUNT);

    /// <summary>The face-up card whose visible part holds the point, counted from the column's base; 0 for none.</summary>
    private int FindTouchedCard(int column, int x, int y)
    {
        var tableau = modTableauScript!;
        int height = tableau.GetStackHeight(column);
        if (height == 0 || tableau.GetCardLeftX(column) >= x || x > tableau.GetCardRightX(column))
        {
            return 0;
        }

        for (int position = height - tableau.GetFaceUpCardCount(column) + 1; position <= height; position++)
        {
            if (tableau.GetCardBottomY(column, position) < y && y <= tableau.GetCardTopY(column, position))
            {
                return position;
            }
        }

        return 0;
    }
}
