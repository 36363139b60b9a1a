namespace Klondike.Common;

/// <summary>Whatever holds the move in flight on the game screen; leaving the screen abandons that move first.</summary>
public interface IMoveInterruption
{
    void InterfereCurrentMove();
}
