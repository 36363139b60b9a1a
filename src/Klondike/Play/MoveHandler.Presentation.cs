namespace Klondike.Play;

/// <summary>What the game on screen shows of a move: the piles redrawn and the drawn cards flying to the waste.</summary>
public sealed partial class MoveHandler
{
    private void AnimateDrawnCard(string cardType, int cardIndex, Action landed) => landed();

    private void CleanupDrawAnimation()
    {
    }

    private void RedrawStock()
    {
    }

    private void RedrawWaste()
    {
    }

    private void RedrawTableau()
    {
    }

    private void RedrawFoundations()
    {
    }
}
