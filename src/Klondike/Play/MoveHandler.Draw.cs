
namespace Klondike.Play;

/// <summary>
/// The draw from the stock. On screen every drawn card flies to the waste and joins the waste model when it
/// lands; the move ends when the last card of the draw has landed. Cards whose flight is cut short (a resize
/// cancels every tween, the app pauses) land at once, in draw order, so none is lost or doubled.
/// </summary>
public sealed partial class MoveHandler
{
    // The cards of the draw still flying, in draw order.
    private readonly List<string> landingCards = new(3);

    // Set once every card of the draw has been sent off; the draw ends when the last of them lands.
    private bool drawQueued;

    // Tells a late landing of an earlier draw from one of the draw in flight.
    private int drawSerial;

    private bool IsDrawInFlight => drawQueued || landingCards.Count > 0;

    /// <summary>Places one drawn card (index 0 to 2 within the draw) on the waste; on screen it flies there first.</summary>
    public void AddToWaste(string cardType, int cardIndex)
    {
        if (!interactive)
        {
            waste.AddCard(cardType);
            return;
        }

        landingCards.Add(cardType);
        int serial = drawSerial;
        AnimateDrawnCard(cardType, cardIndex, () => OnDrawnCardLanded(serial, cardType));
    }

    private void BeginDraw()
    {
        if (!interactive)
        {
            return;
        }

        // Touch input never starts a draw while one is flying, but if it happens the older cards go first.
        LandPendingCards();
        drawSerial++;
        drawQueued = false;
    }

    private void EndDrawWhenLanded()
    {
        drawQueued = true;
        if (landingCards.Count == 0)
        {
            FinishDraw();
        }
    }

    private void OnDrawnCardLanded(int serial, string cardType)
    {
        int index = landingCards.IndexOf(cardType);
        if (serial != drawSerial || index < 0)
        {
            return;
        }

        // Cards land in draw order; one landing early takes the cards before it along.
        for (int i = 0; i <= index; i++)
        {
            waste.AddCard(landingCards[i]);
        }

        landingCards.RemoveRange(0, index + 1);
        if (landingCards.Count == 0 && drawQueued)
        {
            FinishDraw();
        }
    }

    /// <summary>Lands every card still flying and ends the draw.</summary>
    private void LandDrawNow()
    {
        LandPendingCards();
        if (drawQueued)
        {
            FinishDraw();
        }
        else
        {
            CleanupDrawAnimation();
            RedrawWaste();
            DrawChangedPiles();
        }
    }

    private void LandPendingCards()
    {
        foreach (string code in landingCards)
        {
            waste.AddCard(code);
        }

        landingCards.Clear();
    }

    private void FinishDraw()
    {
        drawQueued = false;
        CleanupDrawAnimation();
        RedrawWaste();
        DrawChangedPiles();
        EndMove();
    }

    /// <summary>Drops a draw in flight with the table it belonged to.</summary>
    private void ForgetDraw()
    {
        drawSerial++;
        drawQueued = false;
        landingCards.Clear();
    }
}
