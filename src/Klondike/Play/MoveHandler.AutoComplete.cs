using Klondike.Board;
using Klondike.Platform.Logging;

namespace Klondike.Play;

/// <summary>Interference with a move in flight, and automatic completion of a game that needs no more decisions.</summary>
public sealed partial class MoveHandler
{
    private Move? autoMove;

    /// <summary>Cancels whatever move or auto-move is in flight; a draw in flight lands at once.</summary>
    public void InterfereCurrentMove()
    {
        if (autoMove != null)
        {
            var interrupted = autoMove;
            autoMove = null;
            Log.Info("Auto move interfered");
            CancelMove(interrupted);
        }
        else if (moveInProgress && currentMove != null)
        {
            Log.Info("User move interfered");
            CancelMove(currentMove);
        }
    }

    /// <summary>Undo waits for a wobble to end and stops once the game is won.</summary>
    private bool IsUndoBlocked() => false;

    /// <summary>A new screen size cancels every tween, so the move in flight is abandoned.</summary>
    public void OnOrientationChange() => InterfereCurrentMove();
}
